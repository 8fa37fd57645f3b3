/*
 * Puts one sheet in a room shared by two peers and checks that both see the same visual at the
 * same rotation, and that a guest's pick removes it for both.
 */
namespace Vosk.Tests;

public sealed class PaperTests
{
    [Fact]
    public void A_sheet_looks_the_same_to_every_peer_and_a_guests_pick_takes_it_away_for_all()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        room.Put(Papers.Sheet, new(3f, 0f, 4f));
        room.Run(0.5f);
        var looks = stage
            .Peers.Select(peer =>
                stage.On(peer, () =>
                    Scene.Find<PaperInteraction>().paperVisual is { } look ? (look.Name, look.Rotation) : default
                )
            )
            .ToList();
        // Two peers without any visual would give equal defaults, so equality alone would prove
        // nothing.
        Assert.NotNull(looks[0].Name);
        Assert.Equal(looks[0], looks[1]);

        var guest = stage.Peers[1];
        stage.On(guest, () => Scene.Find<PaperInteraction>().Picked = true);
        room.Run(0.5f);
        Assert.All(stage.Peers, peer => Assert.Null(stage.On(peer, () => Scene.Find<PaperInteraction>())));
    }
}
