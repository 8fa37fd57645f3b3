/*
 * Plays sounds through one speaker near a listener, in an order in which each part can be told
 * from the next: single knocks, the same knocks through a low-pass filter, a burst of overlapping
 * sounds, then looping music. Only the music is checked, for having wrapped round; the rest is
 * there to be heard.
 */
namespace Vosk.Workbench;

/// <summary>Knocks in a hall, the same behind a wall, a pile-up that must not clip, and then music.</summary>
public sealed class SoundCheck : Scenario
{
    private static AudioClip Lullaby { get; } =
        new Score("sound check", tempo: 80f)
            .Chords(Instrument.BowedPad, "Dm Bb Gm A7", level: 0.25f)
            .Chords(Instrument.Harp, "Dm Bb Gm A7", pattern: "0 2 3 4", pan: -0.4f)
            .Play(Instrument.Cello, "D2:4 | Bb1:4 | G2:4 | A2:4", level: 0.3f)
            .Play(Instrument.FeltPiano, "A4:2 F4 E4 | D4:3 F4 | G4:2 Bb4 A4 | E4:3 -")
            .ToLoop();

    protected override void Play(Stage stage)
    {
        Node.Create("Ears").Add(new AudioListener());
        var source = Node.Create("Thing").Speaker();
        source.Node.Position = new(2f, 0f, 2f);

        Knock(stage, source);
        source.Node.Get<LowPassFilter>().Cutoff = 800f;
        Knock(stage, source);
        source.Node.Get<LowPassFilter>().Cutoff = LowPassFilter.Open;

        // The stage does not run inside this loop, so two sounds for each kind of stuff start
        // together and pile up.
        foreach (var stuff in Enum.GetValues<Stuff>())
        {
            source.PlayOneShot(Foley.Shatter(stuff).Clip());
            source.PlayOneShot(Foley.Explosion().Clip());
        }

        stage.WaitUntil(() => !source.IsPlaying);

        var music = Node.Create("Music")
            .Add(
                new AudioSource
                {
                    Clip = Lullaby,
                    Loop = true,
                    SpatialBlend = 0f,
                }
            );
        music.Play();
        stage.Run(1f);
        stage.Measure(() => stage.Run(Lullaby.Length));
        // The loop has run for one second and then for its full length, so its position should be
        // back near one second. Had it not wrapped, it would stand past the end or have stopped.
        stage.Expect(music is { IsPlaying: true, Time: < 2f }, "the music has gone round");
    }

    private static void Knock(Stage stage, AudioSource source)
    {
        foreach (var stuff in (Stuff[])[Stuff.Glass, Stuff.Wood, Stuff.Metal])
        {
            source.PlayOneShot(Foley.Knock(stuff).Clip());
            stage.Run(1.2f);
        }
    }
}
