/*
 * Tests when a music box and a frog act on a start request and when they hold it back. Each trap
 * is dropped into an empty room and started through its own methods, while a crate on the lid, or
 * the inCart flag, supplies the condition that blocks it.
 */
namespace Vosk.Tests;

public sealed class ToyTrapTests
{
    [Fact]
    public void A_music_box_with_a_crate_on_its_lid_stays_shut_until_the_crate_is_gone()
    {
        using var room = TestRoom.Empty();
        var box = room.Drop(Traps.MusicBox).Get<MusicBoxTrap>();
        room.Run(0.5f);
        var crate = room.Put(Props.Crate, box.Node.Position + Vector3.Up * 0.14f);
        room.Run(1f);

        box.MusicBoxStart();
        room.Run(1f);
        // The request stays pending in openTheBox while the lid is blocked. It is cleared once the
        // box opens, so no second MusicBoxStart is needed after the crate goes.
        Assert.True(box.openTheBox);
        Assert.False(box.MusicBoxPlaying || box.MusicBoxDancer.Active);

        crate.Destroy();
        room.Run(0.2f);
        Assert.True(box.MusicBoxDancer.Active && !box.openTheBox);
    }

    [Fact]
    public void A_frog_that_nobody_picked_up_sits_still_until_a_start_request_reaches_it()
    {
        using var room = TestRoom.Empty();
        var frog = room.Drop(Traps.Frog).Get<FrogTrap>();
        room.Run(2f);
        Assert.False(frog.trapActive);

        frog.TrapActivateSync();
        room.Run(0.1f);
        Assert.True(frog.trapActive && frog.FrogJumpActive);
        Assert.InRange(frog.frogJumpTimer, 0f, 0.8f);
    }

    [Fact]
    public void A_frog_in_a_cart_stops_at_its_next_hop()
    {
        using var room = TestRoom.Empty();
        var frog = room.Drop(Traps.Frog).Get<FrogTrap>();
        room.Run(0.5f);
        frog.TrapActivate();
        room.Run(0.3f);

        // The flag is set by hand and the hop called directly, so the check is made by FrogJump
        // itself and no real cart is needed.
        frog.Get<PhysGrabObjectImpactDetector>().inCart = true;
        frog.FrogJump();
        Assert.False(frog.trapActive || frog.trapTriggered || frog.LoopPlaying);
    }
}
