/*
 * Answers the events in the duck's animation clips, mostly by playing one sound on the peer where
 * the clip runs. Quack and BiteSound also change the game, by drawing other enemies and by
 * breaking grabs, and keep that part to the master client or a single player. Despawn ends the
 * duck's stay through its parent.
 */
namespace Vosk.Game;

// What the duck's clips call.
public sealed partial class EnemyDuckAnim
{
    private const float QuackRadius = 10f;
    private const float ScareDistance = 10f;

    public required Sound quackSound;
    public required Sound biteSound;
    public required Sound transformSound;
    public required Sound jumpSound;
    public required Sound footstepSound;
    public required Sound mouthExtendSound;
    public required Sound mouthRetractSound;
    public required Sound noticeSound;
    public required Sound flyFlapSound;

    /// <summary>A quack while it is busy with a player calls the others over.</summary>
    public void Quack()
    {
        Play(quackSound);
        // Names the states that do not count, so everything else does: Notice and the chase, but
        // also Stun and the flight back. A new state draws others unless it is added here.
        var busy =
            State
            is not (
                EnemyDuck.State.Idle
                or EnemyDuck.State.Roam
                or EnemyDuck.State.Investigate
                or EnemyDuck.State.Leave
                or EnemyDuck.State.MoveBackToNavmesh
            );
        if (busy && KelmFunc.IsMasterClientOrSingleplayer())
        {
            EnemyDirector.instance.SetInvestigate(Node.Position, QuackRadius);
        }
    }

    /// <summary>The snap of the jaws, which shakes off whoever holds it.</summary>
    public void BiteSound()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            enemy.Rigidbody.GrabRelease();
        }

        EnemyEffects.Shake(Node.Position, 2f, 2f);
        Play(biteSound);
    }

    public void TransformSound()
    {
        if (!IsLive)
        {
            return;
        }

        // Without a main camera the scare is skipped and the sound below still plays. A camera 9
        // away gets the impact, one at exactly 10 does not.
        if (Camera.Main is { } camera && Vector3.Distance(camera.Node.Position, Node.Position) < ScareDistance)
        {
            AudioScare.instance.PlayImpact();
        }

        Play(transformSound);
    }

    public void JumpSound() => Play(jumpSound);

    public void FootstepSound() => Play(footstepSound);

    public void MouthExtendSound() => Play(mouthExtendSound);

    public void MouthRetractSound() => Play(mouthRetractSound);

    public void NoticeSound() => Play(noticeSound);

    public void FlyFlapSound() => Play(flyFlapSound);

    public void Despawn() => enemy.EnemyParent.Despawn();
}
