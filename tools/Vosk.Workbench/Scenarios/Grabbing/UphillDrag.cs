namespace Vosk.Workbench;

/// <summary>
/// A lone player, at the beam's first strength, stands on a landing and draws each large valuable of the auction
/// house up a ramp to it from the floor below: ramps of the stairs' own build, from a low step to a full flight of
/// steep steps. Tells, for each load and ramp, whether it came up, the highest its underside rose and how often the
/// beam lost it or could not take hold of it.
/// </summary>
public sealed class UphillDrag : Scenario
{
    // Some minutes of play, to measure rather than to guard.
    public override bool IsTest => false;

    private const float RampWidth = 2.4f;

    /// <summary>How far from the ramp's foot each load is put down.</summary>
    private const float Apron = 1.8f;

    /// <summary>How far the player stays from a dragged load while drawing it up: the beam pulls from some two metres.</summary>
    private const float DrawingReach = 2.4f;

    /// <summary>Where the player stops drawing, short of the landing's back.</summary>
    private const float BackOff = 0.8f;

    // Two rows across the bare hall, between the lines of its points of the level: the flights to the north, their
    // loads put down short of the steps' landings to the south.
    private const float Spacing = 6f;

    private static readonly Ramp[] Ramps =
    [
        .. new[] { (1.2f, 6f), (1.2f, 4f), (1.2f, 2f), (0.8f, 1f) }.Select((ramp, i) => Row(ramp, i, 6.5f, 5f)),
        .. new[] { (0.15f, 1f), (0.2f, 1f), (0.3f, 1f), (0.4f, 1f) }.Select((ramp, i) => Row(ramp, i, -6.5f, 4f)),
    ];

    private static readonly Template[] Large =
    [
        AuctionValuables.Strongbox,
        AuctionValuables.Spinet,
        AuctionValuables.Harp,
        AuctionValuables.Armour,
    ];

    private Stage stage = null!;
    private Pilot pilot = null!;

    /// <summary>A ramp up to a landing whose near edge, the ramp's top, lies at an edge across the hall.</summary>
    private sealed record Ramp(float Rise, float Length, float X, float Edge, float Landing)
    {
        public Vector3 Foot => new(X, 0f, Edge - Length);

        public Vector3 Top => new(X, Rise, Edge + 1.5f);

        public Vector3 Back => new(X, Rise, Edge + Landing - BackOff);
    }

    private static Ramp Row((float Rise, float Length) ramp, int index, float edge, float landing) =>
        new(ramp.Rise, ramp.Length, (index - 1.5f) * Spacing, edge, landing);

    private static Template Course { get; } = new("Uphill Course", node =>
        {
            foreach (var ramp in Ramps)
            {
                var landing = Shape.Box(RampWidth + 0.6f, ramp.Rise, ramp.Landing, bevel: 0f).On();
                var top = node.Child("Landing", new(ramp.X, 0f, ramp.Edge + ramp.Landing / 2f));
                top.Tag = Tags.Wall;
                top.BoxAround(landing);
                top.Model(landing, Finish.Planks).Static = true;

                var wedge = Shape.Wedge(RampWidth, ramp.Rise, ramp.Length).On();
                var slope = node.Child("Ramp", new(ramp.X, 0f, ramp.Edge - ramp.Length / 2f));
                slope.Tag = Tags.Wall;
                slope.HullAround(wedge);
                slope.Model(wedge, Finish.Concrete).Static = true;
            }
        });

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel(prepare: () => stage.Put(Course, Vector3.Zero));
        pilot.Avatar.Spawn(Ramps[0].Top, Quaternion.Identity);
        stage.Run(1f);

        foreach (var template in Large)
        {
            stage.Say(string.Join("\n  ", Ramps.Select(ramp => Drag(template, ramp)).ToList()));
        }
    }

    private string Drag(Template template, Ramp ramp)
    {
        var (rise, length) = (ramp.Rise, ramp.Length);
        pilot.Avatar.Spawn(ramp.Top, Quaternion.Identity);
        var thing = PackingRoom.Put(template, ramp.Foot + Vector3.Back * Apron);
        var name = thing.Node.Name.Replace("Valuable ", "");
        stage.WaitUntil(
            () => thing.spawned && thing.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f,
            $"the {name} to settle"
        );
        var slope = MathF.Atan2(rise, length) * 180f / MathF.PI;
        var (highest, drops, missed, up) = (0f, 0, 0, false);
        for (var tries = 0; tries < 3 && !up && thing != null; tries++)
        {
            if (!pilot.TryFetch(thing))
            {
                missed++;
                continue;
            }

            pilot.DrawOut();
            bool Up() =>
                thing.Underside() > rise - 0.05f
                && thing.colliders.Min(part => part.Get<Collider>().Bounds.Min.Z) > ramp.Edge + 0.05f;
            up =
                stage.RunUntil(
                    () => !pilot.Beam.grabbed || Up(),
                    25f,
                    () =>
                    {
                        highest = MathF.Max(highest, thing.Underside());
                        pilot.TurnToward(thing.centerPoint);
                        var reach = (pilot.Beam.physGrabPoint.Position - pilot.Feet).Flat.Length();
                        pilot.SteerToward(reach < DrawingReach ? ramp.Back : pilot.Feet);
                    }
                ) && Up();
            drops += pilot.Beam.grabbed ? 0 : 1;
            pilot.Halt();
            pilot.Release();
            stage.Run(0.5f);
        }

        var told =
            $"{name} ({thing?.massOriginal:0.0} kg), {rise:0.00} m over {length:0.0} m ({slope:0} deg): "
            + $"{(up ? "up" : "not up")}, highest {highest:0.00} m, {drops} drops, {missed} times not taken hold of";
        if (thing != null)
        {
            thing.Get<PhysGrabObjectImpactDetector>().DestroyObject(effects: false);
        }

        stage.Run(0.5f);
        return told;
    }
}
