namespace Vosk.Tests;

public sealed class MineRoomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Putting_away_an_arming_mine_chirps_it_disarmed_once_on_every_peer(int user)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holder = stage.Peers[user];
        room.Stand(holder, new(1.5f, 0f, 0f));
        stage.Run(1f);
        var mine = room.Put(Mines.Explosive, new(1.5f, 0.3f, 2f)).Get<ItemMine>();
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id) != null));
        stage.Run(0.5f);
        stage.Focus(holder);
        pilot.Grab(Network.Find<PhysGrabObject>(mine.View.Id)!);
        stage.Run(0.3f);
        stage.Tap(KeyCode.E);
        stage.Run(1f);
        Assert.True(stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id)!.state == ItemMine.States.Arming));

        stage.Tap(KeyCode.Digit1);
        var chirps = stage.MostAtOnce(1f, "chirp 1200>800>500");
        stage.Focus(stage.Peers[0]);

        Assert.True(stage.OnAll(() => Network.Find<ItemMine>(mine.View.Id)!.state == ItemMine.States.Disarmed));
        Assert.Equal([1, 1], chirps);
    }
}
