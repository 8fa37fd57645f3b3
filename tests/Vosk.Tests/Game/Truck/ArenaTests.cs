/*
 * Checks the arena's stages, music, hints and crown with a host and one guest. xUnit makes a new
 * instance for each test, so the constructor gives each a fresh room that has reached Level1, and
 * Dispose ends it. Code outside stage.On acts as the peer in focus, at first the host.
 * ArenaCrowdTests borrows TakeTheCrown for larger rooms.
 */
using Arena = Vosk.Game.Arena;

namespace Vosk.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly Stage stage = new();

    public ArenaTests()
    {
        stage.BeginRoom(peers: 2, level: Levels.Arena);
        stage.WaitUntil(() => Arena.instance.currentState == Arena.States.Level1, "the first stage", 20f);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Hurrying_the_stages_stops_at_the_last_platform()
    {
        // Each call starts a warning at once, even during another: the fourth finds no platform left to warn of.
        for (var call = 0; call < 4; call++)
        {
            Arena.instance.NextLevel();
            stage.Step(2);
        }

        stage.Run(0.5f);

        // The call too many must neither move any peer on from the last warning nor log an error.
        Assert.True(stage.OnAll(() => Arena.instance.currentState == Arena.States.PlatformWarning));
        Assert.DoesNotContain(stage.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_arenas_music_plays_in_every_players_head_rather_than_from_the_pits_floor()
    {
        // From the floor it fell off with distance, to a fifth of its level on the rim and nothing beyond 20 m.
        Assert.True(
            stage.OnAll(() => Arena.instance.musicSource is { IsPlaying: true, SpatialBlend: 0f, Volume: > 0.3f })
        );
    }

    [Fact]
    public void Only_the_host_changes_the_stage()
    {
        // Asked for on the guest's peer. The half second after it gives a wrongly accepted change
        // time to reach the host.
        stage.On(stage.Peers[1], () => Arena.instance.StateSet(Arena.States.GameOver));
        stage.Run(0.5f);

        Assert.True(stage.OnAll(() => Arena.instance.currentState == Arena.States.Level1));
    }

    [Fact]
    public void Whom_the_drop_left_lying_is_told_how_to_get_up_until_he_stands()
    {
        var tumble = PlayerAvatar.instance.tumble;
        // The drop into the arena has left the host lying by the time the constructor is done, and
        // the rest of the test builds on that.
        Assert.True(PlayerAvatar.instance.isTumbling);
        Assert.True(stage.Shows("to get up"));

        // The key that the line names gets him up.
        stage.Tap(KeyCode.Space);
        stage.Run(1.5f);
        Assert.False(PlayerAvatar.instance.isTumbling);
        Assert.False(stage.Shows("to get up"));

        // A tumble of his own later on is his business.
        tumble.TumbleRequest(true, false);
        stage.Run(1.5f);
        Assert.True(PlayerAvatar.instance.isTumbling);
        Assert.False(stage.Shows("get up"));
    }

    [Fact]
    public void The_last_one_standing_is_told_to_take_the_crown()
    {
        // With two still alive there must be no hint yet, or its showing later would prove
        // nothing.
        Assert.False(stage.Shows("take the crown"));
        stage.On(stage.Peers[1], () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        stage.WaitUntil(() => Arena.instance.crownCageDestroyed, "the cage to break for the last one", 5f);
        stage.Run(0.2f);

        Assert.True(stage.Shows("take the crown"));
    }

    [Fact]
    public void A_guest_who_takes_the_crown_is_the_king_on_both_peers_and_into_the_next_run()
    {
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        // The host fells himself, which leaves the guest as the last one standing.
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(() => stage.OnAll(() => Arena.instance.crownCageDestroyed), "the cage to break", 5f);

        // From here PlayerAvatar.instance is the guest's, both for the ID kept below and for the
        // walk to the crown.
        stage.Focus(guest);
        var winner = PlayerAvatar.instance.steamID;
        TakeTheCrown(stage);
        stage.Focus(host);
        stage.WaitUntil(() => stage.OnAll(() => Arena.instance.currentState == Arena.States.GameOver), "the end", 5f);
        stage.Run(0.5f);

        Assert.All(stage.Peers, peer =>
            Assert.Equal(
                ("Guest 1", winner, true, "Guest 1"),
                stage.On(peer, () =>
                    (
                        Arena.instance.winnerPlayer!.playerName,
                        SessionManager.instance.crownedPlayerSteamID,
                        stage.Shows("KING OF THE LOSERS!"),
                        ArenaMessageWinUI.instance.kingObject.Find<Label>()!.PlainText
                    )
                )
            )
        );
        // The crowned ID has to outlast the change from the arena to the lobby menu, on both
        // peers.
        stage.WaitUntil(() => stage.OnAll(KelmFunc.RunIsLobbyMenu), "the next run", 30f);
        Assert.True(stage.OnAll(() => SessionManager.instance.crownedPlayerSteamID == winner));
    }

    /// <summary>The player in focus hops once, walks up to the crown and takes hold of it.</summary>
    internal static void TakeTheCrown(Stage stage)
    {
        // A player whom the drop left lying has to get up before he can walk, and this key does
        // that.
        stage.Tap(KeyCode.Space);
        stage.Run(1.5f);
        var pilot = new Pilot(stage);
        // Stops 1.6 m from the arena's centre, within reach of the crown and not on top of it.
        pilot.WalkTo(Arena.instance.Node.Position + new Vector3(0f, 0f, 1.6f), facing: () => CrownPoint);
        pilot.Grab(() => CrownPoint);
    }

    /// <summary>
    /// Read anew at each use, so aim and grip follow the crown if it moves. It is the crown of the
    /// peer in focus.
    /// </summary>
    private static Vector3 CrownPoint => Arena.instance.crownGrab.Node.Position;
}
