/*
 * Reads and changes what players hold, through PhysGrabber on the player's side and PhysGrabObject
 * on the side of the held thing. The Local forms apply the same operations to
 * PhysGrabber.instance, which must exist by then. The grab state lives in those two classes, and
 * none is kept here.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static bool PhysGrabObjectIsGrabbed(PhysGrabObject physGrabObject) => physGrabObject.grabbed;

    public static List<PhysGrabber> PhysGrabObjectGetPhysGrabbersGrabbing(PhysGrabObject physGrabObject) =>
        physGrabObject.playerGrabbing;

    /// <summary>
    /// Builds a new list on each call, so the caller may change it without touching the grab state.
    /// </summary>
    public static List<PlayerAvatar> PhysGrabObjectGetPlayerAvatarsGrabbing(PhysGrabObject physGrabObject) =>
        physGrabObject.playerGrabbing.ConvertAll(static beam => beam.playerAvatar);

    public static bool PhysGrabberIsGrabbing(PhysGrabber physGrabber) => physGrabber.grabbed;

    /// <summary>
    /// The flag and the object are separate fields, so both are tested before the object is used.
    /// </summary>
    public static PhysGrabObject? PhysGrabberGetGrabbedPhysGrabObject(PhysGrabber physGrabber) =>
        physGrabber.grabbed && physGrabber.grabbedObject != null
            ? physGrabber.grabbedObject.Get<PhysGrabObject>()
            : null;

    public static void PhysGrabberForceDrop(PhysGrabber physGrabber)
    {
        // With empty hands the call does nothing, so callers need not check first.
        if (physGrabber.grabbed)
        {
            physGrabber.OverrideGrabRelease();
        }
    }

    public static void PhysGrabberForceGrab(PhysGrabber physGrabber, PhysGrabObject physGrabObject) =>
        physGrabber.OverrideGrab(physGrabObject);

    public static bool PhysGrabberLocalIsGrabbing() => PhysGrabberIsGrabbing(PhysGrabber.instance);

    public static PhysGrabObject? PhysGrabberLocalGetGrabbedPhysGrabObject() =>
        PhysGrabberGetGrabbedPhysGrabObject(PhysGrabber.instance);

    public static void PhysGrabberLocalForceDrop() => PhysGrabberForceDrop(PhysGrabber.instance);

    public static void PhysGrabberLocalForceGrab(PhysGrabObject physGrabObject) =>
        PhysGrabberForceGrab(PhysGrabber.instance, physGrabObject);

    public static void PhysGrabberLocalChangeAlpha(float alpha) => PhysGrabber.instance.ChangeBeamAlpha(alpha);
}
