namespace Vosk.Game;

/// <summary>How much of its battery a running item uses in a second.</summary>
public sealed class BatteryDrainPresets
{
    public float batteryDrainRate = 0.1f;

    public float GetBatteryDrainRate() => batteryDrainRate;
}
