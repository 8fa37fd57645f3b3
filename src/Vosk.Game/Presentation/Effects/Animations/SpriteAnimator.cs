namespace Vosk.Game;

/// <summary>A flip-book of sprites. Once switched off, it stays on the page where it was.</summary>
public sealed class SpriteAnimator : Script
{
    public required List<Texture> animationSprites;

    /// <summary>The node's own renderer unless set.</summary>
    public SpriteRenderer spriteRenderer = null!;
    public int framesPerSecond = 12;

    protected override void OnStart()
    {
        if (spriteRenderer == null)
        {
            spriteRenderer = Get<SpriteRenderer>();
        }

        StartRoutine(Animate());
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Animate()
    {
        for (var index = 0; ; index = (index + 1) % animationSprites.Count)
        {
            spriteRenderer.Sprite = animationSprites[index];
            yield return Wait.Seconds(1f / framesPerSecond);
        }
    }
}
