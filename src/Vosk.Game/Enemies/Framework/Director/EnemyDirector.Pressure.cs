/*
 * Limits how long enemies can crowd the players. Each frame BuildPressure adds up what PressureOf
 * gives for each enemy and moves enemyActionAmount up or down; past the limit, SendEveryoneAway
 * empties it, lures the enemies to a far point and tells those present to leave.
 */
namespace Vosk.Game;

public sealed partial class EnemyDirector
{
    private const float PressureLimit = 120f;
    private const float DebugPressureLimit = 5f;
    private const float PressureDecay = 0.1f;

    /// <summary>The pressure that enemies in the players' rooms have built up.</summary>
    public float enemyActionAmount;

    private static float PressureOf(EnemyParent parent)
    {
        if (!parent.Spawned || !parent.playerClose || parent.forceLeave || !SharesRoomWithAnyPlayer(parent))
        {
            return 0f;
        }

        // With a multiplier of 1, one enemy of the hardest tier fills the 120 in about 60 seconds,
        // one of the easiest in 240.
        var weight = parent.difficulty switch
        {
            EnemyParent.Difficulty.Difficulty1 => 0.5f,
            EnemyParent.Difficulty.Difficulty2 => 1f,
            _ => 2f,
        };
        return weight * parent.actionMultiplier;
    }

    // The dead count too.
    private static bool SharesRoomWithAnyPlayer(EnemyParent parent)
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (EnemyPlayerRoom.IsInAny(player, parent.currentRooms))
            {
                return true;
            }
        }

        return false;
    }

    private void BuildPressure()
    {
        var rate = 0f;
        foreach (var parent in enemiesSpawned)
        {
            rate += PressureOf(parent);
        }

        // Pressure falls only while no enemy adds to it, and slowly: 60 takes ten minutes to
        // drain.
        enemyActionAmount = MathF.Max(0f, enemyActionAmount + (rate > 0f ? rate : -PressureDecay) * Time.Delta);
        if (enemyActionAmount > (debugShortActionTimer ? DebugPressureLimit : PressureLimit))
        {
            SendEveryoneAway();
        }
    }

    private void SendEveryoneAway()
    {
        enemyActionAmount = 0f;
        var refuge = KelmFunc.LevelPointGetFurthestFromPlayer(Node.Position, 5f);
        if (refuge != null)
        {
            SetInvestigate(refuge.Node.Position, float.MaxValue);
        }

        if (
            RoundDirector.instance.allExtractionPointsCompleted
            && extractionsDoneState == ExtractionsDoneState.PlayerRoom
        )
        {
            // Holds back the next noise in the players' rooms for a minute, as it would draw the
            // enemies straight back.
            investigatePointTimer = 60f;
        }

        foreach (var parent in enemiesSpawned)
        {
            // An absent enemy keeps the flag it had, so it isn't told to leave on its return
            // because of this.
            parent.forceLeave |= parent.Spawned;
        }
    }
}
