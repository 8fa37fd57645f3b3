namespace Vosk.Game;

/// <summary>A barrel that stands two hits, and explodes at every one after them.</summary>
public sealed class BarrelValuable : Trap
{
    public required Node Center;
    public int MaxHitCount = 3;
    public int HitCount;

    private ParticleScriptExplosion particleScriptExplosion = null!;

    protected override void OnStart()
    {
        base.OnStart();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
    }

    public void PotentialExplode()
    {
        if (!isLocal)
        {
            return;
        }

        if (HitCount >= MaxHitCount - 1)
        {
            // Every peer sets off its own explosion, so that a guest sees it and is hurt by it too.
            Network.Call(To.All, ExplodeRPC);
        }
        else
        {
            HitCount++;
        }
    }

    // The barrel outlives its blast, which would otherwise knock it hard enough to set it off again at once.
    public void Explode() =>
        particleScriptExplosion.Spawn(Center.Position, size: 1f, damage: 50, enemyDamage: 100).Sparing(physGrabObject);

    [Remote(From.Master)]
    public void ExplodeRPC() => Explode();
}
