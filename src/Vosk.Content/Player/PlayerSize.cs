namespace Vosk.Content;

/// <summary>A player's measurements in metres, from the feet up.</summary>
public static class PlayerSize
{
    public const float Radius = 0.3f;
    public const float Height = 1.65f;

    /// <summary>Crouching and crawling share one shape, which fits under a table.</summary>
    public const float CrouchedHeight = 0.6f;

    public const float StandingEye = 1.42f;
    public const float CrouchingEye = 0.8f;
    public const float CrawlingEye = 0.42f;

    /// <summary>The player's capsule, standing on its node so that scaling the node leaves the feet in place.</summary>
    public static CapsuleCollider Capsule(this Node node, float margin = 0f) =>
        node.Add(
            new CapsuleCollider
            {
                Radius = Radius + margin,
                Height = Height,
                Center = Vector3.Up * Height / 2f,
            }
        );
}
