namespace Vosk.Content;

/// <summary>The hand-held screen on which a player reads the map.</summary>
public static class MapTool
{
    private const float ScreenSize = 0.25f;

    // A slim bezel over and under the screen: the held tool's height is what the view between the HUD's lines allows.
    private const float CasingHeight = 0.29f;

    // From the grip, at the foot of the handle, to the joint that carries the screen.
    private static readonly Vector3 Joint = new(0, 0.08f, 0);
    private static readonly Vector3 ScreenCenter = new(0, 0.175f, 0);

    // The antenna leans out to the side, not up, so that it stays under the focus line.
    private static readonly Vector3 AntennaTip = new(-0.225f, 0.13f, 0.02f);

    // Far and low enough that the whole casing stands between the focus line, which shows while it is out, and the
    // slots, filled ones included, which stand higher than empty ones.
    private static readonly Vector3 GripBeforeEye = new(0, -0.2928f, 0.628f);

    private static readonly Finish Shell = Finish.PaintedMetal.Tinted(0xB0923C).Glowing(MapColors.Floor, 0.25f);

    /// <param name="parent">Below the avatar's view.</param>
    /// <param name="avatar">Who carries it.</param>
    /// <param name="eye">The owner's point of view.</param>
    /// <param name="hand">Where the others see it held, with +z ahead.</param>
    public static MapToolController Build(Node parent, PlayerAvatar avatar, Node eye, Node hand)
    {
        var mount = eye.Child("Map Mount", GripBeforeEye);
        mount.Layer = Layers.TopLayer;

        var node = parent.Child("Map Holder").Child("Map Tool");
        var hide = node.Child("Bob").Child("Hide");
        hide.Parent!.Add(new DirtFinderBob { PlayerAvatar = avatar });
        var body = hide.Child("Visual");
        body.Model(Handle());

        var display = body.Child("Display", Joint);
        display.Model(Casing());
        var screen = display.Child("Screen", ScreenCenter + Vector3.Back * 0.021f, new(0, 180, 0));
        var tool = node.Add(
            new MapToolController
            {
                PlayerAvatar = avatar,
                FollowTransform = mount,
                FollowTransformClient = hand,
                VisualTransform = body,
                HideTransform = hide,
                PlayerLookTarget = screen,
                DisplayMesh = screen.Draw(Shape.Quad(ScreenSize, ScreenSize), Finish.Glow(MapColors.Floor)),
                DisplayMaterial = new()
                {
                    Texture = MapMiniature.Picture,
                    Unlit = true,
                    Fogged = false,
                },
                DisplayMaterialClient = Finish.Glow(MapColors.Obstacle, 1.2f).ToMaterial(),
                SoundStart = Foley.Layered((Foley.Switch(), 0), (Foley.Chirp((500, 1400)), 0.06f)).Loud(0.3f).Flat(),
                SoundStop = Foley
                    .Layered((Foley.Switch(on: false), 0), (Foley.Chirp((1100, 350)), 0.03f))
                    .Loud(0.3f)
                    .Flat(),
                SoundLoop = Foley.HumLoop(180, 0.15f).Loud(0.05f).Flat().On(node, range: 5),
                IntroCurve = Curve.Smooth((0, 0), (0.3f, -0.04f), (1, 1)),
                OutroCurve = Curve.EaseIn,
                IntroSpeed = 3.5f,
                OutroSpeed = 5,
                displaySpringTransform = display,
                displaySpringTransformTarget = body.Child("Display Target", Joint),
                displaySpring = new() { speed = 30, damping = 0.6f },
                mainSpringTransform = body,
                mainSpringTransformTarget = hide,
                mainSpring = new() { speed = 18, damping = 0.5f },
            }
        );
        BuildCounter(display.Child("Counter", ScreenCenter + new Vector3(0.18f, 0.07f, -0.022f)), tool);
        return tool;
    }

    private static Parts Handle() =>
        new()
        {
            { Shape.Capsule(0.024f, 0.14f, 8).At(y: 0.01f), Finish.Rubber },
            { Shape.Cylinder(0.018f, 0.09f, 8).Turned(z: 90).At(Joint), Finish.Steel },
        };

    private static Parts Casing()
    {
        var dial = Shape.Cylinder(0.016f, 0.02f, 8, 0.003f).Turned(x: 90);
        var parts = new Parts
        {
            { Shape.RoundedBox(0.375f, CasingHeight, 0.04f, 0.018f).At(x: 0.033f), Shell },
            { Shape.Frame(ScreenSize + 0.024f, ScreenSize + 0.024f, 0.014f, 0.02f).At(z: -0.02f), Finish.Rubber },
            { dial.Row(2, y: 0.05f).At(0.18f, -0.02f, -0.025f), Finish.Rubber },
            { Shape.Box(0.045f, 0.005f, 0.004f, 0).Row(4, y: 0.012f).At(0.18f, -0.108f, -0.021f), Finish.Rubber },
            { Shape.Rod(new(-0.15f, 0.09f, 0), AntennaTip, 0.004f), Finish.Steel },
            { Shape.Sphere(0.009f, 6).At(AntennaTip), Finish.Glow(Palette.Danger) },
        };
        return parts.Map(shape => shape.At(ScreenCenter));
    }

    private static void BuildCounter(Node node, MapToolController tool)
    {
        node.Model(Shape.Box(0.055f, 0.065f, 0.004f), Finish.Rubber);
        var window = node.Child("Window", Vector3.Back * 0.004f);
        node.Add(
            new DirtFinderCounter
            {
                Controller = tool,
                NumberText = window.WorldLabel("1", 0.05f, MapColors.Wall),
                HatchLightObject = window,
                HatchObject = node.Model(Shape.Box(0.05f, 0.06f, 0.012f), Finish.Steel, "Hatch").Node,
                UpdateTime = 0.4f,
                UpdateTimeMin = 0.1f,
                UpdateTimeDecrease = 0.08f,
                NumberCurve = Curve.Bump,
                NumberCurveAmount = 0.008f,
                NumberCurveSpeed = 5,
                SoundDown = Foley.Beep(520).Loud(0.25f).Flat(),
                SoundUp = Foley.Beep(1040).Loud(0.25f).Flat(),
            }
        );
    }
}
