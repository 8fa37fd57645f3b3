namespace Vosk.Tests;

/// <summary>
/// What a sighting, a noise and a grab do to the slow walker, whatever it is doing; how long each part of its mace's
/// blow lasts; and how its swing plays once for each time it swings.
/// </summary>
public sealed class SlowWalkerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly EnemySlowWalker walker;
    private readonly PlayerAvatar player;

    public SlowWalkerTests()
    {
        stage.BeginLevelWithOnly(SlowWalkers.SlowWalker, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the slow walker to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        walker = parent.Enemy.Get<EnemySlowWalker>();
        player = PlayerAvatar.instance;
        stage.Run(1.5f);
    }

    public void Dispose() => stage.Dispose();

    private SlowWalkerAttack Blow => walker.animator.slowWalkerAttack;

    private void Sees(EnemySlowWalker.State state, bool crawling = false, bool onScreen = false)
    {
        walker.UpdateState(state);
        walker.targetPlayer = player;
        player.isCrawling = crawling;
        walker.enemy.OnScreen.OnScreenAny = onScreen;
        walker.enemy.Vision.onVisionTriggeredPlayer = player;
        walker.OnVision();
    }

    [Theory]
    [InlineData(EnemySlowWalker.State.Roam, false, false, EnemySlowWalker.State.Sneak)]
    [InlineData(EnemySlowWalker.State.Idle, false, true, EnemySlowWalker.State.Notice)]
    [InlineData(EnemySlowWalker.State.LookUnderStart, false, false, EnemySlowWalker.State.GoToPlayer)]
    [InlineData(EnemySlowWalker.State.LookUnderStart, true, false, EnemySlowWalker.State.LookUnderStart)]
    [InlineData(EnemySlowWalker.State.LookUnderIntro, false, false, EnemySlowWalker.State.LookUnderStop)]
    [InlineData(EnemySlowWalker.State.LookUnder, true, false, EnemySlowWalker.State.LookUnder)]
    [InlineData(EnemySlowWalker.State.Attack, false, true, EnemySlowWalker.State.Attack)]
    [InlineData(EnemySlowWalker.State.Leave, false, true, EnemySlowWalker.State.Leave)]
    public void A_sighting_leads_where_its_state_says(
        EnemySlowWalker.State state,
        bool crawling,
        bool onScreen,
        EnemySlowWalker.State then
    )
    {
        Sees(state, crawling, onScreen);
        Assert.Equal(then, walker.currentState);
        Assert.Same(player, walker.targetPlayer);
    }

    // Seeing the target again while it creeps after him stretches the creep to a whole chase.
    [Fact]
    public void Seeing_its_target_again_while_it_creeps_renews_the_chase()
    {
        Sees(EnemySlowWalker.State.Roam);
        Assert.Equal(EnemySlowWalker.State.Sneak, walker.currentState);
        stage.Run(0.5f);
        Assert.InRange(walker.stateTimer, 0f, 1.6f);
        walker.OnVision();
        Assert.Equal(10f, walker.stateTimer);
    }

    // The crawling target seen while it looks under moves the point its head looks at.
    [Fact]
    public void A_target_crawling_on_moves_the_point_it_looks_at()
    {
        walker.lookUnderLookAtPosition = Vector3.Zero;
        Sees(EnemySlowWalker.State.LookUnderAttack, crawling: true);
        Assert.Equal(EnemySlowWalker.State.LookUnderAttack, walker.currentState);
        Assert.Equal(player.Node.Position, walker.lookUnderLookAtPosition);
    }

    [Fact]
    public void A_noise_while_it_investigates_moves_it_on_without_restarting_the_walk()
    {
        var first = walker.Node.Position + new Vector3(6f, 0f, 0f);
        walker.enemy.StateInvestigate.onInvestigateTriggeredPosition = first;
        walker.OnInvestigate();
        stage.Run(0.5f);
        Assert.Equal(EnemySlowWalker.State.Investigate, walker.currentState);
        var left = walker.stateTimer;
        var second = walker.Node.Position + new Vector3(0f, 0f, 6f);
        walker.enemy.StateInvestigate.onInvestigateTriggeredPosition = second;
        walker.OnInvestigate();
        Assert.Equal(second, walker.agentDestination);
        Assert.Equal(left, walker.stateTimer);
    }

    // Grabbed from well above while it leaves, it pays no heed, and having been grabbed once it never will.
    [Fact]
    public void Only_the_first_grab_while_it_leaves_can_turn_it_and_one_from_above_does_not()
    {
        walker.UpdateState(EnemySlowWalker.State.Leave);
        walker.enemy.Rigidbody.onGrabbedPlayerAvatar = player;
        player.Node.Position = walker.Node.Position + Vector3.Up * 2f;
        walker.OnGrabbed();
        Assert.Equal(EnemySlowWalker.State.Leave, walker.currentState);
        player.Node.Position = walker.Node.Position + Vector3.Up * 0.5f;
        walker.OnGrabbed();
        Assert.Equal(EnemySlowWalker.State.Leave, walker.currentState);
        Assert.Equal(60f, walker.grabAggroTimer);
    }

    [Fact]
    public void A_grab_at_its_own_height_while_it_leaves_turns_it_on_the_grabber()
    {
        walker.UpdateState(EnemySlowWalker.State.Leave);
        walker.targetPlayer = null;
        walker.enemy.Rigidbody.onGrabbedPlayerAvatar = player;
        player.Node.Position = walker.Node.Position + Vector3.Up * 1f;
        walker.OnGrabbed();
        Assert.Equal(EnemySlowWalker.State.Notice, walker.currentState);
        Assert.Same(player, walker.targetPlayer);
    }

    // Stuck on its way beside something loose it smashes that; with nothing near, it only stands.
    [Theory]
    [InlineData(true, EnemySlowWalker.State.StuckAttack)]
    [InlineData(false, EnemySlowWalker.State.Idle)]
    public void Stuck_on_its_way_it_smashes_what_lies_near_or_stands(bool thingNear, EnemySlowWalker.State then)
    {
        if (thingNear)
        {
            stage.Put(
                CanneryValuables.DivingHelmet,
                walker.Node.Position + walker.Node.Forward * 1.5f + Vector3.Up * 0.3f
            );
            stage.Run(0.5f);
        }

        walker.UpdateState(EnemySlowWalker.State.Roam);
        stage.RunUntil(() => !walker.stateImpulse, 1f);
        var went = new List<EnemySlowWalker.State>();
        stage.RunUntil(
            () => walker.currentState != EnemySlowWalker.State.Roam,
            1f,
            () =>
            {
                walker.enemy.Rigidbody.notMovingTimer = 4f;
                walker.stateTimer = MathF.Min(walker.stateTimer, 0.01f);
            }
        );
        Assert.Equal(then, walker.currentState);
        Assert.Equal(thingNear, walker.stuckAttackTarget != Vector3.Zero);
    }

    // From its start: a brief sting, a longer first hit, the pull's 1.5 s, the impact's volumes, and rest 3.5 s on.
    [Fact]
    public void The_blow_keeps_its_timeline()
    {
        var (vacuumOff, firstOff, impactOn, impactOff, idle) = (-1f, -1f, -1f, -1f, -1f);
        var t = 0f;
        Blow.AttackStart();
        stage.Run(5.5f, () =>
        {
            t += Time.Delta;
            if (vacuumOff < 0f && t > 0.05f && !Blow.attackVacuumHurtCollider.Active)
            {
                vacuumOff = t;
            }

            if (firstOff < 0f && t > 0.05f && !Blow.hurtColliderFirstHit.Active)
            {
                firstOff = t;
            }

            if (impactOn < 0f && Blow.attackImpactHurtColliders.Active)
            {
                impactOn = t;
            }

            if (impactOn > 0f && impactOff < 0f && !Blow.attackImpactHurtColliders.Active)
            {
                impactOff = t;
            }

            if (impactOn > 0f && idle < 0f && Blow.currentState == SlowWalkerAttack.State.Idle)
            {
                idle = t;
            }
        });
        const float slack = 0.1f;
        Assert.InRange(vacuumOff, 0.2f - slack, 0.2f + slack);
        Assert.InRange(firstOff, 0.5f - slack, 0.5f + slack);
        Assert.InRange(impactOn, 1.5f - slack, 1.5f + slack);
        Assert.InRange(impactOff - impactOn, 0.2f - slack, 0.2f + slack);
        Assert.InRange(idle - impactOn, 3.5f - slack, 3.5f + slack);
    }

    // Switched off with the walker between its lives, the blow's dust and debris come back with it.
    [Fact]
    public void The_blows_effects_come_back_with_the_next_life()
    {
        var enable = walker.enemy.EnemyParent.EnableObject;
        enable.Active = false;
        Assert.False(Blow.attackImpact.Active || Blow.attackVacuumBuildup.Active);
        enable.Active = true;
        Assert.True(Blow.attackImpact.Active && Blow.attackVacuumBuildup.Active);
    }

    // The walker's own body is never dragged in by its blow.
    [Fact]
    public void The_blow_never_lists_the_walkers_own_body()
    {
        Blow.clubHitPoint!.Position = walker.enemy.Rigidbody.Node.Position + walker.Node.Forward;
        Blow.SuckInListUpdate();
        Assert.DoesNotContain(walker.enemy.Rigidbody.physGrabObject, Blow.physGrabObjects);
    }

    // The pull looks at a player from 2 m over the sphere, and over a wall in the way from 1.5 m and then 3 m higher:
    // a wall shields him only when it stands in all three lines.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.9f, true)]
    [InlineData(4.5f, false)]
    public void A_wall_shields_a_player_from_the_pull_only_if_it_rises_over_every_line(float wallHeight, bool pulled)
    {
        var across = walker.Node.Position.X > 0f ? -8f : 8f;
        if (wallHeight > 0f)
        {
            var wall = Node.Create("Wall");
            wall.Position = new Vector3(across, 0f, 0f);
            wall.Tag = Tags.Wall;
            wall.Box(new Vector3(4f, wallHeight, 0.3f), Vector3.Up * (wallHeight / 2f));
        }

        Blow.Node.Position = new Vector3(across, 0f, -2f);
        PlayerController.instance.Node.Position = new Vector3(across, 0f, 2f);
        stage.Run(0.1f);
        Blow.SuckInListPlayerUpdate();
        Assert.Equal(pulled, Blow.playerTumbles.Contains(player.tumble));
    }

    // On a mace of their own, so that no dragging walk of the walker's asks for them.
    [Fact]
    public void Sparks_run_while_they_are_asked_for_and_stop_soon_after()
    {
        var sparks = Node.Create("Mace").Add(new SlowWalkerSparkEffect());
        var (since, started, dropped) = (0.15f, false, false);
        stage.Run(1f, () =>
        {
            since += Time.Delta;
            if (since >= 0.15f)
            {
                sparks.PlaySparkEffect();
                since = 0f;
            }

            started |= sparks.isPlayingSparkEffect;
            dropped |= started && !sparks.isPlayingSparkEffect;
        });
        Assert.True(started && !dropped);
        stage.Run(0.35f);
        Assert.False(sparks.isPlayingSparkEffect);
    }

    // The swing's trigger fires once for each entry: it plays out while the walker stays swinging, and again after.
    [Fact]
    public void The_swing_plays_once_for_each_time_it_swings()
    {
        walker.targetPlayer = player;
        var animator = walker.animator.Get<Animator>();
        walker.UpdateState(EnemySlowWalker.State.Attack);
        stage.Run(0.3f);
        Assert.True(animator.IsIn("Attack"));
        stage.Run(4.4f);
        Assert.Equal(EnemySlowWalker.State.Attack, walker.currentState);
        Assert.False(animator.IsIn("Attack"));
        walker.UpdateState(EnemySlowWalker.State.Idle);
        stage.Run(0.2f);
        walker.UpdateState(EnemySlowWalker.State.Attack);
        stage.Run(0.3f);
        Assert.True(animator.IsIn("Attack"));
    }

    // It keeps the player it last went for while it roams again; only the states that go for a player name it hunted.
    [Theory]
    [InlineData(EnemySlowWalker.State.Notice, true)]
    [InlineData(EnemySlowWalker.State.GoToPlayer, true)]
    [InlineData(EnemySlowWalker.State.LookUnderAttack, true)]
    [InlineData(EnemySlowWalker.State.Roam, false)]
    [InlineData(EnemySlowWalker.State.Investigate, false)]
    [InlineData(EnemySlowWalker.State.Leave, false)]
    [InlineData(EnemySlowWalker.State.Stun, false)]
    public void Only_a_state_that_goes_for_the_player_names_it_hunted(EnemySlowWalker.State state, bool hunted)
    {
        walker.targetPlayer = player;
        walker.UpdateState(state);

        Assert.Equal(hunted ? player : null, ((ISpeciesStates)walker).Hunted);
        Assert.Same(player, walker.targetPlayer);
    }
}
