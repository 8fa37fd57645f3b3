/*
 * Sets the window's title if Instances.SetPersistent accepts this instance; one that is turned
 * down changes nothing.
 */
namespace Vosk.Game;

/// <summary>Gives the game's window its title.</summary>
public sealed class WindowManager : Script
{
    public static WindowManager instance => Instances.Of<WindowManager>();

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            World.Rendering.WindowTitle = "V.O.S.K.";
        }
    }
}
