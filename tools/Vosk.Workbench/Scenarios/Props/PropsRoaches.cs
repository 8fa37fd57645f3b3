/*
 * Checks the canteen's roaches from their scurrying to the smear one leaves, as a single chain in
 * which each stage needs the one before. Three seconds of sampling come first, while nobody is
 * near enough to matter to the code; then the pilot walks to the nearer roamer and swings. The
 * same roamer is followed from the first sample to the blow, and from there the checks pass to the
 * smear found in its place and to the gleam the smear refers to.
 */
namespace Vosk.Workbench;

/// <summary>
/// The cannery's canteen crawls with roaches: they scurry about where they were put, and one that a swung tool finds by
/// its trigger is squashed with a crunch into a smear that stays, while its gleam plays out and goes. The blow is a
/// player's: he takes the sledgehammer up at the roach and swings it.
/// </summary>
public sealed class PropsRoaches : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.Cannery, CanneryCanteen.Template);
        var pilot = new Pilot(stage);
        var roamers = Scene.FindAll<RoachOrbit>();
        var circler = Scene.Find<Roach>();
        stage.Expect(roamers.Count == 2 && circler != null, "two roaming roaches and a circling one in the canteen");

        var roach = roamers.MinBy(one => pilot.DistanceTo(one.Node.Position))!;
        var start = roach.Node.Position;
        // Path lengths are summed from sample to sample, since a roach that runs a full circle
        // ends where it began and would show no distance between its first and last positions.
        var (travelled, circled, furthest) = (0f, 0f, 0f);
        var (last, lastCircler) = (start, circler!.Node.Position);
        stage.Run(3f, () =>
        {
            travelled += Vector3.Distance(roach.Node.Position, last);
            circled += Vector3.Distance(circler.Node.Position, lastCircler);
            // The circler is judged against its own origin, not against where it stood when
            // sampling began, which may be anywhere on its round.
            furthest = MathF.Max(furthest, Vector3.Distance(circler.Node.Position, circler.origin));
            (last, lastCircler) = (roach.Node.Position, circler.Node.Position);
        });
        stage.Say(
            $"in 3 s the roamer ran {travelled:0.00} m, the circler {circled:0.00} m, at most {furthest:0.00} m out"
        );
        stage.Expect(travelled > 0.3f, "the roaming roach to scurry");
        stage.Expect(Vector3.Distance(roach.Node.Position, start) <= roach.radius, "it to keep within its radius");
        stage.Expect(circled > 1.5f, "the circling roach to run");
        stage.Expect(
            furthest < circler.maxOrbitDistance + 2f * circler.overshootMultiplier,
            "it to keep round its place"
        );

        // The goal lies 1.2 m from the roach on the pilot's side, on the level, and is worked out
        // once; the roach runs on meanwhile, so the gaze below is given as a function and not as a
        // point.
        pilot.Travel(roach.Node.Position + (pilot.Feet - roach.Node.Position).Flat.Normalized * 1.2f, within: 0.4f);
        pilot.LookAt(() => roach.Node.Position);
        stage.Run(0.4f);
        stage.Shot("roach");
        stage.ShotFrom("roach-close", roach.Node.Position + new Vector3(0.25f, 0.2f, -0.2f), roach.Node.Position);

        // He takes the sledgehammer up at the roach and swings, keeping his eye on it as it scurries.
        stage.Tap(KeyCode.E);
        stage.WaitUntil(
            () => ToolController.instance!.CurrentObject?.Get<SledgehammerController>() != null,
            "the sledgehammer to come out",
            1f
        );
        var hammer = ToolController.instance!.CurrentObject!.Get<SledgehammerController>();
        // RunUntil only answers whether its condition came about, and the answer is dropped here:
        // these waits time the pictures, while the WaitUntil calls say what must happen.
        stage.RunUntil(() => ToolController.instance!.ToolHide.ActiveLerp >= 0.97f, 1.5f);
        stage.Shot("hammer-held");
        stage.RunUntil(() => hammer.Swing.Swinging, 1.5f);
        stage.Shot("hammer-swing");
        stage.RunUntil(() => hammer.Swing.LerpAmount >= 0.12f, 1f);
        stage.Shot("hammer-wind-up");
        // Whichever comes first ends the wait, so a hammer that strikes before 0.24 of the swing
        // is still pictured at the blow.
        stage.RunUntil(() => hammer.Swing.LerpAmount >= 0.24f || hammer.Hit.Node.Active, 1f);
        stage.Shot("hammer-blow");
        stage.WaitUntil(() => hammer.Hit.Node.Active, "the hammer to fly onto the roach", 1.5f);
        stage.WaitUntil(() => !roach.Node.IsLive, "the blow to squash the roach", 1f);
        stage.Shot("hammer-hit");
        var landed = hammer.Hit.Node.Position;
        stage.ShotFrom("hammer-hit-side", landed + new Vector3(1.1f, 0.5f, 0.4f), landed + Vector3.Up * 0.2f);
        var smash = Scene.Find<RoachSmashCleanEffect>();
        stage.Expect(smash != null, "a smear where the roach was");
        // The canteen began with two roamers, so one squashed leaves exactly one.
        stage.Expect(Scene.FindAll<RoachOrbit>().Count == 1, "the other roach to be left alone");
        var smear = smash!.Node.Position;
        var closeBy = smear + new Vector3(0.3f, 0.35f, -0.3f);
        stage.ShotFrom("squashed", closeBy, smear);
        // The reference is taken while the gleam is still there, so that its going can be watched
        // below.
        var gleam = smash.cleanEffect;
        stage.WaitUntil(() => smash.CleanEffectDone, "the gleam over the smear to start", 1f);
        stage.Run(0.2f);
        stage.Expect(gleam.GleamParticles.IsPlaying, "the gleam to sparkle");
        stage.ShotFrom("gleam", closeBy, smear);
        stage.WaitUntil(() => !gleam.Node.IsLive, "the gleam to go a second later", 1.5f);
        // Another second passes after the gleam has gone, which shows that the smear doesn't go
        // with it.
        stage.Run(1f);
        stage.Expect(smash.Node.IsLive, "the smear to stay");
        pilot.WalkTo(smear - pilot.Controller.Node.Forward * 0.9f, within: 0.4f);
        pilot.LookAt(smear);
        stage.Run(0.2f);
        stage.Shot("smear");
    }
}
