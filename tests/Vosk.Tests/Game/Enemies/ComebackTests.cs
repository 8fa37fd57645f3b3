namespace Vosk.Tests;

/// <summary>
/// An enemy that has gone away once and comes back stays out and is seen, rather than going again, and comes out as
/// it did the first time.
/// </summary>
public sealed partial class ComebackTests
{
    // Each kind, how long it is out before its time there is up, and the state of its model as it goes; a kind that has
    // no such state is only held to staying out. The eye is sent off once while it is still opening, and once when it
    // has opened; of a group, one unit is sent off. The early hidden walker is not among them: it never leaves.
    public static TheoryData<string, float, string?> Kinds =>
        new()
        {
            { "Enemy - Bowtie", 4f, "Despawn" },
            { "Enemy - Animal", 4f, "Despawn" },
            { "Enemy - Duck", 4f, "Despawn" },
            { "Enemy - Ceiling Eye", 2f, "Close" },
            { "Enemy - Ceiling Eye", 7f, "Close" },
            { "Enemy - Beamer", 4f, "Despawn" },
            { "Enemy - Floater", 4f, "Despawn" },
            { "Enemy - Bang", 4f, "Despawn" },
            { "Enemy - Head", 4f, "Despawn" },
            { "Enemy - Gnome", 4f, "Despawn" },
            { "Enemy - Hidden", 4f, null },
            { "Enemy - Hunter", 4f, "Despawn" },
            { "Enemy - Robe", 4f, "Despawn" },
            { "Enemy - Runner", 4f, "Despawn" },
            { "Enemy - Slow Mouth", 4f, null },
            { "Enemy - Slow Walker", 4f, "Despawn" },
            { "Enemy - Thin Man", 4f, "Despawn" },
            { "Enemy - Tumbler", 4f, "Despawn" },
            { "Enemy - Upscream", 4f, "Despawn" },
            { "Enemy - Valuable Thrower", 4f, "Despawn" },
        };

    private static EnemySetup Of(string name) =>
        name switch
        {
            "Enemy - Bang" => Bangs.Group(),
            "Enemy - Gnome" => Gnomes.Group(),
            _ => new()
            {
                spawnObjects =
                [
                    new[]
                    {
                        Bowties.Bowtie,
                        Animals.Animal,
                        CeilingEyes.CeilingEye,
                        Ducks.Duck,
                        Beamers.Beamer,
                        Floaters.Floater,
                        Heads.Head,
                        Hiddens.Hidden,
                        Hunters.Hunter,
                        Robes.Robe,
                        Runners.Runner,
                        SlowMouths.SlowMouth,
                        SlowWalkers.SlowWalker,
                        ThinMen.ThinMan,
                        Tumblers.Tumbler,
                        Upscreams.Upscream,
                        ValuableThrowers.ValuableThrower,
                    }.Single(kind => kind.Name == name),
                ],
            },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Back_after_a_despawn_it_stays_out_and_shows(string kind, float outFor, string? going)
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of(kind));
        var model = parent.Node.Find<Animator>(includeInactive: true);
        bool Going() => going is not null && model!.IsIn(going);
        stage.Run(outFor);
        parent.SpawnedTimerSet(0f);
        var wentThrough = false;
        BringBack(stage, parent, () => wentThrough |= Going());
        var goingFor = 0f;
        stage.Run(6f, () => goingFor += Going() ? Time.Delta : 0f);

