/*
 * Start runs a routine to its first wait at once, and Resume polls the listed ones later. Stopping
 * only marks a routine; Resume drops it after its loop, so indexes hold while routines run.
 */
namespace Vosk.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Script owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.IsLive)
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Script owner)
    {
        foreach (var routine in routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
    }

    public void Resume()
    {
        // The count is taken beforehand, so routines started during this pass are first polled in
        // the next.
        for (int index = 0, count = routines.Count; index < count; index++)
        {
            routines[index].Poll();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
