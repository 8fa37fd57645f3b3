namespace Vosk.Game;

/// <summary>Turns the player's view to the truck's screen as they step in, and has the screen greet them.</summary>
public sealed class TutorialTruckTrigger : Script
{
    private const float LookTime = 0.5f;

    /// <summary>The node of the truck's screen.</summary>
    public required Node lookTarget;
    public float messageDelay = 1.5f;

    private bool triggered;
    private bool messageSent;
    private float lockLookTimer;

    protected override void OnTriggerEnter(Collider other) => triggered |= other.Node.Tag == Tags.Player;

    protected override void OnFrame()
    {
        if (!triggered)
        {
            return;
        }

        if (Get<Collider>() is { Enabled: true } volume)
        {
            (volume.Enabled, lockLookTimer) = (false, LookTime);
            CameraGlitch.Instance.PlayLong();
        }

        if (Countdown.Run(ref lockLookTimer))
        {
            CameraAim.Instance.AimTargetSet(lookTarget.Position + Vector3.Down, 0.1f, 5f, Node, 90);
        }

        if (!messageSent && Countdown.Elapsed(ref messageDelay))
        {
            messageSent = true;
            if (lookTarget.Get<TruckScreenText>() is { isTyping: false, delayTimer: <= 0f } screen)
            {
                screen.GotoPage(1);
            }
        }
    }
}
