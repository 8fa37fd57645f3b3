using Raylib_cs;

namespace Vosk.Desktop;

/// <summary>
/// The sound card. A thread of its own renders the mix, so sound carries on while the game is busy loading.
/// </summary>
public sealed class SoundDevice : IAudioSink, IDisposable
{
    // The library plays one such buffer while we fill the other, which outlasts a garbage collection's pause.
    private const int BufferFrames = 1536;

    // The library pans every stream by a sine law, which sends each side 0.6875 of a stream in the middle (-3.25 dB).
    // Turning the stream up by as much gives the card the mix as it was made, which the limiter keeps short of full
    // scale; without it the whole game played 3.25 dB quieter than its mix, and its loudest moments fell short.
    private const float MiddleOfThePan = 0.6875f;

    private readonly AudioStream stream;
    private readonly Thread feeder;
    private volatile Mixdown? mix;
    private volatile bool closing;

    private SoundDevice()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Audio.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamVolume(stream, 1f / MiddleOfThePan);
        Raylib.PlayAudioStream(stream);
        feeder = new Thread(Feed)
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        feeder.Start();
    }

    public bool IsRealTime => true;

    /// <summary>Opens the default device. Without one it says so and returns null, which is a silent sink.</summary>
    public static SoundDevice? Open(TextWriter messages)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundDevice();
        }

        messages.WriteLine("No sound device was found, so the game will be silent.");
        return null;
    }

    public void Stepped(Mixdown mix, int frames) => this.mix = mix;

    public void Dispose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        feeder.Join();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private unsafe void Feed()
    {
        var buffer = new float[2 * BufferFrames];
        while (!closing)
        {
            if (!Raylib.IsAudioStreamProcessed(stream))
            {
                Thread.Sleep(2);
                continue;
            }

            mix?.Render(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }
}
