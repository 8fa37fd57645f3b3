namespace Vosk.Workbench;

/// <summary>
/// A lone player, at the beam's first strength, stands on a landing and draws each large valuable of the auction
/// house up a ramp to it from the floor below: ramps of the stairs' own build, from a low step to a full flight of
/// steep steps. Tells, for each load and ramp, whether it came up, the highest its underside rose and how often the
/// beam lost it.
/// </summary>
public sealed class UphillDrag : Scenario
{
    // Some minutes of play, to measure rather than to guard.
    public override bool IsTest => false;

    private const float RampWidth = 2.4f;
    private const float LandingDepth = 5f;

    /// <summary>Where the landing begins, and the ramp's top, short of a line of the hall's points.</summary>
    private const float Edge = 0.5f;

    /// <summary>How far from the ramp's foot each load is put down.</summary>
    private const float Apron = 1.8f;

    /// <summary>How far the player stays from a dragged load while drawing it up: the beam pulls from some two metres.</summary>
    private const float DrawingReach = 2.4f;

    // Side by side across the bare hall, between the lines of its points of the level.
    private const float Spacing = 6f;

    private static float At(int index) => (index - (Ramps.Length - 1) / 2f) * Spacing;

    private static readonly (float Rise, float Length)[] Ramps = [(0.3f, 1f), (1.2f, 6f), (1.2f, 4f), (1.2f, 2f)];

    private static readonly Template[] Large =
    [
        AuctionValuables.Strongbox,
        AuctionValuables.Spinet,
        AuctionValuables.Harp,
        AuctionValuables.Armour,
    ];

    private Stage stage = null!;
    private Pilot pilot = null!;

    private static Template Course { get; } = new("Uphill Course", node =>
        {
            foreach (var (index, (rise, length)) in Ramps.Index())
            {
                var x = At(index);
                var landing = Shape.Box(RampWidth + 0.6f, rise, LandingDepth, bevel: 0f).On();
                var top = node.Child("Landing", new(x, 0f, Edge + LandingDepth / 2f));
                top.Tag = Tags.Wall;
                top.BoxAround(landing);
                top.Model(landing, Finish.Planks).Static = true;

                var wedge = Shape.Wedge(RampWidth, rise, length).On();
                var ramp = node.Child("Ramp", new(x, 0f, Edge - length / 2f));
                ramp.Tag = Tags.Wall;
                ramp.HullAround(wedge);
                ramp.Model(wedge, Finish.Concrete).Static = true;
            }
        });

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel(prepare: () => stage.Put(Course, Vector3.Zero));
        pilot.Avatar.Spawn(new(At(0), Ramps[0].Rise, Edge + 1.5f), Quaternion.Identity);
        stage.Run(1f);

        foreach (var template in Large)
        {
            List<string> results = [];
            foreach (var (index, ramp) in Ramps.Index())
            {
                results.Add(Drag(template, At(index), ramp.Rise, ramp.Length));
            }

            stage.Say(string.Join("\n  ", results));
        }
    }

    private string Drag(Template template, float x, float rise, float length)
    {
        pilot.Avatar.Spawn(new(x, rise, Edge + 1.5f), Quaternion.Identity);
        var thing = PackingRoom.Put(template, new(x, 0f, Edge - length - Apron));
        var name = thing.Node.Name.Replace("Valuable ", "");
        stage.WaitUntil(
            () => thing.spawned && thing.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f,
            $"the {name} to settle"
        );
        var slope = MathF.Atan2(rise, length) * 180f / MathF.PI;
        var (highest, drops, up) = (0f, 0, false);
        for (var tries = 0; tries < 3 && !up && thing != null; tries++)
        {
            if (!pilot.TryFetch(thing))
            {
                continue;
            }

            pilot.DrawOut();
            bool Up() =>
                thing.Underside() > rise - 0.05f
                && thing.colliders.Min(part => part.Get<Collider>().Bounds.Min.Z) > Edge + 0.05f;
            up =
                stage.RunUntil(
                    () => !pilot.Beam.grabbed || Up(),
                    25f,
                    () =>
                    {
                        highest = MathF.Max(highest, thing.Underside());
                        pilot.TurnToward(thing.centerPoint);
                        var reach = (pilot.Beam.physGrabPoint.Position - pilot.Feet).Flat.Length();
                        pilot.SteerToward(reach < DrawingReach ? new(x, rise, Edge + LandingDepth - 0.8f) : pilot.Feet);
                    }
                ) && Up();
            drops += pilot.Beam.grabbed ? 0 : 1;
            pilot.Halt();
            pilot.Release();
            stage.Run(0.5f);
        }

        var told =
            $"{name} ({thing?.massOriginal:0.0} kg), {rise:0.0} m over {length:0.0} m ({slope:0} deg): "
            + $"{(up ? "up" : "not up")}, highest {highest:0.00} m, {drops} drops";
        if (thing != null)
        {
            thing.Get<PhysGrabObjectImpactDetector>().DestroyObject(effects: false);
        }

        stage.Run(0.5f);
        return told;
    }
}
