/*
 * Draws each film as a function of time: a scene gets a painter and the seconds into the loop, and
 * paints one whole frame from them, keeping nothing between frames. Film wraps every scene,
 * clearing the stage and laying the floor before the scene paints over it. y grows upwards, and
 * boxes are placed by their middle. Painter.Placing is the state that scenes and helpers share:
 * whoever turns it sets it back to Identity, because it holds for all that is drawn after.
 */
namespace Vosk.Content;

/// <summary>
/// The looping films of the training panel: a little robot on a stage of 160 by 90 units, showing each move once a loop.
/// </summary>
public static class TrainingFilms
{
    /// <summary>
    /// Top of the floor strip, which fills 0 to 18, and the height at which feet stand.
    /// </summary>
    private const float Ground = 18f;

    /// <summary>
    /// The colours stand above the films because static initialisers run in textual order: a film
    /// painted during initialisation would otherwise find them unset.
    /// </summary>
    private static readonly Color Backdrop = Color.Hex(0x141B26);
    private static readonly Color Floor = Color.Hex(0x2A3442);
    private static readonly Color Body = Color.Hex(0xE8A33A);
    private static readonly Color Visor = Color.Hex(0x9FE6FF);
    private static readonly Color Beam = Palette.Beam;
    private static readonly Color Thing = Color.Hex(0xB07A48);
    private static readonly Color Gold = Palette.Gold;
    private static readonly Color Paper = Color.Hex(0xF4EBD9);

    public static VideoClip Walk { get; } = Film(2f, (p, t) => Robot(p, 30f + 100f * Ping(t / 2f), Ground));

    public static VideoClip Jump { get; } = Film(1.2f, (p, t) =>
        {
            p.Box(110f, Ground + 5f, 28f, 10f, Hazard);
            // Half a sine wave: the feet are on the ground at the loop's ends and 34 up at t =
            // 0.6, when x is 80.
            Robot(p, 50f + 60f * t / 1.2f, Ground + 34f * MathF.Sin(MathF.PI * t / 1.2f));
        });

    public static VideoClip Sneak { get; } = Film(2f, (p, t) =>
        {
            Robot(p, 30f + 100f * Ping(t / 2f), Ground, crouch: 1f);
            p.Text("shh", 120f, 70f, 9f, Paper);
        });

    public static VideoClip Crawl { get; } = Film(2.5f, (p, t) =>
        {
            p.Box(95f, 62f, 50f, 56f, Floor);
            Robot(p, 30f + 110f * (t / 2.5f), Ground, crouch: 1f);
        });

    public static VideoClip Sprint { get; } = Film(1.2f, (p, t) =>
        {
            var x = 10f + 140f * (t / 1.2f);
            p.Line([x - 30f, 40f, x - 12f, 40f], 2f, Paper.WithAlpha(0.6f));
            p.Line([x - 26f, 30f, x - 14f, 30f], 2f, Paper.WithAlpha(0.4f));
            Robot(p, x, Ground, lean: -18f);
        });

    public static VideoClip Tumble { get; } = Film(2f, (p, t) =>
        {
            // Two full turns a loop, so the last frame meets the first in angle. The pivot travels
            // with the body, and the minus sign below rolls it clockwise, the way it moves.
            var roll = t / 2f * 720f;
            p.Placing = Matrix3x2.CreateRotation(-roll * Calc.DegreesToRadians, new(40f + 80f * t / 2f, Ground + 12f));
            p.Box(40f + 80f * t / 2f, Ground + 12f, 22f, 22f, Body, 5f);
            p.Box(40f + 80f * t / 2f + 4f, Ground + 16f, 10f, 6f, Visor, 2f);
            p.Placing = Matrix3x2.Identity;
        });

    public static VideoClip Grab { get; } = Film(2f, (p, t) =>
        {
            // Nothing moves until t = 0.4; the crate then rises until 1.4 and hangs there. The
            // crate and the beam's end share this value, so they stay joined.
            var lift = 28f * Calc.SmoothStep(0f, 1f, t - 0.4f);
            Robot(p, 40f, Ground);
            Crate(p, 110f, Ground + 8f + lift);
            p.Line([52f, 52f, 110f, Ground + 8f + lift], 2.5f, Beam);
        });

