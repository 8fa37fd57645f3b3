namespace Vosk.Workbench;

/// <summary>
/// The biting head alone in a generated level, fought by a player with the beam. He picks open floor with no pit or
/// drop within a blow's reach, carries the level's heavy breakable valuables there and lays them round him, and waits
/// for the head with one raised high: he throws it overarm as the head comes, a hit stuns it, the beam catches it while
/// it hangs stunned, and what lies at hand is thrown at it before it wakes. It dies, drops its valuable, despawns and
/// comes back whole. A head that chases too long leaves and comes back whole too, and he gathers more meanwhile.
/// </summary>
public sealed class MonstersFight : Scenario
{
    private const float Patience = 120f;
    private const int MostThrows = 120;

    // A fight that drags on this long has gone wrong.
    private const float LongestFight = 3600f;

    // The head leaves after every long chase and comes back whole, so a fight lasts from minutes to an hour of play.
    public override bool IsTest => false;

    // How far the biting head's blow flings a tumbling body, or farther: the player fights where no drop lies within
    // that, and looks for less where the level has no such floor.
    private static readonly float[] KnockReaches = [8f, 6f, 4.5f];

    // Laid this far round the spot where he waits, each lies within the beam's reach of him; what lies a little
    // farther has been brought already.
    private const float Ring = 2f;
    private const float ArenaReach = 3.5f;

    // As many as a stunned head can be pelted with before it wakes up whole, and a few more for misses.
    private const int Stock = 12;

    // A head farther off than this can't bite before he has stopped, so he fetches things meanwhile.
    private const float WaryDistance = 12f;

    // A valuable this near a drop lies at its edge, where reaching for it risks a fall.
    private const float PitEdge = 2.5f;

    // He fetches nothing from farther off.
    private const float FetchReach = 60f;

    // He fights where nothing stands within this of him, so that he has room to swing a thing overarm and to see the
    // head come, and no farther than this from where he comes into the level.
    private const float Room = 2.5f;
    private const float FarthestArena = 40f;

    // A violin weighs a little over one kilogramme and shatters at a knock, which hurts as much as a heavier thing that
    // only cracks.
    private const float LeastMass = 1f;
    private const float MostMass = 2.5f;

