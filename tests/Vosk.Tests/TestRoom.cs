namespace Vosk.Tests;

/// <summary>The whole game, booted into the bare level: a place to try one real thing.</summary>
public sealed class TestRoom : IDisposable
{
    /// <summary>Where things are dropped: in view of the player, and out of their way.</summary>
    public static readonly Vector3 Spot = new(0f, 0f, 3f);

    private TestRoom(Stage stage) => Stage = stage;

    public Stage Stage { get; }

    public static TestRoom Empty(int seed = 1)
    {
        var stage = new Stage(new StageOptions { Seed = seed });
        stage.BeginLevel();
        return new TestRoom(stage);
    }

    /// <summary>The same with several peers, of which the host is in focus.</summary>
    public static TestRoom Shared(int peers, float delay = 0f)
    {
        var stage = new Stage();
        stage.BeginRoom(peers, delay: delay);
        return new TestRoom(stage);
    }

    /// <summary>Lets a thing fall from a height.</summary>
    public Node Drop(Template template, float height = 0.02f) => Put(template, Spot + Vector3.Up * height);

    /// <summary>Spawns a thing, on every peer if it is networked.</summary>
    public Node Put(Template template, Vector3 position, float yaw = 0f) => Stage.Put(template, position, yaw);

    /// <summary>Sets a peer's player down at a place, through the host's copy of him, as the host would.</summary>
    public void Stand(World peer, Vector3 position)
    {
        var view = Stage.On(peer, () => PlayerAvatar.instance.View.Id);
        GameDirector.instance.PlayerList.Single(avatar => avatar.View.Id == view).Spawn(position, Quaternion.Identity);
    }

    public void Run(float seconds, Action? eachFrame = null) => Stage.Run(seconds, eachFrame);

    public void Dispose() => Stage.Dispose();
}
