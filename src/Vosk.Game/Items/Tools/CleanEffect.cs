namespace Vosk.Game;

/// <summary>The gleam left where something was cleaned. Once cleaned it sparkles, rings, and is gone a second later.</summary>
public sealed class CleanEffect : Script
{
    private const float Lifetime = 1f;

    public required Sound CleanSound;
    public required ParticleSystem GleamParticles;

    public float destroyTimer;
    public bool destroyNow;

    protected override void OnFrame()
    {
        if (!destroyNow)
        {
            return;
        }

        destroyTimer += Time.Delta;
        if (destroyTimer > Lifetime)
        {
            Node.Destroy();
        }
    }

    public void Clean()
    {
        // A second call changes nothing: the second's count has begun.
        if (destroyNow)
        {
            return;
        }

        destroyNow = true;
        Node.Active = true;
        CleanSound.Play(Node.Position);
        GleamParticles.Play();
    }
}
