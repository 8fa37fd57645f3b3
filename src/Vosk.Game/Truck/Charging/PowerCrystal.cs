namespace Vosk.Game;

/// <summary>The crystal that is bought for the charging station.</summary>
public sealed class PowerCrystal : Script
{
    protected override void OnStart() => ItemManager.instance.powerCrystals.Add(Get<PhysGrabObject>());
}
