namespace Vosk.Game;

/// <summary>Switches on the position constraint of its node.</summary>
public sealed class SetPositionConstraint : Script
{
    protected override void OnStart() => Get<PositionConstraint>().Enabled = true;
}
