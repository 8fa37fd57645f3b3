namespace Vosk.Workbench;

/// <summary>
/// Six players, a tenth of a second apart, meet in the lobby through the menus, play a level, call a monster over by
/// talking, leave one behind, visit the shop and ride on; one guest leaves and the rest play on, lose a level, fight in
/// the arena and crown its winner in the next run, and when the host leaves everybody is told.
/// </summary>
public sealed class RoomRun : Scenario
{
    private static readonly string[] GuestNames = ["Anna", "Boris", "Chen", "Dara", "Emil"];

    private Stage stage = null!;
    private MenuHands hands = null!;
    private Pilot pilot = null!;

    /// <summary>Why the speaker last failed to hide within earshot, for the report.</summary>
    private string hidingMiss = "";

    private World Host => stage.Peers[0];

    /// <summary>The guest who stays out of the truck: the last one, or the last one a monster has left alive.</summary>
    private World slacker = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, hands, pilot) = (stage, new MenuHands(stage), new Pilot(stage));
        stage.RoomDelay = 0.1f;
        MeetInTheLobby();
        PlayALevel();
        LeaveOneBehind();
        RideOnWithoutAGuest();
        CrownTheArenasWinner();
        LoseTheHost();
    }

    private void MeetInTheLobby()
    {
        Join();
        foreach (var name in GuestNames)
        {
            stage.AddPeer(Stage.DefaultSettings with { Nickname = name });
            Join();
        }

        stage.Expect(stage.OnAll(() => Network.Peers.Count == 6), "six in the room");

        // A line is only sent once every player's voice has come about.
        stage.Run(4f);
        Chat("ready when you are");
        stage.Focus(Host);
        stage.WaitUntil(() => stage.Shows("ready"), "the guest's word beside their name in the host's lobby");
        stage.Shot("lobby");
        hands.Press("Start game");
        stage.WaitUntil(() => stage.OnAll(() => KelmFunc.RunIsLevel() && Stage.IsPlaying), "a level for all", 120f);
        stage.Say($"all six play {RunManager.instance.levelCurrent.name}");
    }

    private void PlayALevel()
    {
        stage.Run(4f);
        Agree("the level", () => RunManager.instance.levelCurrent.name);
        Agree("the haul goal", () => RoundDirector.instance.haulGoal.ToString());

        AgreeOnTheScreen("of goods. I want $[goal] {$$$}");
        var speaker = stage.Peers[1];
        var speakersName = stage.On(speaker, () => PlayerAvatar.instance.playerName);
        stage.Focus(speaker);
        Chat("hello over there");
        stage.Focus(Host);
        var friend = GameDirector.instance.PlayerList.Single(avatar => avatar.playerName == speakersName);
        pilot.LookAt(() => friend.playerAvatarVisuals.TTSTransform.Position);
        stage.WaitUntil(() => stage.Shows("hello") || stage.Shows("over"), "the words over the speaker's head");
        stage.Expect(friend.voiceChat.ttsVoice.isSpeaking, "the speaker to be heard");
        stage.Shot("words-over-head");
        FaceTheScreen(speaker);
        DrawAMonster(speaker);

        Extract();
        stage.Run(2f);
        Agree("the haul", () => $"{RoundDirector.instance.currentHaul} {RoundDirector.instance.totalHaul}");
        Agree("everybody's health", Health);
    }

    /// <summary>
    /// The others wait in the truck with their eyes on its screen: a monster that roams past and is watched for a
    /// while comes on past the watcher, which would bring it to them.
    /// </summary>
    private void FaceTheScreen(World speaker)
    {
        foreach (var peer in stage.Peers.Where(peer => peer != speaker))
        {
            stage.Focus(peer);
            pilot.LookAt(TruckScreenText.instance.textMesh.Node.Position);
        }

        stage.Focus(Host);
    }

    private void Extract()
    {
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!;
        var pad = point.Node.Position;
        pilot.Travel(point.Node.ToWorldPoint(Vector3.Forward * 5.5f));
        pilot.LookAt(pad + Vector3.Up * 2f);
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the extraction point to open", 20f);

        // Something worth more than the goal stands in for a haul.
        var box = stage.Put(AuctionValuables.Strongbox, pad + Vector3.Up * 0.05f);
        box.Get<ValuableObject>().dollarValueOverride = point.haulGoal + 3000;
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Complete), "the haul to be taken", 30f);
        stage.Shot("extracted");
    }

    private void LeaveOneBehind()
    {
        var last = stage.Peers.Skip(1).Reverse().FirstOrDefault(peer => !IsDead(peer));
        stage.Expect(last != null, "a guest alive to be left behind");
        slacker = last!;
        var screen = TruckScreenText.instance;
        stage.On(slacker, () => pilot.Travel(screen.Node.ToWorldPoint(new Vector3(-1f, 0f, 14f)).WithY(pilot.Feet.Y)));
        Leave("the truck to destroy the slackers", TruckScreenText.PlayerChatBoxState.LockedDestroySlackers, () =>
        {
            stage.Focus(slacker);
            stage.WaitUntil(() => stage.Shows("I need to get to the truck"), "the slacker to count down", 20f);
            stage.Shot("left-behind");
            stage.Focus(Host);
        });
        stage.Expect(KelmFunc.RunIsShop(), "the shop");
        stage.Run(3f);
        AgreeOnTheScreen("It will be waiting on my shelves {check}");
        Agree("the money", () => KelmFunc.StatGetRunCurrency().ToString());
        Agree("the items", () => string.Join(',', StatsManager.instance.itemsPurchased));
        Agree("everybody's health", Health);
        stage.Expect(
            stage.On(slacker, () => PlayerAvatar.instance.playerHealth.health) == 1,
            "the slacker to have been destroyed, and to come back with 1 health"
        );
        stage.Shot("shop");
    }

    private void RideOnWithoutAGuest()
    {
        stage.RemovePeer(stage.Peers[4]);
        stage.Run(2f);
        stage.Expect(stage.OnAll(() => Network.Peers.Count == 5), "five left in the room");
        Leave("the truck to leave the shop", TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        stage.Expect(KelmFunc.RunIsLobby(), "the truck after the shop");
        stage.Run(2f);
        AgreeOnTheScreen("tell me when you are bored {message}");
        stage.Shot("truck");
        Leave("the truck to start", TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        stage.Expect(KelmFunc.RunIsLevel(), "the next level");
        Agree("the level", () => RunManager.instance.levelCurrent.name);
    }

    /// <summary>
    /// A guest who has been seen to talk stands within earshot of a monster, out of its way, and talks again: the master
    /// hears it, and the monster comes over to the speaker's mouth.
    /// </summary>
    private void DrawAMonster(World speaker)
    {
        stage.Focus(Host);
        var tried = new List<EnemyParent>();
        var speakersId = stage.On(speaker, () => PlayerAvatar.instance.steamID);

        // One that roams near the others would find them once it came, and go for them instead; a swarm may come
        // upon something else to go for on its way, so a lone monster is asked first.
        EnemyParent? Roaming() =>
            EnemyDirector
                .instance?.enemiesSpawned.Where(parent =>
                    parent.Spawned
                    && parent.EnableObject.Active
                    && parent.Enemy is { HasStateInvestigate: true, HasVision: true }
                    && !Busy(parent.Enemy)
                    && !tried.Contains(parent)
                    && !NearOthers(parent.Enemy, speakersId)
                )
                .OrderBy(parent => IsSwarm(parent.Enemy))
                .FirstOrDefault();

        // Some monsters keep to rooms where nowhere near them is out of their sight: another one is tried then, or,
        // with none other about, the same one again once it has wandered on. One may also go away, out of the level
        // for a while, as the speaker gets ready; the speaker then tries another.
        Enemy monster = null!;
        var name = "";
        var hidden = false;
        var heard = false;
        var said = Vector3.Zero;
        var away = 0f;
        for (var round = 0; !heard && round < MostMonsters; round++)
        {
            // A monster that caught the speaker has killed him; another guest takes his place.
            if (IsDead(speaker))
            {
                var dead = stage.On(speaker, () => PlayerAvatar.instance.playerName);
                var next = stage.Peers.Skip(1).Take(Speakers).FirstOrDefault(peer => !IsDead(peer));
                stage.Expect(next != null, $"a guest alive to call a monster over, after {dead} was killed");
                (speaker, speakersId) = (next!, stage.On(next!, () => PlayerAvatar.instance.steamID));
                stage.Say(
                    $"  {dead} was killed; {stage.On(speaker, () => PlayerAvatar.instance.playerName)} calls now"
                );
            }

            if (!stage.RunUntil(() => Roaming() != null, 30f))
            {
                tried.Clear();
                stage.WaitUntil(() => Roaming() != null, "a monster to roam the level", 150f);
            }

            var parent = Roaming()!;
            tried.Add(parent);
            (monster, name) = (parent.Enemy, parent.enemyName);
            stage.Say($"{name} roams the level");
            stage.Focus(speaker);
            hidden = HideWithinEarshot(monster, speaker, speakersId);
            if (!hidden)
            {
                stage.Say($"  no hiding within earshot of the {name}: {hidingMiss}");
            }

            var ears = monster.StateInvestigate;
            for (var call = 0; hidden && call < 3 && !heard && stage.On(Host, () => IsAbout(monster)); call++)
            {
                if (call > 0)
                {
                    hidden = HideWithinEarshot(monster, speaker, speakersId);
                    if (!hidden)
                    {
                        break;
                    }
                }

                said = Mouth();
                away = HostsDistance(monster, said);
                var before = ears.onInvestigateTriggeredPosition;
                var reached = false;
                stage.Say(
                    $"  the speaker calls the {name} from {away:0.0} m, as it is in {stage.On(Host, () => Mood(monster))}"
                );
                Chat("is anybody there");
                heard = stage.RunUntil(
                    () =>
                    {
                        reached |= stage.On(Host, () => VoiceReaches(monster, said));
                        var heardAt = ears.onInvestigateTriggeredPosition;
                        return heardAt != before && Vector3.Distance(heardAt, said) < 1f;
                    },
                    8f
                );

                // A voice is only loud for a moment, and a roaming monster may have walked out of its reach by then.
                stage.Expect(
                    heard || !reached,
                    $"the {name} to hear the voice at the speaker's mouth {said}, not at {ears.onInvestigateTriggeredPosition}"
                );
                if (!heard)
                {
                    stage.Say(
                        stage.On(Host, () => IsAbout(monster))
                            ? $"the {name} walked out of earshot before the voice was loud; the speaker tries again"
                            : $"the {name} went away before the voice was loud; the speaker tries another"
                    );
                }
            }

            stage.Focus(Host);
        }

        stage.Expect(
            hidden,
            $"the speaker to hide within earshot of a monster, {MostMonsters} tried; at the last, {hidingMiss}"
        );
        stage.Focus(speaker);
        stage.Expect(heard, $"the {name} to be within earshot of the speaker's voice while it was loud");
        // A swarm that comes upon a thing on its way goes for that first, for a few seconds, and comes on after.
        var patience = stage.On(Host, () => IsSwarm(monster)) ? 20f : 10f;
        // Round a wall, it may have to walk away from him at first: how far it has to go along its way counts too.
        // One that comes upon him on its way, and turns on him there, has been drawn as well.
        var feet = pilot.Feet;
        var wayAway = HostsWay(monster, feet);
        stage.WaitUntil(
            () =>
                HostsDistance(monster, said) < away - 1f
                || float.IsFinite(wayAway) && HostsWay(monster, feet) < wayAway - 2f
                || stage.On(Host, () => Target(monster)?.steamID == speakersId),
            $"the {name} to come toward the speaker from {away:0.0} m (it is {HostsDistance(monster, said):0.0} m off, "
                + $"{stage.On(Host, () => Mood(monster))}; loose things by his feet: {stage.On(Host, () => KelmFunc.EnemyPhysObjectSphereCheck(feet, 1f))})",
            patience
        );
        pilot.LookAt(monster.CenterTransform.Position);
        stage.Run(0.3f);
        stage.Shot("monster-drawn");
        stage.Say($"the {name} heard the speaker {away:0.0} m away and came over");

        // The speaker makes off to the truck, and waits there.
        pilot.TryTravel(Pilot.BeforeTruckScreen(2.2f));
        pilot.Halt();
        stage.Focus(Host);
    }

    private static Vector3 Mouth() => PlayerAvatar.instance.PlayerVisionTarget.VisionTransform.Position;

    /// <summary>The speaker hides a few steps from a monster where it can't see him, and close enough to its ears.</summary>
    private bool HideWithinEarshot(Enemy monster, World speaker, string speakersId)
    {
        var close = false;
        bool Callable() =>
            !IsDead(speaker) && stage.On(Host, () => IsAbout(monster) && !NearOthers(monster, speakersId));
        var told = "";
        bool Calm() => !stage.On(Host, () => Busy(monster));
        for (var attempt = 0; attempt < 20 && !close; attempt++, told = close ? told : Tell(told))
        {
            if (!Callable())
            {
                hidingMiss = IsDead(speaker) ? "it killed the speaker" : Gone(monster);
                break;
            }

            // One that has seen the speaker, or anybody else, is left to calm down first; the speaker runs from one
            // that is after him, till it gives up or he is well away.
            if (!Calm() && Vector3.Distance(HostsView(monster), pilot.Feet) < Threatened)
            {
                stage.Say($"    the speaker runs from the {stage.On(Host, () => Mood(monster))} monster");
                stage.Hands.Press(KeyCode.LeftShift);
                pilot.TryTravel(Refuge(monster, speakersId), until: () =>
                    Calm() || Vector3.Distance(HostsView(monster), pilot.Feet) > Safe || IsDead(speaker)
                );
                stage.Hands.Release(KeyCode.LeftShift);
                pilot.Halt();
            }

            stage.RunUntil(() => Calm() || IsDead(speaker), 20f);

            // A spot behind its back is seen as soon as it turns to the voice, so a wall is waited for a while.
            // At first he only takes a way there on which it can't see him either; later any way will do.
            // A swarm's other members and the loose things about are minded only at first, as well.
            var (orBehind, unseenWay, strict) = (attempt >= 10, attempt < 15, attempt < 10);
            (Vector3 Floor, bool Ahead)? Search() => HiddenSpotNear(monster, pilot.Feet, orBehind, unseenWay, strict);
            bool Stop() => !Calm() || IsDead(speaker);
            if ((Search() is { } found ? Sneak(found, monster, Search, Stop) : null) is not var (spot, ahead, there))
            {
                hidingMiss = $"no floor out of its sight a short walk from it, at {HostsView(monster):0.0}";
                stage.Run(NoFloorWait);
            }
            // He stops where he is if it notices somebody as he goes: it may be him.
            else if (!there && Stop())
            {
                hidingMiss = $"it noticed {Quarry(monster)} as the speaker went to hide";
            }
            // A swarm about his feet may have shoved him into a corner that the paths don't reach.
            else if (pilot.DistanceTo(spot) > 0.5f && !(pilot.TryRejoinPaths() && pilot.TryTravelClearing(spot)))
            {
                var onPaths = NavMesh.IsNear(pilot.Feet, 0.5f) ? "on the paths" : "off the paths";
                hidingMiss = $"no way to {spot:0.0}, from {pilot.Feet:0.0}, {onPaths}";
                stage.Run(1f);
            }
            else
            {
                pilot.Halt();
                // Where it is headed, he waits for it to come up.
                var near = stage.RunUntil(
                    () => Vector3.Distance(HostsEars(monster), Mouth()) < EarShot || !Calm(),
                    ahead ? ComingUp : 4f
                );
                near &= Vector3.Distance(HostsEars(monster), Mouth()) < EarShot;
                var away = HostsDistance(monster, Mouth());
                var calm = Calm();
                // He stops within a step of the spot, and may have kicked something along: a swarm must still gather.
                var feet = pilot.Feet;
                var roomy =
                    !strict
                    || !stage.On(Host, () => IsSwarm(monster) && KelmFunc.EnemyPhysObjectSphereCheck(feet, SwarmRoom));
                close = near && away > NoCloser && calm && roomy && Callable();
                hidingMiss =
                    !near ? $"it moved out of earshot, {away:0.0} m off"
                    : away <= NoCloser ? $"it came too close, {away:0.0} m off"
                    : !calm ? "it was after somebody, or a noise"
                    : !roomy ? "a loose thing lay by his feet, where a swarm won't gather"
                    : Gone(monster);
            }
        }

        return close;
    }

    /// <summary>
    /// Where the speaker runs from a monster: away from it, by a way that doesn't pass it, and away from the others,
    /// whom it would find if it came after him; back to the truck if there is nowhere else.
    /// </summary>
    private Vector3 Refuge(Enemy monster, string speakersId)
    {
        var feet = pilot.Feet;
        var (monsters, others) = stage.On(Host, () =>
            (
                monster.Node.Position,
                GameDirector
                    .instance.PlayerList.Where(player => player.steamID != speakersId && !player.isDisabled)
                    .Select(player => player.Node.Position)
                    .ToList()
            )
        );
        var way = new NavPath();
        var refuge = Pilot.BeforeTruckScreen(2.2f);
        var farthest = 0f;
        for (var turn = 0; turn < RefugeTurns; turn++)
        {
            foreach (var reach in RefugeReaches)
            {
                var aside = Quaternion.Euler(0f, turn * 360f / RefugeTurns, 0f) * (Vector3.Forward * reach);
                if (
                    NavMesh.Sample(feet + aside, out var floor, radius: 2f)
                    && Vector3.Distance(floor, monsters) is var distance
                    && distance > farthest
                    && others.TrueForAll(other => Vector3.Distance(other, floor) > AwayFromOthers + RefugeRoom)
                    && NavMesh.Leads(feet, floor, way)
                    && Steps(way).All(step => Vector3.Distance(step, monsters) > Vector3.Distance(feet, monsters) - 1f)
                )
                {
                    (refuge, farthest) = (floor, distance);
                }
            }
        }

        return refuge;
    }

    // The speaker looks for a refuge in these directions, this far off, and this much further from the others than a
    // monster must be to be called.
    private const int RefugeTurns = 16;
    private static readonly float[] RefugeReaches = [16f, 24f];
    private const float RefugeRoom = 6f;

    /// <summary>
    /// Walks toward a hiding place while he is beyond the reach of a monster's sight, since only walking keeps up with
    /// one that roams, and creeps the rest of the way, to the same place or to one found again from there; he stops
    /// where he is as soon as <paramref name="until"/> holds. Answers where he went, and whether he got there.
    /// </summary>
    private (Vector3 Floor, bool Ahead, bool There)? Sneak(
        (Vector3 Floor, bool Ahead) hiding,
        Enemy monster,
        Func<(Vector3 Floor, bool Ahead)?> search,
        Func<bool> until
    )
    {
        var reach = stage.On(Host, () => monster.Vision.VisionDistance) + SightMargin;
        bool WithinSight() => Vector3.Distance(HostsView(monster), Mouth()) < reach;
        var walks = !WithinSight();
        if (walks && pilot.TryTravel(hiding.Floor, until: () => until() || WithinSight()))
        {
            return (hiding.Floor, hiding.Ahead, true);
        }

        // It has moved on as he came, so he looks again from where he stands before he creeps.
        if (walks && !until() && search() is { } again)
        {
            hiding = again;
        }

        return (hiding.Floor, hiding.Ahead, !until() && Creep(hiding.Floor, until));
    }

    /// <summary>Walks crouching to a spot, and stands up there.</summary>
    private bool Creep(Vector3 spot, Func<bool> until)
    {
        stage.Hands.Press(KeyCode.LeftCtrl);
        var there = pilot.TryTravel(spot, until: until);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.RunUntil(() => !pilot.Controller.Crouching, 2f);
        return there;
    }

    /// <summary>Tells the watcher why a try failed, once for each new reason.</summary>
    private string Tell(string told)
    {
        if (hidingMiss != told)
        {
            stage.Say($"    {hidingMiss}");
        }

        return hidingMiss;
    }

    /// <summary>Whom a monster is after, as far as the master knows, or that it heard a noise.</summary>
    private string Quarry(Enemy monster) =>
        stage.On(Host, () =>
            monster.TargetPlayerAvatar is { } target && monster.IsPursuing ? target.playerName : "somebody, or a noise"
        );

    private bool IsDead(World peer) => stage.On(peer, () => PlayerAvatar.instance.isDisabled);

    private string Gone(Enemy monster) =>
        stage.On(Host, () => IsAbout(monster)) ? "it came near the others" : "it went away, out of the level";

    /// <summary>Whether, on the master, a voice is loud enough to be noticed and the monster's ears are within its reach.</summary>
    private static bool VoiceReaches(Enemy monster, Vector3 mouth) =>
        GameDirector.instance.PlayerList.Exists(player => player.voiceChat?.clipLoudness > Noticed)
        && IsAbout(monster)
        && Vector3.Distance(monster.Node.Position, mouth) < EarShot;

    /// <summary>Whether a monster is in the level, and not on its way out of it: one that has gone away hears nothing.</summary>
    private static bool IsAbout(Enemy monster) =>
        monster.EnemyParent.Spawned && monster.CurrentState != EnemyState.Despawn;

    // A standing speaker's voice is noticed above this loudness, and it carries a little further than the ear shot.
    private const float Noticed = 0.025f;

    private const float EarShot = 4.5f;

    // A monster that has chased somebody often goes away, out of the level, so the speaker may try many.
    private const int MostMonsters = 8;

    /// <summary>How long the speaker waits for a monster to wander on where he finds no hiding place near it.</summary>
    private const float NoFloorWait = 3f;

    /// <summary>How much room above a hiding place a speaker needs to stand up in: not under a table.</summary>
    private const float Headroom = 1.9f;

    private static LayerMask Solid => LayerMask.Of(Layers.Default, Layers.PhysGrabObject);

    /// <summary>A swarm gathers round a noise only where no loose thing lies this near it.</summary>
    private const float SwarmRoom = 1.3f;

    /// <summary>How many guests, from the first, may take the speaker's part: the last one is the slacker.</summary>
    private const int Speakers = 4;

    // The speaker runs from a monster that is after him within this distance, until it is this far.
    private const float Threatened = 10f;
    private const float Safe = 16f;

    /// <summary>How far from every other player a monster must roam for the speaker to call it over.</summary>
    private const float AwayFromOthers = 12f;

    // The arena's middle square, which never falls, reaches this far from its middle; the ring around it falls last.
    private const float MiddleSquare = 3.5f;
    private const float OnTheRing = 5f;

    // A monster that heads for a voice stops a little short of it, so one that is already nearer could come no closer.
    private const float NoCloser = 3.3f;

    /// <summary>
    /// A floor a few steps from a monster where it can't see a standing player: behind a wall from its eyes, or, if asked,
    /// behind its back and beyond the reach of its sight all round. It is a short walk for the monster. Round one that
    /// walks, such floors are looked for where it is headed as well, since it stops there a while: behind a wall from its
    /// eyes there and at every step of its way. Of them all, the one that the speaker has the shortest way to, and
    /// whether it lies where the monster is headed.
    /// </summary>
    private (Vector3 Floor, bool Ahead)? HiddenSpotNear(
        Enemy monster,
        Vector3 feet,
        bool orBehind,
        bool unseenWay,
        bool strict
    ) => stage.On(Host, () =>
        {
            var eyes = monster.Vision.VisionTransform;
            var sight = monster.Vision.VisionDistance;
            var path = new NavPath();
            var way = new NavPath();

            bool Hidden(Vector3 eye, Vector3 head) =>
                Vector3.Distance(head, eye) > sight
                || Physics.Linecast(eye, head, LayerMask.Of(Layers.Default), triggers: false);

            // The rest of a swarm must not see the spot either, from within their sight, nor stand too near it.
            var kin = Kin(monster).Where(unit => unit != monster).Select(unit => unit.Vision).ToList();
            bool UnseenByKin(Vector3 head) =>
                kin.TrueForAll(other =>
                    Vector3.Distance(head, other.VisionTransform.Position) is var distance
                    && distance > 3.7f
                    && (
                        distance > other.VisionDistance
                        || Physics.Linecast(
                            other.VisionTransform.Position,
                            head,
                            LayerMask.Of(Layers.Default),
                            triggers: false
                        )
                    )
                );
            if (!NavMesh.Sample(monster.CenterTransform.Position, out var stands, radius: 2f))
            {
                return null;
            }

            // Where it stands, with its eyes where they are; and where it is headed, with its eyes as high there.
            var rise = eyes.Position - stands;
            var anchors = new List<(Vector3 Floor, Vector3 Eye, bool Ahead)> { (stands, eyes.Position, false) };
            var route = monster.HasNavMeshAgent ? monster.NavMeshAgent.Agent : null;
            var walking = route is { HasPath: true, RemainingDistance: > Strides } && !Busy(monster);
            var onItsWay = walking ? Steps(route!.Path).Select(step => step + rise).ToList() : [];
            if (walking)
            {
                anchors.Add((route!.Destination, route.Destination + rise, true));
            }

            // Within its sight, every step of the way there is behind a wall from its eyes: it may turn round as he goes.
            // Later any way will do, or even none from where he stands: off the paths, he rejoins them first.
            float WayTo(Vector3 floor) =>
                !NavMesh.Leads(feet, floor, way) ? (unseenWay ? float.PositiveInfinity : float.MaxValue)
                : !unseenWay || Steps(way).All(step => Hidden(eyes.Position, step + Vector3.Up * 1.5f)) ? Length(way)
                : float.PositiveInfinity;

            (Vector3 Floor, bool Ahead)? best = null;
            var shortest = float.PositiveInfinity;
            foreach (var (anchor, eye, ahead) in anchors)
            {
                for (var turn = 0; turn < Turns; turn++)
                {
                    foreach (var reach in Reaches)
                    {
                        var aside = Quaternion.Euler(0f, turn * 360f / Turns, 0f) * (Vector3.Forward * reach);
                        if (!NavMesh.Sample(anchor + aside, out var floor, radius: 0.5f))
                        {
                            continue;
                        }

                        var head = floor + Vector3.Up * 1.5f;
                        var walled = Physics.Linecast(eye, head, LayerMask.Of(Layers.Default), triggers: false);
                        var behind = !ahead && Vector3.Dot(eyes.Forward, (head - eye).Normalized) < 0f;
                        if (
                            Math.Abs(floor.Y - anchor.Y) < 0.5f
                            && Vector3.Distance(head, eye) is > 3.7f and < EarShot - 0.1f
                            && (walled || (behind && orBehind))
                            && (!strict || UnseenByKin(head))
                            && !Physics.Raycast(floor + Vector3.Up * 0.1f, Vector3.Up, Headroom, Solid, triggers: false)
                            && (!strict || !IsSwarm(monster) || !KelmFunc.EnemyPhysObjectSphereCheck(floor, SwarmRoom))
                            && (!ahead || onItsWay.TrueForAll(further => Hidden(further, head)))
                            && NavMesh.CalculatePath(anchor, floor, path)
                            && Length(path) < 14f
                            && WayTo(floor) is var length
                            && length < shortest
                        )
                        {
                            (best, shortest) = ((floor, ahead), length);
                        }
                    }
                }
            }

            return best;
        });

    // Floors are looked for all round a monster, on rings this far from it: its sight sees all round up close, and its
    // ears reach a little further.
    private const int Turns = 36;
    private static readonly float[] Reaches = [3.6f, 3.9f, 4.2f];

    /// <summary>How much further than the reach of its sight the speaker walks upright toward a monster.</summary>
    private const float SightMargin = 2f;

    /// <summary>A monster with less of its way left than this is as good as where it is headed.</summary>
    private const float Strides = 3f;

    /// <summary>How long the speaker waits where a monster is headed for it to come up.</summary>
    private const float ComingUp = 15f;

    /// <summary>The monsters of a swarm, on the master, or a lone monster alone.</summary>
    private static List<Enemy> Kin(Enemy monster) =>
        IsSwarm(monster)
            ? EnemyDirector
                .instance.enemiesSpawned.Where(parent =>
                    parent.Spawned && parent.enemyName == monster.EnemyParent.enemyName
                )
                .Select(parent => parent.Enemy)
                .ToList()
            : [monster];

    /// <summary>Points along a path, a metre apart.</summary>
    private static IEnumerable<Vector3> Steps(NavPath path)
    {
        var corners = path.Corners.ToArray();
        for (var corner = 1; corner < corners.Length; corner++)
        {
            var (start, end) = (corners[corner - 1], corners[corner]);
            var length = Vector3.Distance(start, end);
            for (var step = 0f; step < length; step += 1f)
            {
                yield return Vector3.Lerp(start, end, step / length);
            }
        }

        if (corners.Length > 0)
        {
            yield return corners[^1];
        }
    }

    private static float Length(NavPath path)
    {
        var corners = path.Corners;
        var length = 0f;
        for (var corner = 1; corner < corners.Length; corner++)
        {
            length += Vector3.Distance(corners[corner - 1], corners[corner]);
        }

        return length;
    }

    /// <summary>
    /// Pursuing, heading for a noise, or, for a Bowtie, yelling at somebody or running off; for another monster of its
    /// own ways, anything but standing about and wandering, such as coming into the level, going for somebody or
    /// running off, when it heeds no noise; for a swarm, going for a noise, a player or a thing already, which it sees
    /// through before it heeds another noise.
    /// </summary>
    private static bool Busy(Enemy enemy) =>
        enemy.IsPursuing
        || enemy.CurrentState == EnemyState.Investigate
        || enemy.EnemyParent.Node.FindAll<EnemyBowtie>().Exists(bowtie => !bowtie.IsCalm)
        || !IsSwarm(enemy) && OwnState(enemy) is not (null or "Idle" or "Roam")
        || enemy.EnemyParent.Node.FindAll<EnemyGnome>().Count > 0 && IsSwarming(EnemyGnomeDirector.instance)
        || enemy.EnemyParent.Node.FindAll<EnemyBang>().Count > 0 && IsSwarming(EnemyBangDirector.instance);

    /// <summary>Whether a monster is near any living player but the speaker, on the master.</summary>
    private static bool NearOthers(Enemy monster, string speakersId) =>
        GameDirector.instance.PlayerList.Exists(player =>
            player.steamID != speakersId
            && !player.isDisabled
            && Vector3.Distance(player.Node.Position, monster.Node.Position) < AwayFromOthers
        );

    /// <summary>What a monster is doing, by the name of its own state if its kind has one, else of the common one.</summary>
    private static string Mood(Enemy enemy) => OwnState(enemy) ?? enemy.CurrentState.ToString();

    /// <summary>The player whom a monster's own states are after, if any.</summary>
    private static PlayerAvatar? Target(Enemy enemy) => SpeciesField(enemy, "playerTarget") as PlayerAvatar;

    private static string? OwnState(Enemy enemy) => (SpeciesField(enemy, "currentState") as Enum)?.ToString();

    /// <summary>A field of the script that runs a monster's own kind, if it has one and the field is set.</summary>
    private static object? SpeciesField(Enemy enemy, string name) =>
        enemy
            .EnemyParent.Node.FindAll<Script>()
            .Where(script =>
                script.GetType().BaseType is { IsGenericType: true } kind
                && kind.GetGenericTypeDefinition() == typeof(EnemySpecies<>)
            )
            .Select(script => script.GetType().GetField(name)?.GetValue(script))
            .FirstOrDefault(value => value is not null);

    private static bool IsSwarm(Enemy enemy) =>
        enemy.EnemyParent.Node.FindAll<EnemyGnome>().Count > 0 || enemy.EnemyParent.Node.FindAll<EnemyBang>().Count > 0;

    private static bool IsSwarming<TUnit>(EnemyGroupDirector<TUnit>? director)
        where TUnit : Script =>
        director?.currentState
            is EnemyGroupDirector<TUnit>.State.Investigate
                or EnemyGroupDirector<TUnit>.State.AttackSet
                or EnemyGroupDirector<TUnit>.State.AttackPlayer
                or EnemyGroupDirector<TUnit>.State.AttackValuable;

    /// <summary>Where the master has a monster: a guest sees it only as it was a moment ago.</summary>
    private Vector3 HostsView(Enemy monster) => stage.On(Host, () => monster.CenterTransform.Position);

    /// <summary>
    /// How far a monster is from a point, on the master; for a swarm, its nearest one: the swarm comes to a noise as a
    /// whole, each to a spot around it, and the one that heard may be the one that goes round.
    /// </summary>
    private float HostsDistance(Enemy monster, Vector3 point) =>
        stage.On(Host, () => Kin(monster).Min(unit => Vector3.Distance(unit.CenterTransform.Position, point)));

    /// <summary>How far a monster has to walk to a point, on the master's paths.</summary>
    private float HostsWay(Enemy monster, Vector3 point) => stage.On(Host, () =>
        {
            var way = new NavPath();
            return NavMesh.Leads(monster.Node.Position, point, way) ? Length(way) : float.PositiveInfinity;
        });

    /// <summary>Where the master hears noises from: a monster's feet.</summary>
    private Vector3 HostsEars(Enemy monster) => stage.On(Host, () => monster.Node.Position);

    /// <summary>
    /// Every player dies in the level, the run goes on in the arena, one guest makes for its middle and takes the crown,
    /// and in the next run every other player sees the crown on the winner.
    /// </summary>
    private void CrownTheArenasWinner()
    {
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        }

        stage.WaitUntil(() => RunManager.instance.restarting, "the level to end with its last player", 30f);
        stage.WaitForPlay();
        stage.Expect(stage.OnAll(KelmFunc.RunIsArena), "the arena after a lost level");
        var arena = Game.Arena.instance;
        stage.WaitUntil(() => arena.currentState == Game.Arena.States.Level1, "the arena's first stage", 30f);
        stage.Run(1f);
        var winner = stage.Peers[1];
        var winnersId = stage.On(winner, () => PlayerAvatar.instance.steamID);
        var middle = Game.Arena.instance.Node.Position;

        // The arena may have put the winner on its outer ring, which falls first, so he makes for the middle at once.
        stage.Focus(winner);
        pilot.WalkTo(middle + new Vector3(0f, 0f, 1.6f));
        stage.Focus(Host);
        var platforms = Scene.FindAll<ArenaPlatform>();
        stage.WaitUntil(() => !platforms[0].Node.IsLive, "the arena's outer ring to fall", 60f);

        // Whoever else the arena has put on its middle square would outlast the winner there, so they step off it.
        foreach (var peer in stage.Peers.Where(peer => peer != winner))
        {
            var at = stage.On(peer, () => PlayerAvatar.instance.Node.Position) - middle;
            if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < MiddleSquare)
            {
                stage.Focus(peer);
                pilot.WalkTo(middle + new Vector3(MathF.CopySign(OnTheRing, at.X), 0f, at.Z));
            }
        }

        stage.Focus(winner);
        var crownAt = () => Game.Arena.instance.crownGrab.Node.Position;
        pilot.WalkTo(Game.Arena.instance.Node.Position + new Vector3(0f, 0f, 1.6f), facing: crownAt);
        stage.Focus(Host);
        stage.WaitUntil(() => arena.crownCageDestroyed, "the cage to break for the last one standing", 60f);
        stage.Expect(
            stage.On(winner, () => !PlayerAvatar.instance.isDisabled),
            "the guest in the middle to be the last one standing"
        );
        stage.Focus(winner);
        stage.Run(0.5f);
        // Others falling about him in the last moments may have knocked him over.
        stage.Expect(pilot.TryGetUp(), "the guest in the middle to get up to take the crown");
        pilot.Grab(crownAt);
        stage.Focus(Host);
        stage.WaitUntil(() => arena.winnerPlayer?.steamID == winnersId, "the guest to take the crown", 5f);
        stage.WaitUntil(() => arena.currentState == Game.Arena.States.GameOver, "the arena's game over", 10f);
        stage.Run(1f);
        stage.Shot("arena-king");
        stage.WaitUntil(() => RunManager.instance.restarting, "a fresh run", 20f);
        stage.WaitForPlay();
        stage.Say($"after the arena: {RunManager.instance.levelCurrent.name}");
        if (KelmFunc.RunIsLobbyMenu())
        {
            // The room meets again in its lobby, and the host starts the next run.
            hands.WaitFor(MenuPageIndex.Lobby);
            stage.Run(2f);
            stage.Expect(
                stage.OnAll(() => MenuPageLobby.instance.menuPlayerListedList.Count == stage.Peers.Count),
                "every lobby to list the players who are still in the room"
            );
            hands.Press("Start game");
            stage.WaitUntil(() => stage.OnAll(() => KelmFunc.RunIsLevel() && Stage.IsPlaying), "the next run", 120f);
        }

        stage.Expect(
            stage.OnAll(() => KelmFunc.RunIsLevel() && RunManager.instance.levelsCompleted == 0),
            "a fresh run's first level for all"
        );
        Agree("the level", () => RunManager.instance.levelCurrent.name);
        stage.Run(2f);
        Agree("who wears the crown", Crowned);
        stage.Expect(
            stage.On(Host, Crowned) == winnersId,
            $"the winner to wear the crown, not {stage.On(Host, Crowned)}"
        );

        // Each of the others turns to the winner, wherever the truck put them.
        foreach (var peer in stage.Peers.Where(peer => peer != winner).Take(2))
        {
            stage.Focus(peer);
            var king = GameDirector.instance.PlayerList.Single(avatar => avatar.steamID == winnersId);
            var crown = king.playerAvatarVisuals.arenaCrown;
            pilot.LookAt(() => crown.Position);
            stage.Run(0.5f, () => pilot.LookAt(crown.Position));
            stage.Shot($"crowned-seen-by-{stage.Peers.ToList().IndexOf(peer)}");
        }

        stage.Focus(Host);
        stage.Say($"{stage.On(winner, () => PlayerAvatar.instance.playerName)} won the arena and wears the crown");
    }

    /// <summary>The ids of the players whose avatars wear the crown.</summary>
    private static string Crowned() =>
        string.Join(
            ',',
            GameDirector
                .instance.PlayerList.Where(avatar => avatar.playerAvatarVisuals.arenaCrown.Active)
                .Select(avatar => avatar.steamID)
                .Order()
        );

    /// <summary>Once every truck screen has typed the end of a line and stopped, they all show the same.</summary>
    private void AgreeOnTheScreen(string ending)
    {
        var line = KelmFunc.EmojiText(
            ending.Replace("[goal]", KelmFunc.DollarGetString(RoundDirector.instance.haulGoal))
        );
        static bool Typed(string line) =>
            TruckScreenText.instance is { isTyping: false } screen && screen.textMesh.Text.Contains(line);
        var typed = stage.RunUntil(() => stage.OnAll(() => Typed(line)), 30f);
        var shown = stage.Peers.Select(peer =>
            stage.On(peer, () =>
                TruckScreenText.instance is { } screen ? $"{screen.isTyping} {screen.textMesh.Text}" : "none"
            )
        );
        stage.Expect(typed, $"every truck screen to type \"{line}\", not: {string.Join(" | ", shown)}");
        stage.Run(0.3f);
        Agree("what the truck screen shows", () => TruckScreenText.instance.textMesh.Text);
    }

    private void LoseTheHost()
    {
        stage.RemovePeer(Host);
        foreach (var guest in stage.Peers)
        {
            stage.Focus(guest);
            stage.WaitUntil(() => stage.Shows("Cause: Host disconnected"), "every guest to be told", 20f);
            stage.Run(1f);
            stage.Shot($"host-gone-{stage.Peers.ToList().IndexOf(guest)}");
        }

        stage.WaitUntil(() => stage.OnAll(() => MenuPageMain.instance != null), "everybody in the main menu", 30f);
    }

    /// <summary>The host holds the truck's screen until it locks, and rides along to the next level.</summary>
    private void Leave(string what, TruckScreenText.PlayerChatBoxState locked, Action? meanwhile = null)
    {
        stage.Focus(Host);
        var screen = TruckScreenText.instance;
        var before = Pilot.BeforeTruckScreen(2.2f);
        // Within a step of the screen the mesh may offer no way, and the last stretch is straight anyway.
        if (!pilot.TryTravel(before))
        {
            pilot.WalkTo(before.WithY(pilot.Feet.Y), within: 0.4f);
        }

        pilot.HoldTruckScreen(locked, what, 20f);
        meanwhile?.Invoke();
        stage.WaitUntil(() => screen == null, "the truck to leave", 40f);
        stage.WaitForPlay();
    }

    private void Join() => hands.JoinNewRoom();

    private void Chat(string line)
    {
        stage.Tap(KeyCode.T);
        stage.Type(line);
        stage.Run(0.3f);
        stage.Tap(KeyCode.Enter);
    }

    private static string Health() =>
        string.Join(
            ',',
            GameDirector
                .instance.PlayerList.OrderBy(avatar => avatar.steamID)
                .Select(avatar => $"{avatar.playerName}={avatar.playerHealth.health}")
        );

    private void Agree(string what, Func<string> question)
    {
        var answers = stage.Peers.Select(peer => stage.On(peer, question)).ToList();
        stage.Expect(answers.Distinct().Count() == 1, $"all to agree on {what}, not: {string.Join(" | ", answers)}");
        stage.Say($"all agree on {what}: {answers[0]}");
    }
}
