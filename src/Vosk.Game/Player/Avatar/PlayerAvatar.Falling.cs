namespace Vosk.Game;

// What a long fall costs, and the master's means of waiving it.
public sealed partial class PlayerAvatar
{
    private const float HarmlessFall = 8f;
    private const float ImpactArmTime = 0.5f;

    public bool fallDamageResetState;

    private float fallDamageResetTimer;

    /// <summary>On the master or alone, makes falls harmless for a while.</summary>
    public void FallDamageResetSet(float time)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            fallDamageResetTimer = time;
        }
    }

    private static (int Damage, float TumbleTime) FallCost(float distance) =>
        distance switch
        {
            > 21f => (100, 2f),
            > 17f => (50, 2f),
            > 13f => (25, 3f),
            > 9f => (15, 3f),
            _ => (5, 0.5f),
        };

    // The damage is only armed here: the tumbling body deals it when it hits something.
    private void ArmFallDamage()
    {
        var distance = PlayerController.instance.CollisionController.fallDistance;
        if (distance < HarmlessFall || tumble == null)
        {
            return;
        }

        var (damage, tumbleTime) = FallCost(distance);
        tumble.TumbleRequest(true, false);
        tumble.TumbleOverrideTime(tumbleTime);
        if (KelmFunc.FPSImpulse15())
        {
            tumble.ImpactHurtSet(ImpactArmTime, damage);
        }
    }

    private void FallDamageResetLogic()
    {
        var waived = Countdown.Run(ref fallDamageResetTimer);
        if (waived != fallDamageResetState)
        {
            Network.Call(To.All, FallDamageResetUpdateRPC, waived);
        }
    }

    [Remote(From.Master)]
    private void FallDamageResetUpdateRPC(bool _state) => fallDamageResetState = _state;
}
