namespace Vosk.Tests;

/// <summary>
/// The Floater's clips start its attack's phases and its despawn through the companion's events, each before its state
/// is left, and they alone switch the charge's and the hold's loops on, only while those clips play.
/// </summary>
public sealed class FloaterClipTests() : ClipFixture<EnemyFloaterAnim>(Floaters.Floater)
{
    // Each peer's attack goes to its hold and to its smash only from these events: one that came after its state was
    // left would never fire, and the victims would rise and fall back without being held or smashed.
    [Theory]
    [InlineData("ChargeAttack", "SfxAttackUp")]
    [InlineData("DelayAttack", "DelayAttack")]
    [InlineData("Attack", "Attack SfxAttackDown")]
    [InlineData("Despawn", "SfxMoveLong Despawn")]
    public void A_state_raises_the_companions_events_before_it_is_left(string name, string required)
    {
        Assert.Equal(required, RaisedBeforeLeaving(name));
    }

    // The hum of the charge and the whine of the hold follow the clips, through the whole of each phase and no longer.
    [Theory]
    [InlineData("Idle", false, false)]
    [InlineData("ChargeAttack", true, false)]
    [InlineData("Charging", true, false)]
    [InlineData("DelayAttack", false, true)]
    [InlineData("Holding", false, true)]
    [InlineData("Attack", false, false)]
    [InlineData("Stunned", false, false)]
    public void The_attack_loops_play_only_in_their_own_phase(string name, bool charge, bool hold)
    {
        foreach (var moment in Enumerable.Range(0, 8).Select(step => step / 8f))
        {
            // Straight after both loops have been on, so that one left on by an earlier phase shows.
            Animator.Pose("Charging", moment);
            Animator.Pose("Holding", moment);
            Animator.Pose(name, moment);
            Assert.True(Anim.sfxChargeAttackLoopPlaying == charge, $"the charge's loop at {moment:0.00} of {name}");
            Assert.True(Anim.sfxDelayAttackLoopPlaying == hold, $"the hold's loop at {moment:0.00} of {name}");
        }
    }
}
