namespace Vosk.Workbench;

/// <summary>
/// The Tumbler in a hall cut across by a trench that its paths lead over. A player waits on the other side from it,
/// having gone round the trench's end; it comes over to him, and where its way crosses the trench it feels the gap
/// ahead and leaps it in one long bound, never falling in.
/// </summary>
public sealed class MonstersTumblerGap : Scenario
{
    private const float Patience = 60f;

    // He waits this far from the trench, on the side away from the Tumbler, so that its way to him crosses it: it
    // only winds up to fly at him within seven metres, which is on his side.
    private const float WaitOff = 8f;

    // How often he calls it, and from how far it hears him.
    private const float CallEvery = 4f;
    private const float CallReach = 30f;

    // A body that drops this far below the floor has gone into the trench.
    private const float Fallen = -0.5f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyTumbler tumbler = null!;
    private readonly StateTrail<EnemyTumbler.State> states = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        var hall = new LoneMonster(stage, Tumblers.Tumbler, "Tumbler", BareLevel.Trenched);
        pilot = hall.Pilot;
        pilot.EachFrame = Note;
        pilot.Avatar.playerHealth.godMode = true;
        tumbler = hall.Enemy.Get<EnemyTumbler>();
        for (var crossing = 1; crossing <= 2; crossing++)
        {
            LeapsTheTrench(crossing);
        }
    }

    private Vector3 Body => tumbler.enemy.Rigidbody.Node.Position;

    private Vector3 Center => tumbler.enemy.CenterTransform.Position;

    private float Side(Vector3 point) => MathF.Sign(point.Z - BareLevel.TrenchZ);

    private void Note()
    {
        states.Note(tumbler.currentState);
    }

    private string Went => states.ToString();

    /// <summary>
    /// He goes round the trench's end to the side away from the Tumbler, and calls it over from there. It crosses the
    /// trench in the air, a bound that carries it over the whole width, and lands on his side.
    /// </summary>
    private void LeapsTheTrench(int crossing)
    {
        var side = -Side(Body);
        for (var tries = 0; tries < 3 && Side(Body) != -side || tries == 0; tries++)
        {
            side = -Side(Body);
            GoRoundTo(side);
        }

        var (lowest, overTrench, shot, called) = (float.MaxValue, 0f, false, float.MinValue);
        var from = Side(Body);
        var flying = false;
        var crossed = stage.RunUntil(
            () => Side(Body) == side && MathF.Abs(Body.Z - BareLevel.TrenchZ) > BareLevel.TrenchWidth,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Center);

                // He makes a noise where he stands, now and then, while it has not yet noticed him.
                if (
                    tumbler.currentState is EnemyTumbler.State.Idle or EnemyTumbler.State.Roam
                    && stage.Seconds - called > CallEvery
                )
                {
                    KelmFunc.EnemyInvestigate(pilot.Feet + Vector3.Up * 0.2f, CallReach);
                    called = stage.Seconds;
                }

                lowest = MathF.Min(lowest, Body.Y);
                if (MathF.Abs(Body.Z - BareLevel.TrenchZ) < BareLevel.TrenchWidth / 2f)
                {
                    overTrench = MathF.Max(overTrench, Body.Y);
                    flying |= tumbler.currentState == EnemyTumbler.State.Tumble;
                    if (!shot && Body.Y > 0.5f)
                    {
                        stage.Shot($"tumbler-leaps-trench-{crossing}");
                        shot = true;
                    }
                }
            }
        );
        stage.Say(
            $"crossing {crossing}: the Tumbler went {Went}; over the trench its body was {overTrench:0.00} m up, and never lower than {lowest:0.00}"
        );
        stage.Expect(from == -side, "the Tumbler to start on the other side of the trench from the player");
        stage.Expect(crossed, $"the Tumbler to come over the trench to the player, but it went {Went}");
        stage.Expect(lowest > Fallen, $"the Tumbler to leap the trench, but it fell in, to {lowest:0.00}");
        stage.Expect(
            overTrench > 0.5f,
            $"the Tumbler to be in the air over the trench, but it was {overTrench:0.00} m up"
        );
        stage.Expect(!flying, "the Tumbler to hop over the trench, not to be flung over it at the player");
    }

    /// <summary>Walks round the end of the trench, if he has to, to a spot off it on one side.</summary>
    private void GoRoundTo(float side)
    {
        var round = new Vector3(BareLevel.TrenchEnd + 3f, 0f, BareLevel.TrenchZ);
        if (Side(pilot.Feet) != side)
        {
            pilot.WalkTo(round + Vector3.Forward * -side * 2f, within: 0.5f);
            pilot.WalkTo(round + Vector3.Forward * side * 2f, within: 0.5f);
        }

        pilot.WalkTo(new Vector3(-3f, 0f, BareLevel.TrenchZ + side * WaitOff), within: 0.5f, facing: () => Center);
    }
}
