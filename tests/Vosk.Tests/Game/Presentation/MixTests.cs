/*
 * Measures what the game's mix gives out, mostly by setting an AudioRecorder as the sink of the
 * world's audio and reading back its samples. Hear compares single sounds in an empty room, where
 * each result counts only as a share of a usual one taken in the same room first. Heard records a
 * whole soundtrack in a bare level, and Fullness weighs such a recording without its low hum.
 * Other tests read the gain of a source's group, follow a source's state from frame to frame, or
 * work on the samples of clips directly. A recorder is set only once the scene has settled, since
 * what it hears before would count too.
 */
namespace Vosk.Tests;

public sealed class MixTests
{
    [Fact]
    public void A_wall_takes_the_edge_off_a_sound()
    {
        using var room = TestRoom.Empty();
        var open = Hear(room, Hiss);

        var wall = Node.Create("Wall");
        wall.Tag = Tags.Wall;
        // Stands two metres ahead, halfway to the hiss that Hear plays at four, and goes up only
        // after the open room has been measured.
        wall.Box(new Vector3(6f, 6f, 0.3f), Vector3.Forward * 2f);
        var muffled = Hear(room, Hiss);

        // Halving the volume alone would leave a quarter of the energy.
        Assert.InRange(muffled / open, 1e-5f, 0.05f);
    }

    /// <summary>
    /// The bounds are shares of energy, which goes with the square of the amplitude: 0.08 to 0.15
    /// of the energy is about 0.28 to 0.39 of the amplitude. The music's row must leave the hiss
    /// about as it was.
    /// </summary>
    [Theory]
    [InlineData(DataDirector.Setting.MasterVolume, 25, 0.08f, 0.15f)]
    [InlineData(DataDirector.Setting.SfxVolume, 0, 0f, 1e-6f)]
    [InlineData(DataDirector.Setting.MusicVolume, 0, 0.8f, 1.25f)]
    public void A_volume_setting_acts_on_its_own_share_of_the_mix(
        DataDirector.Setting setting,
        int value,
        float least,
        float most
    )
    {
        using var room = TestRoom.Empty();
        var usual = Hear(room, Hiss);

        // Hear runs the room for four seconds before it records, so the new setting has settled by
        // then.
        DataDirector.instance.SettingValueSet(setting, value);

        Assert.InRange(Hear(room, Hiss) / usual, least, most);
    }

    /// <summary>
    /// The ambience goes with the effects' volume and not with the music's, so each of those two
    /// sliders must leave the other's layers at their full share.
    /// </summary>
    [Theory]
    [InlineData(DataDirector.Setting.MusicVolume, 0f, 1f)]
    [InlineData(DataDirector.Setting.SfxVolume, 1f, 0f)]
    [InlineData(DataDirector.Setting.MasterVolume, 0f, 0f)]
    public void A_volume_slider_at_naught_silences_its_layers_of_a_level_in_the_next_frame(
        DataDirector.Setting setting,
        float musicLeft,
        float ambienceLeft
    )
    {
        using var stage = new Stage();
        stage.BeginLevel(prepare: () => Soundtracks.AuctionHouse.Under(BareLevel.Preset));
        stage.Run(1f);
        // Three layers of music and then the ambience, in the order in which the shares are
        // compared below.
        var layers = new[]
        {
            LevelMusic.instance.Get<AudioSource>(),
            MusicEnemyNear.instance.Source,
            ConstantMusic.instance.Get<AudioSource>(),
            AmbienceLoop.instance.source,
        };
        // Kept as the divisor for each layer, so none of these may be zero: naught over naught is
        // not a number and would fail the comparison.
        var usual = layers.Select(Gain).ToArray();

        DataDirector.instance.SettingValueSet(setting, 0);
        // A single frame, so a gain that glides down over several frames fails here.
        stage.Step();

        var left = layers.Select((layer, index) => Gain(layer) / usual[index]).ToArray();
        // Rounding to three places lets a share below 0.0005 pass as silence.
        Assert.Equal([musicLeft, musicLeft, musicLeft, ambienceLeft], left.Select(share => MathF.Round(share, 3)));
    }

