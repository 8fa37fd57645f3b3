namespace Vosk.Content;

/// <summary>
/// Builds a cart around a tub. Its origin is on the tub's floor, because a cart ignores knocks below its origin.
/// </summary>
/// <param name="Tub">The outer size of the load space.</param>
/// <param name="Grip">The height of the handle above the tub's floor.</param>
public sealed partial record CartBuilder(Vector3 Tub, float WheelRadius, float Grip, Color Paint)
{
    private const float Wall = 0.08f;
    private const float Mass = 8f;

    // A load that is heaped this far above the rim still counts.
    private const float Heap = 0.55f;

    public static readonly CartBuilder Haul = new(
        new(1f, 0.45f, 1.35f),
        WheelRadius: 0.15f,
        Grip: 0.72f,
        Color.Hex(0xC89A34)
    );
    public static readonly CartBuilder Pocket = new(
        new(0.66f, 0.3f, 0.8f),
        WheelRadius: 0.11f,
        Grip: 0.72f,
        Color.Hex(0x4C8C9C)
    );

    /// <summary>How high the origin is above the ground.</summary>
    public float Ride => WheelRadius * 2f + 0.02f;

    private Vector3 GripPlace => new(0f, Grip, -Tub.Z / 2f - 0.14f);
    private float Axle => Tub.Z / 2f - WheelRadius;

    public PhysGrabCart Build(Node node)
    {
        node.Prop(Stuff.Metal, Mass, size: 2f);
        (node.Impacts.destroyDisable, node.Impacts.particleDisable) = (true, true);
        node.Get<Body>().Frozen = FrozenAxes.RotationX | FrozenAxes.RotationZ;
        node.BalanceAt(Vector3.Zero);
        AddTub(node);
        AddWheels(node);
        AddHandle(node);
        node.FitRoomCheck();
        AddModel(node);
        return node.Add(
            new PhysGrabCart
            {
                physGrabInCart = AddLoadSpace(node),
                cartGrabPoint = node.Child("Cart Grab Point", GripPlace),
                grabMesh = AddHandleLights(node),
                displayText = AddDisplay(node),
                physMaterialNormal = Grips.Rough,
                physMaterialSticky = Grips.Sticky,
                physMaterialALilSlippery = Grips.Greasy,
                physMaterialSlippery = PhysicsMaterial.Frictionless,
                soundLocked = Foley.Latch(size: 2f).Loud(0.35f),
                soundDragged = Foley.Servo(size: 1.5f, rising: false).Loud(0.3f),
                soundHandled = Foley.Layered((Foley.Switch(), 0f), (Foley.Servo(), 0.04f)).Loud(0.35f),
                soundHaulIncrease = Foley.Jingle("E5 B5:2", Instrument.Chip, 14f).Loud(0.2f),
                soundHaulDecrease = Foley.Jingle("E4 A3:2", Instrument.Chip, 14f).Loud(0.2f),
            }
        );
    }

    private static void AddPart(Node node, string name, Vector3 size, Vector3 center) =>
        node.Child(name).GrabBox(size, center).Node.Layer = Layers.PhysGrabObjectCart;

    private static Node AddTrigger(Node node, string name, string tag, Vector3 size, Vector3 center)
    {
        var trigger = node.Child(name, center);
        (trigger.LocalScale, trigger.Layer, trigger.Tag) = (size, Layers.Triggers, tag);
        trigger.Box(Vector3.One).IsTrigger = true;
        return trigger;
    }

    private void AddTub(Node node)
    {
        AddPart(node, "Inside Floor", Tub.WithY(WheelRadius), Vector3.Down * WheelRadius / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            AddPart(node, "Cart Wall Collider", Tub with { X = Wall }, new(side * (Tub.X - Wall), Tub.Y / 2f, 0f));
            AddPart(node, "Cart Wall Collider", Tub with { Z = Wall }, new(0f, Tub.Y / 2f, side * (Tub.Z - Wall)));
        }
    }

    // They slide rather than roll, and being round they ride up over a sill.
    private void AddWheels(Node node)
    {
        foreach (var z in (ReadOnlySpan<float>)[-Axle, Axle])
        {
            var wheels = node.Child("Capsule", new Vector3(0f, WheelRadius - Ride, z));
            wheels.Layer = Layers.CartWheels;
            wheels.Add(
                new CapsuleCollider
                {
                    Radius = WheelRadius,
                    Height = Tub.X - Wall,
                    Axis = CapsuleAxis.X,
                }
            );
        }
    }

    // All of the console steers, so that a hurried aim still finds it.
    private void AddHandle(Node node)
    {
        var size = new Vector3(Tub.X * 0.9f, Grip - Tub.Y + 0.16f, 0.22f);
        var center = GripPlace + new Vector3(0f, 0.16f - size.Y / 2f, 0.06f);
        AddPart(node, "Handle", size, center);
        var area = AddTrigger(node, "Handle Area", Tags.GrabArea, size + new Vector3(0.1f), center);
        node.Add(new PhysGrabObjectGrabArea { grabAreas = [new() { grabAreaTransform = area }] });
    }

    private PhysGrabInCart AddLoadSpace(Node node)
    {
        // It reaches a little below the floor, to take in the feet of a player who rides along.
        var size = Tub + new Vector3(-Wall * 2.5f, Heap, -Wall * 2.5f);
        AddTrigger(node, "Hover", Tags.Untagged, size.WithY(Heap), Vector3.Up * (Tub.Y + Heap))
            .Add(new CartHoverCollider());
        return AddTrigger(node, "In Cart", Tags.Cart, size, Vector3.Up * (size.Y / 2f - 0.05f))
            .Add(new PhysGrabInCart());
    }
}
