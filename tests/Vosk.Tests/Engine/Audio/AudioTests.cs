/*
 * Plays generated sine tones through the audio engine and measures what reaches the sink. Each
 * test makes its sources with Source, lets the stage run in frames of 0.02 s, and reads loudness
 * from the recorder, whose times count from the start of the recording. The sink is replaced where
 * a test needs none, or one that renders on its own. Expected levels follow from the tone: a sine
 * of amplitude 0.5 has a root mean square of 0.354.
 */
namespace Vosk.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { Fps = 50 });
    private readonly AudioRecorder recorder = new();

    public AudioTests() => stage.World.Audio.Sink = recorder;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At double pitch 0.3 s of running moves the place from 0.2 to 0.8 s, and another 0.12 s
    /// carries it past the end of the one-second clip. The world's clock stands still throughout,
    /// so sound does not follow its scale.
    /// </summary>
    [Fact]
    public void Unheard_sounds_keep_time_without_being_synthesised()
    {
        stage.World.Audio.Sink = null;
        stage.World.Clock.Scale = 0f;
        var source = Source();
        source.Pitch = 2f;
        source.Time = 0.2f;
        source.Play();

        stage.Run(0.3f);
        Assert.Equal(0.8f, source.Time, 0.001f);
        stage.Run(0.12f);

        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsReady);
    }

    [Fact]
    public void A_scheduled_start_counts_as_playing_and_is_heard_on_time()
    {
        var source = Source();
        source.PlayScheduled(Audio.Clock + 0.25);
        Assert.True(source.IsPlaying);

        stage.Run(0.5f);

        Assert.Equal(0f, recorder.Loudness(0f, 0.25f));
        Assert.InRange(recorder.Loudness(0.255f, 0.26f), 0.3f, 0.4f);
    }

    /// <summary>
    /// Moving to the side shifts power between the ears without changing the sum: 0.14² + 0.48² is
    /// 0.25, as is 0.35² twice over, within rounding. With distance both ears fade alike, down to
    /// nothing at 21.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.35f, 0.35f)]
    [InlineData(1f, 0f, 0.14f, 0.48f)]
    [InlineData(0f, 10.5f, 0.09f, 0.09f)]
    [InlineData(0f, 21f, 0f, 0f)]
    public void Each_ear_hears_a_source_by_its_place(float x, float z, float left, float right)
    {
        var source = Source();
        source.Node.Position = new(x, 0f, z);
        source.Play();

        stage.Run(0.5f);

        Assert.Equal(left, Loudness(recorder.Channel(0)), 0.01f);
        Assert.Equal(right, Loudness(recorder.Channel(1)), 0.01f);
    }

    [Theory]
    [InlineData(100f, 0.33f, 0.37f)]
    [InlineData(4000f, 0f, 0.01f)]
    public void A_low_pass_takes_only_the_highs(float hertz, float least, float most)
    {
        var source = Source(hertz);
        source.Node.Add(new LowPassFilter { Cutoff = 500f });
        source.Play();

        stage.Run(0.5f);

        Assert.InRange(recorder.Loudness(0.1f), least, most);
    }

    /// <summary>
    /// The volume of -20 dB is a factor of 0.1, so 0.354 becomes 0.0354. From 0.5 s the "Off"
    /// snapshot fades the Effects group out over half a second; what is still heard after 1 s is
    /// the reverb on the master, which the group's silence does not cut. The source loops, so it
    /// never falls silent by ending.
    /// </summary>
    [Fact]
    public void Parameters_and_snapshots_act_on_a_group_and_the_reverb_rings_on()
    {
        var mixer = Audio.Mixer("Sound", built =>
        {
            built.Master.ExposeVolume("Volume").AddReverb();
            built.AddSnapshot("On");
            built.AddSnapshot("Off", (built.AddGroup("Effects"), Decibels.Silence));
        });
        var source = Source();
        source.Group = mixer.Group("Effects");
        source.ReverbMix = 0f;
        source.Loop = true;
        source.Play();
        mixer.SetFloat("Volume", -20f);
        stage.Run(0.5f);
        Assert.Equal(0.0354f, recorder.Loudness(0.1f), 0.001f);

        source.ReverbMix = 1f;
        mixer.Snapshot("Off").TransitionTo(0.5f);
        stage.Run(3f);

        Assert.InRange(recorder.Loudness(1.05f, 1.2f), 0.0001f, 0.01f);
        Assert.InRange(recorder.Loudness(3f), 0f, 0.00001f);
    }

    [Fact]
    public void A_pause_is_silent_and_loses_nothing()
    {
        var source = Source();
        source.Play();
        stage.Run(0.5f);
        Audio.IsPaused = true;
        stage.Run(1f);
        Audio.IsPaused = false;
        // Half of the one-second tone is left, so it sounds from 1.5 to 2 s and has ended by 2.5
        // s.
        stage.Run(1f);

        Assert.Equal(0f, recorder.Loudness(0.6f, 1.5f));
        Assert.Equal(0.35f, recorder.Loudness(1.55f, 2f), 0.01f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_crowd_of_sounds_neither_clips_nor_allocates()
    {
        var hall = Audio.Mixer("Sound", built => built.Master.AddReverb()).Master;
        var sources = Enumerable.Range(1, 60).Select(number => Source(50f * number)).ToList();
        sources.ForEach(source => source.Group = hall);
        void Burst()
        {
            recorder.Clear();
            sources.ForEach(static source => source.Play());
            stage.Run(0.2f);
        }

        // The first three rounds let buffers and caches grow to size; only the fourth is counted,
        // on this thread alone.
        Burst();
        Burst();
        Burst();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Sixty tones of amplitude 0.5 could add up to 30, so the mix must hold its peaks below 1
        // by itself. The scan comes after the second reading because it may allocate.
        Assert.InRange(recorder.Channel(0).Max(MathF.Abs), 0.8f, 0.96f);
    }

    /// <summary>
    /// Copies at half volume give 0.177 each. Started together they add as power, not as amplitude:
    /// two give 0.177 × √2 = 0.25, four give 0.354. A copy that starts 0.25 s into the tone is 100
    /// whole waves ahead and so in step, and there two simply double to 0.354.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.175f)]
    [InlineData(2, 0f, 0.247f)]
    [InlineData(4, 0f, 0.35f)]
    [InlineData(2, 0.25f, 0.35f)]
    public void Copies_of_a_clip_started_together_add_up_like_separate_sounds(int copies, float startAt, float loudness)
    {
        var tone = Source().Clip!;
        var sources = Enumerable.Range(0, copies).Select(_ => Source()).ToList();
        sources.ForEach(source => (source.Clip, source.Volume) = (tone, 0.5f));
        sources[1..].ForEach(source => source.Time = startAt);
        sources.ForEach(static source => source.Play());

        stage.Run(0.5f);

        Assert.Equal(loudness, recorder.Loudness(0.1f, 0.5f), 0.01f);
    }

    [Fact]
    public void The_mix_plays_on_without_a_seam_while_the_world_stands_still()
    {
        var card = new SoundCard();
        stage.World.Audio.Sink = card;
        var source = Source(100f);
        source.Clip!.Prepare();
        source.Loop = true;
        source.Play();
        stage.Step();

        // Three seconds are rendered after a single step of the world. Samples alternate left and
        // right, so the last SampleRate values are half a second, and neighbours of one ear lie
        // two apart; a jump between them would be a seam.
        var stereo = new float[2 * 3 * Audio.SampleRate];
        card.Mix.Render(stereo);

        Assert.Equal(0.35f, Loudness(stereo[^Audio.SampleRate..]), 0.01f);
        Assert.InRange(stereo.Zip(stereo.Skip(2), (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.01f);
    }

    [Fact]
    public void The_spectrum_shows_the_pitch_that_is_played()
    {
        var source = Source(1000f);
        source.Pitch = 2f;
        source.Play();
        var bins = new float[256];

        source.GetSpectrum(bins, SpectrumWindow.BlackmanHarris);

        // 256 bins cover half the sample rate, so each is SampleRate / 512 wide, and 1000 Hz at
        // double pitch must peak in the bin of 2000 Hz.
        Assert.Equal(2000 * 512 / Audio.SampleRate, Array.IndexOf(bins, bins.Max()));
    }

    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// One second of sine on a clip of its own for each call; sources share a clip only where a
    /// test assigns it.
    /// </summary>
    private static AudioSource Source(float hertz = 400f)
    {
        const int Rate = 32000;
        var tone = Enumerable.Range(0, Rate).Select(i => 0.5f * (float)Math.Sin(Math.Tau * hertz * i / Rate));
        return Node.Create("Source").Add(new AudioSource { Clip = AudioClip.FromSamples("tone", [.. tone], Rate) });
    }

    private sealed class SoundCard : IAudioSink
    {
        /// <summary>
        /// Null until the first step of the world hands the mix over.
        /// </summary>
        public Mixdown Mix { get; private set; } = null!;

        public bool IsRealTime => true;

        public void Stepped(Mixdown mix, int frames) => Mix = mix;
    }
}
