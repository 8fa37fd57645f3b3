/*
 * Drives the Hidden's state machine in a live room and checks its rules for grip, footsteps and
 * breath as plain functions. The room tests put the monster down, let it run 0.2 s, then force a
 * state through UpdateState and advance the room to see which state follows. The theories call
 * static functions of EnemyHidden and EnemyHiddenAnim with a state and flags, so they need no room
 * and share nothing with the other tests.
 */
namespace Vosk.Tests;

public sealed class HiddenTests
{
    /// <summary>
    /// The root node carries the EnemyParent, and the behaviour is reached through its Enemy. It is
    /// put in one metre above the spot.
    /// </summary>
    private static EnemyHidden PutHidden(TestRoom room)
    {
        var node = room.Put(Hiddens.Hidden, TestRoom.Spot + Vector3.Up);
        return node.Get<EnemyParent>().Enemy.Get<EnemyHidden>();
    }

    // Gone, it stands ready in its spawn state, and its next spawn waits its full second before it idles.
    [Fact]
    public void After_a_despawn_the_next_spawn_waits_a_second_before_idling()
    {
        using var room = TestRoom.Empty();
        var hidden = PutHidden(room);
        room.Run(0.2f);

        hidden.UpdateState(EnemyHidden.State.Despawn);
        room.Run(0.05f);
        // The despawn has already moved on to Spawn within 0.05 s, and the impulse still being set
        // shows that the entry step of Spawn is yet to run.
        Assert.Equal(EnemyHidden.State.Spawn, hidden.currentState);
        Assert.True(hidden.stateImpulse);

        // The respawn is played by hand: its own state, both nodes switched on, and the general
        // enemy state all have to agree before the spawn can run its course.
        hidden.UpdateState(EnemyHidden.State.Spawn);
        hidden.enemy.EnemyParent.Node.Active = true;
        hidden.enemy.EnemyParent.EnableObject.Active = true;
        hidden.enemy.CurrentState = EnemyState.Spawn;
        // The two runs bracket the second: still spawning at 0.8 s, idling by 1.2 s.
        room.Run(0.8f);
        Assert.Equal(EnemyHidden.State.Spawn, hidden.currentState);
        room.Run(0.4f);
        Assert.Equal(EnemyHidden.State.Idle, hidden.currentState);
    }

    // Two seconds of the rush without a sighting end it, even in the frame that finds him within reach.
    [Fact]
    public void A_rush_that_runs_out_of_time_leaves_though_he_is_within_reach()
    {
        using var room = TestRoom.Empty();
        EnemyDirector.instance.debugNoVision = true;
        var player = PlayerAvatar.instance;
        // One metre from the player, so that he is within reach in the very frame in which the
        // time runs out.
        var hidden = room.Put(Hiddens.Hidden, player.Node.Position + Vector3.Forward)
            .Get<EnemyParent>()
            .Enemy.Get<EnemyHidden>();
        room.Run(0.2f);

        hidden.playerTarget = player;
        // UpdateState raises the impulse; clearing it skips the entry step, so the timer written
        // here stands, and 1 ms is used up by a single step.
        hidden.UpdateState(EnemyHidden.State.PlayerGoTo);
        (hidden.stateImpulse, hidden.stateTimer) = (false, 0.001f);
        room.Stage.Step();
        Assert.Equal(EnemyHidden.State.Leave, hidden.currentState);
    }

    /// <summary>
    /// The beam brings the hold to 0.5 from either start, from 1 while moving him and from 0.75
    /// while picking him up.
    /// </summary>
    [Theory]
    [InlineData(EnemyHidden.State.PlayerPickup, false, 0.75f)]
    [InlineData(EnemyHidden.State.PlayerMove, false, 1f)]
    [InlineData(EnemyHidden.State.PlayerRelease, false, 0.75f)]
    [InlineData(EnemyHidden.State.PlayerMove, true, 0.5f)]
    [InlineData(EnemyHidden.State.PlayerPickup, true, 0.5f)]
    public void A_beam_on_the_carried_player_halves_the_hold(EnemyHidden.State state, bool beamed, float strength) =>
        Assert.Equal(strength, EnemyHidden.HoldStrength(state, beamed));

