namespace Vosk.Game;

/// <summary>Lets a drone latch on to monsters only.</summary>
public sealed class ItemDroneTargetingCondition : Script, ITargetingCondition
{
    public bool CustomTargetingCondition(Node target) => target.Tag == Tags.Enemy;
}
