/*
 * Turns the HUD's parent node on or off and keeps the hidden flag in step with it.
 */
namespace Vosk.Game;

/// <summary>The switch that takes the whole HUD away.</summary>
public sealed class HUD : Script
{
    public required Node hideParent;
    public bool hidden;

    public static HUD instance => Instances.Of<HUD>();

    protected override void OnCreate() => Instances.Set(this);

    public void Hide() => (hideParent.Active, hidden) = (false, true);

    public void Show() => (hideParent.Active, hidden) = (true, false);
}
