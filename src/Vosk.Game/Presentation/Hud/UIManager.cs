/*
 * Turns the touch controls, the rotate joystick and the use button on or off. OnFrame drives the
 * joystick by whether the player holds something, while the other two change only when a caller
 * asks.
 */
namespace Vosk.Game;

/// <summary>Switches the groups of on-screen touch controls.</summary>
public sealed class UIManager : Script
{
    private const string TutorialLevel = "Level - Tutorial";

    public required Node PlayerControls;
    public required Node RotateJoystick;
    public required Node UseButton;

    public static UIManager Instance => Instances.Of<UIManager>();

    protected override void OnCreate() => Instances.Claim(this);

    /// <summary>
    /// This runs every frame, so outside the tutorial a joystick state set by another caller is
    /// soon overwritten.
    /// </summary>
    protected override void OnFrame() =>
        ActiveRotateJoystick(PhysGrabber.instance != null && PhysGrabber.instance.grabbed);

    public void ActiveControls(bool active) => PlayerControls.Active = active;

    /// <summary>The tutorial hands out the controls itself, so there it does nothing.</summary>
    public void ActiveRotateJoystick(bool active)
    {
        if (RunManager.instance.levelCurrent.name != TutorialLevel)
        {
            RotateJoystick.Active = active;
        }
    }

    public void ActiveUseButton(bool active) => UseButton.Active = active;

    public void Restart() => Scene.Load(Scene.Name);
}
