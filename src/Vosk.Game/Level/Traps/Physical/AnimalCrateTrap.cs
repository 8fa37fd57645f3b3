namespace Vosk.Game;

/// <summary>
/// A crate with something alive in it. Left tipped over for a second, it pounds: it jumps, spins, bulges and glows, and
/// goes on every second while it stays tipped. The template's events give it smaller bumps and the final burst.
/// </summary>
public sealed class AnimalCrateTrap : Trap
{
    /// <summary>The prop's own body, which the base's holds too.</summary>
    public PhysGrabObject physgrabobject = null!;

    // Tilted more than 60 degrees.
    private const float TippedUp = 0.5f;
    private const float PoundInterval = 1f;

    public required Node Crate;
    public required Node Center;
    public required MeshRenderer crateRenderer;
    public Color glowColor = new(1f, 0.35f, 0.1f);

    public required Sound tinyBump;
    public required Sound smallBump;
    public required Sound mediumBump;
    public required Sound bigBump;
    public required Sound berzerk;

    public required ParticleSystem particleBitsTiny;
    public required ParticleSystem particleBitsSmall;
    public required ParticleSystem particleBitsMedium;
    public required ParticleSystem particleBitsBig;

    public float timeToPound = PoundInterval;
    public Curve poundCurve = Curve.Bump;
    public bool poundActive;
    public float poundSpeed = 2f;
    public float poundIntensity = 0.1f;
    public float poundIntensityMuilplier = 1f;
    public float poundLerp;
    public float shakeAmplitudeMultiplier;
    public float shakeFrequencyMultiplier;

    private Material material = null!;
    private Quaternion initialAnimalCrateRotation;
    private Body rb = null!;
    private ParticleScriptExplosion particleScriptExplosion = null!;

    /// <summary>How a bump of one size moves the crate, and how it looks and sounds.</summary>
    public readonly record struct Bump(
        float Amplitude,
        float Frequency,
        float Intensity,
        float LiftMin,
        float LiftMax,
        float Torque
    );

    public static readonly Bump Tiny = new(0.2f, 5f, 1.5f, 0.05f, 0.2f, 2f);
    public static readonly Bump Small = new(0.5f, 10f, 2f, 0.1f, 0.5f, 3f);
    public static readonly Bump Medium = new(1f, 20f, 3f, 0.3f, 1f, 5f);
    public static readonly Bump Big = new(2f, 20f, 4f, 0.8f, 2f, 6f);

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        initialAnimalCrateRotation = Crate.LocalRotation;
        rb = Get<Body>();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        // Each crate glows on its own.
        material = crateRenderer.Material = crateRenderer.Material.Clone();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        berzerk.PlayLoop(poundActive, 1f, 1f);
    }

    protected override void OnStep()
    {
        if (poundActive)
        {
            Pound();
        }

        if (Vector3.Dot(Node.Up, Vector3.Up) < TippedUp)
        {
            if (timeToPound > 0f)
            {
                timeToPound -= Time.Delta;
            }
            else
            {
                poundActive = true;
                BigBump();
                timeToPound = PoundInterval;
                physgrabobject.lightBreakImpulse = true;
            }
        }
    }

    private void Pound()
    {
        if (shakeFrequencyMultiplier > 5f)
        {
            material.Emission = glowColor;
        }

        enemyInvestigate = true;
        GameDirector.instance.CameraImpact.ShakeDistance(
            poundIntensityMuilplier * 0.75f,
            1f,
            6f,
            Node.Position,
            poundIntensityMuilplier * 0.01f
        );

        var k = 1f - poundLerp;
        var (a, f, t) = (shakeAmplitudeMultiplier, shakeFrequencyMultiplier, Time.Now);
        Crate.LocalRotation =
            initialAnimalCrateRotation
            * Quaternion.Euler(a * k * MathF.Sin(t * f * k), 0f, a * k * MathF.Cos(t * f * k));

        poundLerp += poundSpeed / poundIntensityMuilplier * Time.Delta;
        if (poundLerp >= 1f)
        {
            poundLerp = 0f;
            material.Emission = Color.Black;
            poundActive = false;
        }

        Crate.LocalScale =
            Vector3.One * (1f + poundCurve.Evaluate(poundLerp) * poundIntensity * poundIntensityMuilplier);
    }

    public void TinyBump() => DoBump(Tiny, particleBitsTiny, tinyBump);

    public void SmallBump() => DoBump(Small, particleBitsSmall, smallBump);

    public void MediumBump() => DoBump(Medium, particleBitsMedium, mediumBump);

    public void BigBump() => DoBump(Big, particleBitsBig, bigBump);

    /// <summary>The last and biggest: whatever is inside breaks out.</summary>
    public void TrapStop() => particleScriptExplosion.Spawn(Center.Position, 1f, 50, 300);

    private void DoBump(Bump bump, ParticleSystem bits, Sound sound)
    {
        bits.Play();
        sound.Play(physgrabobject.centerPoint);
        (shakeAmplitudeMultiplier, shakeFrequencyMultiplier, poundIntensityMuilplier) = (
            bump.Amplitude,
            bump.Frequency,
            bump.Intensity
        );
        poundActive = true;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            rb.AddForce(Vector3.Up * Random.Range(bump.LiftMin, bump.LiftMax), ForceMode.Impulse);
            rb.AddTorque(RandomDirection() * bump.Torque, ForceMode.Impulse);
        }
    }

    /// <summary>A direction drawn inside the unit sphere, or none when the draw is too short to point anywhere.</summary>
    public static Vector3 RandomDirection()
    {
        var point = Random.InsideUnitSphere;
        return point.Length() > 0.00001f ? point.Normalized : Vector3.Zero;
    }
}
