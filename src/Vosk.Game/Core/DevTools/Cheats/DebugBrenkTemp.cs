/*
 * Fills an array with random samples on each press of Space, then makes a streamed clip whose
 * callback, Read, hands them out.
 */
namespace Vosk.Game;

/// <summary>Space makes a streamed clip of noise, to try streaming with.</summary>
public sealed class DebugBrenkTemp : EditorScript
{
    public int loopClipLength = 4096;
    public int sampleRate = 11025;

    private float[] clipData = [];

    protected override void OnFrame()
    {
        if (Input.Down(KeyCode.Space))
        {
            clipData = [.. Enumerable.Range(0, loopClipLength).Select(static _ => Random.Range(-1f, 1f))];
            _ = AudioClip.Streamed("Speech Loop", loopClipLength, sampleRate, Read);
        }
    }

    /// <summary>
    /// The shorter length sets the amount, so a block longer than the samples is filled only in
    /// part.
    /// </summary>
    private void Read(Span<float> block) => clipData.AsSpan(0, Math.Min(block.Length, clipData.Length)).CopyTo(block);
}