        Assert.True(going is null || wentThrough, $"its model went without passing through \"{going}\"");
        Assert.True(parent.Spawned, "it went again soon after it came back");
        Assert.True(goingFor < 0.1f, $"back, its model was in \"{going}\" for {goingFor:0.00} s");
    }

    // Killed mid-bellow, it comes back climbing up out of the floor like any other time, not bellowing.
    [Fact]
    public void A_bowtie_killed_as_it_bellows_comes_back_climbing_out_of_the_floor()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Bowtie"));
        var bowtie = parent.Enemy.Get<EnemyBowtie>();
        var model = parent.Node.Find<Animator>(includeInactive: true)!;
        stage.Run(4f);
        bowtie.playerTarget = PlayerAvatar.instance;
        bowtie.UpdateState(EnemyBowtie.State.Yell);
        stage.Run(1.5f);
        Assert.True(model.IsIn("Yell"), $"it bellows in {model.CurrentState}");
        parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        BringBack(stage, parent);
        stage.Run(0.5f);

        Assert.True(model.IsIn("Spawn"), $"half a second after it came back its model is in {model.CurrentState}");
    }

    // Each kind, a state it is put in, and the state of its model in that act.
    public static TheoryData<string, string, string> Acts =>
        new()
        {
            { "Enemy - Tumbler", "Tell", "Tell" },
            { "Enemy - Tumbler", "Tumble", "Tumble" },
            { "Enemy - Hunter", "Aim", "Aiming Hold" },
            { "Enemy - Hunter", "LeaveStart", "Leave Start" },
        };

    // Killed in the middle of an act, it comes back climbing up out of the floor like any other time.
    [Theory]
    [MemberData(nameof(Acts))]
    public void Killed_in_an_act_it_comes_back_climbing_out_of_the_floor(string kind, string act, string acting)
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of(kind));
        var model = parent.Node.Find<Animator>(includeInactive: true)!;
        stage.Run(4f);
        if (parent.Enemy.TryGet<EnemyTumbler>(out var tumbler))
        {
            tumbler.playerTarget = PlayerAvatar.instance;
            tumbler.UpdateState(Enum.Parse<EnemyTumbler.State>(act));
        }
        else
        {
            parent.Enemy.Get<EnemyHunter>().UpdateState(Enum.Parse<EnemyHunter.State>(act));
        }

        stage.Run(0.3f);
        Assert.True(model.IsIn(acting), $"put in {act}, its model is in {model.CurrentState}");
        parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        BringBack(stage, parent);
        stage.Run(0.5f);

        Assert.True(model.IsIn("Spawn"), $"half a second after it came back its model is in {model.CurrentState}");
    }

    // Sent away while it gnaws at what blocks it, with a bite at a player asked for behind that, it comes back
    // without the bite: a head fresh out of nowhere snaps at the air and moans as if from a chase.
    [Fact]
    public void A_head_sent_away_with_a_bite_asked_for_comes_back_without_biting()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Head"));
        var animation = parent.Node.Find<EnemyHeadAnimationSystem>()!;
        stage.Run(4f);
        animation.AttackStuckPhysObject();
        stage.Run(0.1f);
        Assert.True(animation.Animator.IsIn("Idle Bite"), $"its model is in {animation.Animator.CurrentState}");

        animation.EnemyTriggerAttack.Attack = true;
        parent.SpawnedTimerSet(0f);
        BringBack(stage, parent);
        var states = new List<string>();
        stage.Run(5f, () => states.Add(animation.Animator.CurrentState));

        Assert.DoesNotContain("Chase Bite", states);
    }

    // Sent off six seconds into a chase, it comes back a while later and chases afresh: the time of a chase long
    // past does not cut the next one short.
    [Fact]
    public void A_head_back_from_a_chase_chases_its_full_time_again()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Head"));
        var head = parent.Enemy;
        stage.Run(4f);
        head.SetTarget(PlayerAvatar.instance);
        head.CurrentState = EnemyState.Chase;
        stage.Run(6f);
        parent.SpawnedTimerSet(0f);
        BringBack(stage, parent);
        stage.Run(4f);

        head.SetTarget(PlayerAvatar.instance);
        head.CurrentState = EnemyState.Chase;
        var pursued = 0f;
        stage.RunUntil(() => head.CurrentState == EnemyState.Despawn, 12f, () => pursued += Time.Delta);

        Assert.True(pursued > 9f, $"back, it was sent off after {pursued:0.0} s of its next chase");
    }

    // Killed while it lies stunned, it comes back and appears in full before it floats off: the end of a stun from its
    // last life does not cut its coming out short.
    [Fact]
    public void A_head_killed_while_stunned_comes_back_through_its_whole_spawn()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Head"));
        var head = parent.Enemy;
        stage.Run(4f);
        head.StateStunned.Set(3f);
        stage.Run(0.5f);
        Assert.Equal(EnemyState.Stunned, head.CurrentState);

        head.Health.Hurt(head.Health.healthCurrent, Vector3.Up);
        BringBack(stage, parent);
        var states = new List<EnemyState>();
        stage.Run(1.5f, () => states.Add(head.CurrentState));

        Assert.All(states, state => Assert.Equal(EnemyState.Spawn, state));
    }

    // Sent away while its breathing filled the player's room, it comes back and the breathing swells again from
    // silence rather than starting at full strength.
    [Fact]
    public void A_head_back_in_the_players_room_breathes_up_from_silence()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Head"));
        var breath = parent.Node.Find<EnemyHeadLoop>()!.AudioSource;
        stage.Run(4f);
        Assert.True(breath.Volume > 0.3f, $"in his room it breathed at {breath.Volume:0.00}");

        parent.SpawnedTimerSet(0f);
        BringBack(stage, parent);
        var loudest = 0f;
        stage.Run(0.2f, () => loudest = MathF.Max(loudest, breath.IsPlaying ? breath.Volume : 0f));

        Assert.True(loudest < 0.15f, $"back, it breathed at {loudest:0.00} at once");
    }

    // Every kind that takes its time to come out, or comes out in an act of its own.
    public static TheoryData<string> Comers =>
        new()
        {
            "Enemy - Animal",
            "Enemy - Bang",
            "Enemy - Beamer",
            "Enemy - Duck",
            "Enemy - Floater",
            "Enemy - Gnome",
            "Enemy - Hidden",
            "Enemy - Hunter",
            "Enemy - Robe",
            "Enemy - Runner",
            "Enemy - Slow Walker",
            "Enemy - Tumbler",
            "Enemy - Upscream",
            "Enemy - Valuable Thrower",
        };

    // The first time it comes into the level it comes out as it does every later time, rather than standing there at
    // once because it was made already in the state it comes out in.
    [Theory]
    [MemberData(nameof(Comers))]
    public void Its_first_coming_out_is_the_one_it_makes_every_time(string kind)
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Of(kind), BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => !parent.Spawned, "it to be set up", 60f);
        var first = ComingOut(stage, parent);
        parent.SpawnedTimerSet(0f);
        stage.WaitUntil(() => !parent.Spawned, "it to go", 20f);
        parent.DespawnedTimer = 0.1f;
        var second = ComingOut(stage, parent);

        Assert.Equal(second.Acts, first.Acts);
        Assert.True(
            MathF.Abs(first.Seconds - second.Seconds) < 0.2f,
            $"it came out for {first.Seconds:0.00} s the first time and {second.Seconds:0.00} s the second"
        );
    }

    // The state its controller comes out in and what its model goes on to play meanwhile, and how long that state lasts.
    private static (string Acts, float Seconds) ComingOut(Stage stage, EnemyParent parent)
    {
        stage.WaitUntil(() => parent.Spawned, "it to come", 20f);
        parent.SpawnedTimerSet(900f);
        var controller = parent.Enemy.Node.Components.Single(part =>
            part.GetType().BaseType is { IsGenericType: true } type
            && type.GetGenericTypeDefinition() == typeof(EnemySpecies<>)
        );
        var state = controller.GetType().GetField(nameof(EnemyBowtie.currentState))!;
        var coming = state.GetValue(controller);
        var model = parent.Node.Find<Animator>(includeInactive: true);
        string Playing() => model == null ? "unseen" : model.CurrentState;
        var played = new List<string> { $"{coming}:", Playing() };
        var seconds = 0f;
        stage.RunUntil(
            () => !Equals(state.GetValue(controller), coming),
            5f,
            () =>
            {
                seconds += Time.Delta;
                if (played[^1] != Playing())
                {
                    played.Add(Playing());
                }
            }
        );
        return (string.Join(" ", played.Where((_, at) => at != 1)), seconds);
    }

    private static EnemyParent Spawn(Stage stage, EnemySetup kind)
    {
        stage.BeginLevelWithOnly(kind, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        if (parent.Enemy.HasOnScreen)
        {
            // Nor is it on anybody's screen, which would set the thin man on him, and off again once it struck.
            parent.Enemy.OnScreen.maxDistance = 0f;
        }

        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "it to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        return parent;
    }

    private static void BringBack(Stage stage, EnemyParent parent, Action? whileGoing = null)
    {
        stage.WaitUntil(() => !parent.Spawned, "it to go", 20f, whileGoing);
        parent.DespawnedTimer = 0.1f;
        stage.WaitUntil(() => parent.Spawned, "it to come back", 20f);
        parent.SpawnedTimerSet(900f);
    }
}
