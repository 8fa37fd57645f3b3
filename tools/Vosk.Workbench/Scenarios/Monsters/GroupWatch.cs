namespace Vosk.Workbench;

/// <summary>
/// Keeps an eye on every unit of a monster group for a scenario: the states each went through, noted whenever the
/// scenario asks, and which of them is nearest the player. Unit i is the director's unit i, as its number says.
/// </summary>
internal sealed class GroupWatch<TUnit, TState>(Stage stage, Pilot pilot, EnemyGroupDirector<TUnit> director)
    where TUnit : EnemySpecies<TState>
    where TState : struct, Enum
{
    private readonly Dictionary<TUnit, StateTrail<TState>> went = director.units.ToDictionary(
        unit => unit,
        _ => new StateTrail<TState>()
    );

    public IReadOnlyList<TUnit> Units => director.units;

    /// <summary>The states one unit went through.</summary>
    public StateTrail<TState> this[TUnit unit] => went[unit];

    public void Note()
    {
        foreach (var unit in Units)
        {
            went[unit].Note(unit.currentState);
        }
    }

    /// <summary>Whether any unit has been in a state.</summary>
    public bool AnyWent(TState state) => Units.Any(unit => went[unit].Contains(state));

    /// <summary>The states of them all, unit by unit, for a scenario's messages.</summary>
    public string All => string.Join("; ", Units.Select((unit, i) => $"#{i}: {went[unit]}"));

    /// <summary>
    /// The middle of the nearest unit that is out, for the player to face; with none out, straight ahead of him.
    /// </summary>
    public Vector3 Nearest =>
        Units
            .Where(unit => unit.enemy.EnemyParent.Spawned)
            .Select(unit => unit.enemy.CenterTransform.Position)
            .DefaultIfEmpty(pilot.Eye + pilot.Avatar.Node.Forward)
            .MinBy(pilot.DistanceTo);

    /// <summary>How far from the group's centre each unit's spot lies, and where they all went.</summary>
    public string Spots
    {
        get
        {
            var center = director.Node.Position;
            var spots = Units.Select((_, i) => $"{Vector3.Distance(director.destinations[i], center):0.0} m");
            return $"centre {center}; spots {string.Join(", ", spots)}; {All}";
        }
    }

    /// <summary>
    /// Waits until every unit is out and shown; kept out, they stay for as long as any scenario runs.
    /// </summary>
    public void WaitOut(string each, float patience, bool keepOut = true)
    {
        stage.WaitUntil(
            () => Units.All(unit => unit.enemy.EnemyParent.Spawned && unit.enemy.EnemyParent.EnableObject.Active),
            $"every {each} to spawn",
            patience
        );
        if (!keepOut)
        {
            return;
        }

        foreach (var unit in Units)
        {
            unit.enemy.EnemyParent.SpawnedTimerSet(LoneMonster.Stay);
        }
    }

    /// <summary>
    /// Steps until the group is calm and every unit stands in a state of rest within 2 m of its spot, noting as the
    /// pilot does each frame. Answers whether they did in time.
    /// </summary>
    public bool Gather(TState rest, Func<TUnit, Vector3> body, float patience) =>
        stage.RunUntil(
            () =>
                director.currentState == EnemyGroupDirector<TUnit>.State.Idle
                && Units
                    .Select((unit, i) => (unit, i))
                    .All(each =>
                        EqualityComparer<TState>.Default.Equals(each.unit.currentState, rest)
                        && Vector3.Distance(body(each.unit), director.destinations[each.i]) <= 2f
                    ),
            patience,
            pilot.EachFrame
        );

    /// <summary>
    /// Steps until a condition holds, for so many seconds at most, the player facing the nearest unit: each frame
    /// the pilot's own step runs first, then the turn, then whatever else is asked. Answers whether it held.
    /// </summary>
    public bool RunFacing(Func<bool> until, float seconds, Action? also = null) => stage.RunUntil(until, seconds, () =>
        {
            pilot.EachFrame?.Invoke();
            pilot.TurnToward(Nearest);
            also?.Invoke();
        });
}
