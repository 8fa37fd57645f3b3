/*
 * Checks that a guest's flashlight goes out with his death and is lit again on both peers after
 * his revival, reading each peer's own copy by the guest's name.
 */
namespace Vosk.Tests;

public sealed class FlashlightTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_revived_player_takes_the_light_out_again_on_every_peer()
    {
        stage.BeginRoom(2, Levels.AuctionHouse, levelsCompleted: 1);
        var guest = stage.Peers[1];
        var name = stage.On(guest, () => PlayerAvatar.instance.playerName);
        FlashlightController Light() => KelmFunc.PlayerGetFromName(name)!.flashlightController;
        stage.Run(3f);
        Assert.True(stage.OnAll(() => Light().currentState == FlashlightController.State.Idle));

        stage.On(guest, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        stage.Run(2f);
        stage.On(guest, () => PlayerAvatar.instance.Revive());
        stage.Run(0.2f);

        // Just 0.2 s after the revival the light must still be at the start of its sequence and
        // dark. The comparison relies on the order in which the states are declared.
        Assert.True(
            stage.OnAll(() => Light().currentState <= FlashlightController.State.Intro && !Light().LightActive)
        );
        stage.Run(3f);
        Assert.True(stage.OnAll(() => Light().currentState == FlashlightController.State.Idle && Light().LightActive));
    }
}
