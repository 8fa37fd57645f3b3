namespace Vosk.Workbench;

/// <summary>
/// A guest holds a vase in his beam while the host simulates it: standing, walking sideways and turning the view, at
/// three delays. It tells, frame by frame as the guest draws it, how evenly the vase moves against the host's own view
/// of it, and with <c>--shots</c> saves a strip of frames of the guest's view while he walks.
/// </summary>
public sealed class GuestCarry : Scenario
{
    private const float Seconds = 1.5f;
    private const float TurnSpeed = 60f;
    private static readonly float[] Delays = [0f, 0.05f, 0.15f];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        stage.BeginRoom(2);
        var guest = stage.Peers[1];
        var (vase, copy) = PackingRoom.GuestHoldsVase(stage, pilot);

        foreach (var delay in Delays)
        {
            var name = $"{delay * 1000f:0} ms";
            stage.Slow(delay);
            stage.Run(1f);
            Watch(stage, $"{name}, standing", vase, copy, () => { });

            // Each way there is one back, so that every delay starts from the same place and view.
            stage.On(guest, () => stage.Hands.Press(KeyCode.D));
            stage.Run(0.7f);
            Watch(stage, $"{name}, walking", vase, copy, () => { });
            Strip(stage, guest, $"guest-carry-{delay * 1000f:0}ms-walking");
            stage.On(guest, () => stage.Hands.Release(KeyCode.D));
            stage.On(guest, () => stage.Hands.Press(KeyCode.A));
            stage.Run(0.7f + Seconds + 6 * stage.FrameSeconds);
            stage.On(guest, () => stage.Hands.Release(KeyCode.A));
            stage.Run(1f);

            void Turn(float side) =>
                stage.On(guest, () => stage.Hands.MoveMouse(new Vector2(side * Pixels(stage), 0f)));
            stage.Run(0.7f, () => Turn(1f));
            Watch(stage, $"{name}, turning", vase, copy, () => Turn(1f));
            stage.Run(0.7f + Seconds, () => Turn(-1f));
            stage.Run(1f);
            stage.Expect(stage.On(guest, () => pilot.Beam.grabbed), "the guest to keep hold of the vase");
        }
    }

    // The mouse's travel in a frame that turns the view at an even speed.
    private static float Pixels(Stage stage) =>
        TurnSpeed * stage.FrameSeconds / (InputManager.instance.mouseSensitivity * CameraAim.Instance.AimSpeedMouse);

    private static void Watch(Stage stage, string what, PhysGrabObject vase, PhysGrabObject copy, Action eachFrame)
    {
        var (seen, truth) = (new List<(Vector3, Quaternion)>(), new List<(Vector3, Quaternion)>());
        var inView = new List<Vector2>();
        stage.Run(Seconds, () =>
        {
            eachFrame();
            truth.Add((vase.Node.Position, vase.Node.Rotation));
            seen.Add(stage.On(stage.Peers[1], () => (copy.Node.Position, copy.Node.Rotation)));
            inView.Add(stage.On(stage.Peers[1], () => Bearing(copy.Node.Position)));
        });
        stage.Say(
            $"{what}: the guest's vase jolts {Jolt(seen, stage)} (the host's {Jolt(truth, stage)}); across his view {Shake(inView)}; it turns unevenly by {Wobble(seen)} (the host's {Wobble(truth)})"
        );
    }

    // The change of a frame's move from the one before: the largest and the mean square, in centimetres.
    private static string Jolt(List<(Vector3 Position, Quaternion)> path, Stage stage)
    {
        var jolts = Enumerable
            .Range(2, path.Count - 2)
            .Select(index => (path[index].Position - 2f * path[index - 1].Position + path[index - 2].Position).Length())
            .ToList();
        var pace = Vector3.Distance(path[^1].Position, path[0].Position) / (path.Count * stage.FrameSeconds);
        return $"up to {jolts.Max() * 100f:0.00} cm, {Rms(jolts) * 100f:0.00} cm rms at {pace:0.00} m/s";
    }

    // Where a point is in the view, in degrees to the right and up of its middle.
    private static Vector2 Bearing(Vector3 point)
    {
        var eye = Camera.Main.Node;
        var local = eye.Rotation.Inverted * (point - eye.Position);
        return new Vector2(MathF.Atan2(local.X, local.Z), MathF.Atan2(local.Y, local.Z)) * Calc.RadiansToDegrees;
    }

    // The change of a frame's move across the view from the one before.
    private static string Shake(List<Vector2> bearings)
    {
        var shakes = Enumerable
            .Range(2, bearings.Count - 2)
            .Select(index => (bearings[index] - 2f * bearings[index - 1] + bearings[index - 2]).Length())
            .ToList();
        return $"up to {shakes.Max():0.00}°, {Rms(shakes):0.00}° rms";
    }

    // The same for its turn: the angle between one frame's turn and the next.
    private static string Wobble(List<(Vector3, Quaternion Rotation)> path)
    {
        var wobbles = Enumerable
            .Range(2, path.Count - 2)
            .Select(index =>
                Quaternion.Angle(
                    path[index].Rotation * path[index - 1].Rotation.Inverted,
                    path[index - 1].Rotation * path[index - 2].Rotation.Inverted
                )
            )
            .ToList();
        return $"up to {wobbles.Max():0.00}°, {Rms(wobbles):0.00}° rms";
    }

    private static float Rms(List<float> values) => MathF.Sqrt(values.Average(value => value * value));

    // Six frames in a row, as the guest sees them.
    private static void Strip(Stage stage, World guest, string name)
    {
        var before = stage.World;
        stage.Focus(guest);
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Step();
            stage.Shot($"{name}-{frame}");
        }

        stage.Focus(before);
    }
}