    [Theory]
    [InlineData(DataDirector.Setting.MasterVolume)]
    [InlineData(DataDirector.Setting.SfxVolume)]
    public void A_game_turned_down_to_naught_opens_without_a_sound(DataDirector.Setting setting)
    {
        using var stage = new Stage();
        stage.Launch();
        DataDirector.instance.SettingValueSet(setting, 0);
        // Saved before the relaunch, because the new launch has to take the volume from the saved
        // settings and not from a slider moved while it runs.
        DataDirector.instance.SaveSettings();
        stage.Relaunch();

        Scene.Load(SplashScene.Name);
        stage.Step();

        var sting = Scene.Find<AudioSource>();
        // Without this a sting that never started would pass as a silent one.
        Assert.True(sting.IsPlaying);
        // What is heard is the source's own volume times its group's gain, so either one at zero
        // will do.
        Assert.Equal(0f, sting.Volume * Gain(sting), 1e-4f);
    }

    [Fact]
    public void A_cutscene_silences_all_but_its_own_sounds()
    {
        using var room = TestRoom.Empty();
        var usual = Hear(room, Hiss);

        AudioManager.instance.SetSoundSnapshot(AudioManager.SoundSnapshot.CutsceneOnly, 0.1f);

        // A ten-thousandth of the energy is 40 dB down. The change takes 0.1 s, well within the
        // four seconds that Hear waits first.
        Assert.True(Hear(room, Hiss) < usual * 1e-4f);
        // The same hiss, marked as a cutscene's, has to keep more than half its energy, which
        // shows that the snapshot spares that type and does not mute the whole mix.
        Assert.True(Hear(room, () => Hiss().As(AudioManager.AudioType.Cutscene)) > usual * 0.5f);
    }

    [Theory]
    [InlineData(AudioManager.SoundSnapshot.Off, AudioManager.SoundSnapshot.CutsceneOnly, 0.1f)]
    [InlineData(AudioManager.SoundSnapshot.CutsceneOnly, AudioManager.SoundSnapshot.Off, 0.5f)]
    public void A_world_hushed_before_and_after_a_change_of_the_mix_stays_hushed_through_it(
        AudioManager.SoundSnapshot from,
        AudioManager.SoundSnapshot to,
        float seconds
    )
    {
        using var room = TestRoom.Empty();
        // Taken before the first snapshot is set, as the hiss is hushed in both of the snapshots
        // that follow.
        var usual = Hear(room, Hiss);
        var manager = AudioManager.instance;
        manager.SetSoundSnapshot(from, 0f);

        // As at a level's start, from the loading screen to its intro, and at its end.
        var heard = Hear(room, Hiss, () => manager.SetSoundSnapshot(to, seconds));

        Assert.True(heard < usual * 1e-4f, $"{heard / usual:P2} of the hiss leaked through");
    }

    [Fact]
    public void The_music_yields_to_tension_and_comes_back()
    {
        using var stage = new Stage();
        stage.BeginLevel(prepare: () => Soundtracks.AuctionHouse.Under(BareLevel.Preset));
        var music = LevelMusic.instance.Get<AudioSource>();
        stage.WaitUntil(() => music.IsPlaying, seconds: 75f);

        RoundDirector.instance.allExtractionPointsCompleted = true;
        // Both must hold in the same frame: the track has stopped and the tension bed has taken
        // over.
        stage.WaitUntil(() => !music.IsPlaying && MusicEnemyNear.instance.Source.IsPlaying, seconds: 3f);

        RoundDirector.instance.allExtractionPointsCompleted = false;
        stage.WaitUntil(() => music.IsPlaying && !MusicEnemyNear.instance.Source.IsPlaying, seconds: 85f);
    }

