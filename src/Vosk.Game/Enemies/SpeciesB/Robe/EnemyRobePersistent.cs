namespace Vosk.Game;

/// <summary>Keeps the robe's lasting haze going while it is about, and out when it is not.</summary>
public sealed class EnemyRobePersistent : Script
{
    public required EnemyRobe enemyRobe;
    public required ParticleSystem particleConstant;

    protected override void OnFrame()
    {
        var about = enemyRobe.IsLive && enemyRobe.currentState != EnemyRobe.State.Spawn;
        if (about && !particleConstant.IsPlaying)
        {
            particleConstant.Play();
        }
        else if (!about && particleConstant.IsPlaying)
        {
            particleConstant.Stop();
        }
    }
}
