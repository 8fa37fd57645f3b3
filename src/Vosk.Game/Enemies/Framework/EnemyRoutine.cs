namespace Vosk.Game;

/// <summary>A part that works in one routine, which starts afresh each time its enemy is switched on.</summary>
public abstract class EnemyRoutine : Script
{
    protected override void OnEnable() => StartRoutine(Logic());

    protected override void OnDisable() => StopRoutines();

    protected abstract IEnumerator<Wait> Logic();
}
