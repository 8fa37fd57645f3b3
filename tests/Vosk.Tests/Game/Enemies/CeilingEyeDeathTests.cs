/*
 * Each test puts a lone ceiling eye in a bare level, waits for it to spawn and go idle, then deals
 * it exactly the health it has left and watches its parent's Spawned flag. The first follows the
 * order of blast and departure; the second kills the eye in mid-stun and looks at where it stands
 * five seconds on. The stage is made anew for each test and disposed after it.
 */
namespace Vosk.Tests;

/// <summary>
/// A ceiling eye that is killed fires one blast at the floor straight below it, and only then is gone, for good.
/// </summary>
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
        // The condition also stores the blast, so it is held from the first check that finds one.
        stage.WaitUntil(
            () => (blast = Scene.FindAll<ParticlePrefabExplosion>().FirstOrDefault()) != null,
            "a blast",
            5f
        );
        // Read between the two waits: once the next one succeeds, Spawned is false whichever came
        // first.
        var stillThere = parent.Spawned;
        stage.WaitUntil(() => !parent.Spawned, "the killed eye to go", 5f);

        Assert.True(stillThere, "the eye went before its blast");
        Assert.True(blast!.Node.Position.Y < 0.5f, $"the blast is {blast.Node.Position.Y:0.00} m up, not on the floor");
        Assert.True(
            (blast.Node.Position - eye.Node.Position).Flat.Length() < 0.5f,
            $"the blast is {(blast.Node.Position - eye.Node.Position).Flat.Length():0.00} m off from under the eye"
        );
    }

    // A thrown thing that kills it may stun it too, and the stun outlasts the death.
    [Fact]
    public void A_stunned_eye_that_is_killed_goes_and_opens_nowhere_else()
    {
        stage.BeginLevelWithOnly(CeilingEyes.CeilingEye, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        var eye = parent.Enemy.Get<EnemyCeilingEye>();
        stage.WaitUntil(() => parent.Spawned && eye.currentState == EnemyCeilingEye.State.Idle, "the eye to open", 60f);
        parent.SpawnedTimerSet(900f);

        eye.enemy.StateStunned.Set(5f);
        // Half a second in, about 4.5 s of the 5 s stun remain when the killing hurt lands.
        stage.Run(0.5f);
        eye.enemy.Health.Hurt(eye.enemy.Health.healthCurrent, Vector3.Up);
        var outFor = 0f;
        // The sum only feeds the failure message; the assertion looks at the end of the run, so an
        // eye that went and came out again fails too.
        stage.Run(5f, () => outFor += parent.Spawned ? Time.Delta : 0f);

        Assert.False(parent.Spawned, $"the killed eye is still out, in {eye.currentState}, after {outFor:0.00} s");
    }
}
