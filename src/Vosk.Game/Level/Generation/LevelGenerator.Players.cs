/*
 * Places the players in the level and gives each a death head and a tumble body. SpawnPlayers
 * waits for the first avatar, calls PlayerSpawn, and then waits until PlayerSpawnedRPC has counted
 * as many reports as there are avatars.
 */
namespace Vosk.Game;

public sealed partial class LevelGenerator
{
    private static readonly Vector3 OutOfSight = new(0f, 3000f, 0f);

    public required Template PlayerDeathHeadPrefab;
    public required Template PlayerTumblePrefab;

    public int playerSpawned;

    /// <summary>Places every avatar, also when only one has just joined.</summary>
    public void PlayerSpawn()
    {
        var players = GameDirector.instance.PlayerList;
        var places = ShuffleSpawnPlaces();
        for (var index = 0; index < players.Count; index++)
        {
            // Places are shared when they run short: with 3 of them the fourth player gets the
            // first again. ShuffleSpawnPlaces returns at least one, so the remainder never divides
            // by zero.
            var (position, rotation) = places[index % places.Count];
            players[index].Spawn(position, rotation);
        }

        if (!KelmFunc.MenuLevel())
        {
            players.ForEach(GiveSpareBodies);
        }
    }

    [Remote(From.Anyone)]
    public void PlayerSpawnedRPC() => playerSpawned++;

    private IEnumerable<Wait> SpawnPlayers()
    {
        var players = GameDirector.instance.PlayerList;
        while (players.Count == 0)
        {
            yield return PollIn(LevelState.PlayerSetup);
        }

        PlayerSpawn();
        yield return Wait.Frame;
        // The count is read anew at each poll, so an avatar added to the list meanwhile is waited
        // for too.
        while (playerSpawned < players.Count)
        {
            yield return PollIn(LevelState.PlayerSpawn);
        }
    }

    private static List<(Vector3 Position, Quaternion Rotation)> ShuffleSpawnPlaces()
    {
        var points = Scene.FindAll<SpawnPoint>();
        if (points.Count == 0)
        {
            Log.Error("The level has no spawn point, so the players start at its origin.");
            return [(Vector3.Zero, Quaternion.Identity)];
        }

        points.Shuffle();
        // A single debug point is enough to shut out the ordinary ones.
        if (points.Exists(point => point.debug))
        {
            points.RemoveAll(point => !point.debug);
        }

        return points.ConvertAll(point => (point.Node.Position, point.Node.Rotation));
    }

    private void GiveSpareBodies(PlayerAvatar player)
    {
        // PlayerSpawn runs again when somebody joins, and these null checks keep it from spawning
        // a second head or tumble for those who have them.
        if (player.playerDeathHead == null)
        {
            var head = Network.Spawn(PlayerDeathHeadPrefab, OutOfSight, Quaternion.Identity).Get<PlayerDeathHead>();
            head.playerAvatar = player;
            player.playerDeathHead = head;
        }

        if (player.tumble == null)
        {
            var tumble = Network.Spawn(PlayerTumblePrefab, OutOfSight, Quaternion.Identity).Get<PlayerTumble>();
            tumble.playerAvatar = player;
            player.tumble = tumble;
        }
    }
}
