namespace Vosk.Workbench;

/// <summary>
/// The thin man alone in a bare hall with a player. While he looks away it is now and then somewhere else. He looks
/// at it: it locks onto him and its crown of tentacles grows; he looks away before it is whole, and it lets him be,
/// the crown shrinking back. Then he stares at it until the crown is whole: it screams, lashes him for 30 and is gone.
/// </summary>
public sealed class MonstersThinMan : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int Lash = 30;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyThinMan thinMan = null!;
    private EnemyParent parent = null!;
    private readonly StateTrail<EnemyThinMan.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        MovesWhileUnwatched();
        LetsGoOfOneWhoLooksAway();
        StrikesOneWhoKeepsLooking();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(ThinMen.ThinMan, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        parent = Scene.Find<EnemyParent>();
        thinMan = parent.Enemy.Get<EnemyThinMan>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the thin man to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Center => thinMan.enemy.CenterTransform.Position;

    private void Note()
    {
        states.Note(thinMan.currentState);
    }

    private string Went => states.ToString();

    /// <summary>Looks the other way from it.</summary>
    private void LookAway() => pilot.TurnToward(pilot.Feet + (pilot.Feet - Center).Flat.Normalized * 5f + Vector3.Up);

    /// <summary>With his back to it, it stands and, before long, goes elsewhere without a step.</summary>
    private void MovesWhileUnwatched()
    {
        // He may have met its eye as it came; he turns his back first, until it has let go of him.
        stage.RunUntil(
            () => thinMan.currentState == EnemyThinMan.State.Stand && thinMan.tentacleLerp <= 0f,
            5f,
            LookAway
        );
        stage.Run(0.5f, LookAway);
        states.Clear();
        var from = thinMan.Node.Position;
        var moved = stage.RunUntil(
            () => Vector3.Distance(thinMan.Node.Position, from) > 1f,
            Patience,
            () =>
            {
                Note();
                LookAway();
            }
        );
        stage.Say(
            $"unwatched it went {Went}, and stands {Vector3.Distance(thinMan.Node.Position, from):0.0} m from where it was"
        );
        stage.Expect(moved, $"the unwatched thin man to move elsewhere, but it went {Went}");
        stage.Expect(
            !states.Contains(EnemyThinMan.State.OnScreen),
            $"the thin man to stay put while nobody looks at it, but it went {Went}"
        );
    }

    /// <summary>He looks at it until its crown is half grown, then away: it lets him go, and its crown shrinks.</summary>
    private void LetsGoOfOneWhoLooksAway()
    {
        var (peak, shot) = (0f, false);
        var grown = stage.RunUntil(
            () => thinMan.tentacleLerp >= 0.5f,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
                peak = MathF.Max(peak, thinMan.tentacleLerp);
                if (!shot && thinMan.tentacleLerp > 0.3f)
                {
                    stage.Shot("thin-man-crown-grows");
                    shot = true;
                }
            }
        );
        stage.Expect(grown, $"the watched thin man to grow its crown, but it went {Went} and grew to {peak:0.00}");
        stage.Expect(thinMan.playerTarget == pilot.Avatar, "the thin man to lock onto the player who watches it");
        var before = thinMan.tentacleLerp;
        var released = stage.RunUntil(
            () => thinMan.currentState == EnemyThinMan.State.Stand,
            2f,
            () =>
            {
                Note();
                LookAway();
            }
        );
        Note();
        var atRelease = thinMan.tentacleLerp;
        stage.Run(0.5f, LookAway);
        stage.Say(
            $"he looked away at {before:0.00}; it went {Went}, its crown {atRelease:0.00} as it let go and {thinMan.tentacleLerp:0.00} half a second later"
        );
        stage.Expect(released, $"the thin man to give up a player who looks away, but it went {Went}");
        stage.Expect(thinMan.playerTarget == null, "the thin man to let go of the player who looked away");
        stage.Expect(thinMan.tentacleLerp < atRelease, "the crown to shrink once nobody watches");
    }

    /// <summary>He stares at it until its crown is whole: it screams, lashes him and is gone.</summary>
    private void StrikesOneWhoKeepsLooking()
    {
        var whole = pilot.Avatar.playerHealth.health;
        var (shot, crowned) = (false, false);
        var struck = stage.RunUntil(
            () => thinMan.currentState == EnemyThinMan.State.Despawn,
            Patience * 2f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
                if (!crowned && thinMan.tentacleLerp > 0.95f)
                {
                    stage.Shot("thin-man-crown-whole");
                    stage.Say($"its crown is whole, {pilot.DistanceTo(thinMan.Node.Position):0.0} m from the player");
                    crowned = true;
                }

                if (!shot && thinMan.currentState == EnemyThinMan.State.Attack)
                {
                    stage.Shot("thin-man-screams");
                    shot = true;
                }
            }
        );
        var hurt = whole - pilot.Avatar.playerHealth.health;
        stage.Say($"it went {Went}; the player lost {hurt}");
        stage.Expect(struck, $"the thin man to strike the player who keeps looking, but it went {Went}");
        stage.Expect(hurt >= Lash, $"the lash to hurt the player by {Lash}, not {hurt}");
        var gone = stage.RunUntil(() => !parent.EnableObject.Active, 5f, Note);
        stage.Expect(gone, "the thin man to be gone after it strikes");
    }
}
