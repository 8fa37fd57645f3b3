namespace Vosk.Game;

/// <summary>Frees the mouse and shows the menu cursor for as long as some menu keeps asking.</summary>
public sealed class CursorManager : Script
{
    private const float Resting = -1234f;

    public float unlockTimer;

    public static CursorManager instance => Instances.Of<CursorManager>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnFrame()
    {
        var unlocked = Countdown.Run(ref unlockTimer);
        Input.CursorLocked = !unlocked && !GameSettings.Current.Touch;
        if (!unlocked)
        {
            unlockTimer = Resting;
        }
        else if (MenuCursor.instance != null)
        {
            MenuCursor.instance.Show();
        }
    }

    public void Unlock(float time) => unlockTimer = time;
}
