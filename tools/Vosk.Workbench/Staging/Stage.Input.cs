namespace Vosk.Workbench;

public sealed partial class Stage
{
    /// <summary>The keyboard, mouse and fingers of the peer in focus. What they do arrives with the next step.</summary>
    public ScriptedInput Hands => (ScriptedInput)(World.Input.Source ??= new ScriptedInput());

    /// <summary>Presses a key for one frame, and lets it go in the next.</summary>
    public void Tap(KeyCode key) => Hold(key, FrameSeconds);

    public void Hold(KeyCode key, float seconds, Action? eachFrame = null)
    {
        Hands.Press(key);
        Run(seconds, eachFrame);
        Hands.Release(key);
        Step();
    }

    /// <summary>Types one character a frame.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Hands.Type(character.ToString());
            Step();
        }
    }

    /// <summary>Moves the mouse to a point of the canvas, and gives hovering two frames to notice.</summary>
    public void Hover(Vector2 canvasPoint)
    {
        Expect(!Input.CursorLocked, "a free mouse to point with");
        Hands.Pointer = World.Canvas.ToWindow(canvasPoint);
        Step(2);
    }

    public void Hover(Component element) => Hover(CenterOf(element));

    public void Click(Vector2 canvasPoint)
    {
        Hover(canvasPoint);
        Tap(KeyCode.MouseLeft);
    }

    public void Click(Component element) => Click(CenterOf(element));

    /// <summary>Waits until a label reads this text, and clicks on it.</summary>
    public void Click(string text)
    {
        WaitUntil(() => FindLabel(text) != null, $"a label that reads '{text}'", seconds: 3f);
        Click(FindLabel(text)!);
    }

    /// <summary>Puts a finger on an element, or drags it there; it stays until <c>Hands.Lift</c>.</summary>
    public void Touch(Component element, Vector2 offset = default, int finger = 0) =>
        Hands.Touch(finger, World.Canvas.ToWindow(CenterOf(element) + offset));

    /// <summary>The last live label on the canvas that reads this text, whatever its case and tags.</summary>
    public Label? FindLabel(string text) =>
        ShownLabels().LastOrDefault(label => label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether any live label on the canvas contains a text.</summary>
    public bool Shows(string text) =>
        ShownLabels().Any(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<Label> ShownLabels() =>
        Scene
            .FindAll<Label>()
            .Where(label => label is { IsLive: true, Alpha: > 0f } && label.FindAbove<Canvas>() != null);

    private Vector2 CenterOf(Component element)
    {
        var local = element is Label label ? label.TextArea.Center : CanvasRect.Of(element.Node).Local.Center;
        var center = element.Node.ToWorldPoint(new Vector3(local, 0f)).AsVector2();
        Expect(element.Node.IsLive && World.Canvas.Window.Contains(center), $"{element} to be in the window");
        return center;
    }
}
