namespace Vosk.Game;

/// <summary>Where things that have left the level are put back.</summary>
public sealed class TruckSafetySpawnPoint : Script
{
    public static TruckSafetySpawnPoint instance => Instances.Of<TruckSafetySpawnPoint>();

    protected override void OnCreate() => Instances.Set(this);
}
