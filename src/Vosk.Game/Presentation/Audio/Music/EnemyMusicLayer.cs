namespace Vosk.Game;

/// <summary>Music that answers to the enemies, from a second after the level stands.</summary>
public abstract class EnemyMusicLayer : Script
{
    public required LevelMusic LevelMusic;
    public required AudioSource Source;

    private float settleTimer = 1f;

    /// <summary>What the log calls this layer.</summary>
    protected abstract string Purpose { get; }

    protected override void OnFrame()
    {
        if (LevelGenerator.Instance.Generated && !Countdown.Run(ref settleTimer))
        {
            Listen();
        }
    }

    protected abstract void Listen();

    /// <summary>Whether an enemy is out. One removed from the level may still be listed among the spawned.</summary>
    protected static bool IsOut(EnemyParent parent) => parent != null && parent.Spawned;

    /// <summary>Whether an enemy can tell how near it is and whether it is seen.</summary>
    protected bool HasSenses(EnemyParent parent) =>
        Requires(parent, parent.Enemy.HasPlayerDistance, "player distance")
        && Requires(parent, parent.Enemy.HasOnScreen, "on screen");

    protected bool Requires(EnemyParent parent, bool present, string part)
    {
        if (!present)
        {
            World.Log.ErrorOnce($"{parent.Node.Name} needs '{part}' component for {Purpose}.");
        }

        return present;
    }
}
