/*
 * Draws the robot faces on a field of about 100 by 100 units, with y growing upwards. Face paints
 * the head and then runs the features it is given; those are built from shared eyes, mouths and
 * tears. Later shapes cover earlier ones, so the order of calls is part of each picture. The
 * painter also carries state such as InkWidth from one call to the next, which is why a method
 * that changes it calls Details before going on.
 */
namespace Vosk.Content;

public static partial class Emoji
{
    /// <summary>
    /// The eyes' base line, which the eye helpers share; shifting it leaves behind the brows, lids
    /// and glints that have heights of their own.
    /// </summary>
    private const float EyeHeight = 54f;

    private static ReadOnlySpan<float> EyePlaces => [34f, 66f];

    /// <summary>A little robot's head, with ear bolts and an aerial.</summary>
    private static Texture Face(Action<Painter> features) =>
        Sticker(painter =>
        {
            // At 91 wide against the head's 78, the bolts stick out 6.5 on each side once the head
            // is painted over them.
            painter.Box(50f, 45f, 91f, 22f, Steel, round: 4f);
            painter.Line([50f, 80f, 54f, 88f], 3f, Steel);
            painter.Circle(55f, 90f, 5f, Red);
            painter.Box(50f, 43f, 78f, 76f, Copper, round: 24f);
            Details(painter);
            // Both boxes end at 81 at the top, but this one stops at 12 and the copper at 5, so a
            // copper strip shows below as the chin.
            painter.Box(50f, 46.5f, 78f, 69f, Amber, round: 24f);
            painter.Bow(19f, 66f, 30f, 75f, 2f, 4f, Cream);
            features(painter);
        });

    private static void DotEyes(Painter painter)
    {
        foreach (var x in EyePlaces)
        {
            painter.Line([x, EyeHeight - 3f, x, EyeHeight + 3f], 12f, Ink);
            painter.Circle(x - 1.5f, EyeHeight + 4f, 2.2f, Cream);
        }
    }

    /// <summary>
    /// A positive bow arches the lids upwards, as in laughter, and a negative one lets them sag.
    /// </summary>
    private static void ShutEyes(Painter painter, float bow)
    {
        foreach (var x in EyePlaces)
        {
            painter.Bow(x - 8f, EyeHeight, x + 8f, EyeHeight, bow, 5.5f, Ink);
        }
    }

    private static void WideEyes(Painter painter, float pupil)
    {
        foreach (var x in EyePlaces)
        {
            painter.Circle(x, EyeHeight + 2f, 14f, Ink);
            painter.Circle(x, EyeHeight + 2f, 11f, Cream);
            painter.Circle(x, EyeHeight + 2f, pupil, Ink);
        }
    }

    /// <summary>
    /// The sign is turned round because a positive bow arches upwards: a curve of 8 sags into a
    /// smile, and -8 gives a frown.
    /// </summary>
    private static void Mouth(Painter painter, float height, float curve) =>
        painter.Bow(34f, height, 66f, height, -curve, 6f, Ink);

    private static void OpenMouth(Painter painter)
    {
        // The angles from 180 to 360 keep the lower half of the ellipse, so the mouth is flat on
        // top at 37. The tongue and teeth lie within it and must follow it.
        painter.Chord(50f, 37f, 21f, 20f, 180f, 360f, Ink, round: 2f);
        painter.Ellipse(50f, 22.5f, 9f, 4.5f, Pink);
        painter.Box(50f, 33.5f, 34f, 5f, Cream, round: 2f);
    }

    private static void Tear(Painter painter, float x, float y)
    {
        // The thinner outline is for the drop alone; Details ends it, so tears can be drawn one
        // after another.
        painter.InkWidth = 2f;
        painter.Polygon([x, y + 11f, x - 3f, y, x, y - 2f, x + 3f, y], Water, round: 4f);
        Details(painter);
    }

    private static void Smile(Painter painter)
    {
        DotEyes(painter);
        Mouth(painter, 32f, 8f);
    }

    private static void Grin(Painter painter)
    {
        DotEyes(painter);
        OpenMouth(painter);
    }

    private static void Tongue(Painter painter)
    {
        DotEyes(painter);
        painter.InkWidth = 2.5f;
        painter.Box(55f, 21f, 16f, 18f, Pink, round: 7f);
        Details(painter);
        // The mouth comes last so that its line covers the top of the tongue.
        Mouth(painter, 34f, 5f);
    }

