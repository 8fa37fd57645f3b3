namespace Vosk.Tests;

/// <summary>
/// Monsters that may spot or hear a player who has his back to them: the moment one notices him (for the hunter, the
/// cock of its gun; for those that creep up unheard, the wind-up of their blow) is all the warning he gets before it
/// comes at him or strikes, so it must stand out from its steps and the swelling tension of its nearness, and from the
/// quiet sounds of the building it haunts.
/// </summary>
public sealed class NoticeHearingTests
{
    // The loudness that a building's ambience and music reach one tenth of a second in ten.
    private static readonly Lazy<float> Building = new(() =>
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        stage.Run(5f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        stage.Run(6f);
        var tenths = Enumerable.Range(0, 60).Select(i => recorder.Loudness(i * 0.1f, (i + 1) * 0.1f)).Order();
        return tenths.ElementAt(54);
    });

    public static TheoryData<string, float> Monsters =>
        new()
        {
            { "runner", 5f },
            { "runner", 8f },
            { "upscream", 5f },
            { "upscream", 8f },
            { "hunter", 6f },
            { "hunter", 11f },
            { "robe", 5f },
            { "robe", 8f },
            { "bowtie", 5f },
            { "bowtie", 8f },
            { "animal", 5f },
            { "animal", 8f },
            { "duck", 5f },
            { "duck", 8f },
            { "floater", 5f },
            { "floater", 8f },
            { "beamer", 5f },
            { "beamer", 8f },
            { "tumbler", 5f },
            { "tumbler", 8f },
            { "thrower", 5f },
            { "thrower", 8f },
            { "slowmouth", 5f },
            { "slowmouth", 8f },
            { "slowwalker", 5f },
            { "slowwalker", 8f },
            { "bang", 5f },
            { "bang", 8f },
            { "hidden", 5f },
            { "hidden", 8f },
        };

    [Theory]
    [MemberData(nameof(Monsters))]
    public void Its_notice_is_heard_by_a_player_with_his_back_to_it(string name, float distance) =>
        Hears(name, distance, seed: 1);

    // Where the Bowtie has wandered when it spots him, and how many of the Hidden's stamps land where it has not stood
    // yet, is chance: the warning carries whatever the throw.
    [Theory]
    [InlineData("bowtie", 2)]
    [InlineData("bowtie", 3)]
    [InlineData("bowtie", 4)]
    [InlineData("hidden", 2)]
    [InlineData("hidden", 3)]
    [InlineData("hidden", 4)]
    public void Its_notice_is_heard_from_across_a_room_on_any_throw(string name, int seed) => Hears(name, 8f, seed);

