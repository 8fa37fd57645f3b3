/*
 * Keeps an icon over its source in steps of 0.1 seconds, and destroys it once the source is gone
 * or switched off.
 */
namespace Vosk.Game;

/// <summary>The drawn icon of a <see cref="MapCustom"/>.</summary>
public sealed class MapCustomEntity : Script
{
    private const float Interval = 0.1f;
    private const float HideTime = 0.5f;

    public required SpriteRenderer spriteRenderer;

    public Node Parent = null!;
    public MapCustom mapCustom = null!;

    private float mapCustomHideTimer;

    public void Hide() => mapCustomHideTimer = HideTime;

    public void StartFollowing() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        var map = Map.Instance;
        while (Parent != null && Parent.Active)
        {
            if (map.Active)
            {
                map.CustomPositionSet(Node, Parent);
            }

            // One call to Hide lasts 0.5 seconds, about five passes, and a repeated call starts
            // that time over. It runs down with the map closed too.
            var isHidden = mapCustomHideTimer > 0f;
            mapCustomHideTimer -= isHidden ? Interval : 0f;
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(isHidden ? 0f : map.IconAlpha(Parent));
            yield return Wait.Seconds(Interval);
        }

        Node.Destroy();
    }
}
