namespace Vosk.Game;

/// <summary>What enemies do to the players who are near them.</summary>
public static class EnemyEffects
{
    private const float EyePullDistance = 8f;

    /// <summary>A long shake and a short jolt, whole within <paramref name="near"/> and gone at <paramref name="far"/>.</summary>
    public static void Shake(
        Vector3 position,
        float strength,
        float impact,
        float near = 3f,
        float far = 8f,
        float time = 0.5f,
        float impactTime = 0.1f
    )
    {
        GameDirector.instance.CameraShake.ShakeDistance(strength, near, far, position, time);
        GameDirector.instance.CameraImpact.ShakeDistance(impact, near, far, position, impactTime);
    }

    /// <summary>Moves each of the effects to one place and plays it there.</summary>
    public static void PlayAt(Vector3 position, params ReadOnlySpan<ParticleSystem> effects)
    {
        foreach (var effect in effects)
        {
            effect.Node.Position = position;
            effect.Play();
        }
    }

    /// <summary>
    /// A death in pieces: the pieces burst from the body's middle, the cry sounds, the players near
    /// <paramref name="shakeAt"/> are shaken, and the enemy leaves the level.
    /// </summary>
    public static void DieInPieces(Enemy enemy, Vector3 shakeAt, Action cry, params ReadOnlySpan<ParticleSystem> pieces)
    {
        PlayAt(enemy.CenterTransform.Position, pieces);
        cry();
        Shake(shakeAt, 3f, 3f, near: 3f, far: 10f, time: 0.5f, impactTime: 0.05f);
        enemy.EnemyParent.Despawn();
    }

    /// <summary>Makes the avatars around a node stare at an enemy's eyes. Repeat it every frame.</summary>
    public static void PullEyes(Node owner, Enemy enemy)
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (Vector3.Distance(owner.Position, player.Node.Position) < EyePullDistance)
            {
                KelmFunc.PlayerEyesOverride(player, enemy.Vision.VisionTransform.Position, 0.1f, owner);
            }
        }
    }
}
