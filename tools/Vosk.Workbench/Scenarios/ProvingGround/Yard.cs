namespace Vosk.Workbench;

/// <summary>Plain physical things to try the engine on.</summary>
public static class Yard
{
    /// <summary>A fixed box.</summary>
    public static BoxCollider Slab(Vector3 center, Vector3 size, Node? parent = null) =>
        Place("Slab", center, parent).Add(new BoxCollider { Size = size });

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Floor(float width = 40f, Node? parent = null) =>
        Slab(new(0f, -0.25f, 0f), new(width, 0.5f, width), parent);

    /// <summary>A closed cube about the origin, with walls 10 cm thick.</summary>
    public static void Cell(float width, Node? parent = null)
    {
        foreach (
            var side in (Vector3[])
                [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back]
        )
        {
            var across = Vector3.One - Vector3.Abs(side);
            Slab(side * (width + 0.1f) / 2f, across * (width + 0.1f) + new Vector3(0.1f), parent);
        }
    }

    public static Body Crate(Vector3 position, float size = 0.4f, Node? parent = null) =>
        Loose(position, new BoxCollider { Size = new(size) }, parent);

    public static Body Loose(Vector3 position, Collider collider, Node? parent = null)
    {
        var node = Place("Loose", position, parent);
        node.Layer = Layers.PhysGrabObject;
        node.Add(collider);
        return node.Add(new Body());
    }

    /// <summary>A door of 1 by 2 m that hangs on its left edge and opens a quarter turn one way.</summary>
    public static Hinge Door(Vector3 foot, Node? parent = null)
    {
        var leaf = new BoxCollider { Center = new(0.5f, 1.05f, 0f), Size = new(1f, 2f, 0.08f) };
        var body = Loose(foot, leaf, parent);
        body.Mass = 5f;
        return body.Node.Add(
            new Hinge
            {
                Anchor = Vector3.Up,
                Limits = (-5f, 90f),
                BreakForce = 2000f,
            }
        );
    }

    private static Node Place(string name, Vector3 position, Node? parent)
    {
        var node = parent == null ? Node.Create(name) : parent.Child(name);
        node.Position = position;
        return node;
    }
}
