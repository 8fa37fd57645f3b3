/*
 * Moves a mine's two jaws to match the state of the ItemMine beside it, and drives its body after
 * a victim. OnFrame runs on every peer and poses the jaws: open when Armed, snapping and chomping
 * when Triggered, back at rest when Disarmed. OnTriggered has to run before the chomping, as it
 * rewinds jawEval, copies the victim from ItemMine and sets triggered. From then on OnStep, on the
 * master only, looks for a victim if there is none, ends the mine when the victim is gone, and
 * otherwise calls Follow. Reset undoes all this for a mine that is used again.
 */
namespace Vosk.Game;

/// <summary>
/// The mine with jaws. Armed, the jaws open; set off, they snap shut on whoever set it off and keep chomping, with a
/// crackle of electricity at each bite, while the master drags the mine after its victim until the victim is gone.
/// </summary>
public sealed class ItemMineStun : Script
{
    private const float JawSpeed = 2f;
    private const float ChompRate = 5f;
    private const float ChompDegrees = 64f;
    private const float KickRange = 1.5f;
    private const float SeekRange = 10f;
    private const float TippedDegrees = 65f;
    private const float RightingTorque = 20f;
    private const float FollowSpeed = 10f;
    private const float TurnSpeed = 20f;

    public required Node jaw1Tranform;
    public required Node jaw2Tranform;
    public required Curve jawAnimationCurve;
    public required Node hurtCollider;
    public required ParticleSystem particleFlash;
    public required ParticleSystem particleLightning;
    public required Sound soundChomp;
    public required Sound soundElectricity;

    public bool triggered;
    public float jawEval;

    private ItemMine itemMine = null!;
    private Body rb = null!;
    private PhysGrabObject physGrabObject = null!;
    private float jaw1CurrentRot;
    private float jaw2CurrentRot;
    private Quaternion jaw1StartRot;
    private Quaternion jaw2StartRot;
    private Node? bitTransform;
    private PhysGrabObject? bitPhysGrabObject;
    private bool chomp;
    private bool bite;
    private bool lookedForBite;

    protected override void OnCreate()
    {
        itemMine = Get<ItemMine>();
        physGrabObject = Get<PhysGrabObject>();
        rb = Get<Body>();
        ReadJaws();
    }

    public void OnTriggered()
    {
        ElectricityEffect();
        triggered = true;
        // Arming left jawEval at up to 1; from zero, Bite plays the snap before it starts to
        // chomp.
        jawEval = 0f;
        // ItemMineTrigger fills these in on the master alone, so a guest copies null and plays
        // only the show.
        bitTransform = itemMine.triggeredTransform;
        bitPhysGrabObject = itemMine.triggeredPhysGrabObject;
        hurtCollider.Active = true;
    }

    public void ElectricityEffect()
    {
        soundElectricity.Play(Node.Position);
        KelmFunc.CameraShakeDistance(Node.Position, 1f, 0.1f, 3f, 8f);
        KelmFunc.CameraShakeImpactDistance(Node.Position, 2f, 0.1f, 3f, 8f);
        particleLightning.Play();
        particleFlash.Play();
        // The random kick moves the body, so it is left to the master, and it is given only when
        // the victim is within 1.5 of the mine.
        if (
            KelmFunc.IsMasterClientOrSingleplayer()
            && bitTransform != null
            && Vector3.Distance(bitTransform.Position, Node.Position) <= KickRange
        )
        {
            rb.AddTorque(Random.InsideUnitSphere, ForceMode.Impulse);
            rb.AddForce(Random.InsideUnitSphere, ForceMode.Impulse);
        }
    }

    public void Reset()
    {
        // OnFrame calls this on every Disarmed frame; the flag lets it act only once after the
        // mine has gone off.
        if (!triggered)
        {
            return;
        }

        jaw1Tranform.LocalRotation = jaw1StartRot;
        jaw2Tranform.LocalRotation = jaw2StartRot;
        bite = chomp = false;
        jawEval = 0f;
        // The jaws must be back at their start rotations before this reads them, or a pose from
        // the middle of a chomp would be kept as the rest pose.
        ReadJaws();
        triggered = false;
        lookedForBite = false;
        hurtCollider.Active = false;
    }

