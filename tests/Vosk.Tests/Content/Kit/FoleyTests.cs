namespace Vosk.Tests;

public sealed class FoleyTests
{
    [Fact]
    public void Every_sound_is_audible_stays_below_clipping_and_has_no_click_at_its_ends() =>
        Assert.All(SoundSampler.All(), sound =>
        {
            var samples = new float[sound.Clip.Frames];
            sound.Clip.GetData(samples, 0);
            var steepest = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

            Assert.InRange(samples.Max(MathF.Abs), 0.15f, 0.95f);
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, sound.Loops ? steepest : 0.01f);
        });
}
