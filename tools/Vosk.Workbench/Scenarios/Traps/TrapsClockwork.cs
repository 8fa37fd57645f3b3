/*
 * Sets off four traps one after another on a shared TrapBench and checks each from its start until
 * it has run its course. Each method puts its trap down near the player, calls TrapActivateSync,
 * and then compares the trap's state and poses with values read earlier. Noises are collected only
 * while the bench itself runs or is asked for them, so the wireless and the clock call Hush before
 * they are set off and count afterwards. No method takes its trap away, and each is therefore
 * given its own offset from the player's feet.
 */
namespace Vosk.Workbench;

/// <summary>
/// The four clockwork traps in the bare hall. The wireless is set off in a player's hands; it flickers up, swings its needle, rattles and calls out about once a second until its timer stops it, and then it
/// is dark and at rest. The gramophone plays its record from a point it has been given, turning record and crank,
/// and sags to a stop. The monkey clashes its cymbals three times a second and hops about, and falls still when its
/// timer ends. The clock ticks and tocks from the start, strikes once unheard when set off, races, and strikes three
/// more times, each heard far off, and never a fourth.
/// </summary>
public sealed class TrapsClockwork : Scenario
{
    protected override void Play(Stage stage)
    {
        var bench = new TrapBench(stage);
        var pilot = bench.Pilot;
        Radio(bench);
        Gramophone(bench);
        Monkey(bench);
        Clock(bench);
        stage.Say($"the player is at {pilot.Feet:0.0}");
    }

    private static void Radio(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var radio = bench.Put<TrapRadio>(Traps.Radio, pilot.Feet + new Vector3(0f, 0f, 1.6f), yaw: 180f);
        stage.Expect(!radio.RadioLight.Enabled && !radio.RadioDisplay.Enabled, "the wireless to stand dark");
        pilot.Grab(radio.physGrabObject);
        // Drops what was heard while the wireless landed and was picked up, so that the later
        // count begins with its activation.
        bench.Hush();
        radio.TrapActivateSync();
        bench.WaitUntil(() => radio.RadioPlaying, "the wireless to come on", 1f);
        pilot.Release();
        // Taken once the wireless is playing; the check below measures the needle's turn from this
        // pose after 1.2 seconds.
        var needle = radio.RadioMeter.LocalRotation;
        bench.Run(1.2f);
        stage.Expect(radio.RadioLight.Enabled && radio.RadioDisplay.Enabled, "the dial to be lit after its flicker");
        stage.Expect(Quaternion.Angle(needle, radio.RadioMeter.LocalRotation) > 1f, "the needle to swing");
        stage.Expect(radio.RadioLoop.Source!.IsPlaying, "the broadcast to be heard");
        bench.Shot("radio-playing", radio);

        // Waiting through the bench rather than the stage collects the noises frame by frame as
        // the wireless plays.
        bench.WaitUntil(() => !radio.trapActive, "the wireless to be stopped by its timer", 25f);
        // Covers the time since the hush, and only noises made within a metre of where the
        // wireless now lies.
        var noises = bench.NoisesFrom(radio);
        stage.Say($"the wireless called out {noises.Count} times while it played");
        stage.Expect(noises.Count >= 12 && noises.All(reach => reach == 35f), "a 35 m noise about once a second");
        stage.Expect(!radio.RadioLight.Enabled && !radio.RadioPlaying, "the wireless to be dark and silent again");
        // Setting it off a second time must leave it inactive; half a second is run to give it the
        // chance to start.
        radio.TrapActivateSync();
        bench.Run(0.5f);
        stage.Expect(!radio.trapActive, "the wireless to go off once only");
        pilot.DrawOut();
    }

