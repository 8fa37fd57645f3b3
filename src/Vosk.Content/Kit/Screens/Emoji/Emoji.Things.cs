/*
 * Draws the objects and signs on the same field of about 100 by 100 units, with y growing upwards.
 * A typical method paints its large shapes from back to front, calls Details, and then adds the
 * small marks on top. Overlapping pieces that should read as one shape go through Joined. Heart
 * and Bubble are also the base for other pictures, which draw over them.
 */
namespace Vosk.Content;

public static partial class Emoji
{
    private static void Question(Painter painter)
    {
        painter.Box(50f, 50f, 76f, 76f, Steel, round: 20f);
        Details(painter);
        painter.Text("?", 50f, 50f, 70f, Ink);
    }

    private static void Eyes(Painter painter)
    {
        painter.Ellipse(27f, 50f, 21f, 32f, Cream);
        painter.Ellipse(73f, 50f, 21f, 32f, Cream);
        Details(painter);
        // The pupils sit 8 to the left of the middle of each eye, at 27 and 73, so both look the
        // same way.
        foreach (var x in (ReadOnlySpan<float>)[19f, 65f])
        {
            painter.Ellipse(x, 47f, 11f, 14f, Ink);
            painter.Circle(x - 2f, 53f, 3.5f, Cream);
        }
    }

    private static void Heart(Painter painter)
    {
        Joined(painter, () =>
        {
            painter.Circle(31f, 63f, 24f, Red);
            painter.Circle(69f, 63f, 24f, Red);
            // The side corners and the notch lie inside the two circles, so the polygon adds just
            // the lower point of the heart.
            painter.Polygon([17f, 49f, 50f, 14f, 83f, 49f, 50f, 64f], Red, round: 4f);
        });
        painter.Bow(17f, 63f, 30f, 77f, 4f, 5f, Pink);
    }

    private static void Heartbreak(Painter painter)
    {
        ReadOnlySpan<float> crack = [50f, 82f, 42f, 60f, 58f, 48f, 45f, 32f, 50f, 10f];
        Heart(painter);
        painter.Line(crack, 11f, Ink);
        painter.Erasing = true;
        painter.Line(crack, 4f, Ink);
    }

    private static void Hand(Painter painter, Matrix3x2 placing)
    {
        // Set before anything is painted, so that the whole hand moves together; one drawing can
        // then serve for several directions.
        painter.Placing = placing;
        Joined(painter, () =>
        {
            painter.Box(42f, 44f, 44f, 46f, Amber, round: 14f);
            painter.Line([45f, 59f, 87f, 59f], 15f, Amber);
            painter.Line([32f, 60f, 43f, 77f], 14f, Amber);
        });
        painter.Line([50f, 50f, 65f, 50f], 3f, Ink);
        painter.Line([50f, 40f, 65f, 40f], 3f, Ink);
        painter.Line([50f, 30f, 63f, 30f], 3f, Ink);
        // The cuff is given the Rim outline after the finger lines. It spans 6 to 20 across and
        // meets the palm, which begins at 20.
        painter.InkWidth = Rim;
        painter.Box(13f, 44f, 14f, 42f, Steel, round: 3f);
    }

    private static void ArrowRight(Painter painter) =>
        painter.Polygon([12f, 41f, 52f, 41f, 52f, 21f, 88f, 50f, 52f, 79f, 52f, 59f, 12f, 59f], Water, round: 3f);

    private static void Check(Painter painter) => painter.Line([17f, 47f, 39f, 23f, 83f, 77f], 21f, Green);

    /// <summary>
    /// Without the grouping, the second bar would be painted as a separate shape over the first
    /// where they cross.
    /// </summary>
    private static void Cross(Painter painter) => Joined(painter, () =>
        {
            painter.Line([21f, 21f, 79f, 79f], 22f, Red);
            painter.Line([21f, 79f, 79f, 21f], 22f, Red);
        });

    private static void Warning(Painter painter)
    {
        painter.Polygon([14f, 18f, 86f, 18f, 50f, 83f], Red, round: 8f);
        Details(painter);
        painter.Line([50f, 66f, 50f, 42f], 12f, Cream);
        painter.Circle(50f, 24f, 6.5f, Cream);
    }

