namespace Vosk.Workbench;

/// <summary>A family of trials that <c>check</c> finds and runs, each on a stage of its own.</summary>
public abstract class ContentCheck
{
    public abstract IEnumerable<Case> Cases(int seeds);

    public sealed record Case(string Name, int Seed, Action<Stage> Play);
}
