namespace Vosk.Engine;

/// <summary>A tween that a template puts on a node: it plays while the node is on.</summary>
public sealed class TweenAnimation : Component
{
    public required Tween Tween { get; init; }

    public void Restart() => Tween.Play(this);

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => Tween.Stop();
}