    public static VideoClip PushAndPull { get; } = Film(2.4f, (p, t) =>
        {
            // The beam keeps what it holds at the same reach: the robot walks, and the crate goes with it.
            var walked = 45f * Ping(t / 2.4f);
            Robot(p, 35f + walked, Ground);
            Crate(p, 85f + walked, 48f);
            p.Line([47f + walked, 52f, 85f + walked, 48f], 2.5f, Beam);
            Wheel(p, 140f, 72f, t * 3f);
        });

    public static VideoClip Rotate { get; } = Film(2f, (p, t) =>
        {
            Robot(p, 35f, Ground);
            p.Line([47f, 52f, 105f, 50f], 2.5f, Beam);
            p.Placing = Matrix3x2.CreateRotation(t / 2f * MathF.Tau, new(105f, 50f));
            p.Box(105f, 50f, 34f, 14f, Thing, 2f);
            // Set back before the arc, which must not turn with the bar.
            p.Placing = Matrix3x2.Identity;
            p.Arc(105f, 50f, 24f, 1.5f, Paper.WithAlpha(0.5f), 20f, 160f);
        });

    public static VideoClip Toggle { get; } = Film(1.6f, (p, t) =>
        {
            // On for the first 0.4 of every 0.8 seconds. The loop of 1.6 holds two whole blinks,
            // so it repeats without a hitch.
            var on = t % 0.8f < 0.4f;
            Robot(p, 45f, Ground);
            p.Line([57f, 52f, 92f, 50f], 2.5f, Beam);
            p.Box(100f, 50f, 18f, 10f, Floor, 2f);
            if (on)
            {
                p.Polygon([108f, 50f, 150f, 66f, 150f, 34f], Gold.WithAlpha(0.45f));
            }
        });

    public static VideoClip Inventory { get; } = Film(2.4f, (p, t) =>
        {
            // One slot fills every 0.6 seconds, from none to all three at 1.8.
            var filled = (int)(t / 0.6f);
            for (var slot = 0; slot < 3; slot++)
            {
                p.Box(50f + slot * 30f, 30f, 24f, 24f, Floor, 4f);
                if (slot < filled)
                {
                    p.Box(50f + slot * 30f, 30f, 14f, 10f, Thing, 2f);
                }

                p.Text($"{slot + 1}", 50f + slot * 30f, 50f, 9f, Paper);
            }
        });

    public static VideoClip Map { get; } = Film(2f, (p, t) =>
        {
            p.Box(80f, 48f, 90f, 60f, Color.Hex(0x0D2A1E), 4f);
            p.Line([50f, 30f, 50f, 62f, 80f, 62f, 80f, 40f, 110f, 40f], 4f, Color.Hex(0x3CCB7F));
            var dot = Calc.SmoothStep(0f, 1f, t / 2f);
            p.Circle(50f + 30f * dot, 30f + 32f * dot, 3f, Gold);
        });

    public static VideoClip Cart { get; } = Film(2.4f, (p, t) =>
        {
            var x = 30f + 60f * (t / 2.4f);
            Robot(p, x, Ground);
            CartShape(p, x + 40f, loaded: 0);
        });

    public static VideoClip CartLoad { get; } = Film(2.4f, (p, t) =>
        {
            // 0, 1, then 2 boxes, each for 0.8 seconds; the beam's end moves 10 to the right with
            // each.
            var loaded = (int)(t / 0.8f);
            Robot(p, 30f, Ground);
            CartShape(p, 100f, loaded);
            p.Line([42f, 52f, 80f + loaded * 10f, 50f], 2.5f, Beam.WithAlpha(0.7f));
        });

    public static VideoClip Extraction { get; } = Film(3f, (p, t) =>
        {
            // 0 until t = 1 and 1 from t = 2, so the plate comes down from 78 to 42 in between,
            // and the money shows just after, past 2.2.
            var drop = Calc.SmoothStep(0f, 1f, t - 1f);
            p.Box(105f, Ground + 1f, 46f, 2f, Palette.Extraction);
            p.Box(105f, 78f - 36f * drop, 50f, 8f, Floor, 2f);
            p.Box(105f, Ground + 6f, 10f, 8f, Gold, 1.5f);
            Robot(p, 40f, Ground);
            p.Text(t > 2.2f ? "$$$" : "", 105f, 50f, 12f, Gold);
        });

