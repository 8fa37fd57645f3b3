namespace Vosk.Content;

/// <summary>
/// The line under the watched player's name that says how to watch another: said only while there is another to
/// watch, for with one player left standing a click changes nothing.
/// </summary>
public sealed class SwitchingHint : Script
{
    public required Label line;

    protected override void OnLateFrame()
    {
        var standing = 0;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (!player.isDisabled)
            {
                standing++;
            }
        }

        line.Enabled = standing > 1;
    }
}
