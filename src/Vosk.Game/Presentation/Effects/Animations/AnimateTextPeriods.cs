namespace Vosk.Game;

/// <summary>Counts up to three dots behind its label's text, also while the game is paused.</summary>
public sealed class AnimateTextPeriods : Script
{
    private const string Dots = "...";
    private const float DotsPerSecond = 8f;

    private Label textMesh = null!;
    private string textString = "";

    protected override void OnCreate()
    {
        textMesh = Get<Label>();
        textString = textMesh.Text;
    }

    protected override void OnFrame()
    {
        var count = Calc.FloorToInt(Time.RealNow * DotsPerSecond) % (Dots.Length + 1);
        textMesh.Write($"{textString}{Dots.AsSpan(0, count)}");
    }
}
