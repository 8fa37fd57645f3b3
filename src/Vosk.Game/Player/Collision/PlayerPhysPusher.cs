/*
 * Drives a physics body on the master with the velocity of a guest's avatar. Copies on guests'
 * machines, and the one for the master's own player, remove themselves at the start. In each step
 * the body is put back on ColliderTarget if it lags, stands or turns, and then pushed toward the
 * wanted velocity.
 */
namespace Vosk.Game;

/// <summary>On the master, a body that walks as a guest does, so that the guest can push loose things.</summary>
public sealed class PlayerPhysPusher : Script
{
    private const float MinimumSpeed = 0.1f;
    private const float MaximumLag = 1f;
    private const float MaximumLagAfterContact = 0.5f;
    private const float TurnaroundDot = 0.25f;

    public required PlayerAvatar Player;
    public required Node ColliderTarget;
    public required Node Collider;

    /// <summary>The guest has touched something, so the pusher must not be far off.</summary>
    public bool Reset;

    private Body body = null!;
    private Vector3 PreviousVelocity;

    protected override void OnCreate() => body = Get<Body>();

    protected override void OnStart()
    {
        if (!KelmFunc.IsMasterClient() || Player.isLocal)
        {
            Node.Active = false;
            Node.Destroy();
        }
    }

    protected override void OnStep()
    {
        var velocity = Player.rbVelocity;
        var walks = velocity.Length() >= MinimumSpeed;
        Collider.Active = walks && !Player.isDisabled && !Player.isTumbling;

        var lag = Vector3.Distance(Node.Position, ColliderTarget.Position);
        // Besides turns, this catches a slow steady walk: 0.4 against 0.4 gives 0.16, below 0.25.
        var turnsAround = Vector3.Dot(velocity, PreviousVelocity) < TurnaroundDot;
        if (lag > (Reset ? MaximumLagAfterContact : MaximumLag) || !walks || turnsAround)
        {
            body.Position = ColliderTarget.Position;
            Reset = false;
        }

        body.Rotation = ColliderTarget.Rotation;
        // Pushing by the difference in local axes keeps speed from piling up step after step.
        body.AddLocalForce(velocity - Node.ToLocalDirection(body.Velocity), ForceMode.Impulse);
        PreviousVelocity = velocity;
    }

    protected override void OnFrame() => Collider.LocalScale = ColliderTarget.LocalScale;
}
