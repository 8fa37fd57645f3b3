/*
 * Holds the door's shared state, its sounds and the calls that keep peers in step. OnStart records
 * the rest pose and keeps the joint on the master alone, and LeavePivotBehind then separates the
 * pivot from the leaf. The master announces each closing, opening, break and destruction; the
 * handlers change closed, broken or dead on every peer and refresh the wall tags. OnFrame plays
 * the creak, reports noise to enemies and destroys a dead door after a short delay.
 */
namespace Vosk.Game;

/// <summary>A door or lid that swings on the master, shuts itself when it is nearly closed, and can be torn off.</summary>
public sealed partial class PhysGrabHinge : Script
{
    public float hingeBreakShake = 3f;
    public float closeShake = 3f;
    public float openShake = 3f;
    public float openHeavyThreshold = 3f;

    public required HingeAudio hingeAudio;
    public required AudioSource audioSource;
    public required Node hingePoint;

    /// <summary>The other leaves of a double door, which must be shut too for the doorway to count as a wall.</summary>
    public PhysGrabHinge[] wallTagHinges = [];
    public Node[] wallTagObjects = [];

    /// <summary>Null on guests, and once it has broken.</summary>
    public Hinge? joint;
    public PhysGrabObject physGrabObject = null!;
    public bool closed = true;
    public bool broken;

    /// <summary>The seconds since it broke.</summary>
    public float brokenTimer;
    public bool dead;

