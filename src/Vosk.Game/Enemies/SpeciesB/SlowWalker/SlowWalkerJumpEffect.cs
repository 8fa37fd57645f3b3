namespace Vosk.Game;

/// <summary>The dust that bursts from under the slow walker's feet as it leaps and lands, and the ground's shudder.</summary>
public sealed class SlowWalkerJumpEffect : Script
{
    public required Node rotationTransform;
    public List<ParticleSystem> particles = [];

    protected override void OnCreate() => particles = Node.FindAll<ParticleSystem>();

    public void JumpEffect()
    {
        rotationTransform.Rotation = Quaternion.Identity;
        PlayAll();
        Shake(4f);
    }

    /// <summary>The landing throws its dust the other way round.</summary>
    public void LandEffect()
    {
        rotationTransform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Shake(6f);
        PlayAll();
    }

    private void PlayAll()
    {
        foreach (var system in particles)
        {
            system.Play();
        }
    }

    private void Shake(float strength)
    {
        GameDirector.instance.CameraImpact.ShakeDistance(strength, 6f, 15f, Node.Position, 0.1f);
        GameDirector.instance.CameraShake.ShakeDistance(strength, 6f, 15f, Node.Position, 0.1f);
    }
}
