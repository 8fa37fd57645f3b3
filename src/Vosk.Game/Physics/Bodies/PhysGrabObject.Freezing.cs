/*
 * FreezeForces stores the body's pose and motion and sums the impulses that arrive while it is
 * frozen. OnStep then calls StepFreeze in place of the hold forces, which pins the body until the
 * timer runs out and gives back motion and impulses together in one step.
 */
namespace Vosk.Game;

// The hit-stop: the body hangs still, then goes on with its old motion and whatever struck it meanwhile.
public sealed partial class PhysGrabObject
{
    public bool frozen;

    private float frozenTimer;
    private Vector3 frozenPosition;
    private Quaternion frozenRotation;
    private Vector3 frozenVelocity;
    private Vector3 frozenAngularVelocity;
    private Vector3 frozenForce;
    private Vector3 frozenTorque;

    public void FreezeForces(float time, Vector3 force, Vector3 torque)
    {
        if (rb.IsKinematic)
        {
            return;
        }

        frozenTimer = time;
        // A further call restarts the time but keeps the first pose and motion. Storing them again
        // would record the zero velocity set below.
        if (!frozen)
        {
            frozen = true;
            (frozenPosition, frozenRotation) = (rb.Position, rb.Rotation);
            (frozenVelocity, frozenAngularVelocity) = (rb.Velocity, rb.AngularVelocity);
            frozenForce = frozenTorque = Vector3.Zero;
        }

        frozenForce += force;
        frozenTorque += torque;
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
    }

    private void StepFreeze()
    {
        if (Countdown.Run(ref frozenTimer))
        {
            rb.MovePosition(frozenPosition);
            rb.MoveRotation(frozenRotation);
            if (!rb.IsKinematic)
            {
                rb.Velocity = rb.AngularVelocity = rbVelocity = rbAngularVelocity = Vector3.Zero;
            }

            return;
        }

        // VelocityChange ignores mass and so restores the old motion as it was, while the stored
        // impulses move a heavy body less.
        rb.AddForce(frozenVelocity, ForceMode.VelocityChange);
        rb.AddTorque(frozenAngularVelocity, ForceMode.VelocityChange);
        rb.AddForce(frozenForce, ForceMode.Impulse);
        rb.AddTorque(frozenTorque, ForceMode.Impulse);
        frozen = false;
    }
}
