namespace Vosk.Game;

/// <summary>Shows and sounds the eye on every peer: its opening and closing, its stare, and its death.</summary>
public sealed partial class EnemyCeilingEyeAnim : Script
{
    public required EnemyCeilingEye controller;
    public required Enemy enemy;
    public required ParticleScriptExplosion particleScriptExplosion;
    public required ParticleSystem TeleportParticles;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleBits;
    public required Sound sfxBlink;
    public required Sound sfxDespawn;
    public required Sound sfxSpawn;
    public required Sound sfxDeath;
    public required Sound sfxLaserBuildup;
    public required Sound sfxLaserBeam;
    public required AudioClip sfxStaringStart;
    public required Sound sfxStareLoop;
    public required Sound sfxTwitchLoop;

    private Animator animator = null!;
    private bool isPlayingTwitchLoop = true;
    private bool isPlayingStaringLoop = true;

    private EnemyCeilingEye.State State => controller.currentState;

    private bool StaresAtLocalPlayer =>
        State == EnemyCeilingEye.State.HasTarget && controller.targetPlayer is { isLocal: true };

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        animator.KeepsState = true;
    }

    protected override void OnFrame()
    {
        animator.SetBool("hasTarget", State is EnemyCeilingEye.State.HasTarget or EnemyCeilingEye.State.TargetLost);
        animator.SetBool("despawn", enemy.CurrentState == EnemyState.Despawn || State == EnemyCeilingEye.State.Move);
        SfxStaringLoop();
        if (controller.deathImpulse)
        {
            controller.deathImpulse = false;
            animator.SetTrigger("Death");
        }
    }

    // The animator keeps its switches while the eye is away: the one its closing left on would close it again at once.
    public void SetSpawn()
    {
        animator.SetBool("despawn", false);
        animator.Play("Ceiling Eye Spawn");
    }

    // The loops follow the state a frame late.
    public void SfxStaringLoop()
    {
        sfxStareLoop.PlayLoop(isPlayingStaringLoop, 0.05f, 0.25f);
        sfxTwitchLoop.PlayLoop(isPlayingTwitchLoop, 0.1f, 0.25f);
        isPlayingStaringLoop = State == EnemyCeilingEye.State.HasTarget;
        isPlayingTwitchLoop = StaresAtLocalPlayer;
    }
}
