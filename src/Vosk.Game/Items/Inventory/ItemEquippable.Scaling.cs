/*
 * Shrinks an item as it is stored and grows it back as it comes out. Animate keeps one routine
 * running: StayStored starts Shrink, the unequip messages start Grow, and both step through
 * ScaleTo frame by frame. Shrink leaves the colliders off, and Grow has to switch them on again.
 */
namespace Vosk.Game;

public sealed partial class ItemEquippable
{
    private const float ShrinkTime = 0.1f;
    private const float GrowTime = 0.2f;
    private const float StoredScale = 0.01f;
    private const float GrowingMass = 0.1f;
    private const float SecondGrabDelay = 0.2f;

    public bool isEquipping;
    public bool isUnequipping;

    private Routine? animation;

    private void Animate(IEnumerator<Wait> steps)
    {
        animation?.Stop();
        // A stopped routine never reaches the line that clears its own flag.
        isEquipping = isUnequipping = false;
        animation = StartRoutine(steps);
    }

    private IEnumerator<Wait> Shrink()
    {
        FindAll<Collider>().ForEach(collider => collider.Enabled = false);
        isEquipping = true;
        // From full size this ends at 0.01 an axis, a length of about 0.017, which is under
        // ParkedScale, so StayStored then deactivates the item.
        foreach (var wait in ScaleTo(Node.LocalScale * StoredScale, ShrinkTime))
        {
            yield return wait;
        }

        isEquipping = false;
    }

    private IEnumerator<Wait> Grow()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.OverrideMass(GrowingMass);
        }

        isUnequipping = true;
        var colliders = FindAll<Collider>(includeInactive: true);
        var standIn = colliders.Find(collider =>
            collider.Get<PhysGrabObjectBoxCollider>() is { unEquipCollider: true }
        );
        colliders.ForEach(collider => collider.Enabled = standIn == null || collider == standIn);
        foreach (var wait in ScaleTo(Vector3.One, GrowTime))
        {
            yield return wait;
        }

        colliders.ForEach(collider => collider.Enabled = collider != standIn);
        isUnequipping = false;
        ForceGrab();
        // RunState counts this down while the item is idle, then grabs once more.
        forceGrabTimer = SecondGrabDelay;
    }

    private IEnumerable<Wait> ScaleTo(Vector3 target, float duration)
    {
        var start = Node.LocalScale;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            Node.LocalScale = Calc.Lerp(start, target, elapsed / duration);
            yield return Wait.Frame;
        }

        // The loop ends before the factor reaches 1, so the exact target is set here.
        Node.LocalScale = target;
    }
}
