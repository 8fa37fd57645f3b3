/*
 * Turns a tumbling body's speed into damage, pushes and effects. SwitchHurtCollider runs each
 * frame and keeps the damage volume on while the body flies fast; hits on players then go through
 * TumbleImpact and hits on enemies through HitEnemy. The victim's peer announces a player hit,
 * after which each peer freezes both players and the master alone pushes them apart. Separately,
 * ImpactHurtSet arms damage that BreakImpact deals on the tumbling player's own peer.
 */
namespace Vosk.Game;

public sealed partial class PlayerTumble
{
    private const float HarmfulSpeed = 4f;
    private const float HitFreezeTime = 0.15f;
    private const float HitPush = 5f;
    public const int EnemyHitDamage = 5;

    public required HurtCollider hurtCollider;
    public required ParticleSystem impactParticle;
    public required Sound impactSound;

    private float overrideEnemyHurtTimer;
    private float hurtColliderPauseTimer;
    private float impactHurtTimer;
    private int impactHurtDamage;

    /// <summary>Whether the next hard impact hurts: once it has, this is over.</summary>
    public bool ImpactHurtArmed => impactHurtTimer > 0f;

    /// <summary>For a time, makes the next hard impact hurt. The higher damage wins, then the longer time.</summary>
    public void ImpactHurtSet(float _time, int _damage) => Network.Call(To.All, ImpactHurtSetRPC, _time, _damage);

    /// <summary>For a time, the flying body spares enemies.</summary>
    public void OverrideEnemyHurt(float _time) => overrideEnemyHurtTimer = _time;

    /// <summary>The body has taken a hard impact.</summary>
    public void BreakImpact()
    {
        if (impactHurtTimer > 0f && playerAvatar != null && playerAvatar.isLocal)
        {
            PlayerController.instance.CollisionController.ResetFalling();
            playerAvatar.playerHealth.Hurt(impactHurtDamage, savingGrace: true);
            // Ending the time here makes the armed damage strike once, however many impacts
            // follow.
            impactHurtTimer = 0f;
        }
    }

    /// <summary>The damage volume has hit a player, whose own peer announces it.</summary>
    public void TumbleImpact()
    {
        if (playerAvatar.isLocal)
        {
            PlayerController.instance.CollisionController.StopFallLoop();
        }

        var victim = hurtCollider.onImpactPlayerAvatar;
        if (hurtColliderPauseTimer <= 0f && victim != null && victim.isLocal)
        {
            Network.Call(To.All, TumbleImpactRPC, victim.View.Id);
        }
    }

    /// <summary>The damage volume has hit an enemy, which hurts the player too.</summary>
    public void HitEnemy()
    {
        // The master alone decides enemy hits, so one hit isn't charged again by each peer that
        // sees it.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (playerAvatar.isLocal)
        {
            playerAvatar.playerHealth.Hurt(EnemyHitDamage, savingGrace: true);
        }
        else
        {
            playerAvatar.playerHealth.HurtOther(EnemyHitDamage, Node.Position, savingGrace: true);
        }
    }

    private void SwitchHurtCollider()
    {
        var velocity = physGrabObject.rbVelocity;
        var isFlying = isTumbling && velocity.Length() > HarmfulSpeed && !physGrabObject.impactDetector.inCart;
        if (isFlying)
        {
            hurtCollider.Node.Rotation = Quaternion.Look(velocity);
            hurtCollider.enemyLogic = !IsHeld && overrideEnemyHurtTimer <= 0f;
            // This can turn the flag off but not on again. On the tumbling player's own peer the
            // volume ignores players, and each victim's peer finds its own hit.
            hurtCollider.playerLogic &= !playerAvatar.isLocal;
        }

        // The countdown stands first so that the pause also runs down while the body is slow.
        // After the isFlying test it would be skipped.
        hurtCollider.Node.Active = !Countdown.Run(ref hurtColliderPauseTimer) && isFlying;
        Countdown.Run(ref overrideEnemyHurtTimer);
    }

    [Remote(From.Anyone)]
    private void ImpactHurtSetRPC(float _time, int _damage)
    {
        // With 10 damage armed for 2 s, a request for 5 over 9 s is dropped, while 10 over 3 s or
        // 20 over 1 s replaces it. Once the time has run out, even a lower damage is taken,
        // because the old figure no longer counts.
        var isWeaker = _damage < impactHurtDamage || (_damage == impactHurtDamage && _time < impactHurtTimer);
        if (impactHurtTimer <= 0f || !isWeaker)
        {
            impactHurtDamage = _damage;
            impactHurtTimer = _time;
        }
    }

    /// <summary>Both players hang for a moment, and then fly apart.</summary>
    [Remote(From.Anyone)]
    private void TumbleImpactRPC(int _playerID)
    {
        var victim = KelmFunc.PlayerAvatarGetFromPhotonID(_playerID);
        // Only the victim's owner may report the hit, which matches the isLocal test in
        // TumbleImpact.
        if (playerAvatar == null || victim == null || Network.Sender != victim.View.Owner)
        {
            return;
        }

        // Keeps the volume off for half a second, so that the same contact doesn't strike again at
        // once.
        hurtColliderPauseTimer = 0.5f;
        victim.playerHealth.HurtFreezeOverride(HitFreezeTime);
        playerAvatar.playerHealth.HurtFreezeOverride(HitFreezeTime);
        var direction = Vector3.Zero;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            direction = (victim.Node.Position - Node.Position).Normalized;
            // The two pushes are equal and opposite: a victim toward +X gets (5, 0, 0) and this
            // body gets (-5, 0, 0).
            victim.tumble.physGrabObject.FreezeForces(HitFreezeTime, direction * HitPush, Vector3.Zero);
            physGrabObject.FreezeForces(HitFreezeTime, direction * -HitPush, Vector3.Zero);
        }

        impactParticle.Node.Position = Node.Position + direction / 2f;
        impactParticle.Node.Active = true;
        impactParticle.Play();
        impactSound.Play(impactParticle.Node.Position);
        KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.1f, 5f, 15f);
        KelmFunc.CameraShakeDistance(Node.Position, 3f, 0.5f, 5f, 15f);
    }
}
