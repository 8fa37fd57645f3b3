namespace Vosk.Game;

/// <summary>The headline over the fall into the arena.</summary>
public sealed class ArenaMessageUI : MessageLineUI
{
    public static ArenaMessageUI instance => Instances.Of<ArenaMessageUI>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Instances.Set(this);
    }

    /// <summary>Repeat it every frame.</summary>
    public void ArenaText(string message) => Feed(message);
}
