namespace Vosk.Workbench;

/// <summary>
/// One kind of monster after another alone in a bare hall with a player who keeps out of its sight. He shoots it with
/// the tranquilliser gun as it goes about: it drops stunned, or, for a kind that has no stunned state, is held while it
/// carries on, and afterwards it takes up its rounds again. Then he stays in its room until the enemy director has
/// had enough of the pressure they put on him and sends it away: it leaves, and once it has got there it goes about
/// again.
/// </summary>
public sealed class MonstersStunAndLeave : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int MostShots = 8;
    private const float AimedDegrees = 3f;

    // How long a dart keeps a monster down, give or take its own stun state's wind-down.
    private const float StunPatience = 15f;

    // The corners of the hall, a little in from the walls: he waits in one, away from it, after the stun and until
    // the director sends it away, within its room and near enough to press on him.
    private static readonly Vector3[] Corners =
    [
        .. from x in new[] { -1f, 1f }
        from z in new[] { -1f, 1f }
        select new Vector3(x, 0f, z) * (BareLevel.Size / 2f - 2f),
    ];

    // The least that a monster sent away goes: the director sends it at least this far.
    private const float Away = 5f;

    private static readonly string[] Rounds = ["Idle", "Roam", "Investigate"];

    /// <summary>
    /// A kind, how to read what it is doing, what it does when stunned (none: it keeps its state) and whether it
    /// leaves when sent away.
    /// </summary>
    private sealed record Kind(
        string Name,
        EnemySetup Setup,
        Func<Enemy, string> State,
        string? Stunned = "Stun",
        Func<Enemy, bool>? Leaving = null
    )
    {
        public bool IsLeaving(Enemy enemy) => Leaving?.Invoke(enemy) ?? State(enemy) == "Leave";

        public bool Leaves => Name != "Ceiling eye";
    }

    private static EnemySetup Only(Template template) => new() { spawnObjects = [template] };

    private static readonly Kind[] Kinds =
    [
        new("Duck", Only(Ducks.Duck), enemy => enemy.Get<EnemyDuck>().currentState.ToString()),
        new("Animal", Only(Animals.Animal), enemy => enemy.Get<EnemyAnimal>().currentState.ToString(), Stunned: null),
        new(
            "Ceiling eye",
            Only(CeilingEyes.CeilingEye),
            enemy => enemy.Get<EnemyCeilingEye>().currentState.ToString(),
            Stunned: null
        ),
        new("Floater", Only(Floaters.Floater), enemy => enemy.Get<EnemyFloater>().currentState.ToString()),
        new("Beamer", Only(Beamers.Beamer), enemy => enemy.Get<EnemyBeamer>().currentState.ToString()),
        new(
            "Bang",
            Bangs.Group(),
            enemy => enemy.Get<EnemyBang>().currentState.ToString(),
            Leaving: _ => EnemyBangDirector.instance.currentState == EnemyGroupDirector<EnemyBang>.State.Leave
        ),
        new("Bowtie", Only(Bowties.Bowtie), enemy => enemy.Get<EnemyBowtie>().currentState.ToString()),
    ];

    private Stage stage = null!;
    private Pilot pilot = null!;
    private readonly StateTrail<string> states = [];
    private Kind kind = null!;
    private Enemy enemy = null!;

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        foreach (var each in Kinds)
        {
            kind = each;
            Meet();
            Stuns();
            if (kind.Leaves)
            {
                Leaves();
            }

            stage.Relaunch();
        }
    }

    private string State => kind.State(enemy);

    private string Went => states.ToString();

    // Where it is seen and shot at: the middle of its body, which for a hovering kind is well off the point it walks by.
    private Vector3 Center => enemy.Rigidbody.physGrabObject.centerPoint;

    private void Note()
    {
        states.Note(State);
    }

    private bool InRounds => Rounds.Contains(State) && !kind.IsLeaving(enemy);

    /// <summary>It spawns, and he takes up a tranquilliser gun while it can't see him.</summary>
    private void Meet()
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(kind.Setup);
            EnemyDirector.instance.debugNoVision = true;
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        states.Clear();
        var parents = Scene.FindAll<EnemyParent>();
        stage.WaitUntil(
            () => parents.All(parent => parent.Spawned && parent.EnableObject.Active),
            $"the {kind.Name} to spawn",
            Patience
        );
        foreach (var parent in parents)
        {
            parent.SpawnedTimerSet(Stay);
        }

        enemy = parents[0].Enemy;
        var settled = stage.RunUntil(() => InRounds, Patience, Note);
        stage.Expect(settled, $"the {kind.Name} to go about its rounds, but it went {Went}");
    }

    /// <summary>
    /// He shoots it with darts until one stuns it. Stunned, it drops into its stunned state, or keeps the one it
    /// was in; when the stun wears off it goes about its rounds again.
    /// </summary>
    private void Stuns()
    {
        var gun = Handed.TakeUp(stage, pilot, Guns.Tranq).Get<ItemGun>();
        for (var shots = 0; shots < MostShots && !enemy.Stunned; shots++)
        {
            stage.RunUntil(
                () => Vector3.Angle(gun.gunMuzzle.Forward, Center - gun.gunMuzzle.Position) < AimedDegrees,
                3f,
                () => pilot.TurnToward(Center)
            );
            stage.Tap(KeyCode.E);
            if (stage.RunUntil(() => Scene.Find<ItemGunBullet>() != null, 0.5f))
            {
                var dart = Scene.Find<ItemGunBullet>();
                stage.Say(
                    $"the dart {(dart.bulletHit ? "struck" : "missed")} {Vector3.Distance(dart.hitPosition, Center):0.00} m from the middle, {Vector3.Distance(gun.gunMuzzle.Position, Center):0.0} m off; state {State}"
                );
            }
            stage.RunUntil(() => enemy.Stunned, 1.5f, () => pilot.TurnToward(Center));
            stage.Run(gun.shootCooldown, () => pilot.TurnToward(Center));
        }

        stage.Expect(enemy.Stunned, $"a dart to stun the {kind.Name}");
        var from = states.Count - 1;
        var at = State;
        stage.Run(1f, () => pilot.TurnToward(Center));
        stage.Shot($"stunned-{Slug}");
        if (kind.Stunned != null)
        {
            stage.Expect(
                State == kind.Stunned,
                $"the stunned {kind.Name} to be in its state {kind.Stunned}, but it went {Went}"
            );
        }
        else
        {
            // A kind with no stunned state goes on with what it was doing, held where it lies.
            stage.Expect(
                states[from..].All(Rounds.Contains),
                $"the stunned {kind.Name} to carry on from {at}, but it went {Went}"
            );
        }

        // He goes well off, out of its reach: a duck that wakes with someone near turns on him.
        pilot.Release();
        var corner = Corners.MaxBy(spot => Vector3.Distance(spot, Center.WithY(0f)));
        pilot.WalkTo(corner, within: 0.5f);
        var woke = stage.RunUntil(() => !enemy.Stunned, StunPatience, Note);
        var back = stage.RunUntil(() => InRounds, Patience, Note);
        Note();
        var path = string.Join(" > ", states[Math.Max(0, from)..]);
        stage.Say($"the {kind.Name}, stunned, went {path}");
        stage.Expect(woke, $"the {kind.Name}'s stun to wear off");
        stage.Expect(back, $"the {kind.Name} to go about its rounds after the stun, but it went {path}");
    }

    /// <summary>
    /// He waits in a corner of its room, out of its sight, until the pressure on him makes the director send every
    /// monster away: it leaves, and when it has got away it goes about its rounds again.
    /// </summary>
    private void Leaves()
    {
        var from = states.Count - 1;
        var director = EnemyDirector.instance;
        director.debugShortActionTimer = true;
        var sent = stage.RunUntil(() => kind.IsLeaving(enemy), Patience, Note);
        director.debugShortActionTimer = false;
        Note();
        stage.Expect(sent, $"the director to send the {kind.Name} away, but it went {Went}");
        var start = Center;
        stage.Run(1f, () => pilot.TurnToward(Center));
        stage.Shot($"leaves-{Slug}");
        var back = stage.RunUntil(() => InRounds && Vector3.Distance(start, Center) > Away, Patience, Note);
        Note();
        var path = string.Join(" > ", states[Math.Max(0, from)..]);
        stage.Say($"sent away, the {kind.Name} went {path}, {Vector3.Distance(start, Center):0.0} m from where it was");
        stage.Expect(back, $"the {kind.Name} to get away and go about its rounds again, but it went {path}");
    }

    private string Slug => kind.Name.ToLowerInvariant().Replace(' ', '-');
}
