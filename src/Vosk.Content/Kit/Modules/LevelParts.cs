namespace Vosk.Content;

/// <summary>The unseen things that rules look for in a level. Floor plans make their own; a truck can add more.</summary>
public static class LevelParts
{
    extension(Node node)
    {
        /// <summary>A level point. One at an exit faces out of its module.</summary>
        public LevelPoint LevelPoint(Vector3 position, float yaw = 0, bool isExit = false)
        {
            var point = node.Child("Level Point", position, new(0, yaw, 0));
            point.Layer = Layers.Other;
            point.Ball(0.1f, Vector3.Up * 0.2f).IsTrigger = true;
            return point.Add(new LevelPoint { ModuleConnect = isExit });
        }

        /// <summary>A room volume of some boxes, which sounds as a style does.</summary>
        public RoomVolume Room(string name, RoomStyle style, params Bounds[] boxes)
        {
            var room = node.Child(name, boxes[0].Center);
            room.Layer = Layers.RoomVolume;
            foreach (var box in boxes)
            {
                room.Box(box.Size, box.Center - boxes[0].Center).IsTrigger = true;
            }

            return room.Add(new RoomVolume { ReverbPreset = style.Reverb, RoomAmbience = style.Ambience });
        }

        /// <summary>Six places to begin, in rows behind a point, so many abreast and so far apart, facing +z.</summary>
        public void SpawnPoints(Vector3 front = default, int abreast = 2, float apart = 1.2f)
        {
            for (var i = 0; i < 6; i++)
            {
                var across = (i % abreast - (abreast - 1) / 2f) * apart;
                node.Child("Spawn Point", front + new Vector3(across, 0, i / abreast * -1.1f)).Add(new SpawnPoint());
            }
        }

        /// <summary>
        /// A lamp on a grab object, on a node of its own one level down: the grab object retags its direct children
        /// when it starts, and the light manager finds the lamps laid out with the level by their tag.
        /// </summary>
        public Light CarriedLight(Color color, float range, float intensity, Vector3 at) =>
            node.Child("Lamp", at).PointLight(color, range, intensity);

        /// <summary>A place for a valuable, by the middle of the ground that it covers.</summary>
        public void ValuableVolume(ValuableVolume.Type size, Placement middle)
        {
            var back = middle.Position + middle.Rotation * Vector3.Back * (ValuableSizes.Of(size).Z / 2);
            node.Child($"{size} Valuable", back, new(0, middle.Yaw, 0)).Add(new ValuableVolume { VolumeType = size });
        }
    }

    /// <summary>Links two points both ways.</summary>
    public static void Link(this LevelPoint point, LevelPoint other)
    {
        point.ConnectedPoints.Add(other);
        other.ConnectedPoints.Add(point);
    }

    /// <summary>Has a lamp fade out far from the viewer, and a level's own die in the blackout.</summary>
    public static PropLight Culled(this Light light, bool levelLight = true)
    {
        light.Node.Tag = Tags.PropLights;
        return light.Node.Add(new PropLight { levelLight = levelLight });
    }

    /// <summary>Does the same for a glowing surface.</summary>
    public static void Culled(this MeshRenderer glow, bool levelLight = true)
    {
        glow.Node.Tag = Tags.PropEmission;
        glow.Node.Add(new PropLightEmission { levelLight = levelLight });
    }
}