    private static void Hears(string name, float distance, int seed)
    {
        var (monster, noticing, lasts) = name switch
        {
            "runner" => (
                One(Runners.Runner),
                (Func<Enemy, bool>)(enemy => enemy.Get<EnemyRunner>().currentState == EnemyRunner.State.Notice),
                0.8f
            ),
            "upscream" => (
                One(Upscreams.Upscream),
                enemy => enemy.Get<EnemyUpscream>().currentState == EnemyUpscream.State.PlayerNotice,
                0.5f
            ),
            // The robe notices him without a sound: what he can act on is its cry as it rears up, before its claws
            // come down.
            "robe" => (One(Robes.Robe), enemy => enemy.Get<EnemyRobe>().currentState == EnemyRobe.State.Attack, 0.5f),
            "bowtie" => (
                One(Bowties.Bowtie),
                enemy => enemy.Get<EnemyBowtie>().currentState == EnemyBowtie.State.PlayerNotice,
                1f
            ),
            "animal" => (
                One(Animals.Animal),
                enemy => enemy.Get<EnemyAnimal>().currentState == EnemyAnimal.State.PlayerNotice,
                0.5f
            ),
            "duck" => (One(Ducks.Duck), enemy => enemy.Get<EnemyDuck>().currentState == EnemyDuck.State.Notice, 1f),
            // Behind his back the floater sneaks up in silence; he hears it first as it starts to lift him.
            "floater" => (
                One(Floaters.Floater),
                enemy => enemy.Get<EnemyFloater>().currentState == EnemyFloater.State.ChargeAttack,
                1f
            ),
            // The beamer winds up for a second and a half before its beam sweeps through him.
            "beamer" => (
                One(Beamers.Beamer),
                enemy => enemy.Get<EnemyBeamer>().currentState == EnemyBeamer.State.AttackStart,
                1.4f
            ),
            // The tumbler hops up among its own giggles; its tell is the two seconds before it flings itself.
            "tumbler" => (
                One(Tumblers.Tumbler),
                enemy => enemy.Get<EnemyTumbler>().currentState == EnemyTumbler.State.Tell,
                1.9f
            ),
            "thrower" => (
                One(ValuableThrowers.ValuableThrower),
                enemy => enemy.Get<EnemyValuableThrower>().currentState == EnemyValuableThrower.State.PlayerNotice,
                1f
            ),
            "slowmouth" => (
                One(SlowMouths.SlowMouth),
                enemy => enemy.Get<EnemySlowMouth>().currentState == EnemySlowMouth.State.Notice,
                1f
            ),
            // The slow walker sneaks up on a player who doesn't watch it; he hears it as it raises its mace, a second
            // before the blow.
            "slowwalker" => (
                One(SlowWalkers.SlowWalker),
                enemy => enemy.Get<EnemySlowWalker>().currentState == EnemySlowWalker.State.Attack,
                1f
            ),
            // A gang of Bangs mutters among itself; the one that spots him lights up, and so does each beside it.
            "bang" => (Bangs.Group(), enemy => enemy.Get<EnemyBang>().currentState == EnemyBang.State.FuseDelay, 2f),
            // The Hidden stands two seconds, stamping and breathing, before it rushes him.
            "hidden" => (
                One(Hiddens.Hidden),
                enemy => enemy.Get<EnemyHidden>().currentState == EnemyHidden.State.PlayerNotice,
                1.9f
            ),
            _ => (One(Hunters.Hunter), enemy => enemy.Get<EnemyHunter>().currentState == EnemyHunter.State.Aim, 0.3f),
        };
        using var stage = new Stage(new StageOptions { Seed = seed });
        stage.BeginLevelWithOnly(monster, BareLevel.Preset);
        var parents = Scene.FindAll<EnemyParent>();
        var parent = parents[0];
        stage.WaitUntil(
            () => parents.TrueForAll(each => each.Spawned && each.EnableObject.Active),
            $"the {name} to come out",
            60f
        );
        parents.ForEach(each => each.SpawnedTimerSet(900f));
        EnemyDirector.instance.debugNoVision = true;
        stage.Run(3f);

        var player = PlayerAvatar.instance;
        var behind = Vector3.Normalize(Camera.Main.Node.Forward.WithY(0f)) * -distance;
        var spot = player.Node.Position + behind;
        for (var i = 0; i < parents.Count; i++)
        {
            // A gang stands close together round its director's centre, where it waits.
            var beside = i == 0 ? Vector3.Zero : Quaternion.Euler(0f, 120f * i, 0f) * Vector3.Forward * 0.8f;
            parents[i].Enemy.EnemyTeleported(spot + beside);
        }

        if (EnemyBangDirector.instance != null)
        {
            EnemyBangDirector.instance.SetPosition(spot);
        }

        stage.Run(0.5f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        stage.Run(2f);
        EnemyDirector.instance.debugNoVision = false;
        // The blind hunter hears him; the others catch sight of him.
        if (name == "hunter")
        {
            KelmFunc.EnemyInvestigate(player.Node.Position + (Vector3.Up * 0.2f), 30f);
        }
        else
        {
            parent.Enemy.Vision.VisionTrigger(player.View.Id, player, culled: true, playerNear: false);
        }

        var came = 2f;
        var noticed = stage.RunUntil(() => noticing(parent.Enemy), 15f, () => came += Time.Delta);
        stage.Run(lasts);

        float Loudest(float from, float to) =>
            Enumerable
                .Range(0, (int)((to - from) * 10f))
                .Max(i => recorder.Loudness(from + (i * 0.1f), from + ((i + 1) * 0.1f)));
        // Every sound of the Hidden's stand is one that it also makes walking, so that the stand can only be heard
        // over the building, not over its own walk.
        var around = name == "hidden" ? Building.Value : MathF.Max(Loudest(came - 2f, came), Building.Value);
        var over = 20f * MathF.Log10(Loudest(came, came + lasts) / around);
        Assert.True(noticed, $"the {name} never noticed him");
        Assert.True(
            over > 3f,
            $"from {distance} m the {name}'s notice rose only {over:0.0} dB over {(name == "hidden" ? "the building" : "its approach")}: {20f * MathF.Log10(Loudest(came, came + lasts)):0.0} against {20f * MathF.Log10(Loudest(came - 2f, came)):0.0} and {20f * MathF.Log10(Building.Value):0.0}, at {came:0.0} s"
        );
    }

    private static EnemySetup One(Template monster) => new() { spawnObjects = [monster] };
}
