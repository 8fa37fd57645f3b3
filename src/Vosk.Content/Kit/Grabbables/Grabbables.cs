namespace Vosk.Content;

/// <summary>Makes nodes into things that a beam can hold. Their shapes come from <see cref="GrabColliders"/>.</summary>
public static class Grabbables
{
    // A heavy break takes this many light ones' worth of a prop's health.
    private const int HeavyWear = 4;
    private const int MediumWear = 2;

    // Without it a round thing would roll for as long as the floor lasts.
    private const float RollingDrag = 1f;

    extension(Node node)
    {
        /// <summary>Adds the body and the scripts that every grabbable has. One beam lifts a mass under 2.9.</summary>
        public PhysGrabObject Grabbable(float mass)
        {
            node.Layer = Layers.PhysGrabObject;
            node.Tag = Tags.PhysGrabObject;
            if (!node.Has<NetworkView>())
            {
                node.Add(new NetworkView());
            }

            node.Add(new Body { Mass = mass, AngularDrag = RollingDrag });
            node.Add(new PoseSynchronizer());
            var grabbable = node.Add(new PhysGrabObject());
            node.Add(new PhysGrabObjectImpactDetector());
            node.Add(new RoomVolumeCheck());
            node.FitRoomCheck();
            return grabbable;
        }

        /// <summary>
        /// A grabbable that is worth nothing, and knocks like its stuff. With health it wears out: a light break
        /// takes 1, a medium one 2 and a heavy one 4.
        /// </summary>
        public PhysGrabObject Prop(Stuff stuff, float mass, float size = 1f, int health = 0, Color[]? colors = null)
        {
            var grabbable = node.Grabbable(mass);
            node.Add(
                new NotValuableObject
                {
                    physAttributePreset = new PhysAttribute { mass = mass },
                    audioPreset = Knocks.Of(stuff, size),
                    durabilityPreset = health > 0 ? Durabilities.Of(stuff) : null,
                    particleColors = colors is null ? null : Gradient.Of(colors),
                    hasHealth = health > 0,
                    healthMax = health,
                    healthLossOnBreakLight = 1,
                    healthLossOnBreakMedium = MediumWear,
                    healthLossOnBreakHeavy = HeavyWear,
                }
            );
            return grabbable;
        }

        /// <summary>The detector of a grabbable, whose events a template binds.</summary>
        public PhysGrabObjectImpactDetector Impacts => node.Get<PhysGrabObjectImpactDetector>();

        /// <summary>Sets the point about which a grabbable balances. A low one keeps a tall thing standing.</summary>
        public void BalanceAt(Vector3 point) => node.Child("Center of Mass", point).Add(new CenterOfMass());

        /// <summary>A box on a new child, with a view of its own, that a beam can hold but not move.</summary>
        public StaticGrabObject Handle(string name, Vector3 size, Vector3 position = default)
        {
            var handle = node.Child(name, position);
            handle.Layer = Layers.StaticGrabObject;
            handle.Tag = Tags.PhysGrabObject;
            handle.Box(size);
            handle.Add(new NetworkView());
            return handle.Add(new StaticGrabObject { colliderTransform = handle });
        }

        /// <summary>Moves all that has been built on a grabbable so far, which leaves its pivot elsewhere.</summary>
        public void ShiftContents(Vector3 offset)
        {
            foreach (var child in node.Children)
            {
                child.LocalPosition += offset;
            }

            node.FitRoomCheck();
        }
    }
}
