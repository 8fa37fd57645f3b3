namespace Vosk.Workbench;

/// <summary>
/// One monster alone in a generated level, fought by a player with the beam: the biting head here, and the Bowtie in
/// <see cref="MonstersFightBowtie"/>. He picks open floor with no pit or drop within a blow's reach, carries the level's
/// heavy breakable valuables there and lays them round him, and waits for the monster with one in the beam (one that
/// roams elsewhere too long he goes to meet, over floor that holds out as far as a blow flings him): he throws it as
/// the monster comes, a hit stuns it, the things at hand are thrown at it while it lies stunned, and the beam catches
/// it and dashes it on the floor.
/// It dies, drops its valuable, despawns and comes back whole. A monster that leaves before it dies comes back whole
/// too, and he gathers more meanwhile.
/// </summary>
public class MonstersFight : Scenario
{
    private const float Patience = 120f;
    private const int MostThrows = 120;

    // A fight that drags on this long has gone wrong.
    private const float LongestFight = 3600f;

    // A monster leaves after a while and comes back whole, so a fight lasts from minutes to an hour of play.
    public override bool IsTest => false;

    // How far a monster's blow flings a tumbling body, or farther: the player fights where no drop lies within
    // that, and looks for less where the level has no such floor.
    private static readonly float[] KnockReaches = [8f, 6f, 4.5f];

    // Laid this far round the spot where he waits, each lies within the beam's reach of him; what lies a little
    // farther has been brought already.
    private const float Ring = 2f;
    private const float ArenaReach = 3.5f;

    // As many as a stunned monster can be pelted with before it wakes, and a few more for misses: every one more takes
    // a long fetch, while the monster may come and go.
    private const int Stock = 6;

    // A monster that roams elsewhere this long after it came into the level or last came for him is gone to meet,
    // over floor where no drop lies within a blow's reach, once a few things lie ready at the spot: it stays in the
    // level only a few minutes at a time, and may roam elsewhere for most of them.
    private const float SeekAfter = 45f;
    private const int SeekingStock = 2;

    // It dies close by him; pictured from this far behind him, the place shows with what lies about it.
    private const float KilledStepBack = 2f;
    private const float KilledLook = 0.5f;

    // A monster farther off than this can't bite before he has stopped, so he fetches things meanwhile.
    private const float WaryDistance = 12f;

    // When the monster comes for him empty-handed, he takes up whatever lies this near.
    private const float HandyReach = 6f;

    // He would rather fight where this many things to throw lie within a short fetch already, or failing that fewer.
    private static readonly int[] StockedArenas = [4, 2, 0];
    private const float StockedReach = 10f;

    // He has stood this long at one spot, though no monster came for him, only where he is stuck.
    private const float Rooted = 45f;

    // How far below the fighting spot's floor the deadly depths of a pit begin.
    private const float PitDepths = 3f;
    private const int GetUpTries = 10;

    // How far from a thing up on furniture the floor beside it may be.
    private const float FloorBeside = 2.5f;

    // A thing this far above his feet lies on the floor above, not up on furniture: the floor under it is no way to it.
    private const float FloorAbove = 2.5f;

    // A valuable this near a drop lies at its edge, where reaching for it risks a fall.
    private const float PitEdge = 2.5f;

    // He fetches from no farther off while there is anything nearer, since a long way back with a thing on the beam
    // seldom ends well, and from nowhere farther than the far reach.
    private const float FetchReach = 25f;
    private const float FarFetchReach = 60f;

    // Once this many things lie ready at the spot, he fetches only from near it.
    private const int FarFetchStock = 3;

    // He fights where nothing stands within this of him, so that he has room to swing a thing overarm and to see the
    // monster come, and no farther than this from where he comes into the level.
    private const float Room = 2.5f;
    private const float FarthestArena = 40f;

    // A violin weighs a little over one kilogramme and shatters at a knock, which hurts as much as a heavier thing that
    // only cracks. A bust or a portrait of two kilogrammes and more lags so far behind the overarm swing that it
    // leaves the hand slowly and drops short, and on the way back it catches on doorways: it is fetched only when
    // nothing lighter is left.
    private const float HeadLeastMass = 1f;
    private const float HeadMostMass = 1.6f;
    private const float HeadMostMassAtNeed = 2.5f;

