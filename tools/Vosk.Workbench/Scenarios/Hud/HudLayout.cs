namespace Vosk.Workbench;

/// <summary>Checks where the texts that are pinned to the window lie.</summary>
public static class HudLayout
{
    /// <summary>The share of a line's box that lies empty above and below its letters.</summary>
    private const float Leading = 0.2f;

    public static void ExpectTidy(Stage stage)
    {
        var faults = Faults();
        stage.Expect(faults.Count == 0, $"a tidy screen, but {string.Join(", ", faults)}");
    }

    /// <summary>
    /// That no two texts run into each other on any frame of a stretch of play, as they slide about; a text may slide
    /// in from beyond the window's edge.
    /// </summary>
    public static void ExpectApartThroughout(Stage stage, float seconds, string what)
    {
        var faults = new HashSet<string>();
        stage.Run(seconds, () => faults.UnionWith(Faults(window: false)));
        stage.Expect(faults.Count == 0, $"texts apart while {what}, but {string.Join(", ", faults)}");
    }

    /// <summary>Names every text that leaves the window, and every two that run into each other.</summary>
    private static List<string> Faults(bool window = true)
    {
        var texts = Scene
            .FindAll<Label>()
            .Where(IsPinnedAndShown)
            .Select(label => (label.PlainText, Box: Box(label)))
            .ToList();
        var edges = Canvas.Window;
        List<string> faults = [];
        foreach (var (index, (text, box)) in texts.Index())
        {
            if (window && (!edges.Contains(box.Min) || !edges.Contains(box.Max)))
            {
                faults.Add($"'{text}' leaves the window");
            }

            faults.AddRange(
                texts
                    .Skip(index + 1)
                    .Where(other => other.Box.Overlaps(box))
                    .Select(other => $"'{text}' overlaps '{other.PlainText}'")
            );
        }

        return faults;
    }

    private static bool IsPinnedAndShown(Label label) =>
        label is { Enabled: true, LetterCount: > 0 }
        && label.FindAbove<Canvas>() is { SortOrder: < ScreenOrder.Menus }
        && label.FindAbove<WorldSpaceUIParent>() == null;

    /// <summary>Where a text's letters lie in the window.</summary>
    public static Rect Box(Label label)
    {
        var area = label.TextArea;
        var trim = new Vector2(0f, Leading * area.Height / label.LineCount);
        return Rect.Between(
            label.Node.ToWorldPoint((area.Min + trim).WithZ(0f)).XY,
            label.Node.ToWorldPoint((area.Max - trim).WithZ(0f)).XY
        );
    }

    /// <summary>How opaque a text is drawn, with the fades of the groups above it.</summary>
    public static float Opacity(Label label)
    {
        var opacity = label.Alpha;
        for (var node = label.Node; node != null; node = node.Parent)
        {
            var group = node.Get<CanvasGroup>();
            opacity *= group == null ? 1f : group.Alpha;
        }

        return opacity;
    }

    /// <summary>Where a thing of the world is seen in the window: around the corners of its models' own boxes.</summary>
    public static Rect Seen(Node thing)
    {
        var camera = Camera.Main;
        var corners = thing
            .FindAll<MeshRenderer>()
            .SelectMany(model =>
                Enumerable
                    .Range(0, 8)
                    .Select(corner => new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1))
                    .Select(share => model.Node.ToWorldPoint(model.Mesh!.Bounds.Min + share * model.Mesh.Bounds.Size))
            )
            .Select(point => Canvas.FromViewport(camera.WorldToViewport(point).XY))
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Where an element's rectangle lies in the window.</summary>
    public static Rect Box(Node element)
    {
        var area = CanvasRect.Of(element).Local;
        return Rect.Between(element.ToWorldPoint(area.Min.WithZ(0f)).XY, element.ToWorldPoint(area.Max.WithZ(0f)).XY);
    }
}