    private static void Truck(Painter painter)
    {
        painter.Polygon([64f, 31f, 92f, 31f, 92f, 48f, 82f, 66f, 64f, 66f], Copper, round: 3f);
        painter.Box(33f, 54f, 56f, 52f, Cream, round: 4f);
        // The wheels reach up to 34, above the bottoms of the cab at 31 and the load at 28, and
        // are painted later to stand in front.
        painter.Circle(25f, 25f, 9f, Steel);
        painter.Circle(76f, 25f, 9f, Steel);
        Details(painter);
        painter.Polygon([70f, 50f, 87f, 50f, 80f, 62f, 70f, 62f], Water, round: 1f);
        painter.Box(33f, 52f, 56f, 10f, Copper);
        painter.Circle(25f, 25f, 3.5f, Ink);
        painter.Circle(76f, 25f, 3.5f, Ink);
    }

    private static void ShoppingCart(Painter painter)
    {
        painter.Line([9f, 83f, 21f, 83f, 34f, 31f, 80f, 31f], 6f, Steel);
        painter.Polygon([28f, 71f, 90f, 71f, 82f, 45f, 35f, 45f], Amber, round: 3f);
        painter.Circle(39f, 15f, 6.5f, Cream);
        painter.Circle(75f, 15f, 6.5f, Cream);
        Details(painter);
        for (var x = -15f; x <= 15f; x += 15f)
        {
            // The bars lean inwards with the narrowing basket: the one that starts at 59 + 15 = 74
            // ends at 59 + 12 = 71.
            painter.Line([59f + x, 66f, 59f + x * 0.8f, 50f], 4f, Copper);
        }
    }

    private static void Surplus(Painter painter)
    {
        painter.Polygon([44f, 72f, 34f, 90f, 50f, 86f, 66f, 90f, 56f, 72f], Green, round: 3f);
        painter.Polygon([36f, 28f, 64f, 28f, 62f, 42f, 50f, 53f, 38f, 42f], Green, round: 22f);
        painter.Line([40f, 73f, 60f, 73f], 5f, Amber);
        Details(painter);
        painter.Text("$", 50f, 36f, 52f, DarkGreen);
    }

    private static void Coins(Painter painter)
    {
        painter.Circle(63f, 62f, 29f, Copper);
        painter.Circle(41f, 41f, 34f, Copper);
        Details(painter);
        // A disc of 28 on a coin of 34 leaves a copper rim 6 wide on the front coin.
        painter.Circle(41f, 41f, 28f, Amber);
        painter.Text("$", 41f, 41f, 48f, Ink);
    }

    private static void Banknotes(Painter painter)
    {
        // The notes go from back to front, each lower and 4 further left, and the markings are
        // placed for the front one, centred on (46, 40).
        painter.Box(54f, 64f, 78f, 42f, DarkGreen, round: 4f);
        painter.Box(50f, 53f, 80f, 44f, Green, round: 4f);
        painter.Box(46f, 40f, 80f, 46f, Green, round: 4f);
        Details(painter);
        painter.Circle(46f, 40f, 19f, Cream);
        painter.Circle(16f, 40f, 4f, DarkGreen);
        painter.Circle(76f, 40f, 4f, DarkGreen);
        painter.Text("$", 46f, 40f, 34f, DarkGreen);
    }

    private static void Clock(Painter painter)
    {
        painter.Circle(50f, 50f, 42f, Copper);
        Details(painter);
        painter.Circle(50f, 50f, 34f, Cream);
        // One bent stroke makes both hands, pointing to twelve and about four, and the red hub
        // covers the bend.
        painter.Line([50f, 74f, 50f, 50f, 67f, 40f], 7f, Ink);
        painter.Circle(50f, 50f, 5.5f, Red);
    }

    private static void Bubble(Painter painter) => Joined(painter, () =>
        {
            painter.Box(50f, 58f, 86f, 60f, Cream, round: 18f);
            // The tail starts at 32, above the box's lower edge at 28, so that the two overlap
            // without a gap.
            painter.Polygon([26f, 32f, 20f, 12f, 46f, 32f], Cream, round: 2f);
        });

    private static void Message(Painter painter)
    {
        Bubble(painter);
        // This gives dots at 29, 50 and 71, evenly spaced about the middle of the bubble.
        for (var x = 29f; x < 75f; x += 21f)
        {
            painter.Circle(x, 58f, 6.5f, Ink);
        }
    }

    private static void MessageArrow(Painter painter)
    {
        Bubble(painter);
        // The arrow is centred on 58, the height of the bubble's middle, rather than on 50,
        // because the tail takes up the space below.
        painter.Polygon([26f, 54f, 52f, 54f, 52f, 41f, 76f, 58f, 52f, 75f, 52f, 62f, 26f, 62f], DarkGreen, round: 2f);
    }
}
