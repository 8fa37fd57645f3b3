/*
 * Checks which things a set of rooms hides from an eye that can see out only through their
 * openings. A test adds the rooms to an EnclosureSight, calls Look with the lens and a reach, and
 * only then asks Hides about a box or Sees about a room; a later Look replaces the earlier answer.
 */
namespace Vosk.Tests;

public sealed class EnclosureSightTests
{
    // Two rooms, ten metres square, joined by a doorway in the middle of the wall between them; a third beside the
    // first with no way in from it; a yard under the sky beyond the second.
    private static readonly Bounds Hall = Bounds.Between(new(-5f, 0f, -5f), new(5f, 4f, 5f));
    private static readonly Bounds Store = Bounds.Between(new(-5f, 0f, 5f), new(5f, 4f, 15f));
    private static readonly Bounds Closet = Bounds.Between(new(5f, 0f, -5f), new(15f, 4f, 5f));
    private static readonly Bounds Yard = Bounds.Between(new(-5f, 0f, 15f), new(5f, 7f, 25f));
    /// <summary>
    /// An opening is flat, lying in the plane of the wall that the two rooms share.
    /// </summary>
    private static readonly Bounds Doorway = Bounds.Between(new(-1f, 0f, 5f), new(1f, 2.8f, 5f));
    private static readonly Bounds Gate = Bounds.Between(new(-1f, 0f, 15f), new(1f, 2.8f, 15f));
    private static readonly Vector3 InHall = new(0f, 1.6f, -3f);

    /// <summary>
    /// From InHall, 8 m before the doorway, the edge at x = 1 lets the eye see to x = 15 / 8 = 1.9
    /// at z = 12, so a thing at x = 4 is hidden. The thing at z = 5 straddles the wall, and the
    /// half of it in the hall keeps it in sight.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Cases =>
        new()
        {
            { "through the doorway", InHall, new(0f, 1f, 12f), false },
            { "behind the wall beside the doorway", InHall, new(4f, 1f, 12f), true },
            { "in the room with the eye", InHall, new(3f, 1f, 2f), false },
            { "in a room with no way in", new(-3f, 1.6f, -3f), new(8f, 1f, 3f), true },
            { "across two rooms", InHall, new(4f, 1f, 5f), false },
            { "outside every room", InHall, new(4f, 1f, 40f), false },
            { "in the yard, through both doorways", InHall, new(0.2f, 1f, 20f), false },
            { "beyond the yard's wall, over it", InHall, new(0.2f, 1f, 30f), false },
            { "from within the doorway", new(0f, 1.6f, 4.8f), new(4f, 1f, 12f), false },
            { "from outside every room", new(0f, 1.6f, -9f), new(4f, 1f, 12f), false },
            { "from under the sky", new(0f, 1.6f, 20f), new(8f, 1f, 3f), false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_room_shows_only_what_its_openings_let_through(string where, Vector3 eye, Vector3 thing, bool hidden)
    {
        var sight = new EnclosureSight();
        // An opening is given to both rooms it joins.
        sight.Add(Hall, [Doorway], underSky: false);
        sight.Add(Store, [Doorway, Gate], underSky: false);
        sight.Add(Closet, [], underSky: false);
        sight.Add(Yard, [Gate], underSky: true);
        // This room has no opening, yet the yard under the sky lets the eye look over its wall to
        // it.
        sight.Add(Bounds.Between(new(-5f, 0f, 25f), new(5f, 4f, 35f)), [], underSky: false);

        // The eye is turned toward the thing, so that what hides it is the walls and not the edge
        // of the view.
        var toward = Quaternion.Look((thing - eye).Flat);
        sight.Look(new(eye, toward, new(0.8f, 0.45f), 0.05f, 100f), 60f);

        Assert.True(hidden == sight.Hides(new(thing, new(0.5f))), where);
    }

    [Fact]
    public void What_lies_past_the_view_s_reach_is_not_looked_into()
    {
        var sight = new EnclosureSight();
        sight.Add(Hall, [Doorway], underSky: false);
        sight.Add(Store, [Doorway], underSky: false);
        var lens = new Lens(InHall, Quaternion.Identity, new(0.8f, 0.45f), 0.05f, 100f);

        // The doorway is 8 m from the eye, so a reach of 7 stops short of it and 9 passes it.
        // Rooms are numbered in the order they were added, from 0, which makes the store 1.
        sight.Look(lens, 7f);
        Assert.False(sight.Sees(1));

        sight.Look(lens, 9f);
        Assert.True(sight.Sees(1));
    }
}
