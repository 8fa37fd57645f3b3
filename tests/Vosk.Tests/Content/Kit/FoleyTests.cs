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

    [Fact]
    public void The_warm_up_starts_its_threads_once_however_often_a_window_asks()
    {
        SoundBank.WarmUpInBackground();
        var warming = WarmUpThreads();
        SoundBank.WarmUpInBackground();
        SoundBank.WarmUpInBackground();

        Assert.NotEqual(0, warming);
        Assert.Equal(warming, WarmUpThreads());
    }

    // The system names each thread as the runtime does; a process's threads are listed under its task folder. Other
    // tests' threads come and go meanwhile, so one listed may be gone by the time its name is read.
    private static int WarmUpThreads() => Directory.GetDirectories("/proc/self/task").Count(IsWarmUp);

    private static bool IsWarmUp(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Sound warm-up";
        }
        catch (IOException)
        {
            return false;
        }
    }
}
