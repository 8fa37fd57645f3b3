/*
 * Renders a world with a text monitor into a texture, shows that texture on a HUD and tests input
 * in two stages. Touch controls are laid over the HUD, worked with three fingers and hidden. Then
 * the monitor and the health heading are switched off and TextPage's overlay is spawned, clicked
 * and timed.
 */
namespace Vosk.Workbench;

/// <summary>Shows a screen in the world, works the touch controls over it, and clicks through a page of rich text.</summary>
public sealed class Screens : Scenario
{
    protected override void Play(Stage stage)
    {
        var picture = new RenderTexture(1, 1);
        // Multiplying before dividing keeps the integer result close to two thirds: 1920 gives
        // 1280, where 2 / 3 on its own would be 0.
        picture.Resize(Graphics.ScreenWidth * 2 / 3, Graphics.ScreenHeight * 2 / 3);
        Node.Create("Camera").Add(new Camera { Target = picture, Background = Color.Hex(0x2A2622) });
        var monitor = TextPage.Monitor.Spawn(new Vector3(0f, 0f, 1.2f), Quaternion.Euler(0f, 20f, 0f));
        var hud = Node.Create("Display").Canvas("HUD");
        hud.Picture(picture).Cover().Opaque = true;
        var health = hud.Edge(Anchor.TopLeft).Heading("100", 30f, Color.Green).At(Anchor.TopLeft, 20f, -14f);

        WorkTouchControls(stage, hud.Area("Controls").Cover().Node);

        monitor.Active = false;
        health.Enabled = false;
        TextPage.Overlay.Spawn();
        stage.Run(0.5f);
        stage.Shot("text-page");
        stage.Click("Understood");
        stage.Expect(stage.Shows("Good luck"));
        stage.Run(1f);
        stage.Measure(() => stage.Run(3f));
    }

    private static void WorkTouchControls(Stage stage, Node controls)
    {
        var look = controls.LookArea();
        var stick = controls.Joystick("Move").At(Anchor.BottomLeft, 24f, 24f);
        var jump = controls.TouchButton("JUMP", KeyCode.Space, 56f).At(Anchor.BottomRight, -24f, 24f);
        controls.TouchButton("CROUCH", KeyCode.C).At(Anchor.BottomRight, -92f, 24f);
        stage.Touch(stick, new Vector2(0f, 45f));
        stage.Touch(jump, finger: 1);
        stage.Touch(look, finger: 2);
        stage.Step();
        stage.Expect(Input.Down(KeyCode.Space) && Input.Axis(Axes.Vertical) > 0.99f, "three fingers on three controls");

        // Finger 0 stays on the stick while finger 2 drags and finger 1 lifts, so one step has to
        // handle a hold, a move and a release.
        stage.Touch(look, new Vector2(40f, 0f), finger: 2);
        stage.Hands.Lift(1);
        stage.Step();
        stage.Expect(Input.Up(KeyCode.Space) && Input.Axis(Axes.MouseX) > 0f, "the drag to turn the view");
        stage.Shot("touch");

        // Finger 0 is still down here, so the axis can only return to zero because the controls
        // were hidden. Lifting it before the check would make the check prove nothing.
        controls.Active = false;
        stage.Step();
        stage.Expect(Input.Axis(Axes.Vertical) == 0f, "a hidden joystick to let go");
        stage.Hands.Lift(0);
        stage.Hands.Lift(2);
    }
}
