namespace Vosk.Workbench;

/// <summary>
/// The valuables that push themselves, each let go in the bare hall for a long time: none may go on getting faster.
/// The flying broom flies the length of the hall's diagonal, reaches a top speed that a sprinting player can keep up
/// with and holds it, and then flies about the hall for half a minute no faster; the ice saw, set off on the floor,
/// runs itself about until its timer stops it, never faster than a walk.
/// </summary>
public sealed class ValuablesRunaway : Scenario
{
    // A sprinting player's pace, which a flying thing must not outrun for good.
    private const float Sprint = 4f;

    // A valuable that runs along the floor goes no faster than a walker's pace.
    private const float Walk = 2.5f;

    // A flight this long takes a steady push to its top speed and holds it there; no faster than that, give or take.
    private const float Straight = 24f;
    private const float Holds = 0.05f;
    private const float LongFlight = 30f;

    private const float Corner = BareLevel.Size / 2f - 3f;

    private Stage stage = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset);
        // Well off the diagonals, out of every flight's way.
        new Pilot(stage).Avatar.Spawn(new Vector3(Corner, 0f, -Corner), Quaternion.Identity);
        stage.Run(1f);

        Broom();
        IceSaw();
    }

    private void Broom()
    {
        var from = new Vector3(-Corner, 0f, -Corner);
        var along = new Vector3(1f, 0f, 1f).Normalized;
        var yaw = new[] { 135f, -135f, 45f, -45f }.First(yaw =>
            Vector3.Dot(Quaternion.Euler(0f, yaw, 0f) * Vector3.Left, along) > 0.99f
        );
        var body = PackingRoom.PutSettled(stage, WizardValuables.Broom, from, yaw);
        var broom = body.Get<WizardBroomValuable>();
        var start = body.centerPoint;
        broom.TrapActivateSync();

        // Down the hall's diagonal and on, turning from the walls as it comes to them. Without a top speed its push
        // would take it several times faster than a sprint in this length.
        var (top, flown, last) = (0f, 0f, start);
        var (trail, shot) = (new List<string>(), false);
        stage.RunUntil(
            () => flown > Straight,
            Straight / 1.5f,
            () =>
            {
                flown += Vector3.Distance(last, body.centerPoint);
                last = body.centerPoint;
                var speed = body.rb.Velocity.Length();
                if (trail.Count < flown / 2f)
                {
                    trail.Add($"{speed:0.00}");
                }

                top = MathF.Max(top, speed);
                if (!shot && flown > Straight / 2f)
                {
                    shot = true;
                    stage.ShotFrom(
                        "broom-at-its-top-speed",
                        body.centerPoint + new Vector3(2f, 1.2f, -2f),
                        body.centerPoint
                    );
                }
            }
        );
        stage.Say($"the broom flew {flown:0.0} m, every two metres at {string.Join(", ", trail)} m/s");
        stage.Expect(flown > Straight, $"the broom to fly {Straight} m, but it flew {flown:0.0} m");
        stage.Expect(top > 1f, $"the broom to fly off at a fair pace, not {top:0.00} m/s");
        stage.Expect(top < Sprint, $"a sprinting player to keep up with the broom, but it flew at {top:0.00} m/s");

        // About the hall for a long while, turning at the walls and shaking itself free, it holds its top speed. Shaking,
        // it falls, which the air brakes as well; across the hall it goes no faster than it flew.
        var (most, states) = (0f, new HashSet<WizardBroomValuable.States>());
        stage.Run(LongFlight, () =>
        {
            most = MathF.Max(most, body.rb.Velocity.Flat.Length());
            states.Add(broom.currentState);
        });
        stage.Say($"about the hall it flew at {most:0.00} m/s at most across it, through {string.Join(", ", states)}");
        stage.Expect(
            most <= top * (1f + Holds),
            $"the broom to fly about the hall no faster than its top speed of {top:0.00} m/s, but it got up to {most:0.00}"
        );
        body.DestroyPhysGrabObject();
        stage.Run(0.2f);
    }

    private void IceSaw()
    {
        var body = PackingRoom.PutSettled(stage, SpecialValuables.IceSaw, new Vector3(-Corner, 0f, Corner));
        var saw = body.Get<IceSawValuable>();
        saw.TrapActivateSync();
        var ran = stage.RunUntil(() => saw.trapActive, 1f);
        stage.Expect(ran, "the ice saw to go off");
        var (most, last) = (0f, body.centerPoint);
        var travelled = 0f;
        var stopped = stage.RunUntil(
            () => !saw.trapActive,
            15f,
            () =>
            {
                most = MathF.Max(most, body.rb.Velocity.Length());
                travelled += Vector3.Distance(last, body.centerPoint);
                last = body.centerPoint;
            }
        );
        stage.Say($"the ice saw ran {travelled:0.0} m about the floor, at {most:0.00} m/s at most");
        stage.Expect(stopped, "the ice saw's timer to stop it");
        stage.Expect(most < Walk, $"the ice saw to run about no faster than a walk, but it got up to {most:0.00} m/s");
        body.DestroyPhysGrabObject();
        stage.Run(0.2f);
    }
}
