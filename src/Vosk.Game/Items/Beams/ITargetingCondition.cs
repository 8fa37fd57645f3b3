namespace Vosk.Game;

/// <summary>A script beside an item's own that narrows down what the item may latch on to.</summary>
public interface ITargetingCondition
{
    bool CustomTargetingCondition(Node target);
}
