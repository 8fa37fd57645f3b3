namespace Vosk.Engine;

/// <summary>Remembers the latest samples.</summary>
internal sealed class DelayLine(int longest)
{
    private readonly float[] samples = new float[BitOperations.RoundUpToPowerOf2((uint)longest + 1)];
    private int next;

    /// <summary>The sample that was written this many writes ago, from 1 on.</summary>
    public float this[int age] => samples[(next - age) & (samples.Length - 1)];

    public void Write(float sample) => samples[next++ & (samples.Length - 1)] = sample;
}
