namespace Vosk.Tests;

// What an enemy's last life leaves behind it, which it must not bring back into the next.
public sealed partial class ComebackTests
{
    // Killed in one place, it comes back in another, and the dust and sparks of its coming out rise there, not where it
    // died. Each kind kicks up something as it comes out.
    [Theory]
    [InlineData("Enemy - Animal")]
    [InlineData("Enemy - Ceiling Eye")]
    [InlineData("Enemy - Hunter")]
    [InlineData("Enemy - Robe")]
    [InlineData("Enemy - Thin Man")]
    public void Its_coming_out_kicks_up_dust_where_it_comes_back(string kind)
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of(kind));
        stage.Run(4f);
        var died = parent.Enemy.Node.Position;
        parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        stage.WaitUntil(() => !parent.Spawned, "it to die", 20f);
        parent.DespawnedTimer = 0.1f;
        stage.WaitUntil(() => parent.Spawned, "it to come back", 20f);
        var back = parent.Enemy.Node.Position;
        Assert.True(Vector3.Distance(back, died) > 4f, "it came back where it died");
        var nearest = float.MaxValue;
        var worst = 0f;
        stage.Run(0.3f, () =>
        {
            foreach (var effect in parent.EnableObject.FindAll<ParticleSystem>())
            {
                foreach (var speck in effect.LocalSpace ? [] : effect.Particles)
                {
                    worst = MathF.Max(worst, Vector3.Distance(speck.Position, back));
                    nearest = MathF.Min(nearest, Vector3.Distance(speck.Position, back));
                }
            }
        });

        Assert.True(nearest < 3f, "nothing rose as it came out");
        Assert.True(
            worst < 3f,
            $"a speck rose {worst:0.0} m off, {Vector3.Distance(back, died):0.0} m from where it died"
        );
    }

    // Killed or sent off as it sweeps its beam, it comes back with no beam: not one that shrinks away, singing and
    // burning along the line where it last swept, as if the beam it died with had only paused.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_beamer_gone_in_mid_sweep_comes_back_without_its_beam(bool killed)
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Beamer"));
        var beamer = parent.Enemy.Get<EnemyBeamer>();
        var laser = parent.Node.Find<KelmLaser>(includeInactive: true)!;
        stage.Run(4f);
        beamer.playerTarget = PlayerAvatar.instance;
        beamer.UpdateState(EnemyBeamer.State.Attack);
        stage.Run(0.8f);
        Assert.True(laser.enableLaser.IsLive, "it swept no beam");

        if (killed)
        {
            parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        }
        else
        {
            parent.Despawn();
        }

        BringBack(stage, parent);
        var shown = 0f;
        var burning = 0f;
        stage.Run(1f, () =>
        {
            shown += laser.enableLaser.IsLive ? Time.Delta : 0f;
            burning += laser.hurtCollider!.Node.IsLive ? Time.Delta : 0f;
        });

        Assert.Equal(0f, burning);
        Assert.Equal(0f, shown);
    }

    // Sent off while it walks, it comes back standing: no pair of stopping prints is pressed into the floor where it
    // comes out, as if it had walked up to that spot.
    [Fact]
    public void A_hidden_sent_off_in_mid_walk_leaves_no_prints_where_it_comes_back()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Hidden"));
        var hidden = parent.Enemy.Get<EnemyHidden>();
        var feet = parent.Node.Find<EnemyHiddenAnim>(includeInactive: true)!;
        stage.Run(4f);
        hidden.UpdateState(EnemyHidden.State.Leave);
        stage.WaitUntil(() => feet.footstepState == EnemyHiddenAnim.FootstepState.Sprinting, "it to walk", 5f);
        parent.Despawn();
        BringBack(stage, parent);
        var back = parent.Enemy.Node.Position;
        var before = PrintsNear(feet, back);
        stage.Run(0.8f);

        Assert.Equal(EnemyHidden.State.Spawn, hidden.currentState);
        Assert.Equal(before, PrintsNear(feet, back));
    }

    private static int PrintsNear(EnemyHiddenAnim feet, Vector3 spot)
    {
        var prints = 0;
        foreach (var print in (ParticleSystem[])[feet.particleFootstepShapeLeft, feet.particleFootstepShapeRight])
        {
            foreach (var speck in print.Particles)
            {
                prints += Vector3.Distance(speck.Position, spot) < 2f ? 1 : 0;
            }
        }

        return prints;
    }

    // Back after it went away walking, its hands rise with it as still as the first time: not trembling with the
    // sound of its hands raised against someone, left on by the walk it went in.
    [Fact]
    public void A_robe_back_from_a_walk_rises_with_quiet_hands()
    {
        using var stage = new Stage();
        var parent = Spawn(stage, Of("Enemy - Robe"));
        var robe = parent.Node.Find<EnemyRobeAnim>(includeInactive: true)!;
        var model = parent.Node.Find<Animator>(includeInactive: true)!;
        stage.WaitUntil(() => model.IsIn("Walk"), "it to walk", 20f);
        parent.SpawnedTimerSet(0f);
        BringBack(stage, parent);
        var raised = 0f;
        stage.Run(2f, () => raised += robe.sfxHandAggressive.Source!.IsPlaying ? Time.Delta : 0f);

        Assert.True(model.IsIn("Robe Spawn"), $"it is in {model.CurrentState}");
        Assert.Equal(0f, raised);
    }

    // Killed, it cries out and its groan stops for a moment; it comes back groaning as soon as it did the first time,
    // rather than keeping the rest of that moment's silence from the life before.
    [Fact]
    public void A_bowtie_back_from_its_death_groans_as_soon_as_it_did_the_first_time()
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Of("Enemy - Bowtie"), BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        var groan = parent.Node.Find<EnemyBowtieAnim>(includeInactive: true)!.GroanLoopSound;
        stage.WaitUntil(() => !parent.Spawned, "it to be set up", 60f);
        stage.WaitUntil(() => parent.Spawned, "it to come", 20f);
        parent.SpawnedTimerSet(900f);
        var first = Silence(stage, groan);
        stage.Run(2f);
        parent.Enemy.Health.Hurt(parent.Enemy.Health.healthCurrent, Vector3.Up);
        BringBack(stage, parent);

        var second = Silence(stage, groan);
        Assert.True(
            second < first + 0.1f,
            $"it groaned {second:0.00} s after it came back, {first:0.00} s the first time"
        );
    }

    private static float Silence(Stage stage, Sound loop)
    {
        var seconds = 0f;
        stage.RunUntil(() => loop.Source!.IsPlaying, 3f, () => seconds += Time.Delta);
        return seconds;
    }
}
