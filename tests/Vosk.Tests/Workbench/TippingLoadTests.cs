namespace Vosk.Tests;

/// <summary>
/// The hauling pilot takes a pianino, which the beam can only drag and whose weight lies close behind its back, from
/// behind it on a bare floor.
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
}
