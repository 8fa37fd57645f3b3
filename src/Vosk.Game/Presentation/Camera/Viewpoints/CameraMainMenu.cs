/*
 * Hides the HUD each frame through its base class and, once the game state is Main, runs
 * introCurve a single time to pitch the view.
 */
namespace Vosk.Game;

/// <summary>The main menu's viewpoint, which tilts along a curve as the menu opens.</summary>
public sealed class CameraMainMenu : CameraNoPlayerTarget
{
    private const float IntroRate = 0.25f;
    private const float IntroPitch = -45f;

    public required Curve introCurve;

    private float introLerp;

    protected override void OnStart() => QuickenIdleNoise();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (GameDirector.instance.currentState == GameDirector.gameState.Main && introLerp < 1f)
        {
            // At 0.25 per second the move takes four seconds.
            introLerp += IntroRate * Time.Delta;
            Node.LocalEulerAngles = new Vector3(introCurve.Evaluate(introLerp) * IntroPitch, 0f, 0f);
        }
    }
}
