/*
 * Build makes a single chain of nodes: the rig that follows the body, then Crouch, Crawl, Aim, the
 * layers from AddMotion, and last a parent for the cameras. Whatever a node does moves everything
 * below it, so the order of the chain decides how the motions combine. AddCameras then adds the
 * main camera, the top camera inside it, and the scripts that work on both. The overlay camera
 * hangs from the scene's root, outside the chain. Eye finds the main camera through its
 * PlayerLocalCamera, so it can only be used after Build.
 */
namespace Vosk.Content;

/// <summary>The first-person view: a chain of nodes, each of which adds one kind of motion, with the cameras at its end.</summary>
public static partial class CameraRig
{
    /// <summary>
    /// Shared by the main camera, the top camera and the zoom's default, so that held things and
    /// the world keep the same perspective.
    /// </summary>
    public const float FieldOfView = 70f;

    /// <summary>
    /// Each drop is measured from the posture above it, because Crawl hangs below Crouch and the
    /// two offsets add up. Together they come to StandingEye minus CrawlingEye; measuring the crawl
    /// from standing height would count the crouch twice.
    /// </summary>
    private const float CrouchDrop = PlayerSize.StandingEye - PlayerSize.CrouchingEye;
    private const float CrawlDrop = PlayerSize.CrouchingEye - PlayerSize.CrawlingEye;

    /// <summary>The main camera of a scene that is being built.</summary>
    public static Camera Eye(Node root) => root.Find<PlayerLocalCamera>().Get<Camera>();

    public static void Build(Node root)
    {
        var rig = root.Child("Camera Rig");

        // The player's rig, which is built later, names the body to follow.
        rig.Add(
            new CameraPosition
            {
                playerTransform = null!,
                playerOffset = Vector3.Up * PlayerSize.StandingEye,
                positionSmooth = 25f,
            }
        );

        // The heights lie above the aim, so that they stay vertical.
        var crouch = Layer(
            rig,
            "Crouch",
            new CameraCrouchPosition
            {
                Position = -CrouchDrop,
                PositionSpeed = 5f,
                AnimationCurve = Curve.EaseInOut,
            }
        );
        var crawl = Layer(
            crouch.Node,
            "Crawl",
            new CameraCrawlPosition
            {
                Position = -CrawlDrop,
                PositionSpeed = 5f,
                AnimationCurve = Curve.EaseInOut,
            }
        );
        var aim = Layer(crawl.Node, "Aim", new CameraAim { AimTargetCurve = Curve.EaseInOut });
        // The crouch script is passed along because the nod refers to it. Camera Parent lies below
        // the last layer, so the cameras take on every motion.
        AddCameras(AddMotion(aim.Node, crouch).Child("Camera Parent"));

        // A child of the root and not of the rig, so it does not move with the player. It starts
        // disabled and with an empty mask.
        var overlay = root.Child("Overlay Camera");
        overlay.Add(
            new Camera
            {
                Enabled = false,
                Orthographic = true,
                Mask = LayerMask.None,
            }
        );
        overlay.Add(new CameraOverlay());
    }

    /// <summary>
    /// Add returns the script in its own type, so a caller can go on to use the script itself or,
    /// through Node, the place to hang the next layer.
    /// </summary>
    private static T Layer<T>(Node parent, string name, T script)
        where T : Script => parent.Child(name).Add(script);

    private static void AddCameras(Node parent)
    {
        var node = parent.Child("Main Camera");
        node.Tag = Camera.MainTag;
        node.Add(new PlayerLocalCamera());
        // Leaves out TopLayer, which the top camera draws instead; with it in this mask, held
        // things would be drawn twice.
        var eye = node.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                Mask = LayerMask.All.Without(Layers.TopLayer, Layers.Map),
                Effects = Tape(),
            }
        );
        // A child of the main camera, so both look from the same point. Its higher depth puts it
        // second, and it clears only the depth, so what is held covers the world's picture and
        // does not vanish into walls.
        var top = node.Child("Top Camera")
            .Add(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Near = 0.02f,
                    Far = 10f,
                    Depth = 1f,
                    Clear = CameraClear.DepthOnly,
                    Mask = LayerMask.Of(Layers.TopLayer),
                }
            );

        parent.Add(new CameraUtils());
        // Freeze and zoom are both given the two cameras; if one were left out, held things would
        // no longer match the world behind them.
        parent.Add(new CameraFreeze { cameras = [eye, top] });
        parent.Add(
            new CameraZoom
            {
                cams = [eye, top],
                playerZoomDefault = FieldOfView,
                SprintZoom = 10f,
                OverrideZoomCurve = Curve.EaseInOut,
            }
        );
        // The effects were set by Tape when the main camera was made, so they are present here.
        parent.Add(
            new PostProcessing
            {
                volume = eye.Effects!,
                introCurve = Curve.EaseOut,
                introSpeed = 0.5f,
            }
        );
        AddTopFade(node);
    }

    /// <summary>The worn tape. Each level adds its own colours, bloom and vignette.</summary>
    private static PostEffects Tape() =>
        new()
        {
            Grain = { Intensity = 0.18f },
            Grading = { Contrast = 6f },
            MotionBlur = { ShutterAngle = 120f },
            LensDistortion = { Intensity = 12f },
            ChromaticAberration = { Intensity = 0.15f },
        };

    // It hangs before the main camera alone, so that what the player holds stays bright.
    private static void AddTopFade(Node eye)
    {
        var shade = new Finish("Shade")
        {
            Color = Color.Clear,
            Unlit = true,
            Blend = BlendMode.Alpha,
        };
        // At 0.08 in front of the eye, a field of view of 70 degrees spans only about 0.11, so a
        // quad of 2 by 1 covers the picture with plenty to spare.
        var veil = eye.Model(Shape.Quad(2f, 1f).Turned(y: 180).At(z: 0.08f), shade, "Top Fade");
        veil.Material.Fogged = false;
        // Starts hidden, as well as clear in colour. The script sits on the camera's node and gets
        // both the veil and its node to work with.
        veil.Node.Active = false;
        eye.Add(
            new CameraTopFade
            {
                MeshTransform = veil.Node,
                Mesh = veil,
                Curve = Curve.EaseInOut,
                Speed = 3f,
            }
        );
    }
}
