/*
 * Pairs each tag name with a texture, and labels take the whole sheet as their sprites. Sticker
 * gives a painting method a fresh painter with the dark rim switched on, and that method runs only
 * when the texture is painted. The rim is state of the painter: it goes round each shape until
 * Details or Joined changes it.
 */
namespace Vosk.Content;

/// <summary>The sprites that any text can show with a sprite tag: stickers of 100 units square, with a dark rim.</summary>
public static partial class Emoji
{
    /// <summary>
    /// At 128 pixels for 100 units, this puts about 5 pixels of ink outside a shape's edge.
    /// </summary>
    private const float Rim = 4f;

    private static readonly Color Ink = Color.Hex(0x24160F);
    private static readonly Color Amber = Color.Hex(0xFFC233);
    private static readonly Color Copper = Color.Hex(0xE8862A);
    private static readonly Color Cream = Color.Hex(0xFFF6E2);
    private static readonly Color Steel = Color.Hex(0xA9B7C0);
    private static readonly Color Red = Color.Hex(0xF0413A);
    private static readonly Color Pink = Color.Hex(0xFF8C96);
    private static readonly Color Green = Color.Hex(0x4FD35A);
    private static readonly Color DarkGreen = Color.Hex(0x17702E);
    private static readonly Color Water = Color.Hex(0x5CC4FF);

    /// <summary>
    /// Names may differ only in case, as ":o" and ":O" do. The hands share one drawing: the quarter
    /// turn about the centre takes (90, 50) to (50, 90), and the mirror takes it to (10, 50).
    /// </summary>
    public static SpriteSheet Sheet { get; } =
        new(Sticker(Question))
        {
            [":)"] = Face(Smile),
            [":D"] = Face(Grin),
            [":P"] = Face(Tongue),
            [":o"] = Face(Surprised),
            [":O"] = Face(Shocked),
            [":("] = Face(Sad),
            [":'("] = Face(Crying),
            ["mellow"] = Face(Mellow),
            ["fedup"] = Face(FedUp),
            ["shades"] = Face(Shades),
            ["cryinglaughing"] = Face(CryingLaughing),
            ["creepycrying"] = Face(CreepyCrying),
            ["moneyeyes"] = Face(MoneyEyes),
            ["thief"] = Face(Thief),
            ["eyes"] = Sticker(Eyes),
            ["heart"] = Sticker(Heart),
            ["heartbreak"] = Sticker(Heartbreak),
            ["point"] = Sticker(painter => Hand(painter, Matrix3x2.CreateRotation(MathF.PI / 2f, new(50f)))),
            ["pointright"] = Sticker(painter => Hand(painter, Matrix3x2.Identity)),
            ["pointleft"] = Sticker(painter => Hand(painter, Matrix3x2.CreateScale(-1f, 1f, new(50f)))),
            ["arrowright"] = Sticker(ArrowRight),
            ["check"] = Sticker(Check),
            ["X"] = Sticker(Cross),
            ["!"] = Sticker(Warning),
            ["truck"] = Sticker(Truck),
            ["shoppingcart"] = Sticker(ShoppingCart),
            ["surplus"] = Sticker(Surplus),
            ["$$"] = Sticker(Coins),
            ["$$$"] = Sticker(Banknotes),
            ["clock"] = Sticker(Clock),
            ["message"] = Sticker(Message),
            ["message_arrow"] = Sticker(MessageArrow),
        };

    /// <param name="paint">Starts with the rim on; <see cref="Details"/> turns it off.</param>
    private static Texture Sticker(Action<Painter> paint) => Painter.Texture(128, 128, unitsWide: 100f, painter =>
        {
            painter.Ink = Ink;
            painter.InkWidth = Rim;
            paint(painter);
        });

    private static void Details(Painter painter) => painter.InkWidth = 0f;

    /// <summary>Paints some shapes twice, so that they share one rim.</summary>
    private static void Joined(Painter painter, Action shapes)
    {
        // The first pass inks every shape, also where they overlap; the second covers those inner
        // rims and leaves the outer one. The action must therefore paint the same shapes on both
        // runs. The rim stays off afterwards.
        painter.InkWidth = Rim;
        shapes();
        Details(painter);
        shapes();
    }
}
