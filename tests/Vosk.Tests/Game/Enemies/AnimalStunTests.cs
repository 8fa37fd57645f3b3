namespace Vosk.Tests;

public sealed class AnimalStunTests
{
    // A dart's stun, and how far in from a corner of the hall the noise is that it was on its way to.
    private const float Stun = 8f;
    private const float Corner = 12f;

    // Stunned on its way somewhere, it lies where it dropped, its rounds going on, and is not taken for stuck.
    [Fact]
    public void A_stunned_animal_stays_in_the_level()
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Animals.Animal, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the animal to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        var animal = parent.Enemy.Get<EnemyAnimal>();
        stage.WaitUntil(() => animal.currentState == EnemyAnimal.State.Idle, "the animal to stand", 30f);

        var at = animal.Node.Position;
        var across = new Vector3(-MathF.Sign(at.X) * Corner, 0f, -MathF.Sign(at.Z) * Corner);
        animal.enemy.StateInvestigate.onInvestigateTriggeredPosition = across;
        animal.OnInvestigate();
        stage.Run(1f);
        animal.enemy.StateStunned.Set(Stun);
        stage.Run(Stun);

        Assert.True(parent.Spawned && animal.enemy.CurrentState != EnemyState.Despawn, "the stunned animal vanished");
        Assert.Contains(
            animal.currentState,
            new[] { EnemyAnimal.State.Idle, EnemyAnimal.State.Roam, EnemyAnimal.State.Investigate }
        );
    }
}
