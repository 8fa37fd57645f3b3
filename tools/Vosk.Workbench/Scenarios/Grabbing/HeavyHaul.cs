namespace Vosk.Workbench;

/// <summary>
/// A lone player, at the beam's first strength, takes each large valuable of the auction house from the floor along
/// a corridor, through a doorway and round two corners to an extraction pad, and sets it down there. Every time the
/// beam lets go is told with its cause, and each valuable must come to rest on the pad.
/// </summary>
public sealed class HeavyHaul : Scenario
{
    // Some fifteen minutes of play, to measure rather than to guard.
    public override bool IsTest => false;

    private const float WallHeight = 3.2f;
    private const float DoorHeight = 2.5f;
    private const float DoorwayWidth = 1.84f;

    /// <summary>Where each valuable is put down to be taken, at the foot of the first stretch.</summary>
    private static readonly Vector3 Start = new(-6f, 0f, -10.3f);

    /// <summary>Where a player who draws a load back through the doorway stops, short of the stretch's end wall.</summary>
    private static readonly Vector3 BackedUp = new(-6f, 0f, -5.1f);

    /// <summary>The far wall of the second stretch, whose corner a load must be drawn past before it is taken east.</summary>
    private const float SecondStretchSouth = -7.3f;

    /// <summary>How far the player stays from a dragged load while drawing it back: the beam pulls from some two metres.</summary>
    private const float DrawingReach = 2.4f;

    /// <summary>Off the hall's points of the level, which want open floor: the stretches run along their lines.</summary>
    private static readonly Vector3 Pad = new(3f, 0f, -2.4f);

    private static readonly Template[] Large =
    [
        AuctionValuables.Strongbox,
        AuctionValuables.Portrait,
        AuctionValuables.Landscape,
        AuctionValuables.Spinet,
        AuctionValuables.Cello,
        AuctionValuables.Harp,
        AuctionValuables.Armour,
        AuctionValuables.LongcaseClock,
    ];

    /// <summary>Walls as runs from one corner to another, on the floor or from a lintel up.</summary>
    private static readonly (float X1, float Z1, float X2, float Z2, float Bottom)[] Walls =
    [
        // The first stretch, north, closed at its foot, with a doorway across it.
        (-7.3f, -11.2f, -7.3f, -4.7f, 0f),
        (-4.7f, -11.2f, -4.7f, -7.3f, 0f),
        (-7.3f, -11.2f, -4.7f, -11.2f, 0f),
        (-7.3f, -8.5f, -6f - DoorwayWidth / 2f, -8.5f, 0f),
        (-6f - DoorwayWidth / 2f, -8.5f, -6f + DoorwayWidth / 2f, -8.5f, DoorHeight),
        (-6f + DoorwayWidth / 2f, -8.5f, -4.7f, -8.5f, 0f),
        // The second, east, open on the north to the pad.
        (-7.3f, -4.7f, 0.5f, -4.7f, 0f),
        (5.5f, -4.7f, 7.2f, -4.7f, 0f),
        (-4.7f, -7.3f, 7.2f, -7.3f, 0f),
        (7.2f, -7.3f, 7.2f, -4.7f, 0f),
    ];

    private Stage stage = null!;
    private Pilot pilot = null!;
    private readonly List<string> releases = [];
    private readonly List<string> liftable = [];

    public static Template Course { get; } = new("Haul Course", node =>
        {
            foreach (var (x1, z1, x2, z2, bottom) in Walls)
            {
                var (from, to) = (new Vector3(x1, 0f, z1), new Vector3(x2, 0f, z2));
                var wall = node.Child("Wall", (from + to) / 2f, new(0f, MathF.Abs(x2 - x1) > 0f ? 0f : 90f, 0f));
                var slab = Shape.Box((to - from).Length() + 0.3f, WallHeight - bottom, 0.3f, bevel: 0f).On(y: bottom);
                wall.Tag = Tags.Wall;
                wall.BoxAround(slab);
                wall.Model(slab, Finish.StripedWallpaper).Static = true;
            }

            ExtractionBay.Build(node.Child("Extraction Point", Pad, new(0f, 180f, 0f)));
        });

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel(prepare: () => stage.Put(Course, Vector3.Zero));
        var point = Scene.Find<ExtractionPoint>()!;
        pilot.Avatar.Spawn(Start + Vector3.Forward * 1.6f, Quaternion.Identity);
        stage.Run(1f);
        stage.Say($"the pad faces {point.Node.Forward:0.0}");
        Wake(point);

        var settled = new List<string>();
        foreach (var template in Large)
        {
            var name = Haul(template, point);
            if (name != null)
            {
                settled.Add(name);
            }
        }

        stage.Say($"{releases.Count} releases on the way: {string.Join("; ", releases)}");
        stage.Say($"on the pad: {string.Join(", ", settled)}");
        stage.Figure("heavy-haul-settled", settled.Count);
        stage.Expect(releases.Count == 0, "the beam to hold on until the player lets go");

