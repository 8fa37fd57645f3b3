/*
 * Deals the test scenarios out by remainder, and each nested class plays its share, with a new
 * stage for every scenario.
 */
namespace Vosk.Tests;

/// <summary>Plays the workbench's scenarios. The runner only runs classes side by side, so they are dealt to several.</summary>
public abstract class ScenarioTests
{
    /// <summary>
    /// Matches the nested classes, which pass 0 to 3: raised alone, it leaves scenarios that no
    /// class plays.
    /// </summary>
    private const int Shares = 4;

    /// <summary>
    /// The index counts only what passes the IsTest filter, so share 1 gets the 2nd, 6th and 10th
    /// test scenarios.
    /// </summary>
    public static TheoryData<string> Share(int share) =>
        [.. Scenario.Names.Where(name => Scenario.Named(name).IsTest).Where((_, index) => index % Shares == share)];

    private static void Play(string name)
    {
        using var stage = new Stage();
        Scenario.Named(name).Run(stage);
    }

    public sealed class First
    {
        /// <summary>
        /// MemberType is needed because Share belongs to the enclosing class, not to this one.
        /// </summary>
        [Theory, MemberData(nameof(Share), 0, MemberType = typeof(ScenarioTests))]
        public void Holds(string scenario) => Play(scenario);
    }

    public sealed class Second
    {
        [Theory, MemberData(nameof(Share), 1, MemberType = typeof(ScenarioTests))]
        public void Holds(string scenario) => Play(scenario);
    }

    public sealed class Third
    {
        [Theory, MemberData(nameof(Share), 2, MemberType = typeof(ScenarioTests))]
        public void Holds(string scenario) => Play(scenario);
    }

    public sealed class Fourth
    {
        [Theory, MemberData(nameof(Share), 3, MemberType = typeof(ScenarioTests))]
        public void Holds(string scenario) => Play(scenario);
    }
}
