/*
 * Shows a number on a pedestal and covers each change with a short glitch. Arena calls
 * SwitchNumber, which writes the text and starts glitchTimer; OnFrame keeps the glitch picture on
 * and shaking until that timer runs out.
 */
namespace Vosk.Game;

/// <summary>Shows how many players are alive, and turns green for the last.</summary>
public sealed class ArenaPedistalScreen : Script
{
    private const float GlitchTime = 0.2f;

    public required Label screenText;
    public required Node glitchObject;
    public required MeshRenderer glitchMeshRenderer;
    public required Light numberLight;
    public required SpriteRenderer screenScanLines;

    private float glitchTimer;

    protected override void OnFrame()
    {
        glitchObject.Active = Countdown.Run(ref glitchTimer);
        if (glitchObject.Active)
        {
            glitchMeshRenderer.Material.Offset = new Vector2(0.1f * MathF.Sin(100f * Time.Now));
        }
    }

    public void SwitchNumber(int number, bool finalPlayer = false)
    {
        // Leaves the screen untouched when its glitch renderer is gone, before anything else is
        // used.
        if (glitchMeshRenderer == null)
        {
            return;
        }

        screenText.Write($"{number}");
        glitchMeshRenderer.Material.Offset = new Vector2(Random.Range(0f, 100f), Random.Range(0f, 100f));
        glitchObject.Active = true;
        glitchTimer = GlitchTime;
        // Nothing here turns the colours back, so a later count of 0 still shows in green.
        if (finalPlayer)
        {
            screenText.Color = numberLight.Color = Color.Green;
            screenScanLines.Color = Color.Green.WithAlpha(0.65f);
        }
    }
}
