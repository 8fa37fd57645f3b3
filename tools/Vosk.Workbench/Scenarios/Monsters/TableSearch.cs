namespace Vosk.Workbench;

/// <summary>
/// A player whom the head chases dives under a table, deeper than its path reaches, and it comes to the table and
/// stoops to look under for him: it finds him there and bites, or searches on, until the long chase sends it away.
/// </summary>
internal sealed class TableSearch(Stage stage, Pilot pilot, Enemy head)
{
    // Near enough that it sees a crouching player whichever way he faces, and how long a chase takes to bring it there.
    private const float Upon = 2f;
    private const float Chased = 10f;

    // How long it may take to come to the table once he is under it, and to stoop there, where it waits a second at
    // most; and how far into the stoop it is pictured, with its face down at him.
    private const float Arrival = 15f;
    private const float Stoop = 5f;
    private const float Stooped = 0.6f;

    // The look and the slow search after it outlast what the chase-time rule allows, so it leaves within this long.
    private const float Search = 20f;

    private readonly StateTrail<EnemyState> states = [];
    private readonly EnemyStateLookUnder search = head.Get<EnemyStateLookUnder>();
    private readonly EnemyTriggerAttack mouth = head.EnemyParent.Node.Find<EnemyTriggerAttack>(includeInactive: true);
    private readonly Node face = head
        .EnemyParent.Node.Find<EnemyHeadAnimationSystem>(includeInactive: true)
        .LookUnderOffset.Node;

    /// <summary>The states it went through from the dive on.</summary>
    public string Went => string.Join(" > ", states);

    /// <summary>Whether it bit him while it looked under the table.</summary>
    public bool Found { get; private set; }

    // Whether it stooped at all: seeing him under there sends it back to the chase, which forgets the stoop.
    private bool stooped;

    private float HeadToPlayer => (head.Node.Position - pilot.Feet).Flat.Length();

    /// <summary>
    /// He waits, watching it, until the chasing head is upon him and has him in its eye, so that it sees him crawl
    /// out of its reach, and dives under the table to a point; it comes to look under for him, and then, while he
    /// watches its face come down to him, <paramref name="looking"/> takes the pictures. Answers whether the
    /// chase-time rule sent it away.
    /// </summary>
    public bool Play(Vector3 under, Action looking)
    {
        var upon = stage.RunUntil(
            () =>
                head.CurrentState == EnemyState.Chase
                && HeadToPlayer < Upon
                && head.Vision.Sights(pilot.Avatar.View.Id),
            Chased,
            () => pilot.TurnToward(head.CenterTransform.Position)
        );
        stage.Expect(
            upon,
            $"the head to chase the player to the table, but it is in {head.CurrentState} {HeadToPlayer:0.0} m off"
        );
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(under, within: 0.15f);
        stage.Hands.Release(KeyCode.LeftCtrl);

        var looked = stage.RunUntil(() => head.CurrentState == EnemyState.LookUnder, Arrival, Note);
        stage.Expect(looked, $"the head to look under the table, but it went {Went}");
        void Watch()
        {
            Note();
            pilot.TurnToward(face.Position);
        }

        stage.RunUntil(() => stooped, Stoop, Watch);
        stage.Run(Stooped, Watch);
        looking();
        stage.Expect(stooped, "the head to stoop and look under the table");
        var left = stage.RunUntil(() => head.CurrentState == EnemyState.Despawn, Search, Note);
        stage.Say($"the head went {Went}{(Found ? ", and bit him under the table" : "")}");
        return left;
    }

    private void Note()
    {
        states.Note(head.CurrentState);

        stooped |= search.WaitDone;
        Found |= mouth.Attack && search.IsLooking;
    }
}
