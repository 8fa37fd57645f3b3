/*
 * Builds the chained book trap as two sets of parts in the same place: a closed book with its
 * chain, shown at first, and a pair of toothed halves that start hidden. The trap component is
 * given both sets, the animator, the sounds and the lock's sparks. A looping clip turns the halves
 * about the spine and calls back into the trap for the bite, its sound and the chance to stop. The
 * animator is made before the trap, which holds it, and the clip after the trap, whose methods it
 * calls.
 */
namespace Vosk.Content;

/// <summary>A book in chains, that someone locked for a reason.</summary>
public static partial class Traps
{
    /// <summary>
    /// Shared by the closed covers and the biting ones, so the book keeps its colour when one set
    /// replaces the other.
    /// </summary>
    private static readonly Finish Binding = Finish.Leather.Tinted(0x3A1C18);

    public static Template ChompBook { get; } = new("Trap Chomp Book", node =>
        {
            node.TrapProp("Chomp Book", Stuff.Paper, mass: 0.8f, size: 0.6f);
            // Half is half the thickness of the closed book, which lies from y 0 to 0.07 with its
            // middle at 0.035.
            const float Width = 0.24f,
                Depth = 0.32f,
                Half = 0.035f;
            var pages = Finish.Paper.Tinted(0xD8C8A0);

            var closedTop = node.Child("Closed Top");
            closedTop.Model(Cover(Width, Depth).At(y: Half * 2f - 0.006f), Binding);
            var closedBot = node.Child("Closed Bottom");
            // The page block and the rounded spine belong to the bottom half, which leaves the top
            // node a bare cover.
            closedBot.Model(
                new Parts
                {
                    { Cover(Width, Depth).At(y: 0.006f), Binding },
                    { Shape.Box(Width - 0.02f, Half * 2f - 0.02f, Depth - 0.02f, 0.002f).At(0.005f, Half, 0f), pages },
                    {
                        Shape.Cylinder(0.03f, Depth, 12).Turned(x: 90).Scaled(0.8f, 1f, 1f).At(-Width / 2f, Half, 0f),
                        Binding
                    },
                }
            );
            // Nine links cross the top from x -0.1 to 0.1 and nine more run down the open edge at
            // x 0.13. The i % 2 * 90 gives alternate links a quarter turn, so that they look
            // threaded through one another.
            var chain = node.Child("Chain");
            chain.Model(
                new Parts
                {
                    {
                        Shape.Many(9, i =>
                            Shape
                                .Torus(0.012f, 0.0035f, 8)
                                .Turned(y: i % 2 * 90)
                                .At(-0.1f + i * 0.025f, Half * 2f + 0.004f, 0.02f)
                        )
                            + Shape.Many(9, i =>
                                Shape
                                    .Torus(0.012f, 0.0035f, 8)
                                    .Turned(x: 90, y: i % 2 * 90)
                                    .At(0.13f, -0.01f + i * 0.012f, 0.02f)
                            ),
                        Finish.Iron
                    },
                    { Shape.Box(0.05f, 0.055f, 0.022f, 0.006f).At(0.14f, Half, 0.05f), Finish.Iron.Darkened(0.7f) },
                    {
                        Shape.Torus(0.016f, 0.005f, 10, arc: 180).Turned(x: 90).At(0.14f, Half + 0.028f, 0.05f),
                        Finish.Steel
                    },
                    { Shape.Disc(0.006f, 8).At(0.14f, Half - 0.005f, 0.0615f), Finish.Rubber },
                }
            );

            // The biting halves hinge at the spine.
            var spine = new Vector3(-Width / 2f, Half, 0f);
            // One row serves both jaws. The seven teeth run from z -0.13 to 0.128, and odd ones
            // sit 0.01 nearer the spine to stagger the row.
            var teeth = Shape.Many(7, i =>
                Shape
                    .Cone(0.013f, 0.034f, 0f, 6)
                    .At(Width / 2f - 0.03f - (i % 2) * 0.01f, 0f, -Depth / 2f + 0.03f + i * 0.043f)
            );
            // The node's origin is the hinge, so the cover is pushed out by half its width. At
            // rest it lands on the closed one: x -0.12 + 0.12 = 0 and y 0.035 + 0.029 = 0.064. The
            // teeth are turned over to point down.
            var biteTop = node.Child("Bite Top", spine);
            biteTop.Model(
                new Parts
                {
                    { Cover(Width, Depth).At(Width / 2f, Half - 0.006f, 0f), Binding },
                    { Shape.Box(Width - 0.03f, 0.01f, Depth - 0.03f, 0.002f).At(Width / 2f, Half - 0.016f, 0f), pages },
                    { teeth.Turned(x: 180).At(y: Half - 0.02f), Finish.Bone },
                }
            );
            var biteBot = node.Child("Bite Bottom", spine);
            biteBot.Model(
                new Parts
                {
                    { Cover(Width, Depth).At(Width / 2f, -Half + 0.006f, 0f), Binding },
                    {
                        Shape
                            .Box(Width - 0.03f, 0.012f, Depth - 0.05f, 0.004f)
                            .At(Width / 2f - 0.01f, -Half + 0.018f, 0f),
                        Finish.Skin.Tinted(0x8A2A2E)
                    },
                    { teeth.At(y: -Half + 0.02f), Finish.Bone },
                }
            );
            // At rest these covers coincide with the closed ones, so both sets must not show
            // together.
            biteTop.Active = biteBot.Active = false;

            // Placed at the padlock's own position; if the lock moves, this must move with it.
            var burst = node.Child("Lock Burst", new Vector3(0.14f, Half, 0.05f))
                .Sparks(new Color(1f, 0.6f, 0.25f))
                .Burst(40);
            burst.Looping = false;
            node.GrabBox(new Vector3(Width + 0.03f, Half * 2f + 0.01f, Depth), new Vector3(0f, Half, 0f));

            // Starts disabled, so the jaws don't move until something enables it.
            var animator = node.Add(new Animator { Enabled = false });
            // In the 0.8 second clip below, the jaws gape 55 + 20 = 75 degrees by 0.3 and are shut
            // by 0.4, when Attack and ChompSound fire. StopAnimation comes at 0.6, with the jaws
            // closed or within 2 degrees of it, so a stop there doesn't freeze them open.
            var trap = node.Add(
                new ChompBookTrap
                {
                    animator = animator,
                    closedBookTop = closedTop,
                    closedBookBot = closedBot,
                    chainLock = chain,
                    biteBookTop = biteTop,
                    biteBookBot = biteBot,
                    chomp = Foley.Layered((Foley.Bite(0.7f), 0f), (Foley.Slam(Stuff.Wood, 0.35f), 0f)).Loud(0.7f),
                    lockBreak = Foley.Layered(
                        (Foley.Crack(Stuff.Metal, Heft.Heavy, 0.5f), 0f),
                        (Foley.Rattle(Stuff.Metal, 0.6f), 0.05f)
                    ),
                    lockParticle = burst,
                    biteAmount = 8,
                }
            );

            // Jaws open, snap shut on the bite, and rest closed a moment, where the book may stop.
            animator.State(
                "Bite",
                Clip.Loop(0.8f)
                    .Turn(
                        biteTop,
                        (0f, 0f, 0f, 0f),
                        (0.3f, 0f, 0f, 55f),
                        (0.4f, 0f, 0f, -2f, Easing.Linear),
                        (0.8f, 0f, 0f, 0f)
                    )
                    .Turn(
                        biteBot,
                        (0f, 0f, 0f, 0f),
                        (0.3f, 0f, 0f, -20f),
                        (0.4f, 0f, 0f, 0f, Easing.Linear),
                        (0.8f, 0f, 0f, 0f)
                    )
                    .At(0.4f, trap.Attack, trap.ChompSound)
                    .At(0.6f, trap.StopAnimation),
                fade: 0f
            );
            // Medium and heavy knocks now call TrapStart. No TrapTimer is added here, as the
            // clip's own events pace the biting.
            node.SetOffByHandling(trap, Trap.TrapActivateRarityLevel.level1);
        });

    /// <summary>
    /// The slab is 0.012 thick and placed by its middle, which is where the 0.006 in the callers'
    /// heights comes from.
    /// </summary>
    private static Shape Cover(float width, float depth) => Shape.Box(width, 0.012f, depth, 0.004f);
}
