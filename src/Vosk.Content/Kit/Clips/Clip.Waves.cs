namespace Vosk.Content;

// Repeating motion. A phase is the share of a cycle by which it runs behind; whole cycles make a loop seamless.
public sealed partial class Clip
{
    /// <summary>Rocks a node by a sine, so many degrees to either side.</summary>
    public Clip Swing(Node node, float x = 0f, float y = 0f, float z = 0f, float phase = 0f, float cycles = 1f) =>
        Track(AnimationChannel.Rotation(node), time => new Vector3(x, y, z) * Sine(time, phase, cycles));

    /// <summary>Swings two limbs forward and back, half a cycle apart: legs, or with a phase of 0.5 their arms.</summary>
    public Clip Stride(Node left, Node right, float degrees, float phase = 0f, float cycles = 1f) =>
        Swing(left, x: degrees, phase: phase, cycles: cycles).Swing(right, x: -degrees, phase: phase, cycles: cycles);

    /// <summary>Turns a node one way for half of each cycle and rests it for the other: a knee, a jaw.</summary>
    public Clip Bend(Node node, float x = 0f, float y = 0f, float z = 0f, float phase = 0f, float cycles = 1f) =>
        Track(AnimationChannel.Rotation(node), time => new Vector3(x, y, z) * MathF.Max(0f, Sine(time, phase, cycles)));

    /// <summary>Swings each node of a chain a little behind the one before: a tail, a tentacle.</summary>
    public Clip Ripple(
        IEnumerable<Node> chain,
        float x = 0f,
        float y = 0f,
        float z = 0f,
        float lag = 0.12f,
        float cycles = 1f
    )
    {
        foreach (var (index, node) in chain.Index())
        {
            Swing(node, x, y, z, index * lag, cycles);
        }

        return this;
    }

    /// <summary>Moves a node by a sine, so far to either side.</summary>
    public Clip Bob(Node node, float x = 0f, float y = 0f, float z = 0f, float phase = 0f, float cycles = 1f) =>
        Track(AnimationChannel.Position(node), time => new Vector3(x, y, z) * Sine(time, phase, cycles));

    /// <summary>Lifts a node in arcs that land hard, at the start of each cycle.</summary>
    public Clip Hop(Node node, float height, float phase = 0f, float cycles = 1f) =>
        Track(AnimationChannel.Position(node), time =>
            Vector3.Up * height * MathF.Abs(Sine(time, phase / 2f, cycles / 2f))
        );

    /// <summary>Stretches and squashes a node by a share of its height, keeping its bulk.</summary>
    public Clip Breathe(Node node, float share, float phase = 0f, float cycles = 1f) =>
        Track(AnimationChannel.Scale(node), time =>
            Vector3.One + new Vector3(-0.5f, 1f, -0.5f) * share * Sine(time, phase, cycles)
        );

    /// <summary>Turns a node steadily, by these angles over the whole clip.</summary>
    public Clip Spin(Node node, float x = 0f, float y = 0f, float z = 0f) =>
        Track(AnimationChannel.Rotation(node), time => new Vector3(x, y, z) * (time / Length));

    /// <summary>
    /// Leans a node round a circle, once a cycle: forward by up to twice the first angle (back, if it is negative) and
    /// to each side by the second (a negative one goes round the other way). It starts from rest, where it is leaning
    /// neither way.
    /// </summary>
    public Clip Circle(Node node, float forward, float aside, float cycles = 1f) =>
        Track(AnimationChannel.Rotation(node), time =>
        {
            var angle = time / Length * cycles * MathF.Tau;
            return new Vector3(forward * (1f - MathF.Cos(angle)), 0f, aside * MathF.Sin(angle));
        });

    /// <summary>Makes a node's rotation tremble, throughout or for a stretch, about so many times a second.</summary>
    public Clip Shake(
        Node node,
        float degrees,
        float from = 0f,
        float until = float.PositiveInfinity,
        float rate = 14f
    ) => Tremble(AnimationChannel.Rotation(node), degrees, from, until, rate);

    /// <summary>Makes a node's position tremble, throughout or for a stretch.</summary>
    public Clip Jitter(
        Node node,
        float metres,
        float from = 0f,
        float until = float.PositiveInfinity,
        float rate = 14f
    ) => Tremble(AnimationChannel.Position(node), metres, from, until, rate);

    private Clip Tremble(AnimationChannel channel, float amount, float from, float until, float rate)
    {
        const float RampSeconds = 0.06f;

        var end = Loops ? until : MathF.Min(until, Length);
        var start = Loops && from <= 0f && until >= Length ? float.NegativeInfinity : from;

        // Each axis, and each trembling node, gets a beat of its own.
        var phases = new Vector3(0f, 0.3f, 0.7f) + new Vector3(Tracks.Count * 0.37f);
        var cycles = Vector3.Max(Vector3.One, Vector3.Round(new Vector3(1f, 0.77f, 1.19f) * rate * Length));
        return Track(channel, time =>
            Vector3.Sin((cycles * (time / Length) + phases) * MathF.Tau)
            * amount
            * Calc.Clamp01(MathF.Min(time - start, end - time) / RampSeconds)
        );
    }

    private float Sine(float time, float phase, float cycles) =>
        MathF.Sin((time / Length * cycles - phase) * MathF.Tau);
}
