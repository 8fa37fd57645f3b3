/*
 * Defines five ready sets of postcards, each made of two colours and three painting routines, and
 * the routines themselves. A set is created once and keeps the routines as delegates, so nothing
 * is painted while it is being set up. Each routine paints its subject from back to front on the
 * painter it receives, so the order of the calls decides what covers what. Several routines serve
 * two sets: Tins, Hooks and Flasks show up in more than one place, and a change to them alters
 * both.
 */
namespace Vosk.Content;

public sealed partial class Postcards
{
    public static Postcards AuctionHouse { get; } =
        new(
            Palette.Oxblood,
            Palette.Amber,
            Vase,
            painter => Watcher(painter, Palette.Tan, Palette.Warning),
            ClockAndPainting
        );

    public static Postcards Cannery { get; } =
        new(Palette.SeaGreen.Shaded(0.7f), Palette.TubeGreen, Tins, Boiler, Hooks);

    public static Postcards Tower { get; } =
        new(Palette.Violet, Palette.Candle, Flasks, Telescope, painter =>
            Watcher(painter, Palette.Slate, Palette.Frost)
        );

    public static Postcards Shop { get; } = new(Palette.Navy, Palette.Bulb, Flasks, Till, Tins);

    public static Postcards Arena { get; } = new(Palette.Rust.Shaded(0.6f), Palette.Danger, Scrap, Crown, Hooks);

    private static void Vase(Painter painter)
    {
        // The plinth's height and the vase's coordinates are separate numbers, so moving one means
        // moving the other. The same holds for the crown.
        Plinth(painter, 42f, Palette.Bone);
        painter.Polygon([72, 46, 88, 46, 85, 90, 91, 101, 69, 101, 75, 90], Palette.Ivory, round: 1f);
        painter.Ellipse(80, 69, 19, 19, Palette.Ivory);
        // The setting stays on the painter and applies to the strokes that follow, so the vase's
        // body has to be painted before it.
        painter.InkWidth = 0f;
        painter.Bow(62, 72, 98, 72, -4f, 6f, Palette.Cobalt);
        painter.Bow(65, 60, 95, 60, -3f, 2f, Palette.Cobalt);
        painter.Line([71, 99, 89, 99], 2.5f, Palette.Gold);
    }

    private static void ClockAndPainting(Painter painter)
    {
        painter.Box(104, 74, 56, 44, Brass, round: 1f);
        // The picture is 10 units smaller than the brass box each way, which leaves a frame 5
        // units wide. The hills then keep within its span of 81 to 127.
        painter.Box(104, 74, 46, 34, Palette.Navy);
        painter.Circle(116, 82, 4, Palette.Ivory);
        painter.Polygon([82, 58, 82, 66, 96, 78, 108, 66, 116, 71, 126, 63, 126, 58], Palette.BottleGreen);
        painter.Box(46, 48, 22, 66, Palette.Umber);
        painter.Box(46, 19, 30, 12, Palette.Tan, round: 1f);
        painter.Box(46, 91, 32, 32, Palette.Tan, round: 5f);
        painter.Line([46, 72, 49, 40], 1f, Brass);
        painter.Circle(49, 38, 5, Brass);
        Dial(painter, 46, 91, 13);
    }

