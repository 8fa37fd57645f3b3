/*
 * Plays a level through the touch controls alone and checks that each one does its work. Play
 * relaunches with touch switched on, then walks, jumps, handles a vase in GrabAndTurn, crouches
 * and pauses. Every press goes through Hold, which puts a finger on a named control, waits and
 * lifts it again. The tutorial starts late because it holds buttons back.
 */
namespace Vosk.Workbench;

/// <summary>Walks, looks, grabs, turns, jumps and pauses with nothing but fingers.</summary>
public sealed class TouchPlay : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.Relaunch(Stage.DefaultSettings with { Touch = true });
        stage.BeginLevel();
        stage.Run(2.5f);
        var player = PlayerController.instance;

        var start = player.Node.Position;
        Hold(stage, TouchControls.Joystick, 0.8f, new Vector2(0f, 44f));
        // Compared with the start, as pushing the stick up should carry the player along z.
        stage.Expect(player.Node.Position.Z > start.Z + 1f, "the stick to walk");
        Hold(stage, TouchControls.Jump, 0.2f);
        // Read two frames after the finger lifts, while the player is still in the air.
        stage.Expect(player.Node.Position.Y > 0.2f, "a jump");
        stage.Run(1f);

        GrabAndTurn(stage);
        stage.Expect(stage.Shows("SLOT 1"), "the slots' names under their buttons");
        // Hiding lasts only while it is requested, so the names return in the run without the
        // request.
        stage.Run(0.5f, KelmFunc.UIHideInventory);
        stage.Expect(!stage.Shows("SLOT 1"), "the slots' names to go away with the slots");
        stage.Run(0.5f);
        stage.Expect(stage.Shows("SLOT 1"), "the slots' names to come back with them");
        Hold(stage, TouchControls.Crouch, 0.2f);
        stage.WaitUntil(() => PlayerAvatar.instance.isCrouching);

        Tutorial_Manager.Instance.TutorialStarted();
        Tutorial_Manager.Instance.EnableButton(TouchControls.Slots, true);
        stage.Step(2);
        stage.Shot("taught");
        stage.Expect(!stage.Shows("JUMP"), "the tutorial to hold a button back");

        Hold(stage, "Menu", 0.5f);
        stage.Expect(MenuManager.instance.IsCurrent(MenuPageIndex.Escape), "the pause page");
        stage.Expect(!UIManager.Instance.PlayerControls.IsLive, "the controls to make way for it");
    }

    private static void GrabAndTurn(Stage stage)
    {
        var pilot = new Pilot(stage);
        var vase = stage.Put(AuctionValuables.Vase, pilot.Feet + new Vector3(0f, 0.05f, 2f)).Get<PhysGrabObject>();
        stage.Run(1f);
        pilot.LookDownToGrab("the vase");

        Hold(stage, TouchControls.Grab, 0.3f);
        stage.Run(0.5f);
        // The finger has been off for half a second, so the grab has to outlast the touch. The
        // second tap below lets go.
        stage.Expect(vase.grabbed, "a tap to grab for good");
        Hold(stage, TouchControls.Rotate, 0.5f, new Vector2(25f, 0f));
        stage.Shot("controls");
        stage.Expect(Aim.instance.currentState == Aim.State.Rotate, "the second stick to turn the vase");
        HudLayout.ExpectTidy(stage);
        Hold(stage, TouchControls.Grab, 0.3f);
        stage.WaitUntil(() => !UIManager.Instance.RotateJoystick.Active, "the second stick to leave with the vase");
    }

    /// <summary>
    /// Without an offset this is a plain press; with one, the finger pushes a stick that way. The
    /// two frames at the end let the game notice the lift before the next check or press.
    /// </summary>
    private static void Hold(Stage stage, string control, float seconds, Vector2 offset = default)
    {
        stage.Touch(Pilot.Control(control), offset);
        stage.Run(seconds);
        stage.Hands.Lift(0);
        stage.Step(2);
    }
}
