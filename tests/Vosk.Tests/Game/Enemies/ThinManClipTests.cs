namespace Vosk.Tests;

/// <summary>
/// The thin man stands on the floor in each of its own clips: the floor of a storey is the ceiling of the room
/// below, so whatever of it went lower would hang out of that ceiling.
/// </summary>
public sealed class ThinManClipTests : IDisposable
{
    private const float Tolerance = 0.03f;

    private readonly Stage stage = new(new StageOptions());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Idle")]
    [InlineData("Rattle 1")]
    [InlineData("Scream")]
    [InlineData("Despawn")]
    [InlineData("Death")]
    public void No_part_of_it_goes_below_its_feet(string name)
    {
        var root = ThinMen.ThinMan.BuildPreview();
        var animator = root.Find<Animator>(includeInactive: true);
        animator.Pose("Idle", 0f);
        var floor = Lowest(animator.Node);
        foreach (var moment in Enumerable.Range(0, 21).Select(step => step / 20f))
        {
            animator.Pose(name, moment);
            var lowest = Lowest(animator.Node);
            Assert.True(
                lowest >= floor - Tolerance,
                $"at {moment:0.00} of {name} it reaches {(floor - lowest) * 100f:0} cm below its feet"
            );
        }
    }

    private static float Lowest(Node model) =>
        model
            .FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Node.Active && renderer.Mesh != null)
            .SelectMany(renderer =>
                renderer.Mesh!.Vertices.Select(vertex =>
                    Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix).Y
                )
            )
            .Min();
}
