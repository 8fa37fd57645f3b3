namespace Vosk.Tests;

/// <summary>
/// The hauling pilot takes a load that the beam can only drag and that tips over if taken too high, a pianino from
/// behind it and a longcase clock that stands behind him, on a bare floor.
/// </summary>
public sealed class TippingLoadTests
{
    private const float Standoff = 1.2f;

    // Aimed at its middle a hand over the floor, the ray met the pianino's back half a metre up, at the height of its
    // weight, and the player looked up from its foot to draw it: the beam holds a thing turned as it stands to the
    // view, so the raised view turned the pianino over onto its face before he had taken a step.
    [Fact]
    public void A_pilot_keeps_a_pianino_standing_as_he_looks_up_from_its_foot()
    {
        using var room = TestRoom.Empty();
        var piano = room.Put(MusicalValuable.Pianino, Vector3.Zero).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(Vector3.Back * Standoff, Quaternion.Identity);
        room.Run(2f);
        Assert.True(piano.massOriginal > Pilot.OneBeamLifts, "the pianino must be one that the beam only drags");

        Assert.True(pilot.TryFetch(piano), $"the pianino was not taken ({pilot.Mishap})");
        var grip = pilot.Beam.physGrabPoint.Position.Y;
        pilot.LookAt(pilot.Eye + (piano.centerPoint - pilot.Eye).Flat.Normalized * 3f);
        room.Run(2f);

        var lean = Vector3.Angle(piano.Node.Rotation * Vector3.Up, Vector3.Up);
        Assert.True(lean < 15f, $"looked up at, the pianino fell over, {lean:0}° from upright");
        Assert.True(grip < 0.3f, $"the pianino was taken {grip:0.00} m up");
    }

    // The ray from his eye to the clock's foot, behind him and below, passed the health handle on his own back: the
    // pilot took the handle for a wall in the way, took the clock by its middle instead, over a metre up, and drew it
    // over. He turns to face the foot to take hold, and the handle turns with him.
    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.5f)]
    public void A_pilot_takes_a_clock_behind_him_by_its_foot_past_his_own_handle(float standoff)
    {
        using var room = TestRoom.Empty();
        var clock = room.Put(AuctionValuables.LongcaseClock, Vector3.Zero).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(Vector3.Forward * standoff, Quaternion.Identity);
        room.Run(2f);
        var foot = clock.centerPoint.WithY(clock.Underside() + 0.2f);
        Assert.Contains(Physics.LinecastAll(pilot.Eye, foot, Pilot.Sight, triggers: false).ToArray(), hit =>
            hit.Node.TryGet<PlayerHealthGrab>(out _)
        );

        Assert.True(pilot.TryFetch(clock), $"the clock was not taken ({pilot.Mishap})");
        var grip = pilot.Beam.physGrabPoint.Position.Y - clock.Underside();
        pilot.DrawOut();
        room.Run(1f);

        Assert.True(grip < 0.45f, $"the clock was taken {grip:0.00} m up");
        var lean = Vector3.Angle(clock.Node.Rotation * Vector3.Up, Vector3.Up);
        Assert.True(lean < 15f, $"drawn out, the clock fell over, {lean:0}° from upright");
    }
}
