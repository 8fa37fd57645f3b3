/*
 * Makes explosions from a template and dresses them in a preset. Spawn plays the sounds and shakes
 * the camera, then creates the explosion, copies the settings into it and returns it, so that
 * callers can chain further setup such as Sparing or HurtOnlyEnemies. PlaySounds and Shake sort
 * the size by the same two limits, so a blast sounds as big as it shakes.
 */
namespace Vosk.Game;

/// <summary>Sits on anything that can blow up. Every peer sets off its own explosion.</summary>
public sealed class ParticleScriptExplosion : Script
{
    public const float SmallSize = 0.25f;

    private const float BigSize = 0.5f;

    public required ExplosionPreset explosionPreset;
    public required Template explosionPrefab;

    /// <summary>Until the answered explosion starts, the caller may still set up its damage volume.</summary>
    public ParticlePrefabExplosion Spawn(
        Vector3 position,
        float size,
        int damage,
        int enemyDamage,
        float forceMulti = 1f,
        bool onlyParticleEffect = false,
        bool disableSound = false,
        float shakeMultiplier = 1f
    )
    {
        if (!disableSound)
        {
            PlaySounds(position, size);
        }

        // Zero leaves the shake out; other values scale its strength, not its distances.
        if (shakeMultiplier != 0f)
        {
            Shake(size, shakeMultiplier);
        }

        var explosion = explosionPrefab.Spawn(position).Get<ParticlePrefabExplosion>();
        // These have to be set before the explosion's OnStart, which scales the particles by the
        // size, and its first OnFrame, which arms the damage.
        explosion.explosionSize = size;
        explosion.explosionDamage = damage;
        explosion.explosionDamageEnemy = enemyDamage;
        explosion.forceMultiplier = explosionPreset.explosionForceMultiplier * forceMulti;
        explosion.onlyParticleEffect = onlyParticleEffect;
        explosion.lightColorOverTime = explosionPreset.lightColor;
        explosion.particleFire.ColorOverLifetime = explosionPreset.explosionColors;
        explosion.particleSmoke.ColorOverLifetime = explosionPreset.smokeColors;
        return explosion;
    }

    private void PlaySounds(Vector3 position, float size)
    {
        var preset = explosionPreset;
        // Each limit belongs to the larger class: 0.25 sounds medium and 0.5 big.
        var (near, far) = size switch
        {
            < SmallSize => (preset.explosionSoundSmall, preset.explosionSoundSmallGlobal),
            < BigSize => (preset.explosionSoundMedium, preset.explosionSoundMediumGlobal),
            _ => (preset.explosionSoundBig, preset.explosionSoundBigGlobal),
        };
        near.Play(position);
        far.Play(position);
    }

    private void Shake(float size, float multiplier)
    {
        // Size 0.85 gives an impact of 10 and a shake of 5, with distances 6 and 12.
        var (impact, shake, near) = size switch
        {
            < SmallSize => (3f, 3f, 3f),
            < BigSize => (5f, 5f, 4f),
            _ => (10f, 5f, 6f),
        };
        KelmFunc.CameraShakeImpactDistance(Node.Position, impact * multiplier, 0.2f, near, near * 2f);
        KelmFunc.CameraShakeDistance(Node.Position, shake * multiplier, 0.5f, near, near * 2f);
    }
}
