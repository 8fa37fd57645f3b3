/*
 * Turns moments in the head's animation into sounds, shakes, particles and pushes on its body. The
 * bites work in steps: the impact suspends the body's following and throws it forward, and the end
 * of an idle bite pulls it back and allows the next one. The end of the despawn clip goes to the
 * master, which alone carries the despawn out. Most sounds play at this node's position.
 */
namespace Vosk.Game;

// What the head's clips call.
public sealed partial class EnemyHeadAnimationSystem
{
    /// <summary>
    /// Both impulses act along the body's forward axis, so the negative one pushes it backwards, at
    /// a fifth of the strength.
    /// </summary>
    private const float LungeImpulse = 10f;
    private const float PullBackImpulse = -2f;

    public required ParticleSystem TeleportParticlesTop;
    public required ParticleSystem TeleportParticlesBot;
    public required Sound ChaseBegin;
    public required Sound ChaseBeginGlobal;
    public required Sound ChaseBeginToChase;
    public required Sound ChaseToIdle;
    public required Sound TeethChatter;
    public required Sound MoveLong;
    public required Sound MoveShort;
    public required Sound BiteStart;
    public required Sound BiteEnd;
    public required Sound Spawn;
    public required Sound Despawn;
    public required Sound Hurt;

    /// <summary>
    /// Shared by MaterialImpact and Slide, so both hand the same trigger object to the materials
    /// system.
    /// </summary>
    private readonly Materials.MaterialTrigger MaterialTrigger = new();

    public void SetChaseBegin()
    {
        PlayAndShake(ChaseBegin, 3f, 5f);
        ChaseBeginGlobal.Play(Node.Position);
    }

    public void SetChaseBeginToChase() => PlayAndShake(ChaseBeginToChase, 5f, 5f);

    public void SetChaseToIdle() => PlayAndShake(ChaseToIdle, 3f, 3f);

    public void PlayTeethChatter() => TeethChatter.Play(Node.Position);

    public void MaterialImpact()
    {
        Materials.Instance.Impulse(
            Node.Position,
            Vector3.Down,
            Materials.SoundType.Heavy,
            false,
            MaterialTrigger,
            Materials.HostType.Enemy
        );
        EnemyEffects.Shake(Node.Position, 3f, 3f);
    }

    public void Slide()
    {
        Materials.Instance.Slide(Node.Position, MaterialTrigger, 1f, false);
        EnemyEffects.Shake(Node.Position, 3f, 3f);
    }

    public void PlayMoveLong() => MoveLong.Play(Node.Position);

    public void PlayMoveShort() => MoveShort.Play(Node.Position);

    public void PlayBiteStart() => BiteStart.Play(Node.Position);

    public void PlayChaseBiteStart() => PlayBiteStart();

    /// <summary>
    /// Following is suspended for a quarter of a second before the push, so that steering the body
    /// back to its place doesn't cancel the lunge.
    /// </summary>
    public void PlayChaseBiteImpact()
    {
        EnemyRigidbody.GrabRelease();
        PlayAndShake(BiteEnd, 3f, 5f);
        EnemyRigidbody.DisableFollowPosition(0.25f, 1f);
        EnemyRigidbody.DisableFollowRotation(0.25f, 2f);
        Lunge(LungeImpulse);
    }

    /// <summary>
    /// A lighter hit than the chase bite: it shakes nothing and releases no grab, but following
    /// stays off for a full second.
    /// </summary>
    public void IdleBiteImpact()
    {
        BiteEnd.Play(Node.Position);
        EnemyRigidbody.DisableFollow(1f, 1f);
        Lunge(LungeImpulse);
    }

    /// <summary>
    /// Clearing IdleBiteTrigger is what lets AttackStuckPhysObject start another bite. If the clip
    /// is cut off before this call, the flag stays set until OnSpawn clears it.
    /// </summary>
    public void IdleBiteDone()
    {
        Enemy.AttackStuckPhysObject.Reset();
        IdleBiteTrigger = false;
        EnemyRigidbody.DisableFollowPosition(0.2f, 1f);
        EnemyRigidbody.DisableFollowRotation(0.5f, 1f);
        Lunge(PullBackImpulse);
    }

    public void PlayDespawn() => PlayAndShake(Despawn, 5f, 5f);

    public void PlaySpawn() => PlayAndShake(Spawn, 5f, 5f);

    public void TeleportParticlesStart()
    {
        TeleportParticlesTop.Play();
        TeleportParticlesBot.Play();
    }

    public void TeleportParticlesStop()
    {
        TeleportParticlesTop.Stop();
        TeleportParticlesBot.Stop();
    }

    public void DespawnSet() => Network.Call(To.Master, DespawnSetRPC);

    /// <summary>
    /// Open to every peer because each one's clip may report. The master judges by its own Spawned
    /// flag and its own animator, so a report that arrives before its animator is in the clip does
    /// nothing.
    /// </summary>
    [Remote(From.Anyone)]
    private void DespawnSetRPC()
    {
        // Every peer's clip reports its end, and a second despawn could drop a second valuable.
        if (Enemy.EnemyParent.Spawned && Animator.IsIn("Despawn"))
        {
            Enemy.StateDespawn.Despawn();
        }
    }

    private void PlayAndShake(Sound sound, float strength, float impact)
    {
        sound.Play(Node.Position);
        EnemyEffects.Shake(Node.Position, strength, impact);
    }

    /// <summary>
    /// An impulse changes speed by its size divided by the mass: 10 on a body of mass 2 adds 5
    /// units per second.
    /// </summary>
    private void Lunge(float impulse) =>
        EnemyRigidbody.rb.AddForce(EnemyRigidbody.Node.Forward * impulse, ForceMode.Impulse);
}