    protected override void OnFrame()
    {
        var turning = physGrabObject.playerGrabbing.Exists(static holder => holder.isRotating);
        if (KelmFunc.IsMasterClientOrSingleplayer() && physGrabObject.grabbed && !turning)
        {
            physGrabObject.TurnXYZ(Quaternion.Identity, Quaternion.Identity, Quaternion.Identity);
        }

        switch (itemMine.state)
        {
            case ItemMine.States.Disarmed:
                Reset();
                // This closes a mine that was armed but never went off, over half a second from
                // fully open. After a real Reset jawEval is already zero and nothing moves.
                if (jawEval > 0f)
                {
                    jawEval = MathF.Max(jawEval - JawSpeed * Time.Delta, 0f);
                    OpenJaws();
                }

                break;
            case ItemMine.States.Armed:
                if (jawEval < 1f)
                {
                    jawEval = MathF.Min(jawEval + JawSpeed * Time.Delta, 1f);
                    OpenJaws();
                }

                break;
            case ItemMine.States.Triggered:
                Bite();
                break;
        }
    }

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // An armed mine tipped more than 65 degrees from upright is pushed round its own right
        // axis, a little each physics step.
        if (itemMine.state == ItemMine.States.Armed && Vector3.Angle(Node.Up, Vector3.Up) > TippedDegrees)
        {
            rb.AddTorque(Node.Right * (Time.Step * RightingTorque));
        }

        if (!triggered)
        {
            return;
        }

        // A knock leaves triggeredTransform null. SeekVictim does not fill it in, so the search
        // runs again on each step and the victim can change to whoever is nearest now.
        if (itemMine.triggeredTransform == null)
        {
            SeekVictim();
        }

        if (VictimGone())
        {
            itemMine.DestroyMine();
            return;
        }

        // A player victim whose transform has been lost gets a new one here. The step of grace in
        // VictimGone leaves time for this: the lookup happens on the first empty step, before the
        // second would end the mine.
        if (itemMine.wasTriggeredByPlayer && bitTransform == null && itemMine.triggeredPlayerAvatar != null)
        {
            var avatar =
                itemMine.triggeredPlayerTumble != null
                    ? itemMine.triggeredPlayerTumble.playerAvatar
                    : itemMine.triggeredPlayerAvatar;
            bitTransform = avatar.PlayerVisionTarget.VisionTransform;
        }

