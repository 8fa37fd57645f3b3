/*
 * Four times a second, measures from CheckTransform to the vision target of each listed player,
 * and publishes the distances to the local player and to the closest one who is not disabled.
 */
namespace Vosk.Game;

/// <summary>Measures how far an enemy is from the local player and from the nearest living one.</summary>
public sealed class EnemyPlayerDistance : EnemyRoutine
{
    private const float Nobody = 999f;

    public required Node CheckTransform;

    public float PlayerDistanceLocal = 1000f;
    public float PlayerDistanceClosest = 1000f;

    protected override IEnumerator<Wait> Logic()
    {
        while (true)
        {
            Measure();
            yield return Wait.Seconds(0.25f);
        }
    }

    private void Measure()
    {
        // Each pass starts over, so a player who has gone leaves no stale distance behind.
        PlayerDistanceLocal = Nobody;
        PlayerDistanceClosest = Nobody;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            var distance = Vector3.Distance(
                CheckTransform.Position,
                player.PlayerVisionTarget.VisionTransform.Position
            );
            // The local distance is taken even while that player is disabled.
            if (player.isLocal)
            {
                PlayerDistanceLocal = distance;
            }

            if (!player.isDisabled)
            {
                PlayerDistanceClosest = MathF.Min(PlayerDistanceClosest, distance);
            }
        }
    }
}
