/*
 * Follows a valuable while the map is open, and otherwise only checks four times a second whether
 * it has been opened.
 */
namespace Vosk.Game;

/// <summary>The icon of a discovered valuable.</summary>
public sealed class MapValuable : Script
{
    public required SpriteRenderer spriteRenderer;
    public required Texture spriteSmall;
    public required Texture spriteBig;

    public ValuableObject target = null!;

    protected override void OnStart() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        var map = Map.Instance;
        while (true)
        {
            while (!map.Active)
            {
                yield return Wait.Seconds(0.25f);
            }

            // Must come before target.Node is read. The icon of a lost valuable stays until the
            // map is next open.
            if (target == null)
            {
                Node.Destroy();
                yield break;
            }

            map.CustomPositionSet(Node, target.Node);
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(map.IconAlpha(target.Node));
            yield return Wait.Seconds(0.1f);
        }
    }
}
