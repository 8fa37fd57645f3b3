namespace Vosk.Game;

/// <summary>The arena's closing message, with a picture of the king or of a loser.</summary>
public sealed class ArenaMessageWinUI : MessageLineUI
{
    // Showing the line switches all its children on, so the unwanted picture is also moved out of sight.
    private static readonly Vector3 OffScreen = new(0f, 3000f, 0f);

    public required Node kingObject;
    public required Node loserObject;

    public static ArenaMessageWinUI instance => Instances.Of<ArenaMessageWinUI>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instances.Set(this);
    }

    /// <summary>Repeat it every frame.</summary>
    public void ArenaText(string message, bool _kingCrowned = false)
    {
        var (shown, other) = _kingCrowned ? (kingObject, loserObject) : (loserObject, kingObject);
        shown.Active = true;
        other.LocalPosition = OffScreen;
        other.Active = false;
        Feed(message);
    }
}
