namespace Vosk.Content;

/// <summary>
/// Tells a player whom the drop into the arena left lying how to get back on his feet, and that the hold on him
/// passes. It has its say until he first stands; a lone player only falls and is told nothing.
/// </summary>
public sealed class ArenaGetUp : Script
{
    public const string Held = "Hang on, you can get up in a moment";
    public const string Free = "Press [jump] to get up";

    private bool fell;
    private bool stood;

    protected override void OnFrame()
    {
        var player = PlayerController.instance;
        var avatar = player?.playerAvatarScript;
        if (
            stood
            || avatar == null
            || avatar.isDisabled
            || !Contest
            || Arena.instance.currentState == Arena.States.GameOver
        )
        {
            return;
        }

        if (!avatar.isTumbling)
        {
            stood = fell;
            return;
        }

        fell = true;

        var held = avatar.tumble.tumbleOverride || player!.tumbleInputDisableTimer > 0f;
        var line = held ? Held : InputManager.instance.InputDisplayReplaceTags(Free);
        KelmFunc.UIFocusText(line, Color.White, AssetManager.instance.colorYellow, 0.2f);
    }

    private static bool Contest => KelmFunc.IsMultiplayer() && KelmFunc.PlayerGetList().Count > 1;
}
