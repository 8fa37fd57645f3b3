/*
 * On entry, each peer picks the target and decides how strongly its own player feels the scare.
 * The master then holds the enemy in place, turned to the target, until the timer hands over to
 * the chase.
 */
namespace Vosk.Game;

/// <summary>The scare before a chase: the enemy stands and faces its target.</summary>
public sealed class EnemyStateChaseBegin() : EnemyStateTimed(EnemyState.ChaseBegin)
{
    /// <summary>Whether the scare comes with a glitch and a sound.</summary>
    public bool Stinger;

    public PlayerAvatar? TargetPlayer;

    protected override void Enter()
    {
        // Set before the early return below, because the master turns towards it even when its own
        // player is disabled.
        TargetPlayer = TargetOrLocalPlayer();
        var local = PlayerController.instance.playerAvatarScript;
        if (local.isDisabled)
        {
            return;
        }

        // The target, anyone in the same room and anyone who sees the enemy get the full scare;
        // others get a shake placed at the enemy.
        if (
            !KelmFunc.IsMultiplayer()
            || local == TargetPlayer
            || Enemy.PlayerRoom.SameLocal
            || Enemy.OnScreen.OnScreenLocal
        )
        {
            Scare();
        }
        else
        {
            EnemyEffects.Shake(Node.Position, 3f, 5f, near: 5f, far: 10f, impactTime: 0.25f);
        }
    }

    protected override void EnterOnMaster()
    {
        // Entering the chase doesn't reset this, so a verdict from an earlier chase would carry
        // over.
        Enemy.StateChase.ChaseCanReach = true;
        Agent.ResetPath();
        RestartTimer();
    }

    protected override void Stay() => Enemy.SetChaseTimer();

    protected override void StayOnMaster()
    {
        Stand();
        Agent.Stop(0.1f);
        if (TargetPlayer != null)
        {
            Node.Rotation = Quaternion.Look(TargetPlayer.Node.Position - Node.Position).Heading;
        }

        AfterTimer(EnemyState.Chase);
    }

    private void Scare()
    {
        KelmFunc.CameraShakeImpact(5f, 0.25f);
        KelmFunc.CameraShake(3f, 0.5f);
        if (Stinger)
        {
            CameraGlitch.Instance.PlayShort();
            AudioScare.instance.PlayImpact();
        }
    }
}
