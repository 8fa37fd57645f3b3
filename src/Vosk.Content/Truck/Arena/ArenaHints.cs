namespace Vosk.Content;

/// <summary>
/// The focus lines of a contest in the arena. A player whom the drop left lying is told that the hold on him passes
/// and then how to get back on his feet, until he first stands; the last one standing is told to take the crown. A
/// lone player only falls and is told nothing.
/// </summary>
public sealed class ArenaHints : Script
{
    public const string Held = "Hang on, you can get up in a moment";
    public const string Free = "Press [jump] to get up";
    public const string Crown = "Take the crown with [grab]";

    private bool fell;
    private bool stood;

    protected override void OnFrame()
    {
        var player = PlayerController.instance;
        var avatar = player?.playerAvatarScript;
        var arena = Arena.instance;
        if (avatar == null || avatar.isDisabled || !Contest || arena.currentState == Arena.States.GameOver)
        {
            return;
        }

        if (arena.crownCageDestroyed && arena.winnerPlayer == null)
        {
            Tell(Crown);
        }
        else if (!stood)
        {
            GetUp(player!, avatar);
        }
    }

    private void GetUp(PlayerController player, PlayerAvatar avatar)
    {
        if (!avatar.isTumbling)
        {
            stood = fell;
            return;
        }

        fell = true;
        Tell(avatar.tumble.tumbleOverride || player.tumbleInputDisableTimer > 0f ? Held : Free);
    }

    private static void Tell(string line) =>
        KelmFunc.UIFocusText(
            InputManager.instance.InputDisplayReplaceTags(line),
            Color.White,
            AssetManager.instance.colorYellow,
            0.2f
        );

    private static bool Contest => KelmFunc.IsMultiplayer() && KelmFunc.PlayerGetList().Count > 1;
}
