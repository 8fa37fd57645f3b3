namespace Vosk.Content;

/// <summary>
/// The colliders of a grabbable. Each is of unit size on a scaled child, because break bursts are sized by that scale.
/// </summary>
public static class GrabColliders
{
    extension(Node node)
    {
        public BoxCollider GrabBox(Vector3 size, Vector3 center = default, Vector3 euler = default) =>
            node.Part("Kelm Box Collider", size, center, euler, new BoxCollider(), new PhysGrabObjectBoxCollider());

        public BoxCollider GrabBox(Shape shape) => node.GrabBox(shape.Bounds.Size, shape.Bounds.Center);

        public SphereCollider GrabBall(float radius, Vector3 center = default) =>
            node.Part(
                "Kelm Sphere Collider",
                new Vector3(radius * 2f),
                center,
                Vector3.Zero,
                new SphereCollider { Radius = 0.5f },
                new PhysGrabObjectSphereCollider()
            );

        /// <summary>Upright unless it is turned. Its height includes its caps.</summary>
        public CapsuleCollider GrabCapsule(
            float radius,
            float height,
            Vector3 center = default,
            Vector3 euler = default
        ) =>
            node.Part(
                "Kelm Capsule Collider",
                new Vector3(radius * 2f, height, radius * 2f),
                center,
                euler,
                new CapsuleCollider { Height = 1f },
                new PhysGrabObjectCapsuleCollider()
            );

        /// <summary>A convex hull around a shape. Unlike the others, it isn't outlined while the thing is turned.</summary>
        public HullCollider GrabHull(Shape shape)
        {
            var (size, center) = (shape.Bounds.Size, shape.Bounds.Center);
            var hull = new HullCollider
            {
                Points = [.. Colliders.HullOf(shape).Select(point => (point - center) / size)],
            };
            return node.Part("Kelm Mesh Collider", size, center, Vector3.Zero, hull, new PhysGrabObjectMeshCollider());
        }

        /// <summary>Draws parts, and puts one hull around them all.</summary>
        public Node GrabModel(Parts parts)
        {
            node.GrabHull(parts.Whole);
            return node.Model(parts);
        }

        /// <summary>The box around a grabbable's colliders, in its own space.</summary>
        public Bounds GrabBounds
        {
            get
            {
                Bounds? all = null;
                foreach (var marker in node.FindAll<PhysGrabObjectCollider>(includeInactive: true))
                {
                    for (var index = 0; index < 8; index++)
                    {
                        var corner = new Vector3(index & 1, index >> 1 & 1, index >> 2) - new Vector3(0.5f);
                        var point = new Bounds(node.ToLocalPoint(marker.Node.ToWorldPoint(corner)), Vector3.Zero);
                        all = all?.Including(point) ?? point;
                    }
                }

                return all ?? default;
            }
        }

        /// <summary>Sizes a grabbable's room check to its colliders. Adding a collider does so by itself.</summary>
        public void FitRoomCheck()
        {
            if (node.TryGet<RoomVolumeCheck>(out var check))
            {
                var bounds = node.GrabBounds;
                (check.CheckPosition, check.currentSize) = (bounds.Center, bounds.Size);
            }
        }

        private T Part<T>(string name, Vector3 size, Vector3 center, Vector3 euler, T collider, Script marker)
            where T : Collider
        {
            var part = node.Child(name, center, euler);
            (part.LocalScale, part.Layer, part.Tag) = (size, Layers.PhysGrabObject, Tags.PhysGrabObject);
            collider.Material = Grips.Standard;
            part.Add(collider);
            part.Add(marker);
            part.Add(new PhysGrabObjectCollider());
            node.FitRoomCheck();
            return collider;
        }
    }
}