    [Fact]
    public void A_monster_that_comes_into_view_close_by_strikes_a_stinger_and_the_tension_swells_with_it()
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(SlowWalkers.SlowWalker, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        // The walker is moved only once it has left its spawn state, so that the sighting comes
        // from the move and not from its arrival.
        stage.WaitUntil(() => parent.Spawned && parent.Enemy.CurrentState != EnemyState.Spawn, "the walker", 60f);
        var eyes = Camera.Main.Node;
        var sighting = MusicManager.Instance.MusicEnemySighting;
        var tension = MusicEnemyNear.instance;
        var (stung, loudest) = (false, 0f);

        // Dropping the height and normalizing keeps the walker on the floor and a full five metres
        // off, even if the camera looks up or down.
        parent.Enemy.EnemyTeleported(eyes.Position.WithY(0f) + Vector3.Normalize(eyes.Forward.WithY(0f)) * 5f);
        // Looked at in each frame, since the stinger may be over and the tension may have sunk
        // again by the end of the three seconds.
        stage.Run(3f, () =>
        {
            stung |= sighting.Active;
            loudest = MathF.Max(loudest, tension.Source.IsPlaying ? tension.Source.Volume : 0f);
        });

        Assert.True(
            stung,
            $"no stinger at {parent.Enemy.PlayerDistance.PlayerDistanceLocal} m, seen {parent.Enemy.OnScreen.OnScreenLocal}"
        );
        Assert.True(loudest > 0.1f, $"the tension rose only to {loudest}");
    }

    [Fact]
    public void A_teammate_back_in_the_truck_is_heard_over_the_escapes_tension()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        RoundDirector.instance.allExtractionPointsCompleted = true;
        // The bed has to be up before the recorder starts, or its rise would make the first two
        // seconds too quiet a measure.
        stage.WaitUntil(() => MusicEnemyNear.instance.Volume > 0.49f, seconds: 15f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        stage.Run(2f);

        var avatar = PlayerAvatar.instance;
        avatar.truckReturnGlobal.Play(avatar.PlayerVisionTarget.VisionTransform.Position);
        stage.Run(1f);

        // Its first second against the bed alone, which pulses twice a second.
        var over = 20f * MathF.Log10(recorder.Loudness(2f, 3f) / recorder.Loudness(0f, 2f));
        // 10 dB is about 3.2 times the bed's amplitude and 30 dB about 32 times, so the call must
        // stand out without drowning everything else.
        Assert.InRange(over, 10f, 30f);
    }

    [Fact]
    public void A_props_loop_and_its_steam_run_only_near_the_listener()
    {
        using var room = TestRoom.Empty();
        var boiler = new Template("Boiler", node => node.DistanceLoop(Foley.SteamLoop(), 6f, node.Steam().Stream(5f)));
        var prop = room.Drop(boiler);
        var (source, steam) = (prop.Find<AudioSource>(), prop.Find<ParticleSystem>());
        // Both must be running first, or the wait at the end would be met at once without the move
        // having done anything.
        room.Stage.WaitUntil(() => source.IsPlaying && source.Volume > 0.1f && steam.IsPlaying);

        prop.Position = Vector3.Forward * 13f;

        // Waits on IsAlive for the steam, so the particles already in the air have to be gone too.
        room.Stage.WaitUntil(() => !source.IsPlaying && !steam.IsAlive);
    }

    [Theory]
    [InlineData(nameof(Soundtracks.Tutorial))]
    [InlineData(nameof(Soundtracks.Truck))]
    [InlineData(nameof(Soundtracks.Shop))]
    public void A_place_entered_from_the_menu_sounds_about_as_full_as_the_menu(string place)
    {
        var menu = Fullness(Soundtracks.MainMenu);
        // Attributes take only constants, so the place comes as a property's name and is looked up
        // here. It must be a public static property of Soundtracks.
        var soundtrack = (Soundtrack)typeof(Soundtracks).GetProperty(place)!.GetValue(null)!;

        // Within a few decibels, so that nobody reaches for the volume, or thinks the sound has gone.
        Assert.InRange(20f * MathF.Log10(Fullness(soundtrack) / menu), -4f, 4f);
    }

