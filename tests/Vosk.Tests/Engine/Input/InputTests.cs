/*
 * Feeds simulated keys and mouse input into a stage and reads them back through key queries and
 * input actions. State is checked frame by frame, so each test sets up its input, steps the stage,
 * then asserts. xUnit builds a new instance for each test case, which gives each one its own
 * stage.
 */
namespace Vosk.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_tap_within_one_frame_counts_once_and_only_for_its_own_peer()
    {
        var other = stage.World;
        stage.AddPeer();
        var crouch = new InputAction("Crouch", "<Keyboard>/ctrl");
        stage.Hands.Tap(KeyCode.RightCtrl);

        stage.Step();
        Assert.True(crouch is { Down: true, Held: true, Up: true });
        Assert.False(stage.On(other, () => Input.Held(KeyCode.RightCtrl)));

        stage.Step();
        Assert.True(crouch is { Down: false, Held: false, Up: false });
    }

    [Fact]
    public void A_captured_key_replaces_one_direction_and_does_nothing_else_in_that_frame()
    {
        var move = new InputAction("Movement", "<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        var completions = 0;
        move.Capture(1, () => completions++);
        stage.Hands.MoveMouse(new Vector2(50f));
        stage.Step();

        stage.Hands.Press(KeyCode.LeftShift);
        stage.Step();
        Assert.False(Input.Down(KeyCode.LeftShift));

        stage.Hands.Press(KeyCode.D);
        stage.Step();
        // One completion, bound to shift, also shows that the mouse movement during the capture
        // was not taken as the new control.
        Assert.Equal(
            (1, "<Keyboard>/leftShift", "Left Shift"),
            (completions, move.Bindings[1].EffectivePath, move.Bindings[1].Control.ReadableName)
        );
        // Shift is still held and gives +1 on Y while D gives +1 on X, so (1, 1) normalises to
        // about (0.71, 0.71).
        Assert.Equal(Vector2.One.Normalized, move.Vector);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_free_mouse_works_the_touch_controls(bool locked, bool pressed)
    {
        stage.Hover(Node.Create("Display").Canvas("Controls").TouchButton("JUMP", KeyCode.Space));
        Input.CursorLocked = locked;

        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Step();

        Assert.Equal(pressed, Input.Down(KeyCode.Space));
    }
}
