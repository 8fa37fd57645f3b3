namespace Vosk.Tests;

/// <summary>
/// The shop's buyer lays a power crystal on a spot of a bare floor, as on the till's pad, and has it knocked out of
/// his beam on the way there.
/// </summary>
public sealed class SlippedLoadTests
{
    // Taken from low on a rack by the wall, a crystal scraped along the rack as the buyer turned for the till and was
    // knocked out of his beam: the tour stopped there, with the crystal lying where it fell.
    [Fact]
    public void A_buyer_takes_up_again_what_slipped_from_his_beam_on_the_way_and_lays_it_on_the_spot()
    {
        using var room = TestRoom.Empty();
        var crystal = room.Put(ChargingStations.Crystal, new Vector3(0f, 0.05f, 0f)).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(Vector3.Back * 1.5f, Quaternion.Identity);
        room.Run(2f);
        pilot.Grab(crystal);
        var spot = new Vector3(0f, 0f, 5f);
        var knocked = false;
        pilot.EachFrame = () =>
        {
            if (!knocked && pilot.Beam.grabbed && (crystal.centerPoint - spot).Flat.Length() < 3f)
            {
                pilot.Beam.ReleaseObject(disableTimer: 1f);
                knocked = true;
            }
        };

        Shopping.LayDown(pilot, spot);
        room.Run(1f);

        Assert.True(knocked, "the crystal never came within 3 m of the spot in the beam");
        Assert.False(pilot.Beam.grabbed, "the buyer still holds the crystal");
        var off = (crystal.centerPoint - spot).Flat.Length();
        Assert.True(off < 0.5f, $"the crystal lies {off:0.00} m from the spot, at {crystal.centerPoint:0.00}");
    }
}