    [Theory]
    [InlineData(nameof(Soundtracks.MainMenu))]
    [InlineData(nameof(Soundtracks.Tutorial))]
    [InlineData(nameof(Soundtracks.Truck))]
    [InlineData(nameof(Soundtracks.Shop))]
    public void A_place_at_the_usual_volume_sounds_as_loud_as_a_game(string place)
    {
        var soundtrack = (Soundtrack)typeof(Soundtracks).GetProperty(place)!.GetValue(null)!;
        var recorder = Heard(soundtrack);

        // Not so quiet that a player turns his machine far up, nor so loud that the blasts have no room above it.
        Assert.InRange(Decibels(recorder.Loudness()), -33f, -22f);
    }

    [Fact]
    public void Blasts_piled_up_at_the_player_come_close_to_full_scale_and_never_reach_it()
    {
        using var stage = new Stage();
        stage.BeginLevel(prepare: () => Soundtracks.Cannery.Under(BareLevel.Preset));
        stage.Run(3f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        var (eyes, fire) = (Camera.Main.Node, Explosions.Fire.Value);

        fire.explosionSoundBig.Play(eyes.Position + (eyes.Forward * 2f));
        stage.Run(2f);
        // Has to be read before the pile, because the recorder goes on adding to the same samples.
        var blast = Peak(recorder.Samples);
        // Six blasts in under half a second: big ones 1, 2 and 3 m ahead, and a medium one as far
        // behind with each.
        for (var i = 0; i < 3; i++)
        {
            fire.explosionSoundBig.Play(eyes.Position + (eyes.Forward * (1f + i)));
            fire.explosionSoundMedium.Play(eyes.Position - (eyes.Forward * (1f + i)));
            stage.Run(0.15f);
        }

        stage.Run(2f);
        // One blast leaves headroom; a pile of them is held by the limiter short of full scale, with room for the
        // swing between samples.
        Assert.InRange(Decibels(blast), -9f, -2f);
        // Between about 0.71 and 0.89 of full scale. The peak is taken over the whole recording,
        // the single blast included.
        Assert.InRange(Decibels(Peak(recorder.Samples)), -3f, -1f);
    }

    [Fact]
    public void Music_and_wide_beds_lean_to_neither_side()
    {
        AudioClip[] clips =
        [
            Soundtracks.MainMenu.Constant!.Value.Clip,
            Soundtracks.Truck.Constant!.Value.Clip,
            .. Soundtracks.AuctionHouse.Tracks,
            Foley.WindBed(),
            Foley.StoneBed(),
            Foley.RoomBed(),
            Foley.TensionBed(),
        ];

        var leans = clips.Select(clip =>
        {
            var (samples, left, right) = (clip.Samples, 0d, 0d);
            // Steps by pairs, left then right, so each clip in the list has to be interleaved
            // stereo.
            for (var i = 0; i < samples.Length; i += 2)
            {
                (left, right) = (left + (samples[i] * samples[i]), right + (samples[i + 1] * samples[i + 1]));
            }

            // These are sums of squares, hence 10 and not 20 times the logarithm. A positive
            // figure leans right, and 0.2 dB is about 5% more energy on one side. As it is rounded
            // to a tenth first, 0.24 dB still passes.
            return (clip.Name, Decibels: MathF.Round(10f * MathF.Log10((float)(right / left)), 1));
        });

        Assert.All(leans, lean =>
            Assert.True(MathF.Abs(lean.Decibels) <= 0.2f, $"{lean.Name} leans {lean.Decibels} dB")
        );
    }

    [Theory]
    [InlineData(nameof(Soundtracks.Cannery))]
    [InlineData(nameof(Soundtracks.Arena))]
    [InlineData(nameof(Soundtracks.Tutorial))]
    [InlineData(nameof(Soundtracks.AuctionHouse))]
    [InlineData(nameof(Soundtracks.Tower))]
    public void A_places_bed_is_heard_on_a_small_speaker(string place)
    {
        var clip = ((Soundtrack)typeof(Soundtracks).GetProperty(place)!.GetValue(null)!).Bed.Clip;
        var samples = clip.Samples;

        // What is left above 300 Hz, where a laptop's speakers begin to give out sound: a bed must be more than a
        // hum or a rumble there.
        var smoothing = MathF.Exp(-2f * MathF.PI * 300f / clip.SampleRate);
        // The share of the old value that a one-pole low-pass keeps at each sample. At 48,000
        // samples a second it would be exp(-0.039), about 0.96.
        var (low, lower, high, all) = (0f, 0f, 0d, 0d);
        // Steps over whole frames, so only the first channel is measured.
        for (var i = 0; i < samples.Length; i += clip.Channels)
        {
            var sample = samples[i] / 32768f;
            low = sample + (smoothing * (low - sample));
            // Runs the same filter again over what the first pass left, so that the low end falls
            // away twice as steeply as with one pass.
            lower = sample - low + (smoothing * (lower - (sample - low)));
            var above = sample - low - lower;
            (high, all) = (high + (above * above), all + (sample * sample));
        }

        // At least -8 dB, so about 16% of the bed's energy must lie in what the filters leave.
        Assert.InRange(10f * MathF.Log10((float)(high / all)), -8f, 0f);
    }

    /// <summary>
    /// Takes magnitudes, so a swing below zero counts like one above. No samples give 0, which
    /// Decibels turns into negative infinity.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>
    /// For amplitudes: 1 is full scale at 0 dB, and half of it is about -6 dB. Ratios of energy
    /// need a factor of 10 instead.
    /// </summary>
    private static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude);