    private static void Surprised(Painter painter)
    {
        DotEyes(painter);
        painter.Ellipse(50f, 27f, 8f, 9f, Ink);
    }

    private static void Shocked(Painter painter)
    {
        WideEyes(painter, pupil: 4.5f);
        painter.Ellipse(50f, 25f, 12f, 14f, Ink);
        painter.Ellipse(50f, 18f, 6f, 4f, Pink);
    }

    private static void Sad(Painter painter)
    {
        DotEyes(painter);
        // The brows rise towards the middle, from 66 to 71, which makes the look sad rather than
        // angry.
        painter.Line([26f, 66f, 39f, 71f], 4f, Ink);
        painter.Line([74f, 66f, 61f, 71f], 4f, Ink);
        Mouth(painter, 23f, -8f);
    }

    private static void Crying(Painter painter)
    {
        Sad(painter);
        Tear(painter, 76f, 31f);
    }

    private static void Mellow(Painter painter)
    {
        ShutEyes(painter, -3f);
        painter.Line([38f, 29f, 62f, 29f], 6f, Ink);
    }

    private static void FedUp(Painter painter)
    {
        foreach (var x in EyePlaces)
        {
            painter.Chord(x, 57f, 11f, 12f, 180f, 360f, Cream);
            painter.Chord(x + 4f, 57f, 6f, 8f, 180f, 360f, Ink);
            // The heavy lid goes over the flat tops of the half eyes, and so comes after them.
            painter.Line([x - 11f, 58f, x + 11f, 58f], 5f, Ink);
        }

        painter.Bow(38f, 24f, 64f, 29f, 2f, 6f, Ink);
    }

    private static void Shades(Painter painter)
    {
        painter.Line([13f, 62f, 87f, 62f], 6f, Ink);
        foreach (var x in EyePlaces)
        {
            painter.Chord(x, 61f, 12f, 15f, 180f, 360f, Ink, round: 3f);
            painter.Line([x - 6f, 53f, x - 1f, 60f], 2.5f, Water);
        }

        painter.Bow(38f, 27f, 67f, 32f, -6f, 6f, Ink);
    }

    private static void CryingLaughing(Painter painter)
    {
        ShutEyes(painter, 6f);
        OpenMouth(painter);
        Tear(painter, 17f, 35f);
        Tear(painter, 83f, 35f);
    }

    private static void CreepyCrying(Painter painter)
    {
        // The streams are painted before the eyes, which hide their upper ends.
        painter.Line([27f, 50f, 25f, 15f], 9f, Water);
        painter.Line([73f, 50f, 75f, 15f], 9f, Water);
        WideEyes(painter, pupil: 2.5f);
        painter.Chord(50f, 36f, 28f, 20f, 180f, 360f, Ink, round: 2.5f);
        // A smaller cream half over the dark one leaves a dark rim around the teeth.
        painter.Chord(50f, 35f, 26f, 18f, 180f, 360f, Cream);
        for (var x = 32f; x < 70f; x += 9f)
        {
            // The gaps between teeth follow the curved jaw: the line at x = 50 reaches down to 17,
            // and the one at x = 32 stops at 17 + 18 * 0.22 = 20.96.
            painter.Line([x, 36f, x, 17f + MathF.Abs(x - 50f) * 0.22f], 2.2f, Ink);
        }
    }

    private static void MoneyEyes(Painter painter)
    {
        foreach (var x in EyePlaces)
        {
            painter.Text("$", x, 59f, 38f, DarkGreen);
        }

        OpenMouth(painter);
    }

    private static void Thief(Painter painter)
    {
        painter.Box(50f, 55f, 84f, 25f, Ink, round: 9f);
        painter.Polygon([23f, 60f, 43f, 55f, 40f, 50f, 27f, 50f], Cream, round: 1.5f);
        painter.Polygon([77f, 60f, 57f, 55f, 60f, 50f, 73f, 50f], Cream, round: 1.5f);
        // The eye holes mirror each other about 50 but the pupils do not: both sit to the right,
        // for a sidelong glance.
        painter.Circle(37f, 54f, 4f, Ink);
        painter.Circle(70f, 55f, 4f, Ink);
        painter.Bow(36f, 26f, 68f, 32f, -5f, 6f, Ink);
    }
}
