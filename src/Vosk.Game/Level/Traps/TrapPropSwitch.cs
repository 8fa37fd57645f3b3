namespace Vosk.Game;

/// <summary>A spot with a trap and its harmless twin. The twin goes if the director keeps the trap.</summary>
public sealed class TrapPropSwitch : Script
{
    private const float Interval = 0.5f;

    public required Node TrapParent;
    public required Node PropParent;

    public string DebugState = "...";

    private bool showsTrap;

    protected override void OnStart()
    {
        TrapParent.Active = true;
        PropParent.Active = true;
        StartRoutine(Settle());
    }

    /// <summary>For designers: shows the other version.</summary>
    public void DebugToggle()
    {
        showsTrap = !showsTrap;
        DebugState = showsTrap ? "Trap Active" : "Prop Active";
        TrapParent.Active = showsTrap;
        PropParent.Active = !showsTrap;
    }

    private IEnumerator<Wait> Settle()
    {
        while (!TrapDirector.instance.TrapListUpdated)
        {
            yield return Wait.Seconds(Interval);
        }

        yield return Wait.Seconds(Interval);
        if (Find<Trap>() != null)
        {
            PropParent.Active = false;
        }
    }
}
