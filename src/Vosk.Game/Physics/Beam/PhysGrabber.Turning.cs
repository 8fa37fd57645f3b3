/*
 * Turns mouse movement into a wanted rotation for the held body. In each frame ObjectTurning folds
 * the input into a fading turning velocity, and while isRotating is set it turns the visual grid
 * by that velocity and hands the grid's rotation to the body's holders through HoldAt. HoldAt
 * stores it as a forward and an up vector relative to the camera, which the body's physics step
 * reads to work out its torque. The owner decides the flag in UpdateTurningFlag; other peers
 * receive flag and velocity by stream and turn their own grid from them.
 */
namespace Vosk.Game;

// The player turns a grid, and every holder of the body then tries to hold it the way the grid stands.
public sealed partial class PhysGrabber
{
    private const float TurnSensitivity = 8f;
    private const float MaxTurnPerSecond = 10000f;
    private const float TurnRate = 20f;
    private const float GridReturnRate = 10f;
    /// <summary>
    /// Seconds after the last turning frame in which the aim still shows the rotate state and the
    /// grid keeps its own rotation.
    /// </summary>
    private const float TurningAfterglow = 0.25f;

    public bool isRotating;
    public Vector3 mouseTurningVelocity;
    /// <summary>
    /// Sits between the camera's rotation and the wanted pose when the hold torque is worked out.
    /// Switching the beam off resets it.
    /// </summary>
    public Quaternion physRotation = Quaternion.Identity;
    public Vector3 cameraRelativeGrabbedForward;
    public Vector3 cameraRelativeGrabbedUp;

    private float isRotatingTimer;
    private float physRotatingTimer;
    private float overrideDisableRotationControlsTimer;

    private bool overrideDisableRotationControls => overrideDisableRotationControlsTimer > 0f;

    /// <summary>Keeps <see cref="isRotating"/> as it is. Repeat it every step.</summary>
    public void OverrideDisableRotationControls() => overrideDisableRotationControlsTimer = Brief;

    /// <summary>Asks for the body to be held at a rotation relative to the player's view.</summary>
    internal void HoldInView(Quaternion rotation) =>
        (cameraRelativeGrabbedForward, cameraRelativeGrabbedUp) = (rotation * Vector3.Forward, rotation * Vector3.Up);

    /// <summary>Asks for the body to be held at what is now this rotation in the world.</summary>
    internal void HoldAt(Quaternion rotation) =>
        HoldInView(playerAvatar.localCameraTransform.Rotation.Inverted * rotation);

    private void UpdateTurningFlag()
    {
        Countdown.Run(ref overrideDisableRotationControlsTimer);
        // Other peers keep the flag the stream gave them.
        if (!isLocal || overrideDisableRotationControls)
        {
            return;
        }

        var turning = isRotatingTimer > 0f;
        if (turning)
        {
            KelmFunc.CameraOverrideStopAim();
            // Movement gathered before the flag rises is dropped, so a turn starts from rest.
            if (!isRotating && grabbedObjectTransform != null)
            {
                mouseTurningVelocity = Vector3.Zero;
            }
        }

        isRotating = turning;
    }

    private void ObjectTurning()
    {
        // The reference outlives the hold, so after a release the branch below still runs, stops
        // the turning and hides the grid.
        if (grabbedPhysGrabObject == null)
        {
            return;
        }

        if (grabbed)
        {
            physGrabPointVisualGrid.Position = grabbedPhysGrabObject.midPoint;
            ReadTurningInput();
        }
        else
        {
            (mouseTurningVelocity, isRotating) = (Vector3.Zero, false);
        }

        physGrabPointVisualGrid.Active = isRotating;
        if (isRotating)
        {
            TurnGrid(grabbedPhysGrabObject, physGrabPointVisualGrid);
        }
    }

    private void ReadTurningInput()
    {
        // Below a length of 0.01 the velocity snaps to zero, so that it does come to rest.
        mouseTurningVelocity =
            mouseTurningVelocity.Length() > 0.01f ? Ease.Toward(mouseTurningVelocity, Vector3.Zero, 1f) : Vector3.Zero;
        cameraRelativeGrabbedForward = cameraRelativeGrabbedForward.Normalized;
        cameraRelativeGrabbedUp = cameraRelativeGrabbedUp.Normalized;
        if (isLocal && KelmFunc.InputHold(InputKey.Rotate))
        {
            var look = new Vector3(KelmFunc.InputMouseX(), KelmFunc.InputMouseY(), 0f);
            mouseTurningVelocity += look * TurnSensitivity * Time.Delta;
            isRotatingTimer = Brief;
        }
    }

    private void TurnGrid(PhysGrabObject body, Node grid)
    {
        // The grid takes over the body's rotation when a turn begins, but not after a pause
        // shorter than the afterglow, where it would jump.
        if (physRotatingTimer <= 0f)
        {
            grid.Rotation = body.Node.Rotation;
        }

        physRotatingTimer = TurningAfterglow;
        // Light bodies are damped more: mass 4 gives a drag of 10, mass 2 or less the cap of 20.
        body.OverrideAngularDrag(MathF.Min(40f / body.rb.Mass, 20f));
        grid.Rotation = (TurnOfThisFrame() * grid.Rotation).Normalized;
        // This has to come before the loop, which replaces it with the grid's rotation for those
        // in the holder list.
        HoldAt(body.Node.Rotation);
        foreach (var holder in body.playerGrabbing)
        {
            if (holder != null)
            {
                holder.HoldAt(grid.Rotation);
            }
        }

        // Drawing the grid back toward the body keeps it from running far ahead of one that turns
        // slowly or is blocked.
        grid.Rotation = Calc.Slerp(grid.Rotation, body.Node.Rotation, Time.Delta * GridReturnRate);
    }

    private Quaternion TurnOfThisFrame()
    {
        var camera = playerAvatar.localCameraTransform;
        // The axes are the camera's, so the body turns the way the mouse moves on screen, however
        // it is oriented itself.
        var turn =
            Quaternion.AngleAxis(-mouseTurningVelocity.X, camera.Up)
            * Quaternion.AngleAxis(mouseTurningVelocity.Y, camera.Right)
            * Quaternion.AngleAxis(mouseTurningVelocity.Z, camera.Forward);
        turn = Calc.RotateTowards(Quaternion.Identity, turn, MaxTurnPerSecond * Time.Step);
        return Calc.Slerp(Quaternion.Identity, turn, TurnRate * Time.Step);
    }
}
