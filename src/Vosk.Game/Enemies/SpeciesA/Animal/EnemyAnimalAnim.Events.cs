/*
 * Answers the cues in the Animal's animation clips with sounds, shakes, dust and surface impacts,
 * and takes the enemy away when the despawn clip asks for it. The graded impacts and the footstep
 * need the enemy on the ground, while the other cues go through regardless.
 */
namespace Vosk.Game;

// What the Animal's clips call.
public sealed partial class EnemyAnimalAnim
{
    public required ParticleSystem particleDig;
    public required Sound stepSound;
    public required Sound stompSound;
    public required Sound despawnSound;
    public required Sound jumpSound;
    public required Sound landSound;
    public required Sound noticeSound;

    /// <summary>
    /// The despawn state only sets the animator's switch; the enemy leaves when the clip calls
    /// this.
    /// </summary>
    public void SetDespawn() => enemy.EnemyParent.Despawn();

    public void DespawnSound() => Play(despawnSound);

    public void MaterialImpactShake()
    {
        EnemyEffects.Shake(Node.Position, 2f, 2f);
        Play(stompSound);
        StepOnSurface(Materials.SoundType.Heavy, footstep: false);
    }

    public void ImpactLight() => ImpactIfGrounded(Materials.SoundType.Light);

    public void ImpactMedium() => ImpactIfGrounded(Materials.SoundType.Medium);

    public void ImpactHeavy() => ImpactIfGrounded(Materials.SoundType.Heavy);

    public void ImpactFootstep()
    {
        if (enemy.IsGrounded)
        {
            Play(stepSound);
            StepOnSurface(Materials.SoundType.Heavy);
        }
    }

    public void Dig() => particleDig.Play();

    public void Notice()
    {
        Play(noticeSound);
        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    /// <summary>
    /// Shares its sound with the end of a rampage, which OnFrame plays.
    /// </summary>
    public void StunStop() => Play(attackStopSound);

    public void Jump() => Play(jumpSound);

    public void Land() => Play(landSound);

    private void ImpactIfGrounded(Materials.SoundType size)
    {
        // A clip can play on while the body is in the air, where there is no surface to strike.
        if (enemy.IsGrounded)
        {
            StepOnSurface(size, footstep: false);
        }
    }
}
