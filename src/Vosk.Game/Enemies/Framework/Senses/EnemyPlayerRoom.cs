/*
 * Once a second, compares the rooms of the enemy's own RoomVolumeCheck with those of each player
 * through IsInAny, and publishes the outcome in two flags.
 */
namespace Vosk.Game;

/// <summary>Knows whether an enemy shares a room with a living player, and with the local one.</summary>
public sealed class EnemyPlayerRoom : EnemyRoutine
{
    public required RoomVolumeCheck RoomVolumeCheck;

    public bool SameAny;
    public bool SameLocal;

    /// <summary>
    /// One shared room is enough, and an empty list gives false.
    /// </summary>
    public static bool IsInAny(PlayerAvatar player, List<RoomVolume> rooms)
    {
        foreach (var room in rooms)
        {
            if (player.RoomVolumeCheck.CurrentRooms.Contains(room))
            {
                return true;
            }
        }

        return false;
    }

    protected override IEnumerator<Wait> Logic()
    {
        while (true)
        {
            (SameAny, SameLocal) = (false, false);
            foreach (var player in GameDirector.instance.PlayerList)
            {
                if (IsInAny(player, RoomVolumeCheck.CurrentRooms))
                {
                    // A disabled player does not count here, whereas the local one counts below
                    // even when disabled.
                    SameAny |= !player.isDisabled;
                    SameLocal |= player.isLocal;
                }
            }

            yield return Wait.Seconds(1f);
        }
    }
}
