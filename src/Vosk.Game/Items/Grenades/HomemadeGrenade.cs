namespace Vosk.Game;

/// <summary>The small blast, with sounds of its own, that the taped bundle and its parts share.</summary>
public abstract class HomemadeGrenade : Script
{
    public required Sound soundExplosion;
    public required Sound soundExplosionGlobal;

    protected void Blast(float forceMulti)
    {
        Get<ParticleScriptExplosion>()
            .Spawn(Node.Position, size: 0.8f, damage: 50, enemyDamage: 100, forceMulti, disableSound: true)
            .Sparing(Get<PhysGrabObject>());
        soundExplosion.Play(Node.Position);
        soundExplosionGlobal.Play(Node.Position);
    }
}
