/*
 * Records the matching sounds of the sampler, each to a WAV file named after it in the given
 * folder. The action prepares the clips in one timed pass, then Record plays them one after
 * another, each on a new stage.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vosk.Workbench;

/// <summary>Plays the sound kit's library through the mixer into files.</summary>
public static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("folder");
        var filter = new Argument<string>("filter") { DefaultValueFactory = _ => "" };
        var command = new Command("sounds", "Saves each sound of the kit as a WAV file; loops go round twice.")
        {
            folder,
            filter,
        };
        command.SetAction(parsed =>
        {
            var wanted = parsed.GetRequiredValue(filter);
            var sounds = SoundSampler
                .All()
                .Where(each => each.Name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
                .ToList();
            // The clock covers only the preparing of clips, so the printed time leaves out playing
            // and saving.
            var watch = Stopwatch.StartNew();
            sounds.ForEach(sound => sound.Clip.Prepare());
            watch.Stop();
            foreach (var (name, clip, loops) in sounds)
            {
                Record(clip, loops, Path.Combine(parsed.GetRequiredValue(folder), $"{name}.wav"));
            }

            Console.WriteLine($"saved {sounds.Count} sounds, made in {watch.ElapsedMilliseconds} ms");
        });
        return command;
    }

    private static void Record(AudioClip clip, bool loops, string path)
    {
        // The output path is part of the options a stage is made with, so each sound needs a stage
        // of its own, disposed of before the next is recorded.
        using var stage = new Stage(new StageOptions { Wav = path });
        Node.Create("Speaker")
            .Add(
                new AudioSource
                {
                    Clip = clip,
                    Loop = loops,
                    SpatialBlend = 0f,
                }
            )
            .Play();
        // A loop of 1.5 seconds runs for 3, which puts its seam in the file; other clips run once
        // through.
        stage.Run(loops ? 2f * clip.Length : clip.Length);
    }
}
