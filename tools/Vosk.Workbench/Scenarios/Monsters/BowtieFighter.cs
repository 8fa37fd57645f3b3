namespace Vosk.Workbench;

/// <summary>
/// A player with the beam fighting the Bowtie: with a heavy thing swung out behind him he goes to meet it, and flings
/// the thing at it while it stands and bellows at him; a hit stuns it, and the beam catches it while it lies stunned.
/// </summary>
public sealed class BowtieFighter(Stage stage, Pilot pilot, EnemyParent parent)
    : MonsterFighter(stage, pilot, parent, "Bowtie")
{
    // A heavy thing flies slowly and falls soon: it is flung from close by, rising, so that it meets the Bowtie's
    // middle before it drops.
    private const float ThrowDistance = 1.8f;
    private const float AmbushDistance = 1.8f;
    private const float Loft = 30f;
    private const float AimDegrees = 8f;
    private const float WindUpDegrees = 160f;
    private const float SlowTarget = 1.2f;

    private bool starsPictured;

    public override bool Comes => Bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell;

    /// <summary>
    /// Swung out behind him, he goes to meet it; it stops to bellow at him, which is his moment. One that runs off is
    /// seldom hit, so he waits for another. Answers whether it came and the thing was flung.
    /// </summary>
    public override bool Strike(PhysGrabObject thing, Func<Vector3, bool>? keepsTo = null, float seconds = 30f)
    {
        if (
            !Pilot.LieInWait(
                Enemy,
                ThrowDistance,
                AmbushDistance,
                WindUpDegrees,
                SlowTarget,
                ready: () => Bowtie.currentState != EnemyBowtie.State.Leave,
                seconds: seconds,
                keepsTo: keepsTo
            )
        )
        {
            return false;
        }

        var (health, struck, state) = (Enemy.Health.healthCurrent, Struck, Bowtie.currentState);
        var speed = Pilot.Hurl(Target(), WindUpDegrees, AimDegrees, Loft, roomy: true);
        Throws++;
        var flight = Follow(thing, health);
        PictureFirstStrike(struck);
        PictureStars();
        Stage.Say(
            $"throw {Throws} ({thing.Node.Name}, {thing.rb.Mass:0.0} kg at {speed:0.0} m/s, {state}): {flight}; the Bowtie has {Enemy.Health.healthCurrent} of {health}, {Bowtie.currentState}, stunned {Enemy.Stunned}, struck by thrown things {Struck} times"
        );
        CatchStunned(pound: Struck > struck);
        return true;
    }

    private EnemyBowtie Bowtie => Enemy.Get<EnemyBowtie>();

    /// <summary>
    /// The first time it lies stunned, the stars that circle its head, seen from beyond its crown, looking down the way
    /// its head points, which shows their whole ring however the blow has thrown it down.
    /// </summary>
    private void PictureStars()
    {
        if (!Enemy.Stunned || starsPictured)
        {
            return;
        }

        starsPictured = true;
        var stars = Enemy.EnemyParent.Node.Tree().First(node => node.Name == "Stars");
        Stage.RunUntil(() => stars.Active || !Enemy.Stunned, 1f);
        Stage.ShotFrom("bowtie-stars", stars.Position + stars.Up * 1.6f + Vector3.Up * 0.8f, stars.Position);
    }
}
