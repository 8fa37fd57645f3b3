namespace Vosk.Workbench;

/// <summary>
/// A bare hall with a single monster and rings of things to throw at it, round a player whom nothing hurts: the
/// ground on which the fight scenarios stand. It waits until the monster has come.
/// </summary>
public sealed class ThrowingHall
{
    public ThrowingHall(Stage stage, Template monster, string name, float patience, Template[] things, Rings rings)
    {
        stage.BeginLevelWithOnly(monster, BareLevel.Preset);
        Pilot = new Pilot(stage);
        Pilot.Avatar.playerHealth.godMode = true;
        Parent = Scene.Find<EnemyParent>();
        for (var i = 0; i < things.Length; i++)
        {
            // Every other one lies a step farther out, in a second ring.
            var at =
                Quaternion.AngleAxis(i * 360f / things.Length, Vector3.Up)
                * Vector3.Forward
                * (rings.Radius + i % 2 * rings.Gap);
            stage.Put(things[i], Pilot.Feet + at + Vector3.Up * 0.3f);
        }

        stage.WaitUntil(() => Parent.Spawned && Parent.EnableObject.Active, $"the {name} to spawn", patience);
    }

    /// <summary>How far from the player the things lie, and how much farther every other one.</summary>
    public readonly record struct Rings(float Radius, float Gap = 0f);

    public Pilot Pilot { get; }
    public EnemyParent Parent { get; }
    public Enemy Enemy => Parent.Enemy;
}
