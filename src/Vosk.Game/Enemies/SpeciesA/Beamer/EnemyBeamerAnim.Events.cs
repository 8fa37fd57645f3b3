/*
 * Gives the Beamer's animation clips their sounds, camera shakes, dust and impacts on the ground.
 * The footsteps differ in sound, shake and surface weight, while Jump and Land share Bounce and
 * differ only in sound. The clips decide the timing, and through Despawn also the moment when the
 * enemy is taken away.
 */
namespace Vosk.Game;

// What the Beamer's clips call.
public sealed partial class EnemyBeamerAnim
{
    public required Sound soundMoveShort;
    public required Sound soundMoveLong;
    public required Sound soundFootstepSmall;
    public required Sound soundFootstepBig;
    public required Sound soundFootstepHuge;
    public required Sound soundJump;
    public required Sound soundLand;
    public required Sound soundMeleeTell;
    public required Sound soundMeleeKick;
    public required Sound soundAttackIntro;
    public required Sound soundAttackOutro;

    public void FootstepSmall()
    {
        Play(soundFootstepSmall);
        // The small step is the one that doesn't shake the camera, and it strikes the surface
        // lightly.
        Stomp(Materials.SoundType.Light);
    }

    public void FootstepBig()
    {
        EnemyEffects.Shake(Node.Position, 2f, 2f, near: 5f, far: 10f, time: 0.25f, impactTime: 0.1f);
        Play(soundFootstepBig);
        Stomp(Materials.SoundType.Heavy);
    }

    public void FootstepHuge()
    {
        // Strikes the surface as heavily as the big step; what sets it apart is its sound and a
        // stronger shake that carries to 15 instead of 10.
        EnemyEffects.Shake(Node.Position, 2.5f, 2.5f, near: 5f, far: 15f, time: 0.25f, impactTime: 0.1f);
        Play(soundFootstepHuge);
        Stomp(Materials.SoundType.Heavy);
    }

    public void Jump() => Bounce(soundJump);

    public void Land() => Bounce(soundLand);

    public void MoveShort() => Play(soundMoveShort);

    public void MoveLong() => Play(soundMoveLong);

    public void MeleeTell() => Play(soundMeleeTell);

    public void MeleeKick() => Play(soundMeleeKick);

    public void AttackIntro() => Play(soundAttackIntro);

    public void AttackOutro() => Play(soundAttackOutro);

    /// <summary>
    /// State.Despawn only halts the body, so a despawn clip has to call this for the enemy to go.
    /// </summary>
    public void Despawn() => enemy.EnemyParent.Despawn();

    private void Bounce(Sound sound)
    {
        var dust = controller.particleBottomSmoke;
        // The dust is brought to the underside of the body before it plays, so that it rises from
        // where the Beamer leaves the ground or lands.
        dust.Node.Position = controller.bottomTransform.Position;
        dust.Play();
        Play(sound);
        EnemyEffects.Shake(Node.Position, 5f, 5f, near: 5f, far: 10f, time: 0.5f, impactTime: 0.1f);
        Stomp(Materials.SoundType.Heavy);
    }

    /// <summary>Half a metre below the body's middle, straight down, not a footstep.</summary>
    private void Stomp(Materials.SoundType weight) => StepOnSurface(weight, footstep: false, below: 0.5f);
}
