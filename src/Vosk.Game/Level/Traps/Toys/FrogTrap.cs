/*
 * Makes a toy hop about by itself once it has been held and let go. OnFrame looks at whether it is
 * grabbed: Held silences and stops it, while in the free state everPickedUp raises trapStart
 * again, and TrapActivate restarts it unless it is in a cart. While it is active, each peer moves
 * the feet and crank, and the master sends FrogJumpRPC when frogJumpTimer has run out. FrogJump
 * draws the next wait, and only the peer with isLocal pushes the body.
 */
namespace Vosk.Game;

/// <summary>
/// A tin frog that, once somebody has picked it up, hops about whenever it lies free, cranking loudly, and stops when
/// it is picked up again or lands in a cart.
/// </summary>
public sealed class FrogTrap : Trap
{
    private const float HoldDistance = 0.8f;
    private const float CrankTurning = 80f;
    private const float HopRange = 15f;

    public required Node Frog;
    public required Node FrogFeet;
    public required Node FrogCrank;
    public required Sound CrankStart;
    public required Sound CrankEnd;
    public required Sound CrankLoop;
    public required Sound Jump;
    public required Curve FrogJumpCurve;
    public float FrogJumpLerp;
    public float FrogJumpSpeed = 4f;
    public bool FrogJumpActive;

    /// <summary>Degrees the feet kick out at each hop.</summary>
    public float FrogJumpIntensity = 40f;

    public bool LoopPlaying;
    public bool everPickedUp;
    public float frogJumpTimer;

    private PhysGrabObject physgrabobject = null!;
    private PhysGrabObjectImpactDetector impactDetector = null!;
    private Body rb = null!;
    private Quaternion initialFrogRotation;
    private bool grabbedPrev;

    protected override void OnStart()
    {
        base.OnStart();
        (impactDetector, rb, physgrabobject) = (
            Get<PhysGrabObjectImpactDetector>(),
            Get<Body>(),
            Get<PhysGrabObject>()
        );
        initialFrogRotation = Frog.LocalRotation;
    }

    protected override void OnFrame()
    {
        // Has to come first: where isLocal is set, the base uses and clears the enemyInvestigate
        // of the last frame, and this frame's is raised further down.
        base.OnFrame();
        CrankLoop.PlayLoop(LoopPlaying, 0.8f, 0.8f);
        if (physgrabobject.grabbed)
        {
            Held();
        }
        else
        {
            grabbedPrev = false;
            // TrapStop clears trapStart, so it is raised again here in each free frame after the
            // first pickup. That is how the frog starts anew after a hold, or after leaving a
            // cart.
            trapStart |= everPickedUp;
        }

        if (trapStart && !impactDetector.inCart)
        {
            TrapActivate();
        }

        if (!trapActive || physgrabobject.grabbed)
        {
            return;
        }

        LoopPlaying = true;
        enemyInvestigate = true;
        if (FrogJumpActive)
        {
            // At a speed of 4 a kick lasts a quarter of a second, well within the shortest wait of
            // 0.5 between hops.
            FrogJumpLerp += FrogJumpSpeed * Time.Delta;
            if (FrogJumpLerp >= 1f)
            {
                FrogJumpActive = false;
                FrogJumpLerp = 0f;
            }
        }

        FrogFeet.LocalEulerAngles = new Vector3(0f, 0f, FrogJumpCurve.Evaluate(FrogJumpLerp) * FrogJumpIntensity);
        FrogCrank.LocalRotation *= Quaternion.Euler(0f, 0f, CrankTurning * Time.Delta);
        Wobble.Shake(Frog, initialFrogRotation, 1f);
        if (frogJumpTimer > 0f)
        {
            frogJumpTimer -= Time.Delta;
        }
        else if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, FrogJumpRPC);
        }
    }

    public void TrapActivate()
    {
        if (trapTriggered)
        {
            return;
        }

        CrankStart.Play(physgrabobject.centerPoint);
        // With no wait left, the master sends the first hop in the same frame.
        frogJumpTimer = 0f;
        trapTriggered = trapActive = true;
    }

    public void TrapStop()
    {
        // Clearing trapTriggered as well is what lets TrapActivate work a second time.
        LoopPlaying = trapStart = trapTriggered = trapActive = false;
        CrankEnd.Play(physgrabobject.centerPoint);
    }

    public void FrogJump()
    {
        // The cart is checked at each hop, so a frog put in one cranks on until its next hop is
        // due.
        if (impactDetector.inCart)
        {
            TrapStop();
            return;
        }

        frogJumpTimer = Random.Range(0.5f, 0.8f);
        enemyInvestigate = true;
        Jump.Play(physgrabobject.centerPoint);
        (FrogJumpActive, FrogJumpLerp) = (true, 0f);
        // Replaces the base's default of 35, so hops are heard less far.
        enemyInvestigateRange = HopRange;
        if (!isLocal)
        {
            return;
        }

        // True while the frog leans less than 60 degrees from upright. Beyond that it gets no
        // forward push, only a lift and a random twist that may right it.
        if (Vector3.Dot(Frog.Up, Vector3.Up) > 0.5f)
        {
            rb.AddForce(Vector3.Up, ForceMode.Impulse);
            rb.AddForce(Node.Forward * 1.5f, ForceMode.Impulse);
            var turn = Random.OnUnitSphere.Y * Random.Range(0.05f, 0.1f) * 0.25f;
            rb.AddTorque(Vector3.Up * turn, ForceMode.Impulse);
        }
        else
        {
            rb.AddForce(Vector3.Up, ForceMode.Impulse);
            rb.AddTorque(Random.OnUnitSphere * 0.03f, ForceMode.Impulse);
        }
    }

    [Remote(From.Master)]
    public void FrogJumpRPC() => FrogJump();

    /// <summary>In hand it falls quiet, and the first moment of a hold turns it to face the holder.</summary>
    private void Held()
    {
        // Only the first frame of a hold passes; OnFrame resets grabbedPrev when the frog is let
        // go.
        if (!grabbedPrev)
        {
            Jump.Play(physgrabobject.centerPoint);
            grabbedPrev = true;
            if (PhysGrabber.instance is { } beam && physgrabobject.playerGrabbing.Contains(beam))
            {
                beam.OverrideGrabDistance(HoldDistance);
                if (isLocal)
                {
                    physgrabobject.TurnXYZ(Quaternion.Euler(45f, 180f, 0f), Quaternion.Identity, Quaternion.Identity);
                }
            }
        }

        LoopPlaying = false;
        everPickedUp = true;
        // TrapStop clears trapActive, so the end sound plays once and not in each frame of the
        // hold.
        if (trapActive)
        {
            TrapStop();
        }
    }
}
