namespace Vosk.Game;

/// <summary>A strand's target, which is built with its strand and then rides on the head.</summary>
public sealed class EnemyHeadHairTarget : Script
{
    public required Node Parent;

    protected override void OnStart() => Node.SetParent(Parent);
}