    /// <summary>
    /// The previous footstep decides what standing still means: after Moving or TwoStep it gives
    /// TwoStep, but after Sprinting it gives Standing. PlayerNotice and StunEnd give TimedSteps,
    /// one with the moving flag off and the other with it on. Stun gives None even while moving, as
    /// does a jump.
    /// </summary>
    [Theory]
    [InlineData(
        EnemyHidden.State.Roam,
        false,
        true,
        EnemyHiddenAnim.FootstepState.Standing,
        EnemyHiddenAnim.FootstepState.Moving
    )]
    [InlineData(
        EnemyHidden.State.Leave,
        false,
        true,
        EnemyHiddenAnim.FootstepState.Moving,
        EnemyHiddenAnim.FootstepState.Sprinting
    )]
    [InlineData(
        EnemyHidden.State.Roam,
        false,
        false,
        EnemyHiddenAnim.FootstepState.Moving,
        EnemyHiddenAnim.FootstepState.TwoStep
    )]
    [InlineData(
        EnemyHidden.State.Idle,
        false,
        false,
        EnemyHiddenAnim.FootstepState.TwoStep,
        EnemyHiddenAnim.FootstepState.TwoStep
    )]
    [InlineData(
        EnemyHidden.State.PlayerGoTo,
        false,
        false,
        EnemyHiddenAnim.FootstepState.Sprinting,
        EnemyHiddenAnim.FootstepState.Standing
    )]
    [InlineData(
        EnemyHidden.State.PlayerNotice,
        false,
        false,
        EnemyHiddenAnim.FootstepState.Standing,
        EnemyHiddenAnim.FootstepState.TimedSteps
    )]
    [InlineData(
        EnemyHidden.State.StunEnd,
        false,
        true,
        EnemyHiddenAnim.FootstepState.Moving,
        EnemyHiddenAnim.FootstepState.TimedSteps
    )]
    [InlineData(
        EnemyHidden.State.PlayerMove,
        true,
        true,
        EnemyHiddenAnim.FootstepState.Sprinting,
        EnemyHiddenAnim.FootstepState.None
    )]
    [InlineData(
        EnemyHidden.State.Stun,
        false,
        true,
        EnemyHiddenAnim.FootstepState.Moving,
        EnemyHiddenAnim.FootstepState.None
    )]
    public void Its_feet_fall_by_its_state_and_its_pace(
        EnemyHidden.State state,
        bool jumping,
        bool moving,
        EnemyHiddenAnim.FootstepState was,
        EnemyHiddenAnim.FootstepState expected
    ) => Assert.Equal(expected, EnemyHiddenAnim.FootstepFor(state, jumping, moving, was));

    /// <summary>
    /// FastNoSound and None are different results: carrying him keeps the fast breathing without
    /// its sound, while picking him up stops it. The Roam row is the one with the jump flag set.
    /// </summary>
    [Theory]
    [InlineData(EnemyHidden.State.Idle, false, EnemyHiddenAnim.BreathingState.Slow)]
    [InlineData(EnemyHidden.State.Investigate, false, EnemyHiddenAnim.BreathingState.Medium)]
    [InlineData(EnemyHidden.State.PlayerGoTo, false, EnemyHiddenAnim.BreathingState.Fast)]
    [InlineData(EnemyHidden.State.PlayerMove, false, EnemyHiddenAnim.BreathingState.FastNoSound)]
    [InlineData(EnemyHidden.State.PlayerPickup, false, EnemyHiddenAnim.BreathingState.None)]
    [InlineData(EnemyHidden.State.Roam, true, EnemyHiddenAnim.BreathingState.None)]
    public void It_holds_its_breath_while_it_jumps_lifts_or_drops(
        EnemyHidden.State state,
        bool jumping,
        EnemyHiddenAnim.BreathingState expected
    ) => Assert.Equal(expected, EnemyHiddenAnim.BreathingFor(state, jumping));
}
