/*
 * Builds the moving part of the view. AddMotion puts the steadying and crouch-noise scripts on the
 * aim's node, then nests one node per layer below it, so that each layer's motion is carried by
 * those beneath. Build calls it and hangs the cameras under the node it returns. Shake and Impact
 * later find the two shaking layers by their InstantShake flag, and the other methods each set up
 * one script.
 */
namespace Vosk.Content;

public static partial class CameraRig
{
    /// <summary>
    /// Drives the bob both up and sideways, so the two keep the same time. At 2.1 a step takes
    /// about 0.48 seconds.
    /// </summary>
    private const float StepsPerSecond = 2.1f;
    private const float StrongestShake = 12f;

    /// <summary>
    /// The rig must already be built below the root, or there is no layer to find. The flag is the
    /// only thing that tells this layer from the impact layer, so a further CameraShake without it
    /// could be picked instead.
    /// </summary>
    public static CameraShake Shake(Node root) => root.FindAll<CameraShake>().Find(layer => !layer.InstantShake)!;

    public static CameraShake Impact(Node root) => root.FindAll<CameraShake>().Find(layer => layer.InstantShake)!;

    /// <summary>Hangs the layers of motion below the aim, and answers the last one's node.</summary>
    private static Node AddMotion(Node aim, CameraCrouchPosition crouch)
    {
        // The same two instances are used again below, both as references in other scripts and as
        // layers of their own. A fresh instance in either place would leave the scripts steering a
        // noise that moves nothing.
        var idleNoise = Wander(degrees: 1.2f, metres: 0.02f, speed: (0.25f, 0.55f));
        var crouchNoise = Wander(degrees: 0.3f, metres: 0.004f, speed: (0.6f, 1.3f));
        // Needed before the layers are listed, because Bob takes it as its controller.
        var steadier = aim.Add(new CameraTarget { camNoise = idleNoise, targetToggleAudio = AddToggleSound(aim) });
        aim.Add(new CameraCrouchNoise { AnimNoise = crouchNoise });

        (string Name, Script Script)[] layers =
        [
            ("Bob", Bob(steadier)),
            ("Tilt", Tilt()),
            // The spectate camera borrows the rig from here down.
            ("Noise", new CameraNoise { AnimNoise = idleNoise }),
            ("Shake", Rumble()),
            ("Impact", Knock()),
            ("Idle Noise", idleNoise),
            ("Crouch Noise", crouchNoise),
            ("Nod", Nod(crouch)),
            ("Jump", Jump()),
            ("Start Offset", new CameraAimOffset { IntroCurve = Curve.EaseInOut, OutroCurve = Curve.EaseInOut }),
        ];
        // Each step hangs a layer below the node of the one before: Bob under the aim, Tilt under
        // Bob, and so on down to Start Offset, whose node is returned. The order of the list is
        // therefore the order of nesting, and moving an entry changes which motions act inside
        // which.
        return layers.Aggregate(aim, (above, layer) => Layer(above, layer.Name, layer.Script).Node);
    }

    private static AudioPlay AddToggleSound(Node node) =>
        node.Add(
            new AudioPlay
            {
                source = node.FlatSource(Mixers.Effects),
                sounds = Foley.Servo().Sounds,
                volume = 0.3f,
            }
        );

    /// <summary>
    /// The lasting shake: it loses strength at 9 against a maximum of 12, about a third of the rate
    /// of Knock, and moves more slowly.
    /// </summary>
    private static CameraShake Rumble() =>
        new()
        {
            Curve = Curve.EaseInOut,
            StrengthMax = StrongestShake,
            StrengthLoss = 9f,
            Speed = 9f,
            RotationMultiplier = 0.22f,
            PositionMultiplier = 0.003f,
        };

    /// <summary>
    /// InstantShake marks this as the layer that Impact finds and Shake passes over. It has the
    /// same maximum as Rumble but turns the view a little less and shifts it a little more.
    /// </summary>
    private static CameraShake Knock() =>
        new()
        {
            Curve = Curve.EaseOut,
            InstantShake = true,
            StrengthMax = StrongestShake,
            StrengthLoss = 28f,
            Speed = 24f,
            RotationMultiplier = 0.18f,
            PositionMultiplier = 0.004f,
        };

