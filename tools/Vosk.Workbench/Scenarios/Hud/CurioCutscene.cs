/*
 * Spawns a table of curios and a camera flight around it, and checks that the flight takes the
 * camera and hides the HUD, then gives both back. The curios are watched while the flight is still
 * on, so WatchTheCurios has to run before the wait for its end. It also leaves a stain under the
 * table's node, which Play later waits to see gone. The green screen comes last, once the camera
 * is back.
 */
namespace Vosk.Workbench;

/// <summary>A cutscene circles a table of curios that the small animation scripts bring to life; then the green screen.</summary>
public sealed class CurioCutscene : Scenario
{
    private static readonly Vector3 Place = new(0f, 0f, 5f);

    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        stage.Run(2.5f);
        var curios = Curios.Table.Spawn(Place);
        var cutscene = FlyBy.Template.Spawn(Place + Vector3.Down * 1.2f).Get<CutsceneController>();
        stage.Run(0.6f);
        stage.Shot("flight");
        stage.Expect(
            HUD.instance.hidden && Camera.Main.Node.IsWithin(cutscene.Node),
            "the cutscene to have the camera"
        );

        WatchTheCurios(stage, curios);

        stage.WaitUntil(() => !cutscene.Active, "the cutscene to end");
        stage.Run(1f);
        stage.Shot("back");
        stage.Expect(stage.Shows("100/100"), "the HUD to return");
        stage.Expect(Camera.Main.Node.Parent == GameDirector.instance.MainCameraParent, "the camera to return");
        // The stain was spawned as a child of the curios, so this search finds it until it removes
        // itself.
        stage.WaitUntil(() => curios.Find<RandomRotateAndScale>() == null, "the stain to dry");

        GameDirector.instance.CommandGreenScreenToggle();
        // The overlay is switched off throughout the second, not just once, so that it stays off
        // for the shot.
        stage.Run(1f, RenderTextureMain.instance.OverlayDisable);
        stage.Shot("green-screen");
        stage.Tap(KeyCode.NumpadMultiply);
        stage.Expect(
            VideoGreenScreen.instance.Find<Renderer>().Material.Color == Color.Blue,
            "the screen to turn blue"
        );
    }

    private static void WatchTheCurios(Stage stage, Node curios)
    {
        var (lid, flame) = (curios.Find<AnimatedOffset>(), curios.Find<SpriteAnimator>());
        var (needle, moth) = (curios.Find<WiggleRotation>().Node, curios.Find<SetPositionConstraint>().Node);
        // These are the values at rest, read before the waiting starts; the checks below compare
        // against them to prove movement.
        var (page, size, mothPlace) = (flame.spriteRenderer.Sprite, flame.Node.LocalScale, moth.Position);
        lid.Active(0.6f);
        stage.WaitUntil(
            () => flame.spriteRenderer.Sprite != page && flame.Node.LocalScale != size,
            "the flame to dance"
        );
        stage.Run(0.5f);
        stage.Expect(Quaternion.Angle(lid.Node.LocalRotation, Quaternion.Identity) > 60f, "the lid to open");
        stage.Expect(
            moth.Position != mothPlace && Vector3.Distance(moth.Position, needle.Position) < 0.6f,
            "the moth to ride the needle"
        );

        var bottle = curios.Find<ShatterEffect>();
        // The shards are fetched before the burst, because the bottle is destroyed by it and its
        // particles are counted afterwards.
        var shards = bottle.partSystem;
        bottle.SpawnParticles(Vector3.Up);
        Curios.Stain.Spawn(curios.Position + new Vector3(0.5f, 0f, -0.9f), Quaternion.Identity, curios);
        stage.Run(0.3f);
        stage.Shot("shatter");
        stage.Expect(bottle == null && shards.Count > 0, "the bottle to burst");
        stage.WaitUntil(() => !lid.Animating, "the lid to close");
    }
}
