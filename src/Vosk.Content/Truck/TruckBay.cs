namespace Vosk.Content;

/// <summary>The parked truck, for a floor plan to set. The origin is on the ground at its tail, and its nose points to -z.</summary>
public static class TruckBay
{
    private const float RampLength = 2.4f;

    /// <summary>What a plan must keep free, besides three metres behind the tail.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(4, 4, 10, z: -5);

    /// <summary>The truck of a run level, or of the shop, which sends the players off once they are all aboard.</summary>
    public static void Build(Node node) =>
        Build(node, RunManager.instance != null && KelmFunc.RunIsShop() ? TruckScripts.Shop : TruckScripts.Run);

    /// <param name="script">Writes the screen's pages, and binds what a sent message means.</param>
    /// <param name="boarded">Whether the players begin aboard.</param>
    public static void Build(Node node, Action<TruckScreenText> script, bool boarded = true)
    {
        TruckHold.Build(node, script, boarded);
        TruckHealers.Build(node.Child("Healer", new(0, TruckBody.Ceiling, -3.6f)));
        node.Model(TruckBody.Wheels(), isStatic: true);
        node.MapFloor(Footprint.Center.Flat, Footprint.Size.XZ, DirtFinderMapFloor.FloorType.Truck_Floor);
        BuildRamp(node);
        BuildDoor(node.Child("Door", Vector3.Up * TruckBody.Floor));
    }

    private static void BuildRamp(Node node)
    {
        static Shape Slope(float width) =>
            Shape.Wedge(width, TruckBody.Floor, RampLength).Turned(y: 180).On(z: RampLength / 2);
        var ramp = node.Child("Ramp");
        ramp.Tag = Tags.Wall;
        ramp.HullAround(Slope(TruckBody.Inside)).Surfaced(Ground.Catwalk);
        var kerbs = Slope(0.2f).At(TruckBody.Inside / 2 - 0.09f, 0.012f, 0).MirroredX();
        ramp.Model(
            new Parts { { Slope(TruckBody.Inside), Finish.TreadPlate }, { kerbs, Finish.Hazard } },
            isStatic: true
        );
    }

    private static void BuildDoor(Node door)
    {
        // The level's paths are baked while it is still shut.
        door.Child("Bar").Box(TruckBody.Gate).Node.Layer = Layers.PlayerOnlyCollision;
        door.Model(TruckBody.Shutter());
        door.Add(
            new TruckDoor
            {
                doorCurve = TruckBody.Slide,
                doorLoopStart = Foley.Layered(
                    (Foley.Latch(size: 2f), 0f),
                    (Foley.Ratchet(0.7f, rate: 18f, size: 2f), 0.05f)
                ),
                doorLoopEnd = Foley.Hiss(hertz: 3000f).Loud(0.3f),
                doorSound = Foley.Clunk(size: 1.6f).Loud(0.7f),
            }
        );
    }
}
