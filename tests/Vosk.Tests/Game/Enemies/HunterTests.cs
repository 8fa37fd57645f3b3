/*
 * Checks how the Hunter hears, aims, fires its volley and leaves. Most tests place one through
 * PutHunter, which makes it ready to listen, then use Hear to force a state and deliver a noise.
 * The noise is handled within that call, so the hearing tests assert straight away without running
 * the room. The tests of the volley, the fallback shot and the reported mark let time pass
 * instead, and the two on aiming call static functions with no room at all.
 */
namespace Vosk.Tests;

public sealed class HunterTests
{
    /// <summary>
    /// A test that wants it deaf overwrites timeSinceStun after this call, since the value set here
    /// is what lets it hear.
    /// </summary>
    private static EnemyHunter PutHunter(TestRoom room)
    {
        var node = room.Put(Hunters.Hunter, TestRoom.Spot + Vector3.Up);
        var hunter = node.Get<EnemyParent>().Enemy.Get<EnemyHunter>();

        // Long enough on its feet to hear and feel.
        hunter.enemy.Rigidbody.timeSinceStun = 5f;
        return hunter;
    }

    /// <summary>Puts it in a state as though it had been there a while, and makes a noise at a point.</summary>
    private static void Hear(EnemyHunter hunter, EnemyHunter.State state, Vector3 noise)
    {
        // The state is written directly and the impulse cleared, so no entry step of that state is
        // pending when the noise arrives.
        hunter.currentState = state;
        hunter.stateImpulse = false;
        // The point has to be in place before OnInvestigate, which takes no argument and finds the
        // noise here.
        hunter.enemy.StateInvestigate.onInvestigateTriggeredPosition = noise;
        hunter.OnInvestigate();
    }

    /// <summary>
    /// Pitches run round from 0 to 360, so the lower limit of -45 is 315. Up to 180 an angle is
    /// held to 45 at most, as 60 is; beyond that it counts as negative, so 200 means -160 and is
    /// held at 315. An input of -30 comes back as 330.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(60f, 45f)]
    [InlineData(179f, 45f)]
    [InlineData(200f, 315f)]
    [InlineData(350f, 350f)]
    [InlineData(-30f, 330f)]
    [InlineData(0f, 0f)]
    public void The_gun_pitches_at_most_45_degrees_either_way(float pitch, float held) =>
        Assert.Equal(held, EnemyHunter.ClampPitch(pitch), 3);

    [Fact]
    public void Its_aim_turns_it_about_the_vertical_only()
    {
        // The target lies 5 m up, but only its offset of 3 and 3 along the floor may count, which
        // leaves a level facing along the diagonal (1, 0, 1).
        var turn = EnemyHunter.AimHorizontal(Vector3.Zero, new Vector3(3f, 5f, 3f));
        var facing = turn * Vector3.Forward;
        Assert.Equal(0f, facing.Y, 4);
        Assert.Equal(1f, Vector3.Dot(facing, Vector3.Normalize(new Vector3(1f, 0f, 1f))), 4);
    }

