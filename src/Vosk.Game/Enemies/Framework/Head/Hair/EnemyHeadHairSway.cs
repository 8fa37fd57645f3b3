namespace Vosk.Game;

/// <summary>A strand's sway, with a random offset of its own so that no two move alike.</summary>
public abstract class EnemyHeadHairSway : EnemyHeadSpringSway
{
    public required float RandomMin;
    public required float RandomMax;
    public required float RandomTimeMin;
    public required float RandomTimeMax;

    private float RandomCurrent;
    private float RandomTimer;

    /// <summary>The offset, which changes now and then while the strand is stirred.</summary>
    protected float RandomOffset(bool stirred)
    {
        if (!Countdown.Run(ref RandomTimer) && stirred)
        {
            RandomTimer = Random.Range(RandomTimeMin, RandomTimeMax);
            RandomCurrent = Random.Range(RandomMin, RandomMax);
        }

        return RandomCurrent;
    }
}
