/*
 * Drops a biting book into an empty room and checks the two ways it ends: by reaching its bite
 * limit in Attack, or by a direct TrapStop. Each test lets the room run half a second before
 * TrapActivateSync and then reads the trap's state from its fields.
 */
namespace Vosk.Tests;

public sealed class ChompBookTrapTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_book_with_one_bite_or_none_stops_at_its_first(int bites)
    {
        using var room = TestRoom.Empty();
        var book = room.Drop(Traps.ChompBook).Get<ChompBookTrap>();
        book.biteAmount = bites;
        room.Run(0.5f);
        book.TrapActivateSync();
        room.Run(0.1f);

        // Attack is called by hand so that the limit is met at a known moment; with biteAmount at
        // 0 or 1, this single call must already stop the trap.
        book.Attack();
        Assert.True(book.trapStopped && !book.trapActive && book.trapTriggered);
    }

    [Fact]
    public void A_biting_book_flies_until_it_stops_and_then_falls_and_rests_its_jaws()
    {
        using var room = TestRoom.Empty();
        var book = room.Drop(Traps.ChompBook).Get<ChompBookTrap>();
        room.Run(0.5f);
        book.TrapActivateSync();
        room.Run(1.5f);

        Assert.True(book.physGrabObject.Node.Position.Y > 0.3f, "the book to fly");
        Assert.True(book.biteCount >= 1);

        book.TrapStop();
        room.Run(2f);
        Assert.True(book.Node.Position.Y < 0.2f, "the book to fall once stopped");
        Assert.False(book.animator.Enabled);
    }
}
