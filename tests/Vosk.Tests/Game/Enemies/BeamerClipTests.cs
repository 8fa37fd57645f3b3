namespace Vosk.Tests;

/// <summary>
/// The Beamer's clips raise the companion's events before their states are left, light its nose and its sweep's hum
/// only while it aims and fires, and switch its kick on only for the moment the foot swings through.
/// </summary>
public sealed class BeamerClipTests() : ClipFixture<EnemyBeamerAnim>(Beamers.Beamer)
{
    [Theory]
    [InlineData("AttackStart", "AttackIntro")]
    [InlineData("AttackOutro", "AttackOutro")]
    [InlineData("Melee", "MeleeTell MeleeKick")]
    [InlineData("Despawn", "MoveLong Despawn")]
    [InlineData("Spawn", "MoveLong FootstepSmall")]
    [InlineData("Recover", "MoveShort FootstepSmall")]
    public void A_state_raises_the_companions_events_before_it_is_left(string name, string required)
    {
        Assert.Equal(required, RaisedBeforeLeaving(name));
    }

    // The glow is a warning: it comes up during the wind-up and holds through the sweep, and nowhere else.
    [Theory]
    [InlineData("Idle", 0f, false, false)]
    [InlineData("Walk", 0.5f, false, false)]
    [InlineData("AttackStart", 0.1f, false, false)]
    [InlineData("AttackStart", 0.9f, true, false)]
    [InlineData("Attacking", 0.5f, true, true)]
    [InlineData("AttackOutro", 0.5f, false, false)]
    [InlineData("Melee", 0.5f, false, false)]
    public void The_nose_glows_and_hums_only_while_it_aims_and_fires(string name, float moment, bool glows, bool hums)
    {
        // Straight after the sweep, so that a glow or a hum that an earlier clip left on shows.
        Animator.Pose("Attacking", 0.5f);
        Animator.Pose(name, moment);

        Assert.Equal(glows, Anim.noseEmission);
        Assert.Equal(hums, Anim.soundAttackLoopActive);
    }

    // Left on, the kick would knock over whoever brushes past the Beamer.
    [Fact]
    public void The_kick_is_on_only_while_the_foot_swings_through()
    {
        var kick = Root.Tree().Single(node => node.Name == "Kick");
        var clip = State("Melee").Clip;
        var on = Enumerable
            .Range(0, 26)
            .Select(step => step * clip.Length / 25f)
            .Where(time =>
            {
                Animator.Pose("Melee", time / clip.Length);
                return kick.Active;
            })
            .ToList();

        Assert.NotEmpty(on);
        Assert.All(on, time => Assert.InRange(time, BeamerClips.KickFrom - 0.01f, BeamerClips.KickUntil + 0.01f));
        Animator.Pose("Idle", 0f);
        Assert.False(kick.Active);
    }
}
