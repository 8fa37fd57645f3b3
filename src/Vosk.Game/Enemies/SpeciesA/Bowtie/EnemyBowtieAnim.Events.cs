/*
 * Plays the sounds, particles and shakes of the Bowtie at the moments its clips call for them. Two
 * calls reach beyond show: Despawn takes it out of the level, and EnemyInvestigate draws other
 * enemies. No method here checks the state, so the clip that is playing decides what happens.
 */
namespace Vosk.Game;

// What the Bowtie's clips call.
public sealed partial class EnemyBowtieAnim
{
    private const float YellRadius = 15f;

    public required ParticleSystem particleDespawnSpark;
    public required ParticleSystem particleStompL;
    public required ParticleSystem particleStompR;
    public required Sound footstepSound;
    public required Sound footstepSmallSound;
    public required Sound moveShortSound;
    public required Sound moveLongSound;
    public required Sound despawnSound;
    public required Sound despawnSparkSound;
    public required Sound jumpSound;
    public required Sound landSound;
    public required Sound noticeSound;
    public required Sound yellStartSound;
    public required Sound yellStartSoundGlobal;
    public required Sound yellEndSound;
    public required Sound yellEndSoundGlobal;

    public void DespawnStart() => Play(despawnSound);

    /// <summary>
    /// RunState has no case for the Despawn state, so it is this call that takes the Bowtie away
    /// once the clip gets here.
    /// </summary>
    public void Despawn()
    {
        particleDespawnSpark.Play();
        Play(despawnSparkSound);
        enemy.EnemyParent.Despawn();
    }

    public void Footstep() => Step(footstepSound, 3f);

    public void FootstepSmall() => Step(footstepSmallSound, 1.5f);

    public void StompLeft() => particleStompL.Play();

    public void StompRight() => particleStompR.Play();

    public void MoveShort() => Play(moveShortSound);

    public void MoveLong() => Play(moveLongSound);

    public void Jump() => Play(jumpSound);

    public void Land() => Play(landSound);

    public void Notice()
    {
        Play(noticeSound);
        EnemyEffects.Shake(Node.Position, 5f, 5f);
    }

    /// <summary>
    /// Starts the particles only; AnimateYell stops them in the first frame outside the Yell state,
    /// and keeps the yell's loops going until then.
    /// </summary>
    public void YellStart()
    {
        Play(yellStartSound);
        Play(yellStartSoundGlobal);
        particleYell.Play();
        particleYellSmall.Play();
    }

    public void yellShake() => EnemyEffects.Shake(Node.Position, 3f, 2f, far: 12f);

    public void EnemyInvestigate() => EnemyDirector.instance.SetInvestigate(Node.Position, YellRadius);

    /// <summary>
    /// Only the closing sounds. A yell that is cut short before the clip gets here still loses its
    /// loops and particles through AnimateYell.
    /// </summary>
    public void YellStop()
    {
        Play(yellEndSound);
        Play(yellEndSoundGlobal);
    }

    private void Step(Sound sound, float shake)
    {
        Play(sound);
        StepOnSurface(Materials.SoundType.Heavy);
        EnemyEffects.Shake(Node.Position, shake, shake, far: 10f, time: 0.3f);
    }
}
