namespace Vosk.Workbench;

/// <summary>
/// A low stage of boards on posts against the bare hall's west wall, put up before the floor's paths are laid: only a
/// crawling player gets under it, and the paths stop at its edges. It is deep enough that a player lying far in is out
/// of reach of anything standing at its front.
/// </summary>
public static class LowStage
{
    public const float Depth = 4f;
    public const float Width = 3f;
    public const float Clearance = 0.75f;

    private const float Thickness = 0.08f;

    /// <summary>The middle of its open front, on the floor.</summary>
    public static Vector3 Front { get; } = new(-BareLevel.Size / 2f + Depth, 0f, 9f);

    /// <summary>Where a player stands before crawling in.</summary>
    public static Vector3 Before { get; } = Front + Vector3.Right * 1.2f;

    /// <summary>Where a player lies far in under it, facing the wall.</summary>
    public static Vector3 Under { get; } = Front + Vector3.Left * 2.2f;

    public static void Build()
    {
        var node = Node.Create("Low Stage");
        node.Position = Front + Vector3.Left * Depth / 2f;
        var top = new Vector3(Depth, Thickness, Width);
        var board = node.Child("Top", Vector3.Up * (Clearance + Thickness / 2f));
        board.Draw(Shape.Box(top), Finish.Planks).Static = true;
        board.Box(top);
        var post = new Vector3(0.1f, Clearance, 0.1f);
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f), (-1f, 0f) })
        {
            var at = new Vector3(x * (Depth / 2f - 0.1f), Clearance / 2f, z * (Width / 2f - 0.1f));
            var leg = node.Child("Post", at);
            leg.Draw(Shape.Box(post), Finish.DarkWood).Static = true;
            leg.Box(post);
        }
    }

    /// <summary>Crouches and crawls backward out of it to the open floor before it, and stands up there.</summary>
    public static void CrawlOut(Stage stage, Pilot pilot)
    {
        pilot.LookAt(Before.WithY(0.3f));
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.TryWalkTo(Before, within: 0.3f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.Run(1f, pilot.EachFrame);
        stage.Expect(!pilot.Avatar.isCrawling, "the player to crawl out from under the low stage and stand up");
    }
}
