namespace Vosk.Content;

/// <summary>The litter picker: a yellow grip on a steel shaft with a needle point.</summary>
public static class Picker
{
    private const float Reach = 0.52f;

    // How far past the sheet the point goes in.
    private const float Pierce = 0.035f;

    // The spike shoots out long at the tip of its lunge, so that it is seen leaving the hand.
    private const float Stretch = 2.4f;

    private static readonly Color Grip = Palette.Mustard;

    public static Template Template { get; } = new("Tool Picker", node =>
        {
            node.Layer = Layers.TopLayer;

            // Held a little in from the hand, so that the point leans toward the middle of the view.
            var held = node.Child("Spike", default, new(6f, -12f, 0f));
            var heldRenderer = held.Draw(Spike(), Finish.Steel);
            var moving = node.Child("Lunging Spike");
            moving.Draw(Spike(), Finish.Steel);

            var stab = node.Child("Stab Point");
            var reached = stab.Child("Stab Pose", Vector3.Back * (Reach * Stretch - Pierce));
            reached.LocalScale = new(1f, 1f, Stretch);
            node.Add(
                new PickerController
                {
                    ParentTransform = node.Child("Skewered"),
                    PickerStabIntro = Curve.Smooth((0f, 0f), (0.65f, 1.06f), (1f, 1f)),
                    PickerStabOutro = Curve.EaseInOut,
                    AnimationSpeedIntro = 3.5f,
                    AnimationSpeedOutro = 2.2f,
                    AnimatedPicker = moving,
                    StabPoint = stab,
                    StabPointChild = reached,
                    meshObject = held,
                    meshRenderer = heldRenderer,
                    PickerPoint = held.Child("Stack Start", Vector3.Forward * 0.28f),
                    PickerPointEnd = held.Child("Stack End", Vector3.Forward * 0.46f),
                    PickerPointAnimate = moving.Child("Stack Start", Vector3.Forward * 0.28f),
                    PickerPointEndAnimate = moving.Child("Stack End", Vector3.Forward * 0.46f),
                    StabObjectSpacing = 0.035f,
                    IntroSound = Foley
                        .Layered((Foley.Scrape(Stuff.Metal, 0.2f, 0.4f), 0f), (Foley.Click(700f), 0.12f))
                        .Loud(0.3f),
                    OutroSound = Foley
                        .Layered((Foley.Click(520f), 0f), (Foley.Scrape(Stuff.Metal, 0.18f, 0.35f), 0.03f))
                        .Loud(0.25f),
                    StabSound = Foley
                        .Layered((Foley.Whoosh(0.18f, 0.4f), 0f), (Foley.Rip(0.12f), 0.02f), (Foley.Punch(0.3f), 0.02f))
                        .Loud(0.5f)
                        .Pitched(1f, 0.1f),
                }
            );
        });

    // Along +z from the grip: the grip, a collar, the shaft and its point, in one mesh.
    private static Shape Spike()
    {
        var grip = Shape.Cylinder(0.017f, 0.13f, 10, 0.004f).Turned(x: 90).At(z: -0.02f).Tinted(Grip);
        var collar = Shape.Cylinder(0.021f, 0.018f, 10, 0.003f).Turned(x: 90).At(z: 0.055f).Darkened(0.4f);
        var shaft = Shape.Rod(new(0f, 0f, 0.06f), new(0f, 0f, Reach - 0.045f), 0.0055f, 0.005f, 8);
        var point = Shape.Cone(0.006f, 0.05f, 0f, 8).Turned(x: 90).At(z: Reach - 0.025f);
        return grip + collar + shaft + point;
    }
}
