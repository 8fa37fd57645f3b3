/*
 * Answers the events in the Floater's animation clips. DelayAttack and then Attack move the attack
 * logic from lifting to holding to smashing, so the timing of the blow lies in the clips and not
 * in the state timers. The rest play sounds, except Despawn, which takes the enemy away.
 */
namespace Vosk.Game;

// What the Floater's clips call.
public sealed partial class EnemyFloaterAnim
{
    public required Sound sfxChargeAttackStart;
    public required Sound sfxDelayAttackLocal;
    public required Sound sfxDelayAttackGlobal;
    public required Sound sfxAttackUpLocal;
    public required Sound sfxAttackUpGlobal;
    public required Sound sfxAttackDownLocal;
    public required Sound sfxAttackDownGlobal;
    public required Sound sfxMoveShort;
    public required Sound sfxMoveLong;
    public required Sound sfxHurt;
    public required Sound sfxDeath;

    /// <summary>Its victims stop rising and hang still.</summary>
    public void DelayAttack()
    {
        attackLogic.StateSet(FloaterAttackLogic.FloaterAttackState.stop);
        Play(sfxDelayAttackLocal);
        Play(sfxDelayAttackGlobal);
    }

    /// <summary>Down they come.</summary>
    public void Attack() => attackLogic.StateSet(FloaterAttackLogic.FloaterAttackState.smash);

    /// <summary>
    /// The Despawn state has no exit of its own, so the clip has to reach this event for the
    /// Floater to go.
    /// </summary>
    public void Despawn() => enemy.EnemyParent.Despawn();

    /// <summary>
    /// Two sounds for one moment, a local and a global one; both have to be played here, as neither
    /// starts the other.
    /// </summary>
    public void SfxAttackUp()
    {
        Play(sfxAttackUpLocal);
        Play(sfxAttackUpGlobal);
    }

    public void SfxAttackDown()
    {
        Play(sfxAttackDownLocal);
        Play(sfxAttackDownGlobal);
    }

    public void SfxMoveShort() => Play(sfxMoveShort);

    public void SfxMoveLong() => Play(sfxMoveLong);

    public void SfxHurt() => Play(sfxHurt);

    public void SfxDeath() => Play(sfxDeath);
}