    private static void Tins(Painter painter)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var tin = 0; tin < 4 - row; tin++)
            {
                // Rows of 4, 3, 2 and 1 tins make a pyramid of ten. Each row starts 12 units
                // further right, half the spacing of 24, so it stays centred on 80: the bottom row
                // runs from 44 to 116 and the top tin stands at 80.
                var (x, y) = (44f + 12f * row + 24f * tin, 25f + 21f * row);
                painter.Box(x, y, 20, 19, Steel, round: 2f);
                painter.Box(x, y, 20, 10, (row + tin) % 2 == 0 ? Palette.Coral : Palette.Turquoise);
                painter.Ellipse(x, y, 4.5f, 1.6f, Palette.Ivory);
            }
        }
    }

    private static void Boiler(Painter painter)
    {
        // The pipes start inside the boiler's outline and are painted first, so its body hides
        // their lower ends.
        painter.Line([64, 80, 64, 124], 11f, Steel);
        painter.Line([104, 62, 132, 62, 132, 124], 7f, Steel);
        painter.Box(80, 56, 66, 82, Palette.Rust, round: 16f);
        painter.Box(80, 62, 70, 5, Palette.Rust.Shaded(0.7f));
        painter.Box(80, 37, 34, 24, Palette.Flame, round: 4f);
        for (var x = 70f; x <= 90f; x += 10f)
        {
            painter.Box(x, 37, 2, 24, Dark);
        }

        Dial(painter, 80, 80, 11);
    }

    private static void Hooks(Painter painter)
    {
        foreach (var (x, y) in new[] { (40f, 62f), (72f, 46f), (104f, 70f) })
        {
            painter.Line([x, 124, x, y + 9f], 2f, Steel.Shaded(0.7f));
            // The rod ends 9 units above the centre, the arc's radius, where the arc begins at 90
            // degrees. It runs round to 360 and leaves a quarter open as the hook's mouth.
            painter.Arc(x, y, 9f, 3.5f, Steel, 90f, 360f);
            painter.Box(x, y + 15f, 9, 11, Palette.Warning, round: 2f);
        }

        Eyes(painter, 134, 42, Palette.Danger);
    }

    private static void Flasks(Painter painter)
    {
        painter.Box(80, 34, 112, 6, Palette.Tan, round: 1f);
        painter.Box(34, 22, 6, 18, Palette.Umber);
        painter.Box(126, 22, 6, 18, Palette.Umber);
        painter.Box(78, 82, 9, 28, Palette.Frost, round: 2f);
        painter.Circle(78, 56, 18, Palette.Frost);
        // The end is written as 370 rather than 10 so that the arc runs on from 170 through the
        // bottom. Its 200 degrees fill the flask to about 2.6 units above the centre, and the
        // radius of 15 inside 18 leaves a rim of glass.
        painter.Chord(78, 56, 15, 15, 170f, 370f, Palette.Amethyst);
        painter.Polygon([32, 39, 54, 39, 46, 60, 46, 72, 40, 72, 40, 60], Palette.Emerald, round: 1f);
        painter.Box(115, 53, 18, 30, Palette.Ruby, round: 4f);
        painter.Box(115, 71, 9, 7, Palette.Tan, round: 1f);
    }

    private static void Telescope(Painter painter)
    {
        painter.Circle(116, 88, 25, Palette.Slate);
        painter.Circle(116, 88, 21, Palette.Navy.Shaded(0.6f));
        painter.Circle(122, 95, 7, Palette.Ivory);
        painter.Line([50, 15, 68, 56, 88, 15], 3.5f, Palette.Tan);
        painter.Line([68, 56, 69, 12], 3.5f, Palette.Tan);
        painter.Line([34, 46, 52, 55], 5f, Brass);
        painter.Line([50, 54, 76, 68], 10f, Palette.Oxblood);
        painter.Line([74, 67, 94, 78], 14f, Brass);
        // The joint comes last and covers the point where the legs meet and the tube crosses them.
        painter.Circle(68, 57, 4, Steel);
    }

    private static void Till(Painter painter)
    {
        painter.Box(80, 28, 110, 28, Palette.Tan, round: 2f);
        painter.Box(80, 88, 36, 22, Brass, round: 3f);
        painter.Box(80, 88, 28, 14, Dark);
        painter.Polygon([52, 44, 108, 44, 108, 54, 100, 76, 60, 76, 52, 54], Palette.Ruby, round: 1f);
        for (var key = 0; key < 10; key++)
        {
            // The remainder gives the column and the whole-number division the row, in two rows of
            // five. Key 7 lands in the third column of the upper row, at 80, 67.
            painter.Circle(64f + key % 5 * 8f, 58f + key / 5 * 9f, 2f, Palette.Ivory);
        }

        painter.Text("$$$", 80, 88, 12f, Palette.Extraction, Anchor.Center);
    }

    private static void Scrap(Painter painter)
    {
        // The arm is painted before the heap, which hides its lower end: at x 96 the heap reaches
        // about 50, above the arm's foot at 40.
        painter.Line([96, 40, 122, 74, 116, 86], 4f, Steel);
        painter.Polygon([18, 14, 48, 44, 74, 58, 108, 46, 144, 14], Palette.Slate.Shaded(0.6f));
        painter.Arc(48, 32, 11f, 7f, Palette.Soot);
        painter.Box(112, 26, 24, 18, Palette.Rust, round: 2f);
        painter.Box(78, 62, 34, 26, Steel, round: 8f);
        painter.Text("x x", 78, 64, 15f, Dark, Anchor.Center);
    }

    private static void Crown(Painter painter)
    {
        Plinth(painter, 48f, Steel);
        // The points mirror each other about x 80, the outer ones reaching 88 and the middle one
        // 95.
        painter.Polygon([62, 53, 98, 53, 106, 88, 91, 73, 80, 95, 69, 73, 54, 88], Palette.Gold, round: 1.5f);
        painter.Circle(80, 63, 4, Palette.Ruby);
    }
}