    /// <summary>
    /// The noise is 3 m off, which would rouse it from Idle, so the state alone accounts for its
    /// deafness.
    /// </summary>
    [Theory]
    [InlineData(EnemyHunter.State.Spawn)]
    [InlineData(EnemyHunter.State.Investigate)]
    [InlineData(EnemyHunter.State.Aim)]
    [InlineData(EnemyHunter.State.Shoot)]
    [InlineData(EnemyHunter.State.LeaveStart)]
    [InlineData(EnemyHunter.State.Despawn)]
    [InlineData(EnemyHunter.State.Stun)]
    public void Busy_it_ignores_noises(EnemyHunter.State state)
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        Hear(hunter, state, hunter.Node.Position + Vector3.Forward * 3f);
        Assert.Equal(state, hunter.currentState);
    }

    [Fact]
    public void A_noise_within_4_m_makes_it_quick_on_the_draw()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        Hear(hunter, EnemyHunter.State.Idle, hunter.Node.Position + Vector3.Forward * 3f);
        Assert.Equal(EnemyHunter.State.Investigate, hunter.currentState);
        Assert.True(hunter.shootFast);
        // At 6 m the noise is still followed, but it clears the flag that the closer one set: each
        // of the two noises decides it afresh.
        Hear(hunter, EnemyHunter.State.Roam, hunter.Node.Position + Vector3.Forward * 6f);
        Assert.False(hunter.shootFast);
    }

    [Fact]
    public void Just_after_a_stun_it_ignores_noises()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        // Replaces the 5 s from PutHunter. The same noise at 3 m from Idle is otherwise
        // investigated, so the recent stun is the only difference.
        hunter.enemy.Rigidbody.timeSinceStun = 1.5f;
        Hear(hunter, EnemyHunter.State.Idle, hunter.Node.Position + Vector3.Forward * 3f);
        Assert.Equal(EnemyHunter.State.Idle, hunter.currentState);
    }

    // While it walks off, three close noises arm it; the next one, however far, calls it back.
    [Fact]
    public void Three_close_noises_while_it_leaves_let_the_next_call_it_back()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        var near = hunter.Node.Position + Vector3.Right * 2f;
        var far = hunter.Node.Position + Vector3.Right * 9f;
        // A noise 9 m off neither counts nor turns it round while the counter is at zero.
        Hear(hunter, EnemyHunter.State.Leave, far);
        Assert.Equal(0, hunter.leaveInterruptCounter);
        for (var i = 1; i <= 3; i++)
        {
            // Even the third close noise only counts; it doesn't call the hunter back itself. Each
            // one sets the timer to its full 3 s again.
            Hear(hunter, EnemyHunter.State.Leave, near);
            Assert.Equal(EnemyHunter.State.Leave, hunter.currentState);
            Assert.Equal(i, hunter.leaveInterruptCounter);
            Assert.Equal(3f, hunter.leaveInterruptTimer);
        }

        Hear(hunter, EnemyHunter.State.Leave, far);
        Assert.Equal(EnemyHunter.State.Investigate, hunter.currentState);
        Assert.Equal(far, hunter.investigatePoint);
    }

    /// <summary>
    /// With three fired there is one shot left and the noise is taken up; with four the volley is
    /// spent and it stays in ShootEnd.
    /// </summary>
    [Theory]
    [InlineData(3, EnemyHunter.State.Investigate)]
    [InlineData(4, EnemyHunter.State.ShootEnd)]
    public void After_its_shot_it_hears_only_while_the_volley_has_shots_left(int fired, EnemyHunter.State then)
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        hunter.shotsFired = fired;
        Hear(hunter, EnemyHunter.State.ShootEnd, hunter.Node.Position + Vector3.Forward * 3f);
        Assert.Equal(then, hunter.currentState);
    }

    // A volley of four: each shot's end counts one, and the fourth sends it off.
    [Fact]
    public void The_fourth_shot_of_a_volley_sends_it_away()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        room.Run(0.2f);
        // Three shots are already counted, so the ShootEnd forced next closes the fourth.
        hunter.shotsFired = 3;
        hunter.UpdateState(EnemyHunter.State.ShootEnd);
        room.Run(1f);
        Assert.Equal(4, hunter.shotsFired);
        room.Run(1.2f);
        Assert.Equal(EnemyHunter.State.LeaveStart, hunter.currentState);
        // The count has gone one past the volley by the time it leaves, so here it no longer
        // equals the shots fired.
        Assert.Equal(5, hunter.shotsFired);
    }

    [Fact]
    public void A_shot_that_meets_no_player_stops_at_the_first_wall_but_not_at_its_own_body()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        room.Run(0.3f);
        var body = hunter.enemy.Rigidbody.Node;
        // The shot starts 2 m behind the body and runs through it, so a hit more than 3 m away
        // proves that the body was passed over.
        var behind = body.Position - Vector3.Forward * 2f;
        var hit = EnemyHunter.Fallback(behind, Vector3.Forward, body);
        Assert.True(Vector3.Distance(hit, behind) > 3f, $"the shot stopped {Vector3.Distance(hit, behind):0.00} m off");
    }

    // Blind, it goes for a heard point and never for a player: what it tells of itself names that point while it
    // turns to it, aims and shoots, and nothing before it hears or once it has shot. Its wobbling hand carries the
    // point about by a metre or so.
    [Fact]
    public void It_tells_of_the_point_that_it_aims_at_until_it_has_shot()
    {
        using var room = TestRoom.Empty();
        var hunter = PutHunter(room);
        ISpeciesStates told = hunter;
        var noise = hunter.Node.Position + Vector3.Forward * 6f;
        // Read before the noise, because the mark changes as soon as the hunter has a point to go
        // for.
        var before = told.Mark;
        Hear(hunter, EnemyHunter.State.Idle, noise);
        var marks = new Dictionary<EnemyHunter.State, Vector3?>();
        // TryAdd keeps the mark from the first frame seen in each state. The 4.5 s must be long
        // enough to reach ShootEnd, or the lookups below would throw for a missing state.
        room.Run(4.5f, () => marks.TryAdd(hunter.currentState, told.Mark));

        Assert.Null(before);
        Assert.All(
            (EnemyHunter.State[])[EnemyHunter.State.Investigate, EnemyHunter.State.Aim, EnemyHunter.State.Shoot],
            state => Assert.InRange(Vector3.Distance(noise, marks[state]!.Value), 0f, 2f)
        );
        Assert.Null(marks[EnemyHunter.State.ShootEnd]);
        Assert.Null(told.Hunted);
    }
}
