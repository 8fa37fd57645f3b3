namespace Vosk.Game;

/// <summary>Gives a grabbable's collider the number by which grab messages name it.</summary>
public sealed class PhysGrabObjectCollider : Script
{
    public int colliderID;
    public PhysGrabObject physGrabObject = null!;

    protected override void OnStart() => physGrabObject = FindAbove<PhysGrabObject>();

    protected override void OnDestroy()
    {
        if (physGrabObject != null)
        {
            physGrabObject.colliders.Remove(Node);
        }
    }
}
