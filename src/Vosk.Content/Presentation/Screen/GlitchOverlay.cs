/*
 * Sets up camera glitches as animator states that redraw one shared GlitchPattern. Build makes two
 * layers, blocks on a pane before the lens and tears on the screen canvas, and gives CameraGlitch
 * the animator, the sounds and the variant counts. A trigger together with an Index picks a state;
 * its clip shows both layers, calls Arrange as time runs, and returns to Idle.
 */
namespace Vosk.Content;

/// <summary>The glitches: for each kind, a few clips that tear the picture and throw blocks of colour over it.</summary>
internal static class GlitchOverlay
{
    /// <summary>
    /// Sets both the states made for each kind and the counts given to CameraGlitch. They must
    /// agree, or an index could be chosen that has no state.
    /// </summary>
    private const int Variants = 3;
    /// <summary>
    /// Places the pane and also sets its size, so the pane fills the view's height at any distance.
    /// </summary>
    private const float Distance = 0.5f;

    private static readonly Color Static = Color.Hex(0xC8E6FF);

    /// <summary>
    /// Trigger names are matched as text by the animator. The seconds of Tiny, Short and Long equal
    /// the lengths of their Foley.Glitch sounds, so change both together.
    /// </summary>
    private static readonly (string Trigger, float Seconds, float Strength, Color Tint)[] Kinds =
    [
        ("Tiny", 0.1f, 0.3f, Static),
        ("Short", 0.22f, 0.65f, Static),
        ("Long", 0.55f, 1f, Static),
        ("HurtShort", 0.28f, 0.7f, Palette.Danger),
        ("HurtLong", 0.6f, 1f, Palette.Danger),
        ("HealShort", 0.28f, 0.5f, Palette.Extraction),
        ("HealLong", 0.6f, 0.75f, Palette.Extraction),
        ("Upgrade", 0.6f, 0.75f, Palette.Gold),
    ];

    public static void Build(Camera eye, Node canvas, Texture film)
    {
        var node = eye.Node.Child("Glitch", Vector3.Forward * Distance);
        var blocks = Pane(node, eye.FieldOfView);
        var tears = canvas.Area("Tears").Cover().Node;
        // Both layers start hidden, and the clips show them; otherwise the tears and the wash
        // would lie over the picture before the first glitch.
        blocks.Active = tears.Active = false;

        node.Add(
            new CameraGlitch
            {
                targetCamera = eye,
                Animator = Animate(node, new GlitchPattern(blocks, tears, film), blocks, tears),
                ActiveParent = blocks,
                GlitchLongCount = Variants,
                GlitchShortCount = Variants,
                GlitchTinyCount = Variants,
                GlitchLong = Foley.Glitch(0.55f).Loud(0.35f).Flat(),
                GlitchShort = Foley.Glitch(0.22f).Loud(0.3f).Flat(),
                GlitchTiny = Foley.Glitch(0.1f).Loud(0.18f).Flat(),
                HurtShort = Foley.Layered((Foley.Knock(Stuff.Metal, Heft.Light), 0f), (Foley.Zap(0.2f), 0.02f)).Flat(),
                HurtLong = Foley
                    .Layered((Foley.Knock(Stuff.Metal, Heft.Heavy), 0f), (Foley.Zap(0.5f, 1.5f), 0.03f))
                    .Flat(),
                HealShort = Foley.Jingle("G5 D6:2", notesPerSecond: 14f).Loud(0.3f).Steady().Flat(),
                HealLong = Foley.Jingle("G5 B5 D6 G6:3", notesPerSecond: 14f).Loud(0.35f).Steady().Flat(),
                Upgrade = Foley
                    .Layered((Foley.PowerUp(), 0f), (Foley.Jingle("C5 G5 C6 E6 G6:3", notesPerSecond: 16f), 0.15f))
                    .Flat(),
                doNotLookEffectSound = Foley.GlitchLoop().Loud(0.3f).Flat().On(node),
            }
        );
    }

    // A canvas before the lens whose height is exactly that of the view.
    private static Node Pane(Node parent, float fieldOfView)
    {
        var pane = parent.Area("Blocks").Sized(GlitchPattern.Width, Canvas.Height).Node;
        // Height of the view at that distance: for a field of view of 60 degrees, 2 x 0.5 x tan 30
        // = 0.577 metres. The angle is read once, so a later change of it does not resize the
        // pane.
        var metres = 2f * Distance * MathF.Tan(fieldOfView / 2f * Calc.DegreesToRadians);
        pane.LocalScale = new Vector3(metres / Canvas.Height);
        pane.Layer = Layers.TopLayer;
        // The pane hangs in the world, so without these settings nearer geometry could cover it
        // and fog could tint it.
        var material = pane.Add(new WorldCanvas()).Material;
        (material.OnTop, material.Fogged) = (true, false);
        return pane;
    }

    private static Animator Animate(Node node, GlitchPattern pattern, Node blocks, Node tears)
    {
        var animator = node.Add(new Animator());
        animator.State("Idle", Clip.Still(), fade: 0f);
        foreach (var (trigger, seconds, strength, tint) in Kinds)
        {
            for (var index = 0; index < Variants; index++)
            {
                var name = $"{trigger} {index}";
                // The same name gives the same seed in every run, so a variant always looks alike.
                // The mask keeps the seed between 0 and 65535, so adding a frame number cannot
                // overflow.
                var seed = StableHash.Of(name) & 0xFFFF;
                // The value runs linearly from 0 to the clip's length, so it equals the elapsed
                // time. Strength falls to 30 percent by the end: Long starts at 1, has 0.65
                // halfway and ends at 0.3.
                var clip = Clip.Once(seconds)
                    .Show(blocks)
                    .Show(tears)
                    .Value(
                        time => pattern.Arrange(seed, time, strength * (1f - 0.7f * time / seconds), tint),
                        (seconds, seconds, Easing.Linear)
                    );
                // With no fade the glitch cuts in at once, and a new trigger can interrupt one
                // still running.
                animator.State(name, clip, fade: 0f).FromAnyOn(trigger, $"Index={index}").Then("Idle");
            }
        }

        return animator;
    }
}
