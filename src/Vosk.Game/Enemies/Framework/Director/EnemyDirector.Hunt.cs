/*
 * Draws the enemies together with repeated noises once all extractions are done. OnFrame then
 * calls HuntAfterExtractions each frame, before it builds pressure, and investigatePointTimer
 * spaces the noises out. They sound in the start room first and, when that phase has used up its
 * time, in the players' rooms at growing gaps.
 */
namespace Vosk.Game;

public sealed partial class EnemyDirector
{
    private const float StartRoomSeconds = 10f;
    private const float LongestAbsence = 30f;
    private const float LongestPulseGap = 30f;
    private const float PulseRadius = 100f;
    private const float StayDistance = 25f;

    public ExtractionsDoneState extractionsDoneState;

    private bool extractionDoneStateImpulse = true;
    private float extractionDoneStateTimer;
    private float investigatePointTimer;
    private float investigatePointTime = 3f;

    /// <summary>Where the enemies are driven once the last extraction is done.</summary>
    public enum ExtractionsDoneState
    {
        StartRoom,
        PlayerRoom,
    }

    private static bool HasLivingPlayerNear(Enemy enemy)
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (!player.isDisabled && Vector3.Distance(player.Node.Position, enemy.Node.Position) < StayDistance)
            {
                return true;
            }
        }

        return false;
    }

    private void HuntAfterExtractions()
    {
        foreach (var parent in enemiesSpawned)
        {
            // An absence with more than 30 seconds left is cut to zero; a shorter one runs on.
            if (parent.DespawnedTimer > LongestAbsence)
            {
                parent.DespawnedTimerSet(0f);
            }
        }

        if (Countdown.Run(ref investigatePointTimer))
        {
            return;
        }

        if (extractionsDoneState == ExtractionsDoneState.StartRoom)
        {
            PulseStartRoom();
        }
        else
        {
            Pulse(KelmFunc.LevelPointsGetInPlayerRooms());
            // Raised after Pulse has used the old value, so the gaps in this phase run 3, 5, 7 and
            // so on, up to 30 seconds.
            investigatePointTime = MathF.Min(investigatePointTime + 2f, LongestPulseGap);
        }
    }

    private void PulseStartRoom()
    {
        despawnedTimeMultiplier = 0f;
        enemyActionAmount = 0f;
        if (extractionDoneStateImpulse)
        {
            extractionDoneStateImpulse = false;
            extractionDoneStateTimer = StartRoomSeconds;
            RecallDistantEnemies();
        }

        Pulse(KelmFunc.LevelPointsGetInStartRoom());
        // This runs once per pulse, so it takes off a whole gap, not a frame's time: 10 goes to 7,
        // 4, 1 and -2, and the fourth pulse is the last in the start room.
        extractionDoneStateTimer -= investigatePointTime;
        if (extractionDoneStateTimer <= 0f)
        {
            extractionsDoneState = ExtractionsDoneState.PlayerRoom;
        }
    }

    /// <summary>They leave, and so return in the start room a second later.</summary>
    private void RecallDistantEnemies()
    {
        foreach (var parent in enemiesSpawned)
        {
            if (!HasLivingPlayerNear(parent.Enemy))
            {
                parent.SpawnedTimerSet(0f);
            }
        }
    }

    private void Pulse(List<LevelPoint> points)
    {
        // Set before the list is checked, so that with no points the next try still waits out the
        // gap.
        investigatePointTimer = investigatePointTime;
        if (points.Count > 0)
        {
            SetInvestigate(Random.Pick(points).Node.Position, PulseRadius);
        }
    }
}