        Follow();
    }

    private void ReadJaws()
    {
        // These X angles are the closed pose that OpenJaws starts from, so the jaws must be at
        // rest when this is called.
        jaw1CurrentRot = Positive(jaw1Tranform.LocalRotation.EulerAngles.X);
        jaw2CurrentRot = Positive(jaw2Tranform.LocalRotation.EulerAngles.X);
        jaw1StartRot = jaw1Tranform.LocalRotation;
        jaw2StartRot = jaw2Tranform.LocalRotation;
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360: -30 becomes 330, and 390 becomes 30.
    /// </summary>
    private static float Positive(float degrees) => (degrees % 360f + 360f) % 360f;

    private void OpenJaws()
    {
        // A curve value of 0 gives the closed angle and 1 gives no rotation. The blend is
        // unclamped, so a curve that goes past 1 swings the jaws beyond open.
        var open = jawAnimationCurve.Evaluate(jawEval);
        jaw1Tranform.LocalRotation = Calc.LerpUnclamped(
            Quaternion.Euler(jaw1CurrentRot, 0f, 0f),
            Quaternion.Identity,
            open
        );
        jaw2Tranform.LocalRotation = Calc.LerpUnclamped(
            Quaternion.Euler(jaw2CurrentRot, 0f, 0f),
            Quaternion.Identity,
            open
        );
    }

    private void Bite()
    {
        // The snap takes half a second, each jaw turning up to 90 degrees the opposite way; the
        // chomping below waits until jawEval has reached 1.
        if (jawEval < 1f)
        {
            jawEval = MathF.Min(jawEval + JawSpeed * Time.Delta, 1f);
            var shut = jawAnimationCurve.Evaluate(jawEval);
            jaw1Tranform.LocalRotation = Quaternion.Euler(shut * -90f, 0f, 0f);
            jaw2Tranform.LocalRotation = Quaternion.Euler(shut * 90f, 0f, 0f);
            return;
        }

        // The value swings from 0 to 1 and back in 0.4 seconds, which makes two and a half bites a
        // second.
        var v = Calc.PingPong(ChompRate * Time.Now, 1f);
        var a = jawAnimationCurve.Evaluate(v);
        // The flag lets the sound play once per swing and clears when the value drops to 0.1 or
        // less. At this rate that low spell lasts about 0.04 seconds, so a higher ChompRate leaves
        // fewer frames to catch it.
        if (v > 0.1f)
        {
            if (!chomp)
            {
                soundChomp.Play(Node.Position);
            }

            chomp = true;
        }
        else
        {
            chomp = false;
        }

        // The same kind of latch, set halfway up the swing, gives one crackle per bite.
        if (v > 0.5f)
        {
            if (!bite)
            {
                ElectricityEffect();
            }

            bite = true;
        }
        else
        {
            bite = false;
        }

        jaw1Tranform.LocalRotation = Quaternion.Euler(a * -ChompDegrees, 0f, 0f);
        jaw2Tranform.LocalRotation = Quaternion.Euler(a * ChompDegrees, 0f, 0f);
    }

    /// <summary>Knocked off rather than set off, it goes for the nearest player, or failing one the nearest monster.</summary>
    private void SeekVictim()
    {
        var player = KelmFunc.PlayerGetNearestTransformWithinRange(SeekRange, Node.Position);
        if (player != null)
        {
            itemMine.wasTriggeredByPlayer = true;
            itemMine.triggeredPlayerAvatar = player.FindAbove<PlayerAvatar>();
            bitTransform = player;
            return;
        }

        var enemy = KelmFunc.EnemyGetNearest(Node.Position, SeekRange, true);
        // An enemy without a rigidbody is passed over, since VictimGone treats an enemy victim
        // with no PhysGrabObject as gone.
        if (enemy != null && enemy.HasRigidbody)
        {
            itemMine.wasTriggeredByEnemy = true;
            bitPhysGrabObject = enemy.Rigidbody.physGrabObject;
            bitTransform = enemy.CenterTransform;
        }
    }

    private bool VictimGone()
    {
        var mine = itemMine;
        if (
            (mine.wasTriggeredByEnemy || mine.wasTriggeredByRigidBody)
            && (bitPhysGrabObject == null || !bitPhysGrabObject.Node.IsLive)
        )
        {
            return true;
        }

        // A player victim is gone when neither avatar nor tumble is known, when the avatar is
        // disabled, or when a known tumble is no longer live.
        if (mine.wasTriggeredByPlayer)
        {
            if (
                (mine.triggeredPlayerAvatar == null && mine.triggeredPlayerTumble == null)
                || (mine.triggeredPlayerAvatar != null && mine.triggeredPlayerAvatar.isDisabled)
            )
            {
                return true;
            }

            if (bitTransform != null && mine.triggeredPlayerTumble != null && !mine.triggeredPlayerTumble.Node.IsLive)
            {
                return true;
            }
        }

        // With nothing found to bite, it gives up after one more step.
        var gone = bitTransform == null && lookedForBite;
        // The result is worked out before the flag is rewritten: the first empty step returns
        // false and sets it, the second returns true, and a step with a victim clears it.
        lookedForBite = bitTransform == null;
        return gone;
    }

    private void Follow()
    {
        // Players and monsters are chased. For any other body the mine's own position is the goal,
        // so it holds its place and only turns.
        var chasing = itemMine.wasTriggeredByPlayer || itemMine.wasTriggeredByEnemy;
        var follow = chasing && bitTransform != null ? bitTransform.Position : Node.Position;
        var bitePoint = bitTransform != null ? bitTransform.Position : Node.Position;
        if (bitPhysGrabObject != null)
        {
            // The body's centre replaces X and Z only; height plays no part in the facing below.
            bitePoint = new Vector3(bitPhysGrabObject.centerPoint.X, bitePoint.Y, bitPhysGrabObject.centerPoint.Z);
        }

        physGrabObject.OverrideZeroGravity();
        rb.AddForce(
            KelmFunc.PhysFollowPosition(Node.Position, follow, rb.Velocity, FollowSpeed) * Time.Step,
            ForceMode.Impulse
        );
        var facing = new Vector3(follow.X - bitePoint.X, 0f, follow.Z - bitePoint.Z);
        // With a player who has no PhysGrabObject both points are the same, and a zero vector
        // gives no direction to look in, so the turn is skipped.
        if (facing != Vector3.Zero)
        {
            rb.AddTorque(
                KelmFunc.PhysFollowRotation(Node, Quaternion.Look(facing), rb, TurnSpeed) * Time.Step,
                ForceMode.Impulse
            );
        }
    }
}
