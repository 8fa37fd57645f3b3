/*
 * Build gives each layer of music a child node of its own with a flat source and a script. The
 * level's music is made first, because the three enemy scripts each take a reference to it. The
 * MusicManager goes on the parent node last and holds those three scripts and the mixer's
 * snapshots. Level, constant and tension music play through the Tracks group, while the short
 * stingers for a sighting, a catch or a scare go through Scares.
 */
namespace Vosk.Content;

/// <summary>The layers of music that every scene has. What the first two play is the level's choice.</summary>
public static class MusicPlayers
{
    /// <summary>
    /// Half volume scaled by Foley's own factor, so both tension beds follow when TensionQuieter
    /// changes.
    /// </summary>
    private const float NearTension = 0.5f * Foley.TensionQuieter;

    public static void Build(Node node)
    {
        var levelMusic = AddLevelMusic(node.Child("Level Music"));

        var constant = node.Child("Constant Music");
        // ConstantMusic is not handed this source; the two are tied only by sharing a node.
        constant.FlatSource(Mixers.Tracks, loop: true);
        constant.Add(new ConstantMusic());

        AddScares(node.Child("Scares"));
        // The initializer runs before Add does, so the three enemy nodes are complete by the time
        // the manager is attached.
        node.Add(
            new MusicManager
            {
                MusicMixerOn = Mixers.Music.Snapshot("On"),
                MusicMixerOff = Mixers.Music.Snapshot("Off"),
                MusicMixerScareOnly = Mixers.Music.Snapshot("ScareOnly"),
                MusicEnemyNear = AddTension(node.Child("Enemy Near"), levelMusic),
                MusicEnemySighting = AddSighting(node.Child("Enemy Sighting"), levelMusic),
                MusicEnemyCatch = AddCatch(node.Child("Enemy Catch"), levelMusic),
            }
        );
    }

    private static LevelMusic AddLevelMusic(Node node)
    {
        node.Add(new NetworkView());
        node.FlatSource(Mixers.Tracks);
        return node.Add(
            new LevelMusic
            {
                fadeCurve = Curve.EaseInOut,
                cooldownTimeMin = 25f,
                cooldownTimeMax = 70f,
            }
        );
    }

    /// <summary>
    /// The source is created inside the initializer and is therefore on the node before the script.
    /// Both beds share that one looping source and the same volume.
    /// </summary>
    private static MusicEnemyNear AddTension(Node node, LevelMusic levelMusic) =>
        node.Add(
            new MusicEnemyNear
            {
                LevelMusic = levelMusic,
                Source = node.FlatSource(Mixers.Tracks, loop: true),
                // A nearby enemy still brings the quieter bed up to its old loudness, over the escape's steady half.
                Tracks =
                [
                    new() { Clip = Foley.TensionBed(), Volume = NearTension },
                    new() { Clip = Foley.TensionBed(46f, pulse: 1.5f), Volume = NearTension },
                ],
            }
        );

    private static MusicEnemySighting AddSighting(Node node, LevelMusic levelMusic) =>
        node.Add(
            new MusicEnemySighting
            {
                LevelMusic = levelMusic,
                Source = node.FlatSource(Mixers.Scares, volume: 0.55f),
                Sounds = Foley.StingerHit(330f).Sounds,
                Cooldown = 20f,
                DistanceMax = 8f,
                ActiveTime = 2f,
            }
        );

    private static MusicEnemyCatch AddCatch(Node node, LevelMusic levelMusic) =>
        node.Add(
            new MusicEnemyCatch
            {
                LevelMusic = levelMusic,
                Source = node.FlatSource(Mixers.Scares, volume: 0.7f),
                Sounds = Foley.StingerHit(147f).Sounds,
            }
        );

    /// <summary>
    /// One source serves both kinds of scare, and the script gets its hard and soft stingers as two
    /// separate sets.
    /// </summary>
    private static void AddScares(Node node)
    {
        node.FlatSource(Mixers.Scares);
        node.Add(new AudioScare { impactSounds = Foley.StingerHit().Sounds, softSounds = Foley.StingerSoft().Sounds });
    }
}
