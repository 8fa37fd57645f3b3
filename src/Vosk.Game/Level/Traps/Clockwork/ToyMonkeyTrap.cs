/*
 * Runs a toy in two loops that share trapActive: OnFrame poses arms and head from phases that run
 * from 0 to 1, and OnStep adds torque on the peer where isLocal holds. ToyMonkeyTrapActivated
 * starts both once and invokes toyMonkeyTimer; ToyMonkeyTrapStop ends both and lets the mechanical
 * loop fall silent. Because trapTriggered stays set, a stopped monkey doesn't start again.
 */
namespace Vosk.Game;

/// <summary>A wind-up monkey that clashes its cymbals three times a second, nods, and tumbles about where it lies.</summary>
public sealed class ToyMonkeyTrap : Trap
{
    private const float ClashRate = 3f;
    private const float ClashPush = 1.3f;
    private const float HeldShake = 0.5f;
    private const float Spin = 0.5f;
    private const float Roll = 0.05f;

    public Action? toyMonkeyTimer;

    public required Node head;
    public required Node leftArm;
    public required Node rightArm;
    public required Sound cymbal;
    public required Sound mechanicalLoop;
    public required Curve armAnimationCurve;
    public required Curve headAnimationCurve;

    public float armRotationLerp = 0.5f;
    public float headRotationXLerp;
    public float headRotationZLerp = 0.25f;
    public float headRotationSpeed = 4f;
    public float spinLerp;
    public bool trapPlaying;

    private Body rb = null!;

    protected override void OnStart()
    {
        base.OnStart();
        rb = Get<Body>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (trapStart)
        {
            ToyMonkeyTrapActivated();
        }

        // Called before the trapActive check, so that a stopped trap still passes on the false
        // that ends its loop.
        mechanicalLoop.PlayLoop(trapPlaying, 0.8f, 0.8f);
        if (!trapActive)
        {
            return;
        }

        trapPlaying = true;
        enemyInvestigate = true;

        armRotationLerp += ClashRate * Time.Delta;
        // The phase starts at 0.5, so at 3 a second the first clash comes after a sixth of a
        // second, and later ones a third apart.
        if (armRotationLerp >= 1f)
        {
            armRotationLerp = 0f;
            Clash();
        }

        // Maps the curve to -15 to 40 degrees; the right arm takes the negative to mirror it.
        var arm = -15f + 55f * Calc.Clamp01(armAnimationCurve.Evaluate(armRotationLerp));
        leftArm.LocalRotation = Quaternion.Euler(0f, arm, 0f);
        rightArm.LocalRotation = Quaternion.Euler(0f, -arm, 0f);

        headRotationXLerp = Advance(headRotationXLerp);
        headRotationZLerp = Advance(headRotationZLerp);
        head.LocalRotation = Quaternion.Euler(Nod(headRotationXLerp), 0f, Nod(headRotationZLerp));
    }

    protected override void OnStep()
    {
        if (!isLocal || !trapActive)
        {
            return;
        }

        var direction = Random.OnUnitSphere;
        if (physGrabObject.grabbed)
        {
            spinLerp = 0f;
            rb.AddTorque(direction * HeldShake, ForceMode.Force);
        }
        else
        {
            // The spin builds up over one second after a release, since holding the toy set
            // spinLerp to 0.
            spinLerp = MathF.Min(1f, spinLerp + Time.Step);
            rb.AddTorque(Node.Right * (Spin * Calc.Clamp01(spinLerp)) + direction * Roll, ForceMode.Force);
        }
    }

    public void ToyMonkeyTrapActivated()
    {
        if (trapTriggered)
        {
            return;
        }

        toyMonkeyTimer?.Invoke();
        trapTriggered = true;
        trapActive = true;
    }

    public void ToyMonkeyTrapStop()
    {
        trapPlaying = false;
        trapActive = false;
    }

    private void Clash()
    {
        cymbal.Play(physGrabObject.centerPoint);
        // A quarter of the way from up to the node's right is 22.5 degrees off vertical while the
        // node is level.
        rb.AddForce(Calc.Slerp(Vector3.Up, Node.Right, 0.25f) * ClashPush, ForceMode.Impulse);
        rb.AddTorque(Node.Up * Random.Range(-0.25f, 0.25f), ForceMode.Impulse);
    }

    private float Advance(float phase)
    {
        phase += Time.Delta * headRotationSpeed;
        return phase >= 1f ? 0f : phase;
    }

    private float Nod(float phase) => -15f + 30f * Calc.Clamp01(headAnimationCurve.Evaluate(phase));
}