        // What one beam lifts is carried; what it can only drag slides on the floor with little force to spare, and
        // may still topple or stop short at a jamb or the pad's edge.
        var missing = liftable.Except(settled).ToList();
        stage.Expect(missing.Count == 0, $"all that one beam lifts on the pad, but not {string.Join(", ", missing)}");
    }

    private void Wake(ExtractionPoint point)
    {
        var button = point.buttonGrabObject.Node.Position.WithY(0f) + point.Node.Forward * 1.2f;
        pilot.Travel(button, within: 0.5f);

        // The bare hall has no valuables to set a goal by, and a point with none takes its empty pad at once.
        RoundDirector.instance.haulGoal = 1_000_000;
        stage.Expect(pilot.TryPress(point.buttonGrabObject), "to press the extraction point's button");
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the point to wake", seconds: 10f);
        stage.Run(2f);
        stage.Shot("pad-awake");
    }

    /// <summary>Carries one valuable from the start to the pad, and answers its name when it lies there at rest.</summary>
    private string? Haul(Template template, ExtractionPoint point)
    {
        // Each from the foot of the corridor; the last load may have pinned the player in a corner.
        pilot.Avatar.Spawn(Start + Vector3.Forward * 1.6f, Quaternion.Identity);
        var thing = PackingRoom.Put(template, Start);
        var name = thing.Node.Name.Replace("Valuable ", "");
        stage.WaitUntil(
            () => thing.spawned && thing.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f,
            $"the {name} to settle"
        );
        var valuable = thing.Get<ValuableObject>();
        if (thing.massOriginal <= Pilot.OneBeamLifts)
        {
            liftable.Add(name);
        }

        var worth = valuable.dollarValueCurrent;
        Watch(name);
        var (tries, started) = (0, stage.Seconds);
        for (; tries < 3 && thing != null && !OnPad(thing); tries++)
        {
            if (!pilot.TryFetch(thing))
            {
                stage.Say($"  could not take hold of the {name}");
                continue;
            }

            pilot.DrawOut();
            if (tries == 0)
            {
                stage.Shot($"{Slug(name)}-taken");
            }

            if (!DrawThroughDoorway(thing))
            {
                stage.Say($"  the {name} was not drawn back clear of the corner");
            }

            if (!pilot.TryDeliver(Pad, Pad + point.Node.Forward * 3f) && thing != null && !OnPad(thing))
            {
                stage.Say(
                    $"  try {tries + 1} left the {name} at {thing.centerPoint:0.0}, the player at {pilot.Feet:0.0}"
                );
                stage.Shot($"{Slug(name)}-try-{tries + 1}");
            }
        }

        pilot.EachFrame = null;
        // A cello on its side rocks for a few seconds before it lies still.
        stage.Run(5f);
        var rests = thing != null && OnPad(thing) && thing.rb.Velocity.Length() < 0.05f;
        var counted = thing != null && valuable.inStartRoom;
        stage.Say(
            $"{name} ({thing?.massOriginal:0.0} kg): {tries} tries, {stage.Seconds - started:0} s, "
                + $"{(rests ? "at rest on the pad" : thing == null ? "destroyed" : $"left at {thing.centerPoint:0.0}")}"
                + $"{(thing != null ? $" {Pilot.Lean(thing):0}° from upright" : "")}"
                + $"{(counted ? ", counted in the haul" : "")}, worth {(thing != null ? valuable.dollarValueCurrent / worth : 0f):P0}"
        );
        if (thing != null)
        {
            pilot.LookAt(thing.centerPoint);
            stage.Run(0.3f);
        }

        stage.Shot($"{Slug(name)}-{(rests ? "on-pad" : "left")}");
        if (thing != null)
        {
            thing.Get<PhysGrabObjectImpactDetector>().DestroyObject(effects: false);
        }

        return rests && counted ? name : null;
    }

    /// <summary>
    /// The player, who takes each load with the doorway at his back, faces it and draws it straight back through the
    /// doorway, stepping back no faster than it follows, until it is clear of the corner ahead. Swung round behind a
    /// player who walks on ahead, it would come at the doorway askew and catch on a jamb, or cut the corner.
    /// </summary>
    private bool DrawThroughDoorway(PhysGrabObject thing)
    {
        bool Through() =>
            !pilot.Beam.grabbed
            || thing.colliders.Min(part => part.Get<Collider>().Bounds.Min.Z) > SecondStretchSouth + 0.1f;
        var through = stage.RunUntil(Through, 20f, () =>
        {
            pilot.TurnToward(thing.centerPoint);
            var reach = (pilot.Beam.physGrabPoint.Position - pilot.Feet).Flat.Length();
            pilot.SteerToward(reach < DrawingReach ? BackedUp : pilot.Feet);
        });
        pilot.Halt();
        return through && pilot.Beam.grabbed;
    }

    /// <summary>Tells each time the beam lets go, and why: the player let go, it strayed too far, or something else.</summary>
    private void Watch(string name)
    {
        var (held, reach, tumbling) = (false, 0f, false);
        pilot.EachFrame = () =>
        {
            var beam = pilot.Beam;
            if (held && !beam.grabbed)
            {
                var cause =
                    !KelmFunc.InputHold(InputKey.Grab) ? "let go"
                    : reach > MathF.Max(2f * beam.grabRange, 10f) * 0.9f ? $"strayed {reach:0.0} m"
                    : tumbling || pilot.Avatar.isTumbling ? "tumbled"
                    : "dropped";
                if (cause != "let go")
                {
                    releases.Add($"{name}: {cause} at {pilot.Feet:0.0}");
                    stage.Say($"  the beam lost the {name}: {cause}, at {pilot.Feet:0.0}");
                }
            }

            held = beam.grabbed;
            reach = held ? Vector3.Distance(beam.physGrabPoint.Position, pilot.Eye) : 0f;
            tumbling = pilot.Avatar.isTumbling;
        };
    }

    private static bool OnPad(PhysGrabObject thing)
    {
        var offset = thing.centerPoint - Pad;
        return MathF.Abs(offset.X) < ExtractionBay.Pad / 2f && MathF.Abs(offset.Z) < ExtractionBay.Pad / 2f;
    }

    private static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '-');
}
