namespace Vosk.Workbench;

/// <summary>
/// The biting head in a bare hall strewn with crystal balls and diving helmets, fought by a player with the beam: he
/// waits with a thing raised high and throws it overarm as the head comes, a hit stuns it, the beam catches it while it
/// hangs stunned, and the things at hand are thrown at it before it wakes; it dies, drops its valuable, despawns and
/// comes back whole. A head that chases too long leaves and comes back whole too, and the player waits for it.
/// </summary>
public sealed class MonstersHeadFight : Scenario
{
    private const float Patience = 60f;
    private const int MostThrows = 80;
    private const int CrystalBalls = 30;
    private const int Helmets = 6;
    private const float AmmunitionRing = 2.5f;
    private const float RingGap = 1f;

    // A fight that drags on this long has gone wrong.
    private const float LongestFight = 3600f;

    // The head leaves after every long chase and comes back whole, so a fight lasts from a minute to forty of play,
    // and on some seeds the things to throw run out first: too long and too uncertain for every test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        // A tough helmet must be stopped dead to break, and a thing does harm only as it breaks: at the speed that the
        // beam slings it, a helmet stuns the head and no more. Glass breaks at a third of that, so the crystal balls
        // do the harm, and the helmets are for when those have shattered.
        Template[] things =
        [
            .. Enumerable.Repeat(TowerValuables.CrystalBall, CrystalBalls),
            .. Enumerable.Repeat(CanneryValuables.DivingHelmet, Helmets),
        ];
        var hall = new ThrowingHall(stage, Heads.Head, "head", Patience, things, new(AmmunitionRing, RingGap));
        var (pilot, parent, enemy) = (hall.Pilot, hall.Parent, hall.Enemy);
        var fight = new HeadFighter(stage, pilot, parent) { MostThrows = MostThrows };
        var returns = 0;
        var unreachable = new HashSet<PhysGrabObject>();
        var (start, lastClear) = (stage.Seconds, -1f);
        while (!fight.Killed && fight.Throws < MostThrows)
        {
            stage.Expect(stage.Seconds - start < LongestFight, $"the fight to end within {LongestFight} s");
            if (!parent.Spawned)
            {
                // It chased too long, or its time in the level ran out; it comes back whole a while later.
                stage.Say($"the head left before it died, with {enemy.Health.healthCurrent} health; the player waits");
                stage.WaitUntil(() => parent.Spawned, "the head to come back to the fight", 600f);
                returns++;
                continue;
            }

            // Stunned by a bite that flung him into it, it hangs still for the beam as well.
            if (fight.CatchStunned())
            {
                continue;
            }

            var helmet = fight.Ammunition(thing => !unreachable.Contains(thing), pilot.Feet, float.MaxValue);
            if (helmet == null)
            {
                // Things roll about in a fight; what was out of reach may not be any more. If none could be reached
                // without a moment spent, the player waits a moment where he is.
                stage.Expect(unreachable.Count > 0, "things to throw at the head");
                unreachable.Clear();
                if (stage.Seconds <= lastClear)
                {
                    stage.Run(1f, pilot.EachFrame);
                }

                lastClear = stage.Seconds;
                continue;
            }

            if (fight.TakeUp(helmet, unreachable))
            {
                fight.Strike(helmet);
            }
        }

        pilot.EachFrame = null;
        stage.Shot("head-killed");
        stage.Say($"the head was killed: {fight.Killed}, after {fight.Throws} throws; {fight.Tally}");
        stage.Expect(fight.Killed, "thrown things to kill the head");
        stage.Expect(fight.Stunned, "a thrown thing to stun the head");
        stage.Expect(fight.Struck > 0, "thrown things to strike the head");
        stage.Expect(fight.Grabbed, "the beam to catch the stunned head");
        stage.WaitUntil(() => !parent.Spawned, "the killed head to despawn", 10f);
        fight.SeeItReturn(returns);
    }
}
