/*
 * Drives a single fuse from the state of the Bang that owns it, and does nothing until
 * EnemyBangDirector has set the controller and then the setup flag. Each frame Lighting compares
 * the owner's fuseActive with this fuse's own active flag, and Shape bends and shortens the
 * two-part stalk whether it is lit or not. Only a lit fuse goes on to Glow and Sparks. How far it
 * has burnt is read from the controller's fuseLerp; the fuse keeps no burn time of its own.
 */
namespace Vosk.Game;

/// <summary>
/// One fuse on a Bang's head: it catches fire when the Bang lights it, droops and shortens as it burns, its tip glows
/// in pulses, and near the end it spits sparks. It waits for its director to bind it.
/// </summary>
public sealed class EnemyBangFuse : Script
{
    private const float DroopSpeed = 800f;
    private const float BottomDroop = 30f;
    private const float TopDroop = 90f;

    public EnemyBang controller = null!;
    public bool setup;
    public bool active;
    public float delayTimer;

    /// <summary>The burning tip, hidden until the fuse is lit.</summary>
    public required Node tipObject;
    public required Node glowTransform;
    public float glowLerp = 1f;
    public float glowSpeed;
    public Vector3 glowTargetOld;
    public Vector3 glowTargetNew;
    public required Node particleParent;
    public required ParticleSystem particleFire;
    public required ParticleSystem particleSpark;
    public float sparkTimer;

    /// <summary>Over the glow's pulse, and over how far the fuse has burnt.</summary>
    public required Curve glowCurve;
    public required Curve stiffCurve;
    public required Curve shrinkCurve;
    public required SpringQuaternion botSpring;
    public required Node botTransformSource;
    public required Node botTransformTarget;
    public required SpringQuaternion topSpring;
    public required Node topTransformSource;
    public required Node topTransformTarget;

    protected override void OnCreate()
    {
        // Each fuse draws its own delay, so those of one Bang don't all catch at the same moment.
        delayTimer = Random.Range(0.25f, 0.6f);
        tipObject.Active = false;
    }

    /// <summary>
    /// The director parents the particles on the unit, so they no longer hang under this fuse and
    /// have to be stopped by hand.
    /// </summary>
    protected override void OnDisable() => particleFire.Stop();

    protected override void OnFrame()
    {
        if (!setup || controller == null)
        {
            return;
        }

        Lighting();
        Shape();
        if (!active)
        {
            // An unlit fuse keeps its first pulse ready: once lit, the tip goes from scale 5 to
            // scale 1 at speed 5, which takes a fifth of a second.
            glowTargetOld = Vector3.One * 5f;
            glowTargetNew = Vector3.One;
            glowLerp = 0f;
            glowSpeed = 5f;
            return;
        }

        controller.anim.fuseLoopTimer = 0.1f;
        particleParent.Position = tipObject.Position;
        Glow();
        Sparks();
    }

    private void Lighting()
    {
        if (controller.fuseActive && !active)
        {
            // Runs down only while the Bang's fuse is on. If that goes off before the tip has
            // caught, the rest of the delay is kept for the next time; a new one is drawn only
            // when a burning fuse goes out.
            delayTimer -= Time.Delta;
            if (delayTimer <= 0f)
            {
                tipObject.Active = true;
                particleFire.Play();
                Spark();
                active = true;
            }
        }
        else if (!controller.fuseActive && active)
        {
            tipObject.Active = false;
            particleFire.Stop();
            active = false;
            delayTimer = Random.Range(0.25f, 0.6f);
        }
    }

    /// <summary>Stiff at first, it sags towards the floor and shortens as it burns down.</summary>
    private void Shape()
    {
        var lerp = controller.fuseLerp;
        var stiff = Calc.Clamp01(stiffCurve.Evaluate(lerp));
        var shrink = shrinkCurve.Evaluate(lerp);
        // The bottom must droop first, because the top's limit is measured from the direction the
        // bottom target has just been given.
        Droop(botTransformTarget, Node.Forward, BottomDroop * (1f - stiff));
        Droop(topTransformTarget, botTransformTarget.Forward, TopDroop * (1f - stiff));
        // Less stiffness means a looser, slower spring with more swing: at a stiffness of 0.5 the
        // damping is 0.55, the speed 12.5 and the widest angle 47.5 degrees.
        foreach (var spring in (SpringQuaternion[])[botSpring, topSpring])
        {
            spring.damping = 0.3f + 0.5f * stiff;
            spring.speed = 10f + 5f * stiff;
            spring.maxAngle = 90f - 85f * stiff;
        }

        botTransformSource.Rotation = KelmFunc.SpringQuaternionGet(botSpring, botTransformTarget.Rotation);
        topTransformSource.Rotation = KelmFunc.SpringQuaternionGet(topSpring, topTransformTarget.Rotation);
        botTransformSource.LocalPosition = new Vector3(0f, 0f, -0.1f * Calc.Clamp01(shrink));
    }

    private static void Droop(Node target, Vector3 forward, float limit)
    {
        var toward = KelmFunc.ClampDirection(Vector3.Down, forward, limit);
        // A look rotation needs an up that isn't parallel to its direction, so within about 8
        // degrees of vertical it takes the world's forward instead.
        var up = MathF.Abs(Vector3.Dot(toward.Normalized, Vector3.Up)) > 0.99f ? Vector3.Forward : Vector3.Up;
        target.Rotation = Calc.RotateTowards(target.Rotation, Quaternion.Look(toward, up), DroopSpeed * Time.Delta);
    }

    private void Glow()
    {
        glowLerp = Calc.Clamp01(glowLerp + glowSpeed * Time.Delta);
        if (glowLerp >= 1f)
        {
            // The next pulse starts from the scale the tip has now, so the size doesn't jump.
            // Speeds of 5 to 30 make pulses of a fifth to a thirtieth of a second.
            glowTargetOld = glowTransform.LocalScale;
            glowTargetNew = Vector3.One * Random.Range(0.75f, 1.25f);
            glowSpeed = Random.Range(5f, 30f);
            glowLerp = 0f;
        }

        glowTransform.LocalScale = Calc.Lerp(glowTargetOld, glowTargetNew, Calc.Clamp01(glowCurve.Evaluate(glowLerp)));
    }

    private void Sparks()
    {
        if (controller.fuseLerp < controller.explosionTellFuseThreshold)
        {
            // Held at zero below the threshold, so no old wait is left over when the fuse reaches
            // it.
            sparkTimer = 0f;
        }
        else if (Countdown.Elapsed(ref sparkTimer))
        {
            sparkTimer = 0.2f;
            Spark();
        }
    }

    private void Spark()
    {
        particleSpark.Play();
        controller.anim.soundFuseIgnite.Play(tipObject.Position);
    }
}
