using Vosk.Desktop;

namespace Vosk.Workbench;

public sealed partial class Stage
{
    private readonly IAudioSink? sink;
    private World? heard;

    /// <summary>A recording takes the place of the sound card; without either, nothing is synthesised or mixed.</summary>
    private IAudioSink? OpenSound()
    {
        if (Options.Wav is not null)
        {
            return new AudioRecorder();
        }

        var speakers = Options.Window ? SoundDevice.Open(Console.Error) : null;
        if (speakers != null)
        {
            SoundBank.WarmUpInBackground();
        }

        return speakers;
    }

    private void Listen()
    {
        if (sink != null && heard != World)
        {
            heard?.Audio.Sink = null;
            heard = World;
            heard.Audio.Sink = sink;
        }
    }

    /// <summary>
    /// How loud the mix was over the last so many seconds, as the root mean square of both sides, while it is recorded
    /// (--wav); without a recording, nothing.
    /// </summary>
    public float? Heard(float seconds)
    {
        if (sink is not AudioRecorder recording)
        {
            return null;
        }

        var end = recording.Samples.Length / 2f / Audio.SampleRate;
        return recording.Loudness(MathF.Max(0f, end - seconds), end);
    }

    /// <summary>How many seconds of the mix are recorded (--wav); without a recording, nothing.</summary>
    public float? Recorded => sink is AudioRecorder recording ? recording.Samples.Length / 2f / Audio.SampleRate : null;

    private void CloseSound()
    {
        (sink as AudioRecorder)?.SaveWav(Options.Wav!);
        (sink as SoundDevice)?.Dispose();
    }
}
