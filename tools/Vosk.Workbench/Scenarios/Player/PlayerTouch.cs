/*
 * Plays a level with touch controls and checks that short taps work as switches: one tap turns
 * sprint, crouch or the map on, and a second turns it off. Play relaunches with touch enabled,
 * waits until sprint is a switch, and runs the five steps in order. Nearly every press goes
 * through Tap, which uses finger 0. The order matters at the end, because StoreAndDraw leaves the
 * pack in the player's hand and Tumble checks that it is dropped.
 */
namespace Vosk.Workbench;

/// <summary>
/// The on-screen buttons that a thumb taps rather than holds: sprint, crouch, map, tumble and the three slots, each
/// through its button alone.
/// </summary>
public sealed class PlayerTouch : Scenario
{
    private static readonly Vector2 Ahead = new(0f, 44f);

    private Stage stage = null!;
    private Pilot pilot = null!;

    private PlayerController Body => pilot.Controller;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.Relaunch(Stage.DefaultSettings with { Touch = true });
        stage.BeginLevel();
        pilot = new Pilot(stage);
        // A tap lasts only two steps, so without the switch, sprint would end as soon as the
        // finger lifts and the first check would fail.
        stage.WaitUntil(
            () => InputManager.instance.InputToggleGet(InputKey.Sprint),
            "the touch controls to make sprint a switch",
            seconds: 3f
        );
        stage.Run(0.5f);

        Sprint();
        Crouch();
        OpenTheMap();
        StoreAndDraw();
        Tumble();
    }

    private void Sprint()
    {
        Tap(TouchControls.Sprint);
        stage.Touch(Pilot.Control(TouchControls.Joystick), Ahead);
        stage.WaitUntil(() => Body.sprinting && Speed > Body.SprintSpeed - 0.2f, "a tap to sprint", seconds: 2f);
        // Finger 0 is still holding the joystick, so this tap is spelled out with finger 1; Tap
        // would lift finger 0 and stop the walk.
        stage.Touch(Pilot.Control(TouchControls.Sprint), finger: 1);
        stage.Step(2);
        stage.Hands.Lift(1);
        stage.Run(0.6f);
        stage.Expect(!Body.sprinting && Speed < Body.MoveSpeed + 0.1f, $"a second tap to walk, not {Speed:0.00} m/s");
        stage.Hands.Lift(0);
        stage.Run(0.5f);
    }

    private void Crouch()
    {
        Tap(TouchControls.Crouch);
        // The finger has long been lifted by the end of this wait, so a crouch that lasted only
        // while touched would be over.
        stage.Run(0.8f);
        stage.Expect(Body.Crouching, "a tap to crouch and stay down");
        Tap(TouchControls.Crouch);
        stage.WaitUntil(() => !Body.Crouching, "a second tap to stand", seconds: 1.5f);
    }

    private void OpenTheMap()
    {
        var map = Scene.Find<MapToolController>();
        Tap(TouchControls.Map);
        stage.WaitUntil(() => map.Active, "a tap to raise the map", seconds: 1f);
        stage.Run(0.8f);
        stage.Shot("touch-map");
        Tap(TouchControls.Map);
        stage.WaitUntil(() => !map.Active, "a second tap to put it away", seconds: 1f);
        stage.Run(0.5f);
    }

    private void StoreAndDraw()
    {
        var pack = stage.Put(HealthPacks.Small, pilot.Feet + Body.Node.Forward * 1.4f + Vector3.Up * 0.05f);
        stage.Run(0.5f);
        TakeUp("the pack");
        Tap($"{TouchControls.Slots}/Slot 1");
        // Buttons count from one and inventory spots from zero, so Slot 1 fills spot 0. A second
        // tap on the same button empties the spot and puts the pack back in hand.
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(0), "the first slot to take the pack", seconds: 2f);
        stage.Run(0.5f);
        stage.Shot("touch-slot");
        Tap($"{TouchControls.Slots}/Slot 1");
        stage.WaitUntil(
            () => !Inventory.instance.IsSpotOccupied(0) && pilot.Beam.grabbed,
            "the pack back in hand",
            seconds: 2f
        );

        // Drawn, it is held for the player until the grab button is pressed, and one tap lets it go.
        stage.Run(0.5f);
        Tap(TouchControls.Grab);
        stage.Run(0.3f);
        stage.Expect(!pilot.Beam.grabbed, "one tap to let the drawn pack go");
        // TakeUp has to aim at the pack, so it must have stopped moving first.
        stage.WaitUntil(() => pack.Get<Body>().Velocity.Length() < 0.05f, "the pack to come to rest", seconds: 3f);
        TakeUp("the dropped pack");
    }

    /// <summary>Drags the view down until it rests on something to grab, and taps the grab button.</summary>
    private void TakeUp(string what)
    {
        pilot.LookDownToGrab(what);
        Tap(TouchControls.Grab);
        stage.WaitUntil(() => pilot.Beam.grabbed, $"a tap to grab {what}", seconds: 1f);
    }

    /// <summary>
    /// Needs the pack in hand on entry; with an empty hand, the check that it was dropped would
    /// pass without proving anything.
    /// </summary>
    private void Tumble()
    {
        Tap(TouchControls.Tumble);
        stage.WaitUntil(() => pilot.Avatar.isTumbling, "a tap to tumble", seconds: 1f);
        stage.Expect(!pilot.Beam.grabbed, "the pack dropped in the tumble");
        stage.Run(1f);
        Tap(TouchControls.Jump);
        stage.WaitUntil(() => !pilot.Avatar.isTumbling, "a tap of jump to get up", seconds: 2f);
    }

    private float Speed => Body.rb.Velocity.Flat.Length();

    /// <summary>
    /// Holds finger 0 on the control for two steps and waits two more after lifting it, so press
    /// and release both get frames of their own before the caller goes on. Finger 0 must be free
    /// when this is called.
    /// </summary>
    private void Tap(string control)
    {
        stage.Touch(Pilot.Control(control));
        stage.Step(2);
        stage.Hands.Lift(0);
        stage.Step(2);
    }
}
