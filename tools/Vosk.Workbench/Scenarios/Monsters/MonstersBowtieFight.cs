namespace Vosk.Workbench;

/// <summary>
/// The Bowtie in a bare hall strewn with diving helmets, fought by a player with the beam: he flings them at it while
/// it stands and bellows at him, the heavy helmets stun it and beat down its health, and it dies, drops its valuable,
/// despawns and comes back whole.
/// </summary>
public sealed class MonstersBowtieFight : Scenario
{
    private const float Patience = 60f;
    private const int MostThrows = 80;
    private const int Helmets = 12;
    private const float HelmetRing = 3f;

    // Only a thing of two kilogrammes or more stuns the heavy Bowtie.
    private const float LeastMass = 2f;

    // Waiting out a despawn takes long: not for every test run.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var things = Enumerable.Repeat(CanneryValuables.DivingHelmet, Helmets).ToArray();
        var hall = new ThrowingHall(stage, Bowties.Bowtie, "Bowtie", Patience, things, new(HelmetRing));
        var (pilot, parent, enemy) = (hall.Pilot, hall.Parent, hall.Enemy);
        var fight = new BowtieFighter(stage, pilot, parent) { LeastMass = LeastMass };
        var (returns, unreachable) = (0, new HashSet<PhysGrabObject>());
        while (!fight.Killed && fight.Throws < MostThrows)
        {
            if (!parent.Spawned)
            {
                // Its time in the level ran out; it comes back whole a while later.
                stage.Say(
                    $"the Bowtie left before it died, with {enemy.Health.healthCurrent} health; the player waits"
                );
                if (pilot.Beam.grabbed)
                {
                    pilot.Release();
                }

                stage.WaitUntil(() => parent.Spawned, "the Bowtie to come back to the fight", 600f);
                returns++;
                continue;
            }

            var helmet = fight.Ammunition(thing => !unreachable.Contains(thing), pilot.Feet, float.MaxValue);
            if (helmet == null)
            {
                stage.Expect(unreachable.Count > 0, "helmets to throw at the Bowtie");
                unreachable.Clear();
                continue;
            }

            if (fight.TakeUp(helmet, unreachable))
            {
                fight.Strike(helmet);
            }
        }

        pilot.EachFrame = null;
        stage.Say($"the Bowtie was killed: {fight.Killed}, after {fight.Throws} throws; it was {fight.Tally}");
        stage.Expect(fight.Killed, "thrown helmets to kill the Bowtie");
        stage.Expect(fight.Stunned, "a thrown helmet to stun the Bowtie");
        stage.WaitUntil(() => fight.LeftDead, "the killed Bowtie to despawn", 10f);
        fight.SeeItReturn(returns);
    }
}
