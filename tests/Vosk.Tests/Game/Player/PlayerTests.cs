/*
 * Checks single rules of the player: speed, colour, ownership of the local avatar, death and
 * revival, spectator hints and breath. Each test begins a level or a room on the shared stage
 * field, acts through PlayerController or PlayerAvatar, and runs the stage on before it looks,
 * since effects take time to settle. In a room, code outside stage.On sees the host's world, and
 * stage.On looks through another peer's.
 */
namespace Vosk.Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no stage is carried from one test
    /// to another, and Dispose ends it.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_speed_upgrade_outlasts_a_speed_override()
    {
        stage.BeginLevel();
        var player = PlayerController.instance;
        var before = player.SprintSpeed;

        player.UpgradeSprintSpeed();
        // The override comes after the upgrade and is not renewed, so it has run out after 0.3
        // seconds. Going back to a speed noted before the upgrade would give before instead of
        // before + 1.
        player.OverrideSpeed(0.5f);
        stage.Run(0.3f);

        Assert.Equal(before + 1f, player.SprintSpeed);
    }

    [Fact]
    public void Slowed_time_slows_a_walker_down()
    {
        stage.BeginLevel();
        var player = PlayerController.instance;

        // The override is renewed throughout the walk. The lower bound below shows that he still
        // moves, the upper that he is slowed.
        stage.Hold(KeyCode.W, 2f, () => player.OverrideTimeScale(0.1f));

        Assert.InRange(player.Node.Position.Z, 0.1f, 1f);
    }

    [Fact]
    public void A_colour_out_of_range_is_the_first_colour()
    {
        stage.BeginLevel();

        PlayerAvatar.instance.PlayerAvatarSetColor(999);

        Assert.Equal(AssetManager.instance.playerColors[0], PlayerAvatar.instance.playerAvatarVisuals.color);
    }

    [Fact]
    public void A_second_local_avatar_goes_and_leaves_the_first_in_charge()
    {
        stage.BeginLevel();
        var first = PlayerAvatar.instance;

        Avatars.Player.Spawn();
        stage.Run(0.2f);

        // Assert.Single hands back the one player left, so this checks both that the second avatar
        // is gone and that the first is the one kept.
        Assert.Same(first, Assert.Single(GameDirector.instance.PlayerList));
        Assert.Same(first, PlayerController.instance.playerAvatarScript);
        Assert.Same(first.physGrabber, PhysGrabber.instance);
    }

    [Fact]
    public void Everybody_in_a_room_has_their_own_id_head_and_tumble_body()
    {
        stage.BeginRoom(3);

        foreach (var peer in stage.Peers)
        {
            var players = stage.On(peer, () => GameDirector.instance.PlayerList);
            Assert.Equal(3, players.DistinctBy(player => player.steamID).Count());
            Assert.All(players, player => Assert.Same(player, player.tumble.playerAvatar));
            Assert.All(players, player => Assert.Same(player, player.playerDeathHead.playerAvatar));
        }

        Assert.Equal(PlayerAvatar.HostID, PlayerAvatar.instance.steamID);
    }

    [Fact]
    public void A_dead_player_is_told_how_to_watch_another_only_while_there_is_another_to_watch()
    {
        stage.BeginRoom(3);
        PlayerAvatar.instance.playerHealth.Hurt(100, savingGrace: false);
        stage.WaitUntil(() => stage.Shows("Watching"), "the watched player's name");
        stage.Run(1f);
        Assert.True(stage.Shows("Click to watch another player"));

        var watched = SpectateCamera.instance.player!;
        // With the host dead and one guest watched, just one living player is left of the three,
        // as Single requires.
        var other = GameDirector.instance.PlayerList.Single(player => player != watched && !player.isDisabled);
        // The avatar found above is the host's copy, so its owner is looked up by steamID and hurt
        // in his own world.
        var peer = stage.Peers.Single(peer => stage.On(peer, () => PlayerAvatar.instance.steamID) == other.steamID);
        stage.On(peer, () => PlayerAvatar.instance.playerHealth.Hurt(100, savingGrace: false));
        stage.WaitUntil(() => other.isDisabled, "the other guest to go down");
        stage.Run(0.5f);
        Assert.True(stage.Shows("Watching"));
        // The shorter text catches the hint whatever words it begins with.
        Assert.False(stage.Shows("to watch another player"));
    }

    [Fact]
    public void Health_given_while_the_player_dies_is_lost_with_the_death()
    {
        stage.BeginRoom(2);
        var me = PlayerAvatar.instance;
        var steamID = me.steamID;
        me.playerHealth.Hurt(1000, savingGrace: false);
        // The heal follows the fatal hurt with no step between, so it arrives while the death is
        // still under way.
        me.playerHealth.HealOther(25);
        stage.Run(2f);

        Assert.True(me.isDisabled);
        Assert.Equal(0, me.playerHealth.health);
        Assert.Equal(0, StatsManager.instance.GetPlayerHealth(steamID));
        Assert.Equal(0, stage.On(stage.Peers[1], () => KelmFunc.PlayerGetFromName(me.playerName)!.playerHealth.health));

        me.Revive();
        stage.Run(1f);
        // Revival gives 1 health, so a heal held over from before the death would show as more.
        Assert.Equal(1, me.playerHealth.health);
    }

    [Fact]
    public void A_player_who_dies_in_the_air_comes_back_lower_down_unharmed()
    {
        stage.BeginLevel();
        var me = PlayerAvatar.instance;
        var body = PlayerController.instance;
        var floor = body.Node.Position;
        // Body and node are moved together so that the two agree on where he is.
        body.rb.Position = body.Node.Position = floor + Vector3.Up * 25f;
        stage.Run(0.2f);
        me.playerHealth.Hurt(1000, savingGrace: false);
        stage.Run(3f);

        // The head marks where he comes back. He died some 25 above the floor and returns 0.3
        // above it, and that difference must not count as a fall.
        me.playerDeathHead.physGrabObject.Teleport(floor + Vector3.Up * 0.3f, Quaternion.Identity);
        stage.Run(0.5f);
        me.Revive();
        stage.Run(2f);

        // He comes back with 1 health, so even the slightest harm on landing would show.
        Assert.Equal(1, me.playerHealth.health);
        Assert.False(me.isTumbling);
    }

    [Fact]
    public void Crouching_breath_grows_louder_as_an_enemy_comes_near()
    {
        stage.BeginLevel();
        var breath = PlayerVoice.Instance;

        // The enemy stays out for as long as it lives: its spawn cycle waits for a level's setup that never comes.
        float Loudness(float distance)
        {
            var head = stage.Put(Heads.Head, PlayerController.instance.Node.Position + Vector3.Forward * distance);
            // The enemy is put in the scene by hand, so it is also entered by hand in the
            // director's list.
            EnemyDirector.instance.enemiesSpawned.Add(head.Get<EnemyParent>());
            stage.Hands.Press(KeyCode.LeftCtrl);
            stage.Run(2f);
            stage.Hands.Release(KeyCode.LeftCtrl);
            head.Destroy();
            // Gives the breath time to settle, so that the first measurement does not colour the
            // second.
            stage.Run(1f);
            return breath.CrouchLoop.LoopVolume;
        }

        var far = Loudness(20f);
        var near = Loudness(2f);

        // At 20 the enemy is too far off to matter and the loop stays at its minimum; at 2 it must
        // be at least 0.05 louder.
        Assert.Equal(breath.CrouchLoopVolumeMin, far, 0.01f);
        Assert.InRange(near, breath.CrouchLoopVolumeMin + 0.05f, breath.CrouchLoopVolumeMax);
    }
}
