namespace Vosk.Game;

/// <summary>Raises events as its node is switched on and off.</summary>
public sealed class Event_Triggers : Script
{
    public Action? onEnable;
    public Action? onDisable;

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();
}
