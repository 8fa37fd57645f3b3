namespace Vosk.Tests;

/// <summary>A ceiling eye that is killed fires one blast at the floor straight below it, and only then is gone.</summary>
public sealed class CeilingEyeDeathTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_killed_eye_blasts_the_floor_below_it_before_it_goes()
    {
        stage.BeginLevelWithOnly(CeilingEyes.CeilingEye, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        var eye = parent.Enemy.Get<EnemyCeilingEye>();
        stage.WaitUntil(() => parent.Spawned && eye.currentState == EnemyCeilingEye.State.Idle, "the eye to open", 60f);

        eye.enemy.Health.Hurt(eye.enemy.Health.healthCurrent, Vector3.Up);
        ParticlePrefabExplosion? blast = null;
        stage.WaitUntil(
            () => (blast = Scene.FindAll<ParticlePrefabExplosion>().FirstOrDefault()) != null,
            "a blast",
            5f
        );
        var stillThere = parent.Spawned;
        stage.WaitUntil(() => !parent.Spawned, "the killed eye to go", 5f);

        Assert.True(stillThere, "the eye went before its blast");
        Assert.True(blast!.Node.Position.Y < 0.5f, $"the blast is {blast.Node.Position.Y:0.00} m up, not on the floor");
        Assert.True(
            (blast.Node.Position - eye.Node.Position).Flat.Length() < 0.5f,
            $"the blast is {(blast.Node.Position - eye.Node.Position).Flat.Length():0.00} m off from under the eye"
        );
    }
}
