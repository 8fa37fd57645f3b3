/*
 * Framework events enter here and drive the Upscream's states and its animation companion. A
 * sighting while calm, or a grab while leaving, ends in Notice, which shares the target with all
 * peers, has them show the reaction and moves to PlayerNotice. Death plays its effects before
 * handing the enemy to its parent for despawning.
 */
namespace Vosk.Game;

// What the template binds to the framework's events.
public sealed partial class EnemyUpscream
{
    private const float GrabCooldown = 60f;

    public void OnSpawn()
    {
        // EnemySpawn is reached only on the master or in singleplayer, and the Spawn state is
        // entered only if it returns true.
        if (KelmFunc.IsMasterClientOrSingleplayer() && KelmFunc.EnemySpawn(enemy))
        {
            UpdateState(State.Spawn);
        }
    }

    public void OnVision()
    {
        var player = enemy.Vision.onVisionTriggeredPlayer;
        if (IsCalm)
        {
            Notice(player, enemy.Vision.onVisionTriggeredID);
        }
        else if (currentState == State.GoToPlayer && player == playerTarget)
        {
            // Each sight of him keeps the chase going a little longer.
            stateTimer = ChaseSeconds;
        }
    }

    public void OnInvestigate()
    {
        if (IsCalm)
        {
            UpdateState(State.Investigate);
            agentDestination = enemy.StateInvestigate.onInvestigateTriggeredPosition;
        }
    }

    public void OnGrabbed()
    {
        // A grab counts only on the deciding peer, while it is leaving and with the cooldown run
        // out. The next one that can provoke it comes 60 seconds later.
        if (!KelmFunc.IsMasterClientOrSingleplayer() || currentState != State.Leave || grabAggroTimer > 0f)
        {
            return;
        }

        grabAggroTimer = GrabCooldown;
        var player = Body.onGrabbedPlayerAvatar;
        Notice(player, player.View.Id);
    }

    public void OnHurt() => upscreamAnim.Hurt();

    public void OnDeath()
    {
        foreach (var effect in deathEffects)
        {
            effect.Play();
        }

        upscreamAnim.Die();
        EnemyEffects.Shake(Node.Position, 3f, 3f, far: 10f, impactTime: 0.05f);
        enemy.EnemyParent.Despawn();
    }

    /// <summary>Makes a player its target and turns on him; while stunned it does so without a sound.</summary>
    private void Notice(PlayerAvatar player, int noticedID)
    {
        // The target is sent only when it changes, so noticing the same player again costs no
        // second call.
        if (player != playerTarget)
        {
            playerTarget = player;
            Network.Call(To.All, TargetPlayerRPC, player.View.Id);
        }

        // A stun holds back only the reaction shown by NoticeSet; the target above and the state
        // below change regardless.
        if (!enemy.Stunned)
        {
            Network.Call(To.All, NoticeSetRPC, noticedID);
        }

        UpdateState(State.PlayerNotice);
    }

    [Remote(From.Master)]
    private void NoticeSetRPC(int playerID) => upscreamAnim.NoticeSet(playerID);
}
