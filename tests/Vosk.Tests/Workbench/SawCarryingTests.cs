namespace Vosk.Tests;

/// <summary>The hauling pilot takes up an ice saw, whose blade spins and cuts while it is held, as a careful player does.</summary>
public sealed class SawCarryingTests
{
    /// <summary>Where the saw is carried: behind the player, so that he turns round with it.</summary>
    private static readonly Vector3 Behind = new(0f, 0f, -4f);

    // Taken up from the side its blade faced, the saw was held with the blade toward the player and drawn in close, and
    // it cut him at every step on the way.
    [Theory]
    [InlineData("its blade toward him", 180f)]
    [InlineData("side on", 90f)]
    [InlineData("its blade away", 0f)]
    public void A_pilot_carries_a_saw_with_its_blade_away_from_him(string lying, float yaw)
    {
        using var room = TestRoom.Empty();
        var pilot = new Pilot(room.Stage);
        var saw = room.Put(SpecialValuables.IceSaw, TestRoom.Spot, yaw).Get<IceSawValuable>();
        var thing = saw.Get<PhysGrabObject>();
        room.Run(1f);
        var health = pilot.Avatar.playerHealth.health;

        var taken = pilot.TryFetch(thing);
        var hauled = taken && pilot.TryHaul(Behind, within: 0.5f);

        var blade = (saw.blade.Position - thing.centerPoint).Flat.Normalized;
        var away = Vector3.Dot(blade, (thing.centerPoint - pilot.Eye).Flat.Normalized);
        Assert.True(
            hauled && saw.currentState == IceSawValuable.States.Active && away > 0.5f,
            $"lying {lying}, the saw was {(taken ? "" : "not ")}taken and {(hauled ? "" : "not ")}carried, its blade "
                + $"pointing {MathF.Acos(Math.Clamp(away, -1f, 1f)) * 180f / MathF.PI:0}° from straight ahead"
        );
        Assert.Equal(health, pilot.Avatar.playerHealth.health);
    }

    // A saw that had gone off by itself ran on the floor with its blade spinning, and the pilot walked up to it and
    // took hold of it there.
    [Fact]
    public void A_pilot_waits_for_a_saw_that_runs_by_itself_to_stop_before_he_takes_it()
    {
        using var room = TestRoom.Empty();
        var pilot = new Pilot(room.Stage);
        var saw = room.Put(SpecialValuables.IceSaw, TestRoom.Spot).Get<IceSawValuable>();
        var thing = saw.Get<PhysGrabObject>();
        room.Run(1f);
        var health = pilot.Avatar.playerHealth.health;
        saw.TrapActivateSync();
        room.Run(0.5f);
        Assert.True(saw.trapActive, "the saw to have gone off");

        var taken = pilot.TryFetch(thing);

        Assert.True(
            taken && !saw.trapActive,
            $"the saw {(taken ? "was" : "was not")} taken, running: {saw.trapActive}"
        );
        Assert.Equal(health, pilot.Avatar.playerHealth.health);
    }
}