    private static void Gramophone(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var gramophone = bench.Put<TrapGramophone>(Traps.Gramophone, pilot.Feet + new Vector3(-0.8f, 0f, 1.8f), 160f);
        // Both poses are read before the gramophone is set off, so that the turn measured later
        // includes the winding up.
        var (record, crank) = (gramophone.GramophoneRecord.LocalRotation, gramophone.GramophoneCrank.LocalRotation);
        gramophone.TrapActivateSync();
        bench.WaitUntil(() => gramophone.MusicPlaying, "the record to start");
        stage.Expect(gramophone.MusicStartPointFetched, "a point of the record to start from");
        // Read as soon as the music plays, while the pitch is still low. Two seconds later it must
        // have risen by more than 0.3.
        var startPitch = gramophone.GramophoneMusic.LoopPitch;
        bench.Run(2f);
        stage.Say($"the record wound up from pitch {startPitch:0.00} to {gramophone.GramophoneMusic.LoopPitch:0.00}");
        stage.Expect(gramophone.GramophoneMusic.LoopPitch > startPitch + 0.3f, "the record to wind up to speed");
        stage.Expect(
            Quaternion.Angle(record, gramophone.GramophoneRecord.LocalRotation) > 20f
                && Quaternion.Angle(crank, gramophone.GramophoneCrank.LocalRotation) > 20f,
            "the record and the crank to turn"
        );
        bench.Shot("gramophone-playing", gramophone, distance: 1.5f, height: 0.6f);
        bench.WaitUntil(() => !gramophone.trapActive, "the gramophone to run down", 30f);
        stage.Expect(!gramophone.MusicPlaying, "the music to stop");
    }

    private static void Monkey(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var monkey = bench.Put<ToyMonkeyTrap>(Traps.ToyMonkey, pilot.Feet + new Vector3(0.7f, 0f, 1.5f), 200f);
        var start = monkey.Node.Position;
        monkey.TrapActivateSync();
        var clashes = 0;
        var phase = monkey.armRotationLerp;
        // The arm's phase climbs and then starts over, so a fall from one frame to the next marks
        // one clash: 0.9 followed by 0.1 counts, 0.1 followed by 0.2 does not. Three a second for
        // two seconds makes six, and one either way is allowed because the run may begin or end in
        // the middle of a clash.
        bench.Stage.Run(2f, () =>
        {
            clashes += monkey.armRotationLerp < phase ? 1 : 0;
            phase = monkey.armRotationLerp;
        });
        stage.Say(
            $"the monkey clashed {clashes} times in 2 s and went {Vector3.Distance(start, monkey.Node.Position):0.00} m"
        );
        stage.Expect(clashes is >= 5 and <= 7, "three clashes a second");
        stage.Expect(monkey.mechanicalLoop.Source!.IsPlaying, "the clockwork to whirr");
        // The distance is taken from the place where the monkey had settled before it was set off,
        // so only movement since then counts.
        stage.Expect(Vector3.Distance(start, monkey.Node.Position) > 0.05f, "the clashes to shove the monkey about");
        bench.Shot("monkey-clashing", monkey, distance: 0.8f, height: 0.3f);
        bench.WaitUntil(() => !monkey.trapActive, "the monkey to run down", 20f);
        stage.Expect(!monkey.trapPlaying, "the clockwork to fall silent");
    }

    private static void Clock(TrapBench bench)
    {
        var (stage, pilot) = (bench.Stage, bench.Pilot);
        var clock = bench.Put<GrandfatherClockTrap>(
            Traps.GrandfatherClock,
            pilot.Feet + new Vector3(1.6f, 0f, 2.4f),
            200f
        );
        var swings = new List<float>();
        // Samples the angle every frame, since a single reading could not show a swing. The spread
        // between the largest and the smallest must exceed 10 degrees.
        bench.Stage.Run(2f, () => swings.Add(clock.pendulum.LocalEulerAngles.Y));
        stage.Expect(swings.Max() - swings.Min() > 10f, "the pendulum to swing from side to side");
        // The noises are cleared just before the clock is set off, so an empty list half a second
        // later means that the first stroke told the director nothing.
        bench.Hush();
        clock.TrapActivateSync();
        bench.Run(0.5f);
        stage.Expect(
            clock.trapTriggered && bench.NoisesFrom(clock).Count == 0,
            "the first stroke to go unheard by monsters"
        );
        bench.Shot("clock-striking", clock, distance: 2.6f, height: -0.2f);
        bench.WaitUntil(() => clock.bellRingCount == 3, "three more strokes", 25f);
        // The third counted stroke has already come, and these eight seconds leave room for a
        // fourth, which the check on the count would then catch.
        bench.Run(8f);
        var noises = bench.NoisesFrom(clock);
        stage.Say($"the clock raced to speed {clock.pendulumSpeed:0.0} and was heard {noises.Count} times");
        stage.Expect(clock.bellRingCount == 3, "no fourth stroke");
        // The list reaches back to the hush before the first stroke, so exactly three noises also
        // confirms that the first one stayed unheard.
        stage.Expect(noises.Count == 3 && noises.All(reach => reach == 60f), "each stroke heard 60 m off");
        stage.Expect(clock.pendulumSpeed > 2f, "the pendulum to race");
    }
}
