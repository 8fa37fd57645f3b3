namespace Vosk.Workbench;

/// <summary>
/// The clown and the chained book in the bare hall. A player squeezes the clown's nose: it squeaks, lights, waves and
/// spins its head, and warns him; a squeeze while it warns does nothing; after the second warning a third squeeze
/// sets it counting down, shaking ever harder, until it blows up. He takes the book, which bursts its chain, tears
/// free of his beam, which can't grab again for a second, and flies at him biting until it has bitten its fill; then
/// it falls.
/// </summary>
public sealed class TrapsBiters : Scenario
{
    protected override void Play(Stage stage)
    {
        var bench = new TrapBench(stage);
        Clown(bench);
        Book(bench);
    }

    private static void Clown(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var clown = bench.Put<ClownTrap>(Traps.Clown, pilot.Feet + new Vector3(0f, 0f, 1.3f), 180f);
        foreach (var warningsLeft in new[] { 1, 0 })
        {
            Squeeze(stage, pilot, clown);
            stage.Expect(
                clown.trapTriggered && clown.ArmRaiseLerp > 0f,
                $"a squeeze to set the clown going, grabbed at {pilot.Beam.physGrabPoint.Position - clown.Nose.Position:0.000} from the nose"
            );
            if (warningsLeft == 1)
            {
                stage.Run(0.2f);
                bench.Shot("clown-warning", clown, distance: 1f, height: 0.2f);
                // A beam takes a moment to aim at the spinning head; the nose is squeezed as a grab of it does.
                clown.TouchNose();
                stage.Run(0.1f);
                stage.Expect(clown.WarningCount == 2, "a squeeze during a warning to change nothing");
            }

            bench.WaitUntil(() => !clown.trapTriggered, "the clown to finish its warning", 5f);
            stage.Expect(clown.WarningCount == warningsLeft, $"{warningsLeft} warnings left");
            stage.Expect(!clown.CountDownActive, "no count-down yet");
        }

        Squeeze(stage, pilot, clown);
        bench.WaitUntil(() => clown.CountDownActive, "the third squeeze to start the count-down", 1f);
        pilot.WalkTo(pilot.Feet - pilot.Controller.Node.Forward * 2.5f, facing: () => clown.Node.Position);
        stage.Run(1.5f);
        bench.Shot("clown-counting-down", clown, distance: 1.2f, height: 0.3f);
        var shaking = Quaternion.Angle(clown.Body.LocalRotation, Quaternion.Identity);
        stage.Say($"the clown shakes {shaking:0.0} degrees after {clown.ExplosionCountDown} steps");
        var blew = bench.RunUntil(() => !clown.Node.IsLive || clown.physGrabObject.dead, 6f);
        stage.Run(0.3f);
        stage.Shot("clown-exploded");
        stage.Expect(blew, "the clown to blow up when its count-down ends");
        stage.Expect(Scene.FindAll<ParticlePrefabExplosion>().Count > 0 || !clown.Node.IsLive, "an explosion");
    }

    private static void Squeeze(Stage stage, Pilot pilot, ClownTrap clown)
    {
        pilot.Grab(() => clown.Nose.Position);
        stage.Run(0.15f);
        stage.Say($"grabbed {pilot.Beam.physGrabPoint.Position - clown.Nose.Position:0.000} from the nose");
        pilot.Release();
    }

    private static void Book(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);

        // The blast knocks him over: he walks to stand up again.
        stage.Hands.Press(KeyCode.W);
        stage.WaitUntil(() => !pilot.Avatar.isTumbling, "the player to be on his feet", 6f);
        stage.Hands.Release(KeyCode.W);
        stage.Run(1f);
        var book = bench.Put<ChompBookTrap>(Traps.ChompBook, pilot.Feet + pilot.Controller.Node.Forward * 1.4f, 90f);
        stage.Expect(book.chainLock.Active && !book.biteBookTop.Active, "the book to lie shut in its chain");
        pilot.Grab(book.physGrabObject);
        book.TrapActivateSync();
        stage.Run(0.1f);
        stage.Expect(!pilot.Beam.grabbed && book.trapActive, "the book to tear free of the beam");
        stage.Expect(!book.chainLock.Active && book.biteBookTop.Active, "the chain to burst and the jaws to show");
        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(0.5f);
        stage.Expect(!pilot.Beam.grabbed, "the beam to grab nothing for a while");
        stage.Hands.Release(KeyCode.MouseLeft);

        var (highest, nearest, shot) = (0f, float.MaxValue, false);
        var bitten = bench.RunUntil(
            () =>
            {
                highest = MathF.Max(highest, book.Node.Position.Y);
                nearest = MathF.Min(nearest, Vector3.Distance(book.physGrabObject.centerPoint, pilot.Eye));
                if (book.biteCount == 3 && !shot)
                {
                    var middle = book.physGrabObject.centerPoint;
                    var side = pilot.Controller.Node.Right * 0.7f + Vector3.Up * 0.15f;
                    stage.ShotFrom("book-biting", middle + side, middle);
                    shot = true;
                }

                return book.trapStopped;
            },
            15f
        );
        stage.Say(
            $"the book bit {book.biteCount} times, rose to {highest:0.00} m and came {nearest:0.00} m from his eyes"
        );
        stage.Expect(bitten && book.biteCount == book.biteAmount, "the book to stop after its bites");
        stage.Expect(highest > 0.8f && nearest < 0.6f, "the book to fly at his face");
        bench.WaitUntil(
            () => book.physGrabObject.rb.Velocity.Length() < 0.05f && book.Node.Position.Y < 0.3f,
            "the book to fall",
            6f
        );
        stage.Expect(!book.animator.Enabled, "its jaws to rest");
        bench.Shot("book-fallen", book, distance: 1f, height: 0.5f);
    }
}
