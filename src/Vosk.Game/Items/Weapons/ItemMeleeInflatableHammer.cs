namespace Vosk.Game;

/// <summary>A squeaky hammer that, one hit in nineteen, goes off. Its blast throws players and hurts only monsters.</summary>
public sealed class ItemMeleeInflatableHammer : Script
{
    private const int Odds = 19;
    private const int EnemyDamage = 250;

    private ParticleScriptExplosion particleScriptExplosion = null!;
    private Node explosionPosition = null!;

    protected override void OnStart()
    {
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        explosionPosition = Node.FindChild("Explosion Position");
    }

    /// <summary>Answers the weapon's every hit.</summary>
    public void OnHit()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && Random.Range(0, Odds) == 0)
        {
            Network.Call(To.All, ExplosionRPC);
        }
    }

    [Remote(From.Master)]
    private void ExplosionRPC()
    {
        var explosion = particleScriptExplosion.Spawn(explosionPosition.Position, 0.5f, 0, EnemyDamage);
        explosion.HurtOnlyEnemies(EnemyDamage);
    }
}
