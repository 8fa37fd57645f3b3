namespace Vosk.Game;

/// <summary>A flame that wobbles while its lamp is lit, and goes out with the level's lights.</summary>
public sealed class CandleFlame : Script
{
    private const float WobbleInterval = 0.025f;
    private const float RestInterval = 2f;

    public required PropLight propLight;
    public required Curve flickerCurve;

    private readonly Wobble flickerX = new();
    private readonly Wobble flickerY = new();
    private readonly Wobble flickerZ = new();

    // A flame draws its own numbers: lit or not, it leaves the world's stream to what steers the monsters.
    private RandomStream? random;

    protected override void OnEnable()
    {
        // The lamp may be created after the flame, so its light is looked up here.
        var light = propLight == null ? null : propLight.Get<Light>();
        if (light == null)
        {
            Log.Error($"Candle Flame missing Prop Light! ({Node.Path})");
            Node.Active = false;
            return;
        }

        random ??= RandomStream.Of(Node);
        StartRoutine(Burn(light));
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Burn(Light light)
    {
        while (!propLight.turnedOff)
        {
            var isLit = light.Intensity > 0f;
            if (isLit)
            {
                Node.LocalScale = new(
                    flickerX.Step(flickerCurve, random!),
                    flickerY.Step(flickerCurve, random!),
                    flickerZ.Step(flickerCurve, random!)
                );
            }

            yield return Wait.Seconds(isLit ? WobbleInterval : RestInterval);
        }

        Node.Active = false;
    }

    private sealed class Wobble
    {
        private float from;
        private float to;
        private float lerp = 1f;
        private float speed;

        public float Step(Curve curve, RandomStream random)
        {
            lerp += Time.Delta * speed;
            if (lerp >= 1f)
            {
                from = to;
                to = random.Range(0.8f, 1.2f);
                speed = random.Range(25f, 75f);
                lerp = 0f;
            }

            return Calc.Lerp(from, to, curve.Evaluate(lerp));
        }
    }
}
