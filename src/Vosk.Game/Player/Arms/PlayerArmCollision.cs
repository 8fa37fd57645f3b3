/*
 * Turns contacts into a flag that outlasts the latest one by about 0.25 seconds, so that Blocked
 * doesn't flicker in frames without a physics report.
 */
namespace Vosk.Game;

/// <summary>Notices that the first-person arm touches something.</summary>
public sealed class PlayerArmCollision : Script
{
    private const float BlockedTime = 0.25f;

    private float BlockedTimer;

    public bool Blocked { get; private set; }

    protected override void OnFrame() => Blocked = Countdown.Run(ref BlockedTimer);

    protected override void OnContactStay(Contact contact) => BlockedTimer = BlockedTime;

    protected override void OnTriggerStay(Collider other)
    {
        // Trigger volumes have no solid surface, so the arm may pass through them.
        if (!other.IsTrigger)
        {
            BlockedTimer = BlockedTime;
        }
    }
}