    protected override void Play(Stage stage)
    {
        stage.Relaunch();
        stage.BeginLevelWithOnly(Heads.Head, Levels.AuctionHouse);
        var pilot = new Pilot(stage) { MindsDrops = true };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        var enemy = parent.Enemy;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the head to spawn", Patience);
        var orbs = Scene.FindAll<EnemyValuable>().Count;
        var fight = new HeadFighter(stage, pilot, parent)
        {
            MostThrows = MostThrows,
            LeastMass = LeastMass,
            MostMass = MostMass,
        };

        // Whether a death under way is started again by what keeps knocking into the dying head.
        var (deathStarts, diedAt) = (0, -1f);
        enemy.Health.onDeathStart += () => deathStarts++;
        enemy.Health.onDeath += () => diedAt = stage.Seconds;

        var reach = 0f;
        var arena = pilot.Feet;
        foreach (var knock in KnockReaches)
        {
            if (pilot.TryFindSureFooting(knock, out arena, FarthestArena, spot => Pilot.IsOpenFloor(spot, Room)))
            {
                reach = knock;
                break;
            }
        }

        stage.Expect(reach > 0f, $"open floor to fight on near {pilot.Feet:0.0}");
        stage.Say($"the player fights at {arena:0.0}, with no drop within {reach} m");
        bool InArena(PhysGrabObject thing) =>
            (thing.centerPoint - arena).Flat.Length() < ArenaReach && MathF.Abs(thing.centerPoint.Y - arena.Y) < 1.5f;
        bool KeepsTo(Vector3 spot) => (spot - arena).Flat.Length() < ArenaReach;

        var unreachable = new HashSet<PhysGrabObject>();
        var (laid, returns, start) = (0, 0, stage.Seconds);
        bool Near() =>
            parent.Spawned
            && enemy.CurrentState != EnemyState.Despawn
            && pilot.DistanceTo(fight.Target()) < WaryDistance;

        // Fetches the most brittle of the heavy things that lie elsewhere and can be reached, and lays it in the
        // ring. He stops where he is when the head comes near, and throws what he carries at it. Answers whether
        // there was one to fetch.
        bool Fetch()
        {
            var thing = fight.Ammunition(
                thing =>
                    !InArena(thing) && !unreachable.Contains(thing) && pilot.IsSureFooting(thing.centerPoint, PitEdge),
                pilot.Feet,
                FetchReach
            );
            if (thing == null)
            {
                return false;
            }

            if (!NavMesh.Sample(thing.centerPoint, out var by, 1.5f) || !pilot.TryTravel(by, within: 1.2f, until: Near))
            {
                if (!Near())
                {
                    unreachable.Add(thing);
                }

                return true;
            }

            if (!pilot.TrySeize(thing))
            {
                unreachable.Add(thing);
                return true;
            }

            // A doorway or a banister may knock it off the beam on the way; he takes it up again.
            for (
                var tries = 0;
                !pilot.TryTravel(arena, within: 0.6f, until: () => Near() || !pilot.Beam.grabbed);
                tries++
            )
            {
                if (Near())
                {
                    TakeStand();
                    if (pilot.Beam.grabbed)
                    {
                        fight.Strike(pilot.Beam.grabbedPhysGrabObject!, spot => pilot.IsSureFooting(spot, reach));
                    }

                    return true;
                }

                if (
                    tries < 3
                    && !pilot.Beam.grabbed
                    && NavMesh.Sample(thing.centerPoint, out var fallen, 1.5f)
                    && pilot.TryTravel(fallen, within: 1.2f)
                    && pilot.TrySeize(thing)
                )
                {
                    continue;
                }

                stage.Say($"the player found no way back with {thing.Node.Name} from {pilot.Feet:0.0}");
                unreachable.Add(thing);
                if (pilot.Beam.grabbed)
                {
                    pilot.Release();
                }

                return true;
            }

            var spot = arena + Quaternion.AngleAxis(laid++ * 360f / Stock, Vector3.Up) * Vector3.Forward * Ring;
            stage.RunUntil(
                () => !pilot.Beam.grabbed,
                1.5f,
                () =>
                {
                    pilot.EachFrame?.Invoke();
                    pilot.TurnToward(spot + Vector3.Up * 0.3f);
                }
            );
            if (pilot.Beam.grabbed)
            {
                pilot.Release();
            }

            // One that rolled away is not fetched again.
            stage.RunUntil(() => thing.rb.Velocity.Length() < 0.1f, 2f, pilot.EachFrame);
            if (!InArena(thing))
            {
                unreachable.Add(thing);
            }

            stage.Say(
                $"the player laid {thing.Node.Name} ({thing.rb.Mass:0.0} kg) {(thing.centerPoint - arena).Flat.Length():0.0} m from the spot, {laid} so far"
            );
            return true;
        }

        // Met by the head away from the spot, he first gets clear of any drop that a blow could fling him into.
        void TakeStand()
        {
            if (!pilot.IsSureFooting(pilot.Feet, reach) && pilot.TryFindSureFooting(reach, out var refuge))
            {
                pilot.TryTravel(refuge);
            }
        }

        while (!fight.Killed && fight.Throws < MostThrows)
        {
            stage.Expect(stage.Seconds - start < LongestFight, $"the fight to end within {LongestFight} s");

            // A blow may have flung him onto furniture, off the paths.
            stage.RunUntil(pilot.StepDownToPaths, 5f, pilot.EachFrame);
            if (fight.CatchStunned())
            {
                continue;
            }

            var held =
                pilot.Beam.grabbed && pilot.Beam.grabbedPhysGrabObject is { } holding && holding.Has<ValuableObject>()
                    ? holding
                    : null;
            var stock = Scene
                .FindAll<ValuableObject>()
                .Select(valuable => valuable.Get<PhysGrabObject>())
                .Count(thing =>
                    !thing.Has<EnemyValuable>() && thing.rb.Mass is >= LeastMass and <= MostMass && InArena(thing)
                );

            // While the head is away or far, he brings more to the spot.
            if (held == null && !Near() && stock < Stock && Fetch())
            {
                continue;
            }

            if (!parent.Spawned)
            {
                stage.Say($"the head left before it died, with {enemy.Health.healthCurrent} health; the player waits");
                stage.WaitUntil(() => parent.Spawned, "the head to come back to the fight", 600f);
                returns++;
                continue;
            }

            if (held == null)
            {
                // When the head is near, whatever lies at hand will do.
                var thing = (
                    Near()
                        ? fight.Ammunition(thing => !unreachable.Contains(thing), pilot.Eye, HeadFighter.AtHand)
                        : null
                ) ?? fight.Ammunition(thing => InArena(thing) && !unreachable.Contains(thing), pilot.Feet, 99f);
                if (thing == null)
                {
                    // Things roll about in a fight; what was out of reach may not be any more.
                    stage.Expect(unreachable.Count > 0 || Fetch(), "things to throw at the head");
                    unreachable.Clear();
                    stage.Run(1f, pilot.EachFrame);
                    continue;
                }

                if (!pilot.TryTravel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.2f) || !pilot.TrySeize(thing))
                {
                    unreachable.Add(thing);
                    continue;
                }

                held = thing;
            }

            if (pilot.DistanceTo(arena) > ArenaReach && !Near())
            {
                pilot.TryTravel(arena, within: 0.6f, until: Near);
            }

            TakeStand();
            fight.Strike(
                held,
                pilot.DistanceTo(arena) < ArenaReach ? KeepsTo : spot => pilot.IsSureFooting(spot, reach)
            );
        }

        pilot.EachFrame = null;
        stage.Shot("head-killed");
        stage.Say(
            $"the head was killed: {fight.Killed}, after {fight.Throws} throws; hurt {fight.Hits} times, struck by thrown things {fight.Struck} times; its death began {deathStarts} times"
        );
        stage.Expect(fight.Killed, "thrown things to kill the head");
        stage.Expect(fight.Stunned, "a thrown thing to stun the head");
        stage.Expect(fight.Struck > 0, "thrown things to strike the head");
        stage.Expect(fight.Grabbed, "the beam to catch the stunned head");
        stage.WaitUntil(
            () => fight.LeftDead,
            $"the killed head to despawn (it died at {diedAt:0.00} s, its death began {deathStarts} times)",
            10f
        );
        fight.SeeItReturn(orbs, returns);
    }
}