    // A jewelled egg of half a kilogramme stuns it as well, and a stunned head is dashed on the floor; when the level
    // has no heavier thing left within reach, such a small one will do.
    private const float HeadLeastMassAtNeed = 0.4f;

    // Such light things, let go slowly overarm, pass half a metre over the head's middle; they are let go lower.
    private const float HeadSlowThrowDrop = 0.2f;

    // A thing that he failed this often to bring to the spot lies where the way back is too hard; he leaves it.
    private const int FetchTries = 2;

    // The beam holds on to a thing snagged on a doorway or a banister up to ten metres off, but one that hangs this far
    // behind is neither carried nor thrown; he lets it go and takes it up again from near.
    private const float Snagged = 5f;

    // A thing to which no path leads, or that the level hides from every side he could reach it from, stays out of
    // reach until something knocks it this far, or until nothing else is left.
    private const float Moved = 1f;

    // A hunter looks for the monster this long with a thing in the beam before he takes stock again.
    private const float HuntSeconds = 60f;
    private const float HuntPause = 5f;
    private const float HuntRetry = 60f;
    private const float TumbleSeconds = 5f;
    private const float TakingSeconds = 3f;

    protected virtual Template Species => Heads.Head;

    protected virtual Preset<Level> Building => Levels.AuctionHouse;

    /// <summary>
    /// Whether he goes after the monster with one thing at a time, taking up the nearest wherever it lies, rather than
    /// waiting for it on the spot with the things laid round him: one that does not chase him must be sought out.
    /// </summary>
    protected virtual bool Hunts => false;

    protected virtual MonsterFighter Fighter(Stage stage, Pilot pilot, EnemyParent parent) =>
        new HeadFighter(stage, pilot, parent)
        {
            MostThrows = MostThrows,
            LeastMass = HeadLeastMass,
            MostMass = HeadMostMass,
            MostMassAtNeed = HeadMostMassAtNeed,
            LeastMassAtNeed = HeadLeastMassAtNeed,
            PeltsFirst = true,
            SlowThrowDrop = HeadSlowThrowDrop,
        };