    private PhysGrabObjectImpactDetector impactDetector = null!;
    private Body rb = null!;
    private Sound moveLoop = null!;
    private bool moveLoopActive;
    private float moveLoopEndDisableTimer;
    private bool fadeOutFast;
    private float deadTimer = 0.1f;
    private float investigateDelay;
    private float investigateRadius;

    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        rb = Get<Body>();
        impactDetector = Get<PhysGrabObjectImpactDetector>();
        // Particles stay off until HingeBreakRPC allows them.
        impactDetector.particleDisable = true;
        hingeAudio.moveLoop.Type = hingeAudio.moveLoopEnd.Type = AudioManager.AudioType.MaterialImpact;
        moveLoop = hingeAudio.moveLoop.CopyFor(audioSource);
        SetLayer(Layers.PhysGrabObjectHinge);
    }

    protected override void OnStart()
    {
        joint = Get<Hinge>();
        joint.Anchor = hingePoint.LocalPosition;
        // The door has to stand shut at this moment, because closed starts as true and these world
        // positions are what ShiftPivot and StayShutUntilPushed return it to.
        hingePointPosition = hingePoint.Position;
        (restPosition, restRotation) = (Node.Position, Node.Rotation);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            hingePointRb = hingePoint.Get<Body>();
        }
        else
        {
            joint.Remove();
            joint = null;
        }

        StartRoutine(LeavePivotBehind());
    }

    protected override void OnFrame()
    {
        if (dead)
        {
            // Every peer counts down, but DestroyObject acts only on the master.
            if (Countdown.Elapsed(ref deadTimer))
            {
                impactDetector.DestroyObject();
            }

            return;
        }

        if (broken)
        {
            brokenTimer += Time.Delta;
            moveLoop.PlayLoop(false, 1f, 1f);
        }
        else if (hingeAudio.moveLoopEnabled)
        {
            Creak(physGrabObject.rbVelocity.Length());
        }

        // The countdown comes first, so it runs whatever the other conditions say. Noise that
        // falls due while enemyInteractTimer is running is dropped, not put off.
        if (
            Countdown.Ends(ref investigateDelay)
            && physGrabObject.enemyInteractTimer <= 0f
            && KelmFunc.IsMasterClientOrSingleplayer()
        )
        {
            EnemyDirector.instance.SetInvestigate(physGrabObject.midPoint, investigateRadius);
        }
    }

    protected override void OnHingeBreak()
    {
        // An impulse is divided by the mass, so -2 times the velocity stops a door of mass 2,
        // throws a lighter one back and merely slows a heavier one.
        rb.AddForce(-2f * rb.Velocity, ForceMode.Impulse);
        rb.AddTorque(-10f * rb.AngularVelocity, ForceMode.Impulse);
        HingeBreakImpulse();
    }

    /// <summary>
    /// A new noise replaces one still waiting and restarts the delay. Opening with radius 0.5 and
    /// closing with 1 within 0.1 seconds draws enemies once, with radius 1.
    /// </summary>
    public void EnemyInvestigate(float radius) => (investigateRadius, investigateDelay) = (radius, 0.1f);

    public void CloseImpulse(bool heavy)
    {
        EnemyInvestigate(1f);
        // This repeats the check in Announce, which takes only handlers without arguments.
        if (Network.IsMaster)
        {
            Network.Call(To.All, CloseImpulseRPC, heavy);
        }
    }

    public void OpenImpulse()
    {
        EnemyInvestigate(0.5f);
        Announce(OpenImpulseRPC);
    }

    public void HingeBreakImpulse() => Announce(HingeBreakRPC);

    public void DestroyHinge() => Announce(DestroyHingeRPC);

    /// <summary>A shut door counts as a wall, and shields what is behind it.</summary>
    public void WallTagSet()
    {
        var shut = closed && !broken && !dead;
        // A leaf that shuts while another is open or missing leaves the tags alone, and the last
        // leaf to shut sets them. A leaf that opens, breaks or dies skips this test and clears the
        // tags in its own list at once.
        if (shut && Array.Exists(wallTagHinges, static leaf => leaf == null || !leaf.closed))
        {
            return;
        }

        foreach (var node in wallTagObjects)
        {
            if (node != null)
            {
                node.Tag = shut ? Tags.Wall : Tags.Untagged;
            }
        }
    }

    private static void Announce(Action handler)
    {
        // The handlers accept calls from the master alone, so other peers send nothing.
        if (Network.IsMaster)
        {
            Network.Call(To.All, handler);
        }
    }

    /// <summary>
    /// The creak is made to fade fast, and the timer of 1 second stops Creak from adding its end
    /// sound to that of the door shutting.
    /// </summary>
    [Remote(From.Master)]
    private void CloseImpulseRPC(bool heavy)
    {
        (closed, fadeOutFast, moveLoopEndDisableTimer) = (true, true, 1f);
        Jolt(heavy ? hingeAudio.CloseHeavy : hingeAudio.Close, closeShake);
    }

    [Remote(From.Master)]
    private void OpenImpulseRPC()
    {
        closed = false;
        // Each peer judges by its own reading of the spin, whereas for a closing the master sends
        // its verdict along.
        var heavy = physGrabObject.rbAngularVelocity.Length() > openHeavyThreshold;
        Jolt(heavy ? hingeAudio.OpenHeavy : hingeAudio.Open, openShake);
    }

    /// <summary>
    /// From here on the impact detector treats the door as a loose object, which can also hurt
    /// enemies. broken has to be set before Jolt, which ends by working out the wall tags.
    /// </summary>
    [Remote(From.Master)]
    private void HingeBreakRPC()
    {
        broken = true;
        physGrabObject.heavyBreakImpulse = true;
        (impactDetector.isHinge, impactDetector.isBrokenHinge, impactDetector.particleDisable) = (false, true, false);
        Jolt(hingeAudio.HingeBreak, hingeBreakShake);
        SetLayer(Layers.PhysGrabObject);
    }

    [Remote(From.Master)]
    private void DestroyHingeRPC()
    {
        dead = true;
        WallTagSet();
    }

    private void Jolt(Sound sound, float shake)
    {
        GameDirector.instance.CameraImpact.ShakeDistance(shake * 0.5f, 3f, 10f, Node.Position, 0.1f);
        GameDirector.instance.CameraShake.ShakeDistance(shake, 3f, 10f, Node.Position, 0.1f);
        sound.Play(audioSource.Node.Position);
        WallTagSet();
    }

    /// <summary>
    /// Only the node and its direct children change layer; deeper nodes keep theirs.
    /// </summary>
    private void SetLayer(int layer)
    {
        Node.Layer = layer;
        foreach (var child in Node.Children)
        {
            child.Layer = layer;
        }
    }

    private IEnumerator<Wait> LeavePivotBehind()
    {
        while (!physGrabObject.spawned)
        {
            yield return Wait.Seconds(0.1f);
        }

        // As a child of the leaf the pivot would move with it, so it goes to the leaf's parent,
        // where ShiftPivot can move it separately.
        hingePoint.SetParent(Node.Parent);
        WallTagSet();
    }

    private void Creak(float speed)
    {
        if (speed > hingeAudio.moveLoopThreshold)
        {
            // A new swing clears the fast fade left by the last closing, while a swing under way
            // keeps it.
            fadeOutFast &= moveLoopActive;
            moveLoopActive = true;
            moveLoop.PlayLoop(true, hingeAudio.moveLoopFadeInSpeed, hingeAudio.moveLoopFadeOutSpeed);
            moveLoop.LoopPitch = MathF.Max(moveLoop.Pitch + speed * hingeAudio.moveLoopVelocityMult, 0.1f);
            Countdown.Run(ref moveLoopEndDisableTimer);
            return;
        }

        // The timer runs down only while the door moves. A swing of 0.3 seconds leaves about 0.2
        // on it and ends in silence, while one of 0.8 seconds uses it up and gets the end sound.
        if (moveLoopActive && moveLoopEndDisableTimer <= 0f)
        {
            hingeAudio.moveLoopEnd.Play(audioSource.Node.Position);
        }

        // Only a swing that outlasts this timer ends with a sound of its own.
        moveLoopEndDisableTimer = 0.5f - Time.Delta;
        moveLoopActive = false;
        moveLoop.PlayLoop(false, hingeAudio.moveLoopFadeInSpeed, fadeOutFast ? 20f : hingeAudio.moveLoopFadeOutSpeed);
    }
}
