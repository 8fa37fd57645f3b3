using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vosk.Engine;

/// <summary>The physics library with nothing of ours around it: what the benchmark compares the engine with.</summary>
public sealed class SolverFloor : IDisposable
{
    private readonly Jitter2.World solver = new()
    {
        SolveMode = Jitter2.SolveMode.Deterministic,
        AllowDeactivation = false,
    };

    public void AddBox(Vector3 position, Vector3 size, bool isFixed)
    {
        var body = solver.CreateRigidBody();
        body.Position = position;
        body.MotionType = isFixed ? MotionType.Static : MotionType.Dynamic;
        body.AddShape(new BoxShape(size));
    }

    public void Step() => solver.Step(Clock.StepSeconds, multiThread: false);

    public void Dispose() => solver.Dispose();
}