    /// <summary>
    /// Leaves out the source's own volume, and needs a source that has a group.
    /// </summary>
    private static float Gain(AudioSource source) => source.Group!.TotalGain;

    private static Sound Hiss() => Foley.Of(Foley.Hiss().Clip()).Steady();

    /// <summary>
    /// The energy of the mix while a sound plays four metres ahead, once earlier ones have died away; <paramref name="then"/>
    /// runs as it starts.
    /// </summary>
    private static float Hear(TestRoom room, Func<Sound> sound, Action? then = null)
    {
        // Lets earlier sounds die away and changes of the mix settle before the recorder is set,
        // so that neither counts.
        room.Run(4f);
        var recorder = new AudioRecorder();
        room.Stage.World.Audio.Sink = recorder;
        sound().Play(new Vector3(0f, 1.4f, 4f));
        then?.Invoke();
        room.Run(0.5f);
        // A plain sum, not a mean, so two results compare only because each call records the same
        // half second.
        return recorder.Samples.ToArray().Sum(sample => sample * sample);
    }

    /// <summary>Sixteen seconds of a place's music and ambience in a bare hall, once they have settled.</summary>
    private static AudioRecorder Heard(Soundtrack soundtrack)
    {
        using var stage = new Stage();
        stage.BeginLevel(prepare: () => soundtrack.Under(BareLevel.Preset));
        stage.Run(3f);
        var recorder = new AudioRecorder();
        stage.World.Audio.Sink = recorder;
        // The stage is disposed on return, but the recorder outlives it with the samples that the
        // callers read.
        stage.Run(16f);
        return recorder;
    }

    /// <summary>
    /// How loud a place's own music and ambience are, in a hall, over the hum below 150 Hz that small speakers
    /// hardly give out.
    /// </summary>
    private static float Fullness(Soundtrack soundtrack)
    {
        var recorder = Heard(soundtrack);

        var smoothing = MathF.Exp(-2f * MathF.PI * 150f / Audio.SampleRate);
        var (low, energy) = (0f, 0d);
        foreach (var sample in recorder.Channel(0))
        {
            // One pass of a low-pass at 150 Hz. What the sample has beyond it is the part that
            // counts as fullness.
            low = sample + (smoothing * (low - sample));
            energy += (sample - low) * (sample - low);
        }

        // The root of the mean square over one channel, so the count is half of the interleaved
        // stereo samples. The floor of 1 keeps an empty recording from dividing by zero.
        return MathF.Sqrt((float)(energy / Math.Max(recorder.Samples.Length / 2, 1)));
    }
}