    // The head is lowest where a step ends, which is when the foot is heard.
    private static CameraBob Bob(CameraTarget steadier) =>
        new()
        {
            camController = steadier,
            bobUpCurve = Curve.Smooth((0f, -0.6f), (0.55f, 0.4f), (1f, -0.6f)),
            bobUpActiveCurve = Curve.EaseInOut,
            bobUpLerpSpeed = StepsPerSecond,
            bobUpLerpStrength = 0.045f,
            bobUpActiveLerpSpeedIn = 5f,
            bobUpActiveLerpSpeedOut = 4f,
            bobSideCurve = Curve.EaseInOut,
            bobSideActiveCurve = Curve.EaseInOut,
            bobSideLerpSpeed = StepsPerSecond,
            bobSideLerpStrength = 0.03f,
            bobSideActiveLerpSpeedIn = 5f,
            bobSideActiveLerpSpeedOut = 4f,
            SprintSpeedMultiplier = 1.6f,
            CrouchSpeedMultiplier = 0.7f,
            CrouchAmountMultiplier = 0.6f,
        };

    // A positive roll leans to the left, so leaning into a turn or a sidestep takes negative factors.
    private static CameraTilt Tilt() =>
        new()
        {
            tiltX = 0.004f,
            tiltXMax = 1.5f,
            tiltZ = -0.008f,
            tiltZMax = 3f,
            strafeAmount = -1.2f,
            CrouchMultiplier = 0.6f,
        };

    /// <summary>
    /// Makes ranges that lie evenly about zero, so the view wanders around its aim without a
    /// lasting offset: 1.2 degrees gives -1.2 to 1.2. All three rotations share one range, but only
    /// X and Y get a shift, and both ranges use the same speeds.
    /// </summary>
    private static AnimNoise Wander(float degrees, float metres, FloatRange speed)
    {
        var turn = new WanderRange((-degrees, degrees), speed);
        var shift = new WanderRange((-metres, metres), speed);
        return new AnimNoise
        {
            noiseCurve = Curve.EaseInOut,
            noiseOverrideCurve = Curve.EaseInOut,
            noiseRotX = turn,
            noiseRotY = turn,
            noiseRotZ = turn,
            noisePosX = shift,
            noisePosY = shift,
        };
    }

    /// <summary>
    /// Both curves begin and end at zero, so a nod leaves no tilt behind. As shares of the rotation
    /// of 2.5, the way down peaks at 2.5 and swings back to -0.5, while the way up starts the other
    /// way with -1.5.
    /// </summary>
    private static CameraCrouchRotation Nod(CameraCrouchPosition crouch) =>
        new()
        {
            CameraCrouchPosition = crouch,
            Rotation = 2.5f,
            RotationSpeed = 2.5f,
            RotationCurveIntro = Curve.Smooth((0f, 0f), (0.3f, 1f), (0.7f, -0.2f), (1f, 0f)),
            RotationCurveOutro = Curve.Smooth((0f, 0f), (0.3f, -0.6f), (0.7f, 0.2f), (1f, 0f)),
        };

    /// <summary>
    /// These curves also return to zero, so the view comes back to its place. Landing dips 0.12
    /// against the jump's 0.05 and swings back by a smaller share, 0.15 against 0.4.
    /// </summary>
    private static CameraJump Jump() =>
        new()
        {
            jumpCurve = Curve.Smooth((0f, 0f), (0.2f, 1f), (0.6f, -0.4f), (1f, 0f)),
            jumpPosition = Vector3.Down * 0.05f,
            jumpRotation = new(2f, 0f, 0f),
            jumpSpeed = 2.2f,
            landCurve = Curve.Smooth((0f, 0f), (0.2f, 1f), (0.65f, -0.15f), (1f, 0f)),
            landPosition = Vector3.Down * 0.12f,
            landRotation = new(2.5f, 0f, 0.6f),
            landSpeed = 2.6f,
        };
}
