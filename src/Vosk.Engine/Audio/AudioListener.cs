namespace Vosk.Engine;

/// <summary>The ears. The one enabled last is used; while there is none, they stay where they were.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => World.Audio.Listeners.Add(this);

    protected override void OnDisable() => World.Audio.Listeners.Remove(this);
}
