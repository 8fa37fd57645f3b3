namespace Vosk.Tests;

/// <summary>
/// A monster group alone in the bare hall, which nobody is seen in, once its director is set up and every unit is out
/// and stays out.
/// </summary>
public sealed class GroupInBareHall<TDirector, TUnit> : IDisposable
    where TDirector : EnemyGroupDirector<TUnit>
    where TUnit : Script
{
    public GroupInBareHall(EnemySetup group, string unitName)
    {
        Stage.BeginLevelWithOnly(group, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        Stage.WaitUntil(() => Scene.Find<TDirector>() is { setup: true }, "the director to set up", 30f);
        Director = Scene.Find<TDirector>();
        Stage.WaitUntil(
            () => Director.units.All(unit => Parent(unit).Spawned && Parent(unit).EnableObject.Active),
            $"every {unitName} to spawn",
            60f
        );
        foreach (var unit in Director.units)
        {
            Parent(unit).SpawnedTimerSet(900f);
        }
    }

    public Stage Stage { get; } = new();

    public TDirector Director { get; }

    public void Dispose() => Stage.Dispose();

    private static EnemyParent Parent(TUnit unit) => unit.Get<Enemy>().EnemyParent;
}
