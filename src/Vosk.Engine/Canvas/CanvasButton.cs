namespace Vosk.Engine;

/// <summary>Reports a click or a tap that begins and ends inside its node's rectangle.</summary>
public sealed class CanvasButton : Script
{
    private bool pressed;

    public event Action? Clicked;

    public CanvasRect Rect => field ??= CanvasRect.Of(Node);

    public bool IsHovered => !Input.CursorLocked && Rect.Contains(Input.CanvasPointer);

    protected override void OnDisable() => pressed = false;

    protected override void OnFrame()
    {
        pressed = Input.Down(KeyCode.MouseLeft) ? IsHovered : pressed;
        if (pressed && Input.Up(KeyCode.MouseLeft))
        {
            pressed = false;
            if (IsHovered)
            {
                Clicked?.Invoke();
            }
        }
    }
}
