/*
 * Springs the marker towards the button position last passed to SetColor. It stays put until the
 * first choice, and is no longer moved once the page is closing.
 */
namespace Vosk.Game;

/// <summary>The marker that springs to the chosen colour.</summary>
public sealed class MenuColorSelected : Script
{
    private static readonly Vector3 Nudge = new(0.046f, 0.038f, 0f);
    private static readonly Vector3 ToButtonCenter = new(18f, 16f, 0f);

    public required Picture rawImage;

    private readonly SpringVector3 positionSpring = new() { speed = 50f, damping = 0.55f };
    private MenuPage parentPage = null!;
    private Vector3? selectedPosition;

    protected override void OnStart()
    {
        parentPage = FindAbove<MenuPage>();
        // Starts the spring from where the marker stands.
        positionSpring.lastPosition = Node.Position;
    }

    protected override void OnFrame()
    {
        if (selectedPosition is { } target && parentPage.currentPageState != MenuPage.PageState.Closing)
        {
            // The centre offset is added after the spring, so it isn't part of the swing. For a
            // button at (100, 50) the marker settles at (118.046, 66.038).
            Node.Position = (KelmFunc.SpringVector3Get(positionSpring, target + Nudge) + ToButtonCenter).WithZ(1f);
        }
    }

    public void SetColor(Color color, Vector3 position) => StartRoutine(Go(color, position));

    private IEnumerator<Wait> Go(Color color, Vector3 position)
    {
        yield return Wait.Seconds(0.01f);
        rawImage.Color = color;
        selectedPosition = position;
    }
}
