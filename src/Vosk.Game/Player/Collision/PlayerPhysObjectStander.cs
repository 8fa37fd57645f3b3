/*
 * Rebuilds the list about ten times a second from the colliders inside its sphere, so between
 * checks a reader sees the state of the last one.
 */
namespace Vosk.Game;

/// <summary>Lists the loose things under an avatar's feet, so that nobody can lift what they stand on.</summary>
public sealed class PlayerPhysObjectStander : Script
{
    private const float CheckInterval = 0.1f;

    public required LayerMask layerMask;

    public readonly List<PhysGrabObject> physGrabObjects = [];

    private SphereCollider sphere = null!;
    private float checkTimer;

    protected override void OnCreate() => sphere = Get<SphereCollider>();

    protected override void OnFrame()
    {
        if (Countdown.Run(ref checkTimer))
        {
            return;
        }

        checkTimer = CheckInterval;
        physGrabObjects.Clear();
        foreach (var collider in Physics.OverlapSphere(Node.Position, sphere.Radius, layerMask))
        {
            var thing = collider.FindAbove<PhysGrabObject>();
            if (thing != null)
            {
                // A thing with several colliders in the sphere is listed once for each, so the
                // length is no count of things.
                physGrabObjects.Add(thing);
            }
        }
    }
}
