namespace Vosk.Tests;

/// <summary>
/// The hauling pilot sets down a glass thing caught fast as long as the beam presses it on: as a time glass is in a
/// cupboard's corner when the point that pulls it has gone on past the cupboard's side. On a bare floor.
/// </summary>
public sealed class CaughtLoadTests
{
    // Caught in a cupboard's corner, a time glass was lowered under the beam's point, which had gone on past the
    // cupboard's side: pressed on into the corner, it hung on there and was let go most of a metre up, and broke.
    [Theory]
    [InlineData(90f)]
    [InlineData(-120f)]
    public void A_pilot_sets_down_a_glass_thing_pressed_into_a_corner_without_letting_it_fall(float turn)
    {
        using var room = TestRoom.Empty();
        var (pilot, lantern) = BareFloorFetch.Fetched(room, CanneryValuables.PortLantern, "lantern");
        pilot.LookAt(pilot.Eye + Vector3.Forward * 3f);
        room.Run(1f);
        var hung = lantern.Underside();
        // Caught fast where it hangs as the player turns away; then held there as long as the point that pulls it lies
        // far off, and once let go of or eased, free.
        bool Pressed() =>
            pilot.Beam.grabbed
            && Vector3.Distance(pilot.Beam.physGrabPoint.Position, pilot.Beam.physGrabPointPuller.Position) > 0.6f;
        lantern.rb.IsKinematic = true;
        var away = pilot.Eye + Quaternion.Euler(0f, turn, 0f) * Vector3.Forward * 3f;
        room.Run(4f, () => pilot.TurnToward(away));
        Assert.True(Pressed(), "the beam's point never went on past the lantern");
        pilot.EachFrame = () => lantern.rb.IsKinematic &= Pressed();

        pilot.SetDown();
        room.Run(3f);

        Assert.False(pilot.Beam.grabbed, "the beam still holds it");
        Assert.True(lantern != null && !lantern.dead, $"caught {hung:0.00} m up, the lantern fell and broke up");
        Assert.True(lantern.Worth() == 1f, $"caught {hung:0.00} m up, the lantern kept {lantern.Worth():P0}");
        Assert.True(lantern.Underside() < 0.05f, $"the lantern hangs {lantern.Underside():0.00} m over the floor");
    }
}
