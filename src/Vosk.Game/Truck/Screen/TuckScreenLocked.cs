/*
 * Rewrites the notice each frame as lockedText plus one of four prebuilt rows of coloured dots,
 * moving on a row every cycleInterval seconds. LockChatToggle shows or hides the notice and
 * rebuilds the rows in the given colours, and locking also starts the cycle over.
 */
namespace Vosk.Game;

/// <summary>The notice over the locked chat box, with three dots that light up one by one.</summary>
public sealed class TuckScreenLocked : Script
{
    private const int Dots = 3;

    public required Label text;
    public required Renderer scanLines;
    public required Node enableScreenLock;
    public float cycleInterval = 0.5f;

    public bool isLocked;
    public string lockedText = "";

    private string[] textPhases = Phases(Color.Hex(0xFF0000), Color.Hex(0x2B0050));
    private float cycleTimer;
    private int textIndex = -1;

    protected override void OnFrame()
    {
        cycleTimer += Time.Delta;
        if (cycleTimer >= cycleInterval)
        {
            cycleTimer = 0f;
            textIndex = (textIndex + 1) % textPhases.Length;
        }

        // An index of -1 is drawn as row 0, and the first step leads to 0 as well, so the unlit
        // row lasts two intervals after a lock.
        text.Write($"{lockedText}{textPhases[Math.Max(textIndex, 0)]}");
    }

    public void LockChatToggle(bool _lock, string _lockedText, Color _lightColor, Color _darkColor)
    {
        enableScreenLock.Active = isLocked = _lock;
        text.Text = lockedText = _lock ? _lockedText : "";
        text.Color = _lightColor;
        textPhases = Phases(_lightColor, _darkColor);
        if (_lock)
        {
            scanLines.Material.Color = _lightColor;
            cycleTimer = 0f;
            textIndex = -1;
        }
    }

    private static string[] Phases(Color light, Color dark)
    {
        // Each row has three dots in all: lit = 1 gives one light and two dark.
        return [.. Enumerable.Range(0, Dots + 1).Select(lit => Row(light, lit) + Row(dark, Dots - lit))];

        static string Row(Color color, int count) =>
            string.Concat(Enumerable.Repeat($"<color=#{color.ToHex()}>.</color>", count));
    }
}
