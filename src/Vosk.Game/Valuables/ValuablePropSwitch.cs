/*
 * Shows one of two child nodes, the valuable's or the prop's. It starts on the valuable side; the
 * director later calls Setup, after the volumes have handed over their valuables, and the prop
 * takes over if no active valuable is found below.
 */
namespace Vosk.Game;

/// <summary>A spot in a module that shows a prop unless a valuable was placed there.</summary>
public sealed class ValuablePropSwitch : Script
{
    public required Node ValuableParent;
    public required Node PropParent;

    /// <summary>
    /// Stays false when Setup finds no volume.
    /// </summary>
    public bool SetupComplete;
    public string DebugState = "...";
    public bool DebugSwitch;

    // The volumes must be live when the director collects them.
    protected override void OnStart() => ShowSide(valuable: true);

    public void Setup()
    {
        // Setup only reports nesting and goes on. An outer switch's search for valuables would
        // also reach those of an inner one.
        for (var above = Node.Parent; above != null; above = above.Parent)
        {
            if (above.Has<ValuablePropSwitch>())
            {
                Log.Error($"ValuablePropSwitch: Switches inside switches is not supported... ({Node.Path})");
            }
        }

        if (Find<ValuableVolume>(includeInactive: true) == null)
        {
            var module = FindAbove<Module>();
            var name = module != null ? module.Node.Name : Node.Root.Name;
            Log.Error($"{name}  |  ValuablePropSwitch: No ValuableVolume found in children... ({Node.Path})");
            // Leaves both sides as they stand.
            return;
        }

        ShowSide(FindAll<ValuableObject>(includeInactive: true).Exists(valuable => valuable.Node.Active));
        SetupComplete = true;
    }

    public void DebugToggle()
    {
        DebugSwitch = !DebugSwitch;
        DebugState = DebugSwitch ? "Prop Active" : "Valuable Active";
        ShowSide(valuable: !DebugSwitch);
    }

    private void ShowSide(bool valuable)
    {
        ValuableParent.Active = valuable;
        PropParent.Active = !valuable;
    }
}
