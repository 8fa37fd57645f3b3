/*
 * Checks that each peer's lamps and reverb follow the player it is viewing. Three players are
 * spread over one level, and every peer is checked in its own world through Stage.On. One guest
 * then dies, is checked against the player he spectates, and is checked against himself again once
 * revived.
 */
namespace Vosk.Tests;

public sealed class LightRoomTests
{
    [Fact]
    public void Every_peer_lights_and_hears_the_rooms_round_its_own_player_and_a_dead_guest_those_of_the_one_he_watches()
    {
        using var stage = new Stage();
        stage.BeginRoom(3, Levels.AuctionHouse, levelsCompleted: 1);
        var (host, wanderer, dier) = (stage.Peers[0], stage.Peers[1], stage.Peers[2]);
        var truck = PlayerAvatar.instance.Node.Position;
        var points = Scene.FindAll<LevelPoint>().Select(point => point.Node.Position).ToList();
        var far = points.MaxBy(point => Vector3.Distance(point, truck));
        // Picks the point whose nearer neighbour of truck and far is as distant as possible. With
        // the truck at 0 and far at 40, a point at 20 scores 20 and beats one at 10, which scores
        // 10.
        var between = points.MaxBy(point => MathF.Min(Vector3.Distance(point, truck), Vector3.Distance(point, far)));
        Stand(stage, wanderer, far);
        Stand(stage, dier, between);
        stage.Run(3f);
        Assert.All(stage.Peers, peer => stage.On(peer, () => AssertRoundOf(PlayerAvatar.instance)));

        stage.On(dier, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        // The spectate camera and its target appear some time after death, and the check below
        // needs both.
        stage.WaitUntil(() =>
            stage.On(dier, () => SpectateCamera.instance != null && SpectateCamera.instance.player != null)
        );
        stage.Run(2f);
        stage.On(dier, () => AssertRoundOf(SpectateCamera.instance.player!));

        stage.On(dier, () => PlayerAvatar.instance.Revive());
        stage.Run(3f);
        stage.On(dier, () => AssertRoundOf(PlayerAvatar.instance));
        stage.On(host, () => AssertRoundOf(PlayerAvatar.instance));
    }

    /// <summary>
    /// Asserts that the lamps near a player are lit and the far ones out, with some slack at the light distance for
    /// the lamps behind him, and that the reverb is that of his room.
    /// </summary>
    private static void AssertRoundOf(PlayerAvatar player)
    {
        var reach = GraphicsManager.instance.lightDistance;
        foreach (var lamp in LightManager.instance.propLights)
        {
            var distance = Vector3.Distance(lamp.Node.Position, player.Node.Position);
            var isLit = lamp.Node.IsLive && lamp.lightComponent.Intensity > 0f;
            // Between the two limits either state passes. With a reach of 20, lamps nearer than 15
            // must be lit and those beyond 21 must be out.
            Assert.False(distance < 0.75f * reach && !isLit, $"{lamp.Node.Path}, {distance:0.0} m away, is out");
            Assert.False(distance > 1.05f * reach && isLit, $"{lamp.Node.Path}, {distance:0.0} m away, is lit");
        }

        // Needs the player to be in at least one room, as the first of his current rooms decides
        // the reverb.
        Assert.Same(player.RoomVolumeCheck.CurrentRooms[0].ReverbPreset, ReverbDirector.instance.currentPreset);
    }

    private static void Stand(Stage stage, World peer, Vector3 position)
    {
        var view = stage.On(peer, () => PlayerAvatar.instance.View.Id);
        // The view id is read on the peer, but the avatar moved is the host's copy with that id.
        // Single throws unless exactly one matches.
        GameDirector.instance.PlayerList.Single(avatar => avatar.View.Id == view).Spawn(position, Quaternion.Identity);
    }
}
