namespace Vosk.Workbench;

/// <summary>
/// The Bowtie alone in a generated cannery, fought as the head is, but sought out: the player takes up the nearest of the
/// level's heavy breakable valuables, goes after the Bowtie and flings it at it while it bellows at him, the beam
/// catches it while it lies stunned, and it dies, drops its valuable, despawns and comes back whole.
/// </summary>
public sealed class MonstersFightBowtie : MonstersFight
{
    // Only a thing of two kilogrammes or more stuns the heavy Bowtie, and only one that cracks at the knock hurts it: a
    // ship's wheel of wood does so most times, a diving helmet or a bell of metal seldom. Flung from close by, a wheel
    // or a drum flies far enough; anything heavier swings too slowly on the beam, and is taken up only when nothing
    // else is left.
    private const float LeastMass = 2f;
    private const float MostMass = 2.7f;
    private const float MostMassAtNeed = 3f;

    protected override Template Species => Bowties.Bowtie;

    // The cannery is full of heavy metal things, which knock hard and seldom break.
    protected override Preset<Level> Building => Levels.Cannery;

    // It bellows at him where it finds him and then runs off: it must be sought out.
    protected override bool Hunts => true;

    protected override MonsterFighter Fighter(Stage stage, Pilot pilot, EnemyParent parent) =>
        new BowtieFighter(stage, pilot, parent)
        {
            LeastMass = LeastMass,
            MostMass = MostMass,
            MostMassAtNeed = MostMassAtNeed,
        };
}
