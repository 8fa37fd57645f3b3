namespace Vosk.Tests;

/// <summary>
/// A monster built from its template for its clips alone: built and never woken, so that the companion the clips'
/// events call stays in the tree.
/// </summary>
public abstract class ClipFixture<TCompanion> : IDisposable
    where TCompanion : EnemyCompanion
{
    private readonly Stage stage = new(new StageOptions());

    protected ClipFixture(Template monster)
    {
        Root = monster.BuildPreview();
        Animator = Root.Find<Animator>(includeInactive: true);
        Anim = Root.Find<TCompanion>(includeInactive: true);
    }

    protected Node Root { get; }

    protected Animator Animator { get; }

    protected TCompanion Anim { get; }

    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected AnimatorState State(string name) => Clips.State(Animator, name);

    /// <summary>The companion's events that a state's clip raises before the state is left, in their order.</summary>
    protected string RaisedBeforeLeaving(string name) => Clips.RaisedBeforeLeaving(State(name), Anim);
}
