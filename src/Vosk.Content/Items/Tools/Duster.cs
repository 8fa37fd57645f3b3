/*
 * Assembles the feather duster as a chain of nested nodes, so that separate motions add up instead
 * of overwriting one another. Follow holds Back Away, which holds Working, then Dusting, then the
 * mesh. The components for backing away, moving to the working pose and scrubbing sit on their own
 * nodes in that chain, and the DusterController receives references to them. The controller itself
 * goes on the root.
 */
namespace Vosk.Content;

/// <summary>The feather duster: a turned handle and a fat head of grey feathers, scrubbed about at a painting.</summary>
public static class Duster
{
    /// <summary>
    /// Stands above Template because static initialisers run from top to bottom, so the colour is
    /// set before the template exists.
    /// </summary>
    private static readonly Color Feathers = new(0.55f, 0.52f, 0.5f);

    /// <summary>
    /// HandTools lists this template under Work.Duster with a range of 1.6, the shortest of its
    /// four tools.
    /// </summary>
    public static Template Template { get; } = new("Tool Duster", node =>
        {
            node.Layer = Layers.TopLayer;
            var follow = node.Child("Follow");
            var back = follow.Child("Back Away");
            var working = back.Child("Working");
            var dusting = working.Child("Dusting");
            // The resting tilt has a node of its own, apart from the one that carries
            // DusterDusting, so the scrubbing and the tilt can be changed separately.
            Model(dusting.Child("Mesh", default, new(55f, 0f, 10f)));
            // A sibling of Follow, not a child, so it does not inherit Follow's movement.
            var parent = node.Child("Parent");
            // The Add calls run while this initialiser is evaluated, so the three components are
            // already on their nodes when the controller gets them.
            var duster = new DusterController
            {
                ToolActiveOffset = working.Add(
                    new ToolActiveOffset
                    {
                        IntroCurve = Curve.EaseOut,
                        IntroSpeed = 4f,
                        OutroCurve = Curve.EaseInOut,
                        OutroSpeed = 3f,
                        ActivePosition = new(-0.14f, 0.12f, 0.22f),
                        ActiveRotation = new(-25f, -10f, 0f),
                    }
                ),
                DusterDusting = dusting.Add(
                    new DusterDusting
                    {
                        Curve = Curve.EaseInOut,
                        AmountZ = 50f,
                        SpeedZ = 4f,
                        AmountX = 25f,
                        SpeedX = 2.6f,
                        Start = Foley.Rustle(0.25f, 1800f).Loud(0.3f),
                        Loop = Foley.RustleLoop(4f, 2000f).Loud(0.25f).On(node, range: 6f),
                        Stop = Foley.Rustle(0.2f, 1400f).Loud(0.25f),
                    }
                ),
                ToolBackAway = back.Add(
                    new ToolBackAway
                    {
                        ParentTransform = follow,
                        BackAwayAmountMax = 0.25f,
                        Length = 0.55f,
                        Active = false,
                    }
                ),
                FollowTransform = follow,
                ParentTransform = parent,
                MoveSound = Foley
                    .Layered((Foley.Whoosh(0.3f, 0.6f), 0f), (Foley.Rustle(0.25f, 2000f), 0.05f))
                    .Loud(0.3f),
            };
            node.Add(duster);
        });

    /// <summary>The handle runs along +y from the grip to the feathers.</summary>
    private static void Model(Node node) =>
        node.Model(
            new Parts
            {
                { Shape.Rod(new(0f, -0.05f, 0f), new(0f, 0.3f, 0f), 0.011f, 0.009f, 8), Finish.Mahogany },
                { Shape.Cylinder(0.016f, 0.03f, 8, 0.004f).At(y: 0.3f), Finish.Brass },
                {
                    Shape.Ellipsoid(0.13f, 0.2f, 0.13f, 12).At(y: 0.42f).Roughened(0.02f, 4)
                        + Shape.Many(7, i => Shape.Cone(0.03f, 0.09f, 0f, 5).Turned(z: 50f * (i - 3)).At(y: 0.5f)),
                    Finish.Fur.Tinted(Feathers)
                },
            }
        );
}
