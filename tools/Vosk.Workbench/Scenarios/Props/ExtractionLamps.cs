namespace Vosk.Workbench;

/// <summary>
/// In the shop a player stands under one of the extraction point's lamps, looks out over the pad and jumps: at the
/// top of the jump his head meets the lamp's shade, and his eyes stay out of it.
/// </summary>
public sealed class ExtractionLamps : Scenario
{
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.Shop);
        var pilot = new Pilot(stage);
        stage.Run(1f);
        var point = Scene.FindAll<ExtractionPoint>().MinBy(point => pilot.DistanceTo(point.Node.Position))!;
        var lamp = point.spotlightHead1;

        // Under the lamp's shade, a little toward the pad that it lights.
        var under = (lamp.Position + lamp.Forward.Flat.Normalized * 0.1f).WithY(point.Node.Position.Y);
        pilot.WalkTo(under, within: 0.15f);
        var ahead = point.Node.Position + Vector3.Up * 2.3f;
        pilot.LookAt(ahead);
        stage.Run(0.5f);
        stage.Shot("under-the-lamp");

        stage.Tap(KeyCode.Space);
        var (highest, rising) = (pilot.Eye, true);
        while (rising && stage.Seconds < 60f)
        {
            stage.Run(stage.FrameSeconds, () => pilot.TurnToward(ahead));
            rising = pilot.Eye.Y > highest.Y - 0.001f;
            highest = rising ? pilot.Eye : highest;
        }

        stage.Shot("top-of-the-jump");
        var inside = lamp.FindAll<MeshRenderer>().Where(part => part.Bounds.Grown(-0.05f).Contains(highest));
        stage.Expect(!inside.Any(), $"the eye at {highest} to stay out of the lamp at {lamp.Position}");
    }
}