    protected override void Play(Stage stage)
    {
        stage.Relaunch();
        // It stays as long as the director keeps a monster in a level, its first minutes' pause and all: cut short, a
        // stay seldom leaves him time enough to wear it down before it goes and comes back whole.
        stage.BeginLevelWithOnly(Species, Building, keepsSpawnedPause: true);
        var pilot = new Pilot(stage) { MindsDrops = true };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        var enemy = parent.Enemy;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the monster to spawn", Patience);
        var fight = Fighter(stage, pilot, parent);
        var name = fight.Name;

        // Whether a death under way is started again by what keeps knocking into the dying monster.
        var (deathStarts, diedAt, diedWhere) = (0, -1f, Vector3.Zero);
        enemy.Health.onDeathStart += () => deathStarts++;
        enemy.Health.onDeath += () => (diedAt, diedWhere) = (stage.Seconds, fight.Target());

        var reach = 0f;
        var arena = pilot.Feet;

        // Where things to throw lie about already, he has less to fetch, and from nearer.
        int Stocked(Vector3 spot) =>
            fight.Count(thing =>
                (thing.centerPoint - spot).Flat.Length() < StockedReach
                && MathF.Abs(thing.centerPoint.Y - spot.Y) < 1.5f
                && pilot.IsSureFooting(thing.centerPoint, PitEdge)
            );
        foreach (var knock in KnockReaches.Where(_ => reach == 0f))
        {
            foreach (var stocked in StockedArenas.Where(_ => reach == 0f))
            {
                if (
                    pilot.TryFindSureFooting(knock, out arena, FarthestArena, spot =>
                        Pilot.IsOpenFloor(spot, Room) && Stocked(spot) >= stocked
                    )
                )
                {
                    reach = knock;
                }
            }
        }

        stage.Expect(reach > 0f, $"open floor to fight on near {pilot.Feet:0.0}");
        stage.Say(
            $"the player fights at {arena:0.0}, with no drop within {reach} m and {Stocked(arena)} things to throw near"
        );
        bool InArena(PhysGrabObject thing) =>
            (thing.centerPoint - arena).Flat.Length() < ArenaReach && MathF.Abs(thing.centerPoint.Y - arena.Y) < 1.5f;
        bool KeepsTo(Vector3 spot) => (spot - arena).Flat.Length() < ArenaReach;

        var unreachable = new HashSet<PhysGrabObject>();
        var noWay = new Dictionary<PhysGrabObject, Vector3>();
        bool Lost(PhysGrabObject thing) => Vector3.Distance(thing.centerPoint, pilot.Eye) > Snagged;
        var failedFetches = new Dictionary<PhysGrabObject, int>();
        void FetchFailed(PhysGrabObject thing)
        {
            unreachable.Add(thing);
            failedFetches[thing] = failedFetches.GetValueOrDefault(thing) + 1;
        }
        var (laid, returns, start) = (0, 0, stage.Seconds);
        bool Near() =>
            parent.Spawned
            && enemy.CurrentState != EnemyState.Despawn
            && pilot.DistanceTo(fight.Target()) < WaryDistance;

        // One that roams by has not seen him; one that comes for him has.
        bool Comes() => Near() && fight.Comes;

        var cameAt = stage.Seconds;

        // Where he last set foot a good step from where he stood before, and when.
        var (stoodAt, stoodSince) = (pilot.Feet, stage.Seconds);
        var watch = pilot.EachFrame;
        pilot.EachFrame = () =>
        {
            watch?.Invoke();
            cameAt = !parent.Spawned || Comes() ? stage.Seconds : cameAt;
            (stoodAt, stoodSince) =
                pilot.DistanceTo(stoodAt) > 1f ? (pilot.Feet, stage.Seconds) : (stoodAt, stoodSince);
        };
        bool Seeking() => parent.Spawned && stage.Seconds - cameAt > SeekAfter;

        // Far below the floor he fights on, with no paths about him: a pit's floor lies off them.
        bool InPit() => pilot.Feet.Y < arena.Y - PitDepths && !NavMesh.Sample(pilot.Feet, out _, 1f);

        // A cupboard's door, a table's top or a wall's corner may stand between his eye and a thing he came for; he swings
        // open the door, or else reaches for it from a side where nothing stands. Answers where it lay at first if the
        // beam has it not even so; one that the level itself hides from every side is out of reach where it lies.
        string? Seize(PhysGrabObject thing)
        {
            if (pilot.TrySeize(thing))
            {
                return null;
            }

            pilot.Release();
            var covered = Physics.Linecast(pilot.Eye, thing.centerPoint, out var cover, Pilot.Sight, triggers: false);
            var door = covered && cover.Node.FindAbove<PhysGrabObject>() is { } leaf && leaf.Has<PhysGrabHinge>();
            var cleared = door ? pilot.TryClearSight(thing) : pilot.TryStepRound(thing);
            if (!cleared && covered && cover.Node.FindAbove<PhysGrabObject>() == null)
            {
                noWay[thing] = thing.centerPoint;
            }

            return cleared && pilot.TrySeize(thing) ? null
                : covered ? $"behind {cover.Node.Name} at first"
                : "in sight at first";
        }

        // One that lies up on a cupboard or a table is reached from the floor beside it.
        bool FloorBy(PhysGrabObject thing, out Vector3 by) =>
            NavMesh.Sample(thing.centerPoint, out by, 1.5f)
            || thing.centerPoint.Y - pilot.Feet.Y < FloorAbove
                && NavMesh.Sample(thing.centerPoint.WithY(pilot.Feet.Y), out by, FloorBeside);

        // Fetches the most brittle of the heavy things that lie elsewhere and can be reached, and lays it in the
        // ring. He stops where he is when the monster comes for him, and throws what he carries at it. Answers whether
        // there was one to fetch.
        bool Fetch(bool atNeed = false)
        {
            bool Fetchable(PhysGrabObject thing) =>
                !InArena(thing)
                && !unreachable.Contains(thing)
                && failedFetches.GetValueOrDefault(thing) < FetchTries
                && !(noWay.TryGetValue(thing, out var at) && Vector3.Distance(thing.centerPoint, at) < Moved)
                && pilot.IsSureFooting(thing.centerPoint, PitEdge);
            var far = atNeed || fight.Count(InArena) < FarFetchStock;
            PhysGrabObject? Choose() =>
                fight.Ammunition(Fetchable, arena, FetchReach, atNeed: false)
                ?? (far ? fight.Ammunition(Fetchable, pilot.Feet, FarFetchReach, atNeed: false) : null)
                ?? fight.Ammunition(Fetchable, arena, FetchReach)
                ?? (far ? fight.Ammunition(Fetchable, pilot.Feet, FarFetchReach) : null)
                ?? (atNeed ? fight.Ammunition(Fetchable, pilot.Feet, float.MaxValue) : null);

            // Thrown things break, and when nothing else is left he tries the hard ones again.
            var thing = Choose();
            if (thing == null && failedFetches.Count + noWay.Count > 0 && atNeed)
            {
                failedFetches.Clear();
                noWay.Clear();
                thing = Choose();
            }

            if (thing == null)
            {
                return false;
            }

            if (!FloorBy(thing, out var by) || !pilot.TryTravel(by, within: 1.2f, until: Comes))
            {
                if (!Comes())
                {
                    stage.Say(
                        $"the player at {pilot.Feet:0.0} found no way to {thing.Node.Name} at {thing.centerPoint:0.0}"
                    );
                    FetchFailed(thing);
                    noWay[thing] = thing.centerPoint;
                }

                return true;
            }

            if (Seize(thing) is { } hidden)
            {
                stage.Say(
                    $"the player at {pilot.Feet:0.0} could not take {thing.Node.Name} at {thing.centerPoint:0.0} to bring it, {Vector3.Distance(thing.centerPoint, pilot.Eye):0.0} m from his eye, {hidden}"
                );
                FetchFailed(thing);
                return true;
            }

            // A doorway or a banister may knock it off the beam on the way; he takes it up again, and then carries it
            // as a hauler does, crouched, drawing it in at every corner and going back to free it where it catches:
            // walked on at a stride, it catches on the same doorpost every time.
            bool Bring(int tries) =>
                tries == 0
                    ? pilot.TryTravel(arena, within: 0.6f, until: () => Comes() || !pilot.Beam.grabbed || Lost(thing))
                    : pilot.TryHaul(arena, within: 0.6f) && !Lost(thing);
            for (var tries = 0; !Bring(tries); tries++)
            {
                if (Comes())
                {
                    TakeStand();
                    if (pilot.Beam.grabbed)
                    {
                        fight.Strike(pilot.Beam.grabbedPhysGrabObject!, spot => pilot.IsSureFooting(spot, reach));
                    }

                    return true;
                }

                var why =
                    !pilot.Beam.grabbed ? "the beam lost it"
                    : Lost(thing) ? $"it hung snagged {Vector3.Distance(thing.centerPoint, pilot.Eye):0.0} m off"
                    : $"he stopped {pilot.DistanceTo(arena):0.0} m short";

                // Held back by a doorpost or snagged behind him, it is let go and taken up again from near, from
                // another side.
                if (pilot.Beam.grabbed && (tries < 3 || Lost(thing)))
                {
                    pilot.Release();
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

                // What will not come back with him is no use at the spot, but it will do where he stands: the head
                // comes to him there as well.
                FetchFailed(thing);
                stage.Say(
                    $"the player found no way back with {thing.Node.Name} from {pilot.Feet:0.0}, {why}{(pilot.Beam.grabbed ? "; he waits for the head there with it" : "")}"
                );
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

        // Met by the monster away from the spot, he first gets clear of any drop that a blow could fling him into. On a
        // storey with no such floor near, where he could not go to meet it either, he goes back to the spot while it is
        // away.
        void TakeStand()
        {
            if (pilot.IsSureFooting(pilot.Feet, reach))
            {
                return;
            }

            if (pilot.TryFindSureFooting(reach, out var refuge))
            {
                pilot.TryTravel(refuge);
            }
            else if (!Comes())
            {
                pilot.TryTravel(arena, within: 0.6f, until: Comes);
            }
        }

        // A monster that left before it died comes back whole a while later; he waits for it.
        bool AwaitReturn()
        {
            if (parent.Spawned)
            {
                return false;
            }

            stage.Say($"the {name} left before it died, with {enemy.Health.healthCurrent} health; the player waits");
            stage.WaitUntil(() => parent.Spawned, $"the {name} to come back to the fight", 600f);
            returns++;
            return true;
        }

        PhysGrabObject? Held() =>
            pilot.Beam.grabbed && pilot.Beam.grabbedPhysGrabObject is { } holding && holding.Has<ValuableObject>()
                ? holding
                : null;

        // Goes after the monster with the held thing, or first takes up the nearest that lies on sure footing.
        var triedAt = new Dictionary<PhysGrabObject, float>();
        void Hunt()
        {
            if (AwaitReturn())
            {
                return;
            }

            var held = Held();
            if (held == null)
            {
                // What could not be reached or taken up from where he stood may be, from elsewhere or once it has
                // been knocked about; he tries it again in a while. One at the edge of a drop is taken up only when
                // there is no other.
                bool Untried(PhysGrabObject thing) =>
                    !triedAt.TryGetValue(thing, out var tried) || stage.Seconds - tried > HuntRetry;
                var thing = fight.Ammunition(
                    thing => Untried(thing) && pilot.IsSureFooting(thing.centerPoint, PitEdge),
                    pilot.Feet,
                    float.MaxValue
                ) ?? fight.Ammunition(Untried, pilot.Feet, float.MaxValue);
                if (thing == null)
                {
                    stage.Expect(triedAt.Count > 0, $"things to throw at the {name}");
                    stage.Run(HuntPause, pilot.EachFrame);
                    return;
                }

                // Knocked down, he gets up before he reaches for it; a leaf or a cable may come into the beam first,
                // and a door or a table's top may stand between his eye and it.
                stage.RunUntil(() => !pilot.Avatar.isTumbling, TumbleSeconds, pilot.EachFrame);
                if (
                    !FloorBy(thing, out var by)
                    || !pilot.TryTravel(by, within: MonsterFighter.AtHand / 2f)
                    || !pilot.TryCatch(thing, TakingSeconds, within: 1.2f) && Seize(thing) != null
                )
                {
                    if (!triedAt.ContainsKey(thing))
                    {
                        stage.Say(
                            $"the player at {pilot.Feet:0.0} could not take up {thing.Node.Name} at {thing.centerPoint:0.0}"
                        );
                    }

                    triedAt[thing] = stage.Seconds;
                    return;
                }

                held = thing;
            }

            // Fought where he finds it, it is met on any floor; he only keeps from stepping over the edge of a drop.
            if (!fight.Strike(held, seconds: HuntSeconds) && parent.Spawned)
            {
                stage.Say(
                    $"the player at {pilot.Feet:0.0} did not get at the {name} at {fight.Target():0.0} ({enemy.CurrentState}), holding {(Held() is { } still ? still.Node.Name : "nothing")}"
                );
            }
        }

        while (!(fight.Killed && fight.StruckInLife > 0) && fight.Throws < MostThrows)
        {
            stage.Expect(stage.Seconds - start < LongestFight, $"the fight to end within {LongestFight} s");

            // A blow that flings him into it stuns it too, and it may die of its own knocks before any thrown thing
            // struck it: that is no kill of his, and it comes back whole a while later.
            if (fight.Killed)
            {
                stage.Say(
                    $"the {name} died of its own knocks, struck by no thrown thing since it came; the fight goes on"
                );
                stage.WaitUntil(() => fight.LeftDead, $"the {name} that died of its knocks to despawn", 10f);
                stage.Run(1f, pilot.EachFrame);
                returns++;
                fight.FightOn();
                continue;
            }

            // A blow may have flung him into a pit, whose depths kill whoever falls in: he is spared them only to see
            // the fight out, so he takes up the fight again where he fought.
            if (InPit())
            {
                stage.Say(
                    $"the player lies at {pilot.Feet:0.0}, in a pit that would have killed him; he fights on at the spot"
                );
                // Tumbling on its floor, he gets up first: a tumbling body is not set anywhere else.
                for (var tries = 0; pilot.Avatar.isTumbling && tries < GetUpTries; tries++)
                {
                    stage.Tap(KeyCode.Space);
                    stage.Run(0.2f, pilot.EachFrame);
                }

                pilot.Avatar.Spawn(arena + Vector3.Up * 0.1f, pilot.Avatar.Node.Rotation);
                stage.Run(1f, pilot.EachFrame);
                stoodSince = stage.Seconds;
                continue;
            }

            // A blow may have flung him onto furniture, off the paths that lead back to the spot, or into a corner
            // beside them, or to the edge of a drop where every way he would go leads over it.
            stage.RunUntil(() => pilot.StepDownToPaths(arena), 5f, pilot.EachFrame);
            pilot.TryRejoinPaths();
            if (stage.Seconds - stoodSince > Rooted && !Comes())
            {
                stage.Say(
                    $"the player has stood at {pilot.Feet:0.0} for {stage.Seconds - stoodSince:0} s; he steps off"
                );
                pilot.TryStepFromEdge(reach);
                stoodSince = stage.Seconds;
            }
            if (fight.CatchStunned())
            {
                continue;
            }

            if (Hunts)
            {
                Hunt();
                continue;
            }

            var held = Held();
            if (held != null && Lost(held))
            {
                stage.Say(
                    $"{held.Node.Name} hangs snagged {Vector3.Distance(held.centerPoint, pilot.Eye):0.0} m off; he lets it go"
                );
                pilot.Release();
                held = null;
            }

            var stock = fight.Count(InArena);

            // While the monster is away or far, he brings more to the spot.
            if (held == null && !Comes() && stock < (Seeking() ? SeekingStock : Stock) && Fetch())
            {
                continue;
            }

            if (AwaitReturn())
            {
                continue;
            }

            if (held == null)
            {
                // Come upon empty-handed, he first gets clear of any drop; then whatever lies at hand will do.
                if (Comes())
                {
                    TakeStand();
                }

                var thing = (
                    Comes() ? fight.Ammunition(thing => !unreachable.Contains(thing), pilot.Feet, HandyReach) : null
                ) ?? fight.Ammunition(thing => InArena(thing) && !unreachable.Contains(thing), pilot.Feet, 99f);
                if (thing == null)
                {
                    // Things roll about in a fight; what was out of reach may not be any more.
                    stage.Expect(unreachable.Count > 0 || Fetch(atNeed: true), $"things to throw at the {name}");
                    unreachable.Clear();
                    stage.Run(1f, pilot.EachFrame);
                    continue;
                }

                if (!fight.TakeUp(thing, unreachable))
                {
                    stage.Say(
                        $"the player at {pilot.Feet:0.0} could not take up {thing.Node.Name} at {thing.centerPoint:0.0}, {Vector3.Distance(thing.centerPoint, pilot.Eye):0.0} m from his eye"
                    );
                    continue;
                }

                held = thing;
            }

            if (pilot.DistanceTo(arena) > ArenaReach && !Comes() && !Seeking() && !failedFetches.ContainsKey(held))
            {
                pilot.TryTravel(arena, within: 0.6f, until: Comes);
            }

            TakeStand();
            fight.Strike(
                held,
                pilot.DistanceTo(arena) < ArenaReach && !Seeking() ? KeepsTo : spot => pilot.IsSureFooting(spot, reach)
            );
        }

        pilot.EachFrame = null;
        // The blow that killed it may have left his view on the floor or a wall; the picture looks where it died, at the
        // floor under it, where what it leaves falls, since a head dashed about in the beam may die high up.
        fight.PictureFromBehind("killed", diedWhere.WithY(pilot.Feet.Y + KilledLook), KilledStepBack);
        stage.Say(
            $"the {name} was killed: {fight.Killed}, after {fight.Throws} throws in {stage.Seconds - start:0} s; {fight.Tally}; its death began {deathStarts} times"
        );
        stage.Expect(fight.Killed, $"thrown things to kill the {name}");
        stage.Expect(fight.Stunned, $"a thrown thing to stun the {name}");
        stage.Expect(fight.StruckInLife > 0, $"thrown things to strike the {name} that was killed");

        // A thrown thing may kill it before the beam has once caught it stunned; a kill is a kill.
        stage.Say($"the beam caught the stunned {name} in the fight: {fight.Grabbed}");
        stage.WaitUntil(
            () => fight.LeftDead,
            $"the killed {name} to despawn (it died at {diedAt:0.00} s, its death began {deathStarts} times)",
            10f
        );
        fight.SeeItReturn(returns);
    }
}
