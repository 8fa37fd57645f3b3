namespace Vosk.Game;

/// <summary>Marks a box of a grabbable.</summary>
public sealed class PhysGrabObjectBoxCollider : Script
{
    /// <summary>The box stays off until its item is taken out of the inventory.</summary>
    public bool unEquipCollider;

    protected override void OnStart()
    {
        if (unEquipCollider && TryGet<BoxCollider>(out var box))
        {
            box.Enabled = false;
        }
    }
}