    public static VideoClip Truck { get; } = Film(2.5f, (p, t) =>
        {
            // Waits a second at 120, slides to 30 by t = 2, cab first, and stands there for the
            // last half second.
            var x = 120f - 90f * Calc.SmoothStep(0f, 1f, t - 1f);
            p.Box(x, 40f, 70f, 36f, Color.Hex(0x6E7C8C), 4f);
            p.Box(x - 40f, 32f, 20f, 22f, Color.Hex(0x55606E), 3f);
            p.Circle(x - 20f, Ground + 4f, 7f, Floor);
            p.Circle(x + 22f, Ground + 4f, 7f, Floor);
        });

    public static VideoClip Heart { get; } = Film(1.6f, (p, t) =>
        {
            // Two beats a loop. Clipping the sine at 0 gives a swell of 0.4 seconds, 1.15 at its
            // peak at t = 0.2, and then a rest as long.
            var beat = 1f + 0.15f * MathF.Max(0f, MathF.Sin(t / 1.6f * MathF.Tau * 2f));
            Robot(p, 45f, Ground);
            p.Circle(110f - 7f * beat, 52f, 8f * beat, Palette.Danger);
            p.Circle(110f + 7f * beat, 52f, 8f * beat, Palette.Danger);
            p.Polygon([110f - 15f * beat, 49f, 110f + 15f * beat, 49f, 110f, 30f], Palette.Danger);
        });

    public static VideoClip Chat { get; } = Film(2f, (p, t) =>
        {
            Robot(p, 45f, Ground);
            p.Box(110f, 58f, 60f, 22f, Paper, 6f);
            p.Polygon([92f, 48f, 100f, 48f, 86f, 40f], Paper);
            p.Text(t < 1f ? "hi!" : "hi! :)", 110f, 58f, 10f, Floor);
        });

    private static Color Hazard => Palette.Warning;

    private static VideoClip Film(float seconds, Action<Painter, float> scene) =>
        Videos.Clip(seconds, (painter, time) =>
        {
            painter.Clear(Backdrop);
            painter.Box(80f, Ground / 2f, 160f, Ground, Floor);
            scene(painter, time);
        });

    /// <summary>From 0 to 1 and back over a loop.</summary>
    private static float Ping(float share) => 1f - MathF.Abs(2f * (share % 1f) - 1f);

    private static void Robot(Painter painter, float x, float y, float crouch = 0f, float lean = 0f)
    {
        // 34 tall when upright, 20 at full crouch.
        var height = 34f - 14f * crouch;
        // x and y are the point between the feet, and the lean turns about it. The legs are drawn
        // after the reset, so they stay upright while the body tips.
        painter.Placing = Matrix3x2.CreateRotation(lean * Calc.DegreesToRadians, new(x, y));
        painter.Box(x, y + height / 2f, 18f, height, Body, 5f);
        painter.Box(x + 3f, y + height - 8f, 10f, 6f, Visor, 2f);
        painter.Placing = Matrix3x2.Identity;
        painter.Line([x - 5f, y, x - 5f, y - 2f], 3f, Body);
        painter.Line([x + 5f, y, x + 5f, y - 2f], 3f, Body);
    }

    private static void Crate(Painter painter, float x, float y)
    {
        painter.Box(x, y, 18f, 18f, Thing, 2f);
        painter.Line([x - 7f, y - 7f, x + 7f, y + 7f], 2f, Thing.Shaded(0.7f));
    }

    private static void Wheel(Painter painter, float x, float y, float turn)
    {
        painter.Box(x, y, 10f, 16f, Paper.WithAlpha(0.8f), 5f);
        // Only the fraction of the turn counts: the mark slides down 6 and jumps back, which reads
        // as a wheel that keeps rolling.
        painter.Line([x, y + 4f - 6f * (turn % 1f), x, y + 6f - 6f * (turn % 1f)], 2f, Floor);
    }

    private static void CartShape(Painter painter, float x, int loaded)
    {
        painter.Polygon([x - 22f, 46f, x + 22f, 46f, x + 18f, 26f, x - 18f, 26f], Color.Hex(0x8C96A3));
        painter.Circle(x - 12f, Ground + 4f, 4f, Floor);
        painter.Circle(x + 12f, Ground + 4f, 4f, Floor);
        painter.Line([x - 22f, 46f, x - 30f, 56f], 2.5f, Color.Hex(0x8C96A3));
        // Draws no more than three boxes, at x - 12, x and x + 12; a fourth would lie beyond the
        // rim, which ends at x + 22.
        for (var index = 0; index < Math.Min(loaded, 3); index++)
        {
            painter.Box(x - 12f + index * 12f, 50f, 10f, 5f, Gold, 1f);
        }
    }
}
