/*
 * Plays two toys one after the other through a shared bench, which supplies the stage and the
 * pilot, and reads each toy's own fields to see how it answers. Each toy is put down ahead of
 * where the pilot stands at that moment. Both parts let go of their toy before they end, so the
 * next grab starts with free hands.
 */
namespace Vosk.Workbench;

/// <summary>
/// The toys that wake in a player's hands, in the bare hall. The music box opens when he takes it, plays, holds itself
/// a metre off with its face to him and turns his view to the right; put down, it closes. The frog, once picked up
/// and put down, hops and cranks, each hop heard 15 m off, and stops when it is taken again.
/// </summary>
public sealed class TrapsToys : Scenario
{
    protected override void Play(Stage stage)
    {
        var bench = new TrapBench(stage);
        MusicBox(bench);
        Frog(bench);
    }

    private static void MusicBox(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var box = bench.Put<MusicBoxTrap>(Traps.MusicBox, pilot.Feet + new Vector3(0f, 0f, 1.4f), 180f);
        stage.Expect(!box.MusicBoxDancer.Active, "the dancer to be hidden in the shut box");
        pilot.Grab(box.physGrabObject);
        bench.WaitUntil(() => box.MusicBoxPlaying, "the box to open in his hands", 2f);
        bench.Run(0.6f);
        stage.Expect(
            box.MusicBoxDancer.Active && box.colliderLid.Get<Collider>().IsTrigger == false,
            "the dancer up, the lid solid"
        );
        // Both directions are flattened, so that looking up or down does not count as a turn. The
        // old right is kept to tell afterwards which way the view went.
        var (facing, right) = (CameraAim.Instance.Node.Forward.Flat, CameraAim.Instance.Node.Right.Flat);
        bench.Run(1f);
        var now = CameraAim.Instance.Node.Forward.Flat;
        // The angle has no sign, so the side comes from the old right: 20 degrees to the left
        // gives -20 and fails the check below.
        var turned = Vector3.Angle(facing, now) * MathF.Sign(Vector3.Dot(now, right));
        var away = Vector3.Distance(pilot.Eye, box.physGrabObject.centerPoint);
        stage.Say($"the box plays {away:0.00} m off and turned the view {turned:0} degrees");
        stage.Expect(turned > 5f, "the view to be drawn to the right");
        stage.Expect(away is > 0.7f and < 1.4f, "the box to hold itself about a metre off");
        // The dot product of two flat unit vectors is the cosine of the angle between them, so 0.7
        // allows about 45 degrees.
        var face = Vector3.Dot(box.Node.Forward.Flat.Normalized, (pilot.Eye - box.Node.Position).Flat.Normalized);
        stage.Expect(face > 0.7f, $"its face to the holder, not {face:0.00}");
        stage.Expect(box.MusicBoxMusic.Source!.IsPlaying, "the tune to be heard");
        stage.Shot("music-box-playing");
        pilot.Release();
        bench.WaitUntil(() => !box.MusicBoxPlaying && !box.MusicBoxDancer.Active, "the box to shut when put down", 2f);
        stage.Expect(
            box.colliderLid.Get<Collider>().IsTrigger && !box.trapTriggered,
            "the box to be ready to open again"
        );
        pilot.DrawOut();
    }

    private static void Frog(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var frog = bench.Put<FrogTrap>(Traps.Frog, pilot.Feet + new Vector3(0.3f, 0f, 1.3f), 180f);
        bench.Run(1f);
        stage.Expect(!frog.trapActive, "a frog nobody has touched to sit still");
        pilot.Grab(frog.physGrabObject);
        bench.Run(0.5f);
        stage.Expect(frog.everPickedUp && !frog.trapActive, "the frog to be quiet in hand");
        pilot.Release();
        bench.Hush();
        var (hops, was, start) = (0, false, frog.Node.Position);
        // Counts the moments the jump turns on, not the steps it stays on: off, on, on, off, on
        // makes two hops.
        stage.Run(3f, () =>
        {
            hops += frog.FrogJumpActive && !was ? 1 : 0;
            was = frog.FrogJumpActive;
        });
        var noises = bench.NoisesFrom(frog, within: 5f);
        stage.Say(
            $"the frog hopped {hops} times, {Vector3.Distance(start, frog.Node.Position):0.00} m, heard {string.Join(", ", noises)} m off"
        );
        stage.Expect(frog.trapActive && frog.LoopPlaying, "the frog to crank once put down");
        // Three seconds hold 3.75 gaps of 0.8 s or 6 of 0.5 s; the bounds leave room for a hop at
        // the very start.
        stage.Expect(hops is >= 4 and <= 7, "a hop every 0.5 to 0.8 s");
        stage.Expect(Vector3.Distance(start, frog.Node.Position) > 0.2f, "the hops to carry it off");
        // All is true of an empty list, so without the count a silent frog would pass.
        stage.Expect(noises.Count > 0 && noises.All(reach => reach == 15f), "its hops heard 15 m off");
        stage.ShotFrom(
            "frog-hopping",
            frog.Node.Position + new Vector3(0.6f, 0.4f, 0.6f),
            frog.physGrabObject.centerPoint
        );
        pilot.Grab(frog.physGrabObject);
        bench.Run(0.3f);
        stage.Expect(!frog.trapActive && !frog.LoopPlaying, "the frog to stop when taken again");
        pilot.Release();
        bench.WaitUntil(() => frog.trapActive, "the frog to start again when let go", 1f);
        pilot.DrawOut();
    }
}
