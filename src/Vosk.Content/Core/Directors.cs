/*
 * Adds the scripts that direct a scene, each on its own child of the root. MainScene calls Build
 * after the camera and player rigs, because NewGameDirector searches the root for camera parts.
 * Networked prepares the nodes of the other directors, and Cue gives the game director's sounds
 * their common settings.
 */
namespace Vosk.Content;

/// <summary>The scripts that run a scene without being seen.</summary>
public static class Directors
{
    /// <summary>
    /// Nothing here looks for an earlier set, so a second call on the same root would add all of
    /// these directors again.
    /// </summary>
    public static void Build(Node root)
    {
        root.Child("Game Director").Add(NewGameDirector(root));
        root.Networked("Run Companion").Add(new RunManagerPUN());
        root.Networked("Network Manager").Add(new NetworkManager { playerAvatarPrefab = Avatars.Player });
        root.Networked("Stats Replicator").Add(new PunManager());
        root.Networked("Round Director").Add(RoundDirection.Director());
        root.Networked("Valuable Director").Add(ValuableDirection.Director());
        root.Networked("Enemy Director").Add(EnemyDirection.Director());
        root.Networked("Trap Director").Add(new TrapDirector());
        root.Networked("Clean Director").Add(CleanDirection());
    }

    /// <summary>A level keeps only a few of its dirty paintings and dust piles, a different few each time.</summary>
    private static CleanDirector CleanDirection() =>
        new()
        {
            cleaningSpots =
            [
                new() { InteractionType = Interaction.InteractionType.Duster, CleaningSpotsMax = 2 },
                new() { InteractionType = Interaction.InteractionType.VacuumCleaner, CleaningSpotsMax = 3 },
            ],
        };

    /// <summary>
    /// The view goes on before the caller adds its script. Add returns the component, so .Node
    /// leads back to the child and the script lands beside its view.
    /// </summary>
    private static Node Networked(this Node root, string name) => root.Child(name).Add(new NetworkView()).Node;

    /// <summary>
    /// The camera parts must already hang under the root: the result of the first search is used at
    /// once for its node. The three snapshots are looked up by name, so a renamed one in the mixer
    /// must be renamed here too.
    /// </summary>
    private static GameDirector NewGameDirector(Node root) =>
        new()
        {
            cameraPosition = root.Find<CameraPosition>().Node,
            CameraShake = CameraRig.Shake(root),
            CameraImpact = CameraRig.Impact(root),
            CameraBob = root.Find<CameraBob>(),
            SoundIntro = Cue(Foley.TapeDeck(), 0.35f, AudioManager.AudioType.Cutscene),
            SoundIntroRun = Cue(
                Foley.Layered((Foley.PowerUp(0.6f, 2f), 0f), (Foley.Boom(), 0.1f)),
                0.35f,
                AudioManager.AudioType.Cutscene
            ),
            SoundOutro = Cue(Foley.TapeDeck(starting: false), 0.35f, AudioManager.AudioType.Persistent),
            SoundOutroRun = Cue(
                Foley.Layered((Foley.PowerDown(1f, 2f), 0f), (Foley.Boom(), 0f)),
                0.35f,
                AudioManager.AudioType.Persistent
            ),
            SoundDeath = Cue(
                Foley.Layered(
                    (Foley.Glitch(0.5f), 0f),
                    (Foley.Shatter(Stuff.Metal), 0f),
                    (Foley.PowerDown(), 0.2f),
                    (Foley.Boom(), 0.2f)
                ),
                0.7f,
                AudioManager.AudioType.Cutscene
            ),
            volumeOff = Mixers.Sound.Snapshot("Off"),
            volumeOn = Mixers.Sound.Snapshot("On"),
            volumeCutsceneOnly = Mixers.Sound.Snapshot("CutsceneOnly"),
            greenScreenPrefab = FilmingAids.GreenScreen,
        };

    /// <summary>
    /// Sends each sound through the same chain, so the cues differ only in their volume and audio
    /// type: 0.35 for intros and outros, 0.7 for the death.
    /// </summary>
    private static Sound Cue(Sound sound, float volume, AudioManager.AudioType type) =>
        sound.Loud(volume).Steady().Flat().As(type);
}
