/*
 * Builds the flashlight as a chain of nested nodes, from "Back Away" down to "Click", with the
 * mesh, the lens and the light at its end. Each link is moved for one reason, so sprinting,
 * bobbing, tilting, hiding and clicking add up instead of overwriting one another.
 * FlashlightController sits at the top and gets two mounts to follow, one at the owner's camera
 * and one in the robot's hand. The avatar must have its localCameraTransform before Build is
 * called.
 */
namespace Vosk.Content;

/// <summary>The flashlight that hangs before its owner's eye, and that the others see in the robot's left hand.</summary>
public static class Flashlight
{
    /// <summary>
    /// Left of, below and ahead of the eye, the mirror side of the beam arm in FirstPerson.
    /// </summary>
    private static readonly Vector3 InView = new(-0.3f, -0.28f, 0.43f);

    // It waits out of sight for the same hand to pull on its glove.
    private static readonly Curve Raise = Curve.Smooth((0f, 0f), (0.55f, 0.05f), (0.85f, 1.06f), (1f, 1f));
    /// <summary>
    /// It begins and ends at 0 and dips below it, so its values are offsets from the steady light:
    /// a finished flicker leaves no change behind. The lightOnCurve in Build differs, since it has
    /// to end at 1.
    /// </summary>
    private static readonly Curve Flicker = Curve.Lines(
        (0f, 0f),
        (0.1f, -3f),
        (0.2f, 1f),
        (0.35f, -4f),
        (0.5f, 0.5f),
        (0.6f, -2f),
        (1f, 0f)
    );

    /// <summary>
    /// Returns the controller for the caller to keep. The flashlight itself becomes a child of
    /// parent, while its mounts go under the camera and the hand, so it can follow either without
    /// being moved in the tree.
    /// </summary>
    public static FlashlightController Build(Node parent, PlayerAvatar avatar, Node hand)
    {
        var node = parent.Child("Flashlight");
        node.Layer = Layers.TopLayer;
        var backAway = node.Child("Back Away");
        var sprint = backAway.Child("Sprint");
        var bob = sprint.Child("Bob");
        var tilt = bob.Child("Tilt");
        var hide = tilt.Child("Hide");
        var click = hide.Child("Click");
        // From here each script goes on its own link of the chain. Two scripts on one node would
        // both set its transform, and the later one would win.
        sprint.Add(
            new FlashlightSprint
            {
                PlayerAvatar = avatar,
                Offset = 0.06f,
                Speed = 6f,
            }
        );
        bob.Add(new FlashlightBob { PlayerAvatar = avatar });
        tilt.Add(
            new FlashlightTilt
            {
                spring = new() { speed = 28f, damping = 0.75f },
            }
        );

        // Single throws unless the torch merges into exactly one shape with one finish. The
        // controller takes one mesh node, so a part that needs a second finish would fail here.
        var (shape, finish) = RobotParts.Torch.Merged().Single();
        var mesh = click.Model(shape, finish);
        mesh.CastsShadows = false;
        var light = Beam(click, avatar);

        // The lens disc at z 0.146 and the mesh hang from the click node, as the light does, so
        // all three recoil together. The intro uses Raise for both height and angle, which keeps
        // them in step: it is at just 0.05 by 0.55, overshoots to 1.06 at 0.85 and settles at 1.
        // The outro's speeds are twice the intro's.
        return node.Add(
            new FlashlightController
            {
                PlayerAvatar = avatar,
                FollowTransformLocal = avatar.localCameraTransform.Child("Flashlight Mount", InView, new(-2f, 3f, 0f)),
                FollowTransformClient = hand.Child("Flashlight Mount", new(0f, 0.03f, 0.04f), new(-12f, 0f, 0f)),
                mesh = mesh.Node,
                spotlight = light,
                halo = click.Model(Shape.Disc(0.043f).At(z: 0.146f), Finish.Glow(Palette.Bulb, 3f), "Lens").Node,
                hideTransform = hide,
                clickTransform = click,
                toolBackAway = backAway.Add(
                    new ToolBackAway
                    {
                        Active = true,
                        ParentTransform = avatar.localCameraTransform,
                        Length = 0.8f,
                        BackAwayAmountMax = 0.4f,
                    }
                ),
                hiddenRot = 60f,
                hiddenY = -0.3f,
                introCurveScale = Curve.EaseOut,
                introCurveRot = Raise,
                introCurveY = Raise,
                introRotSpeed = 1f,
                introYSpeed = 1f,
                lightOnCurve = Curve.Lines((0f, 0f), (0.15f, 1f), (0.3f, 0.4f), (0.5f, 1.1f), (1f, 1f)),
                lightOnSpeed = 3f,
                clickCurve = Curve.Bump,
                clickSpeed = 6f,
                clickStrength = 4f,
                outroCurveScale = Curve.EaseIn,
                outroCurveRot = Curve.EaseInOut,
                outroCurveY = Curve.EaseIn,
                outroRotSpeed = 2f,
                outroYSpeed = 2f,
                flickerCurve = Flicker,
                lightOnAudio = Foley.Switch(size: 0.7f).Loud(0.25f).Flat(),
                lightOffAudio = Foley.Switch(on: false, size: 0.7f).Loud(0.25f).Flat(),
            }
        );
    }

    /// <summary>
    /// The light starts at z 0.16, a little ahead of the lens at 0.146. It casts shadows, so a
    /// source behind the lens could be blocked by the torch's own parts. The aim script goes on the
    /// light's node, so it turns the beam and leaves the torch alone.
    /// </summary>
    private static Light Beam(Node torch, PlayerAvatar avatar)
    {
        var light = torch.SpotLight(Palette.Bulb, range: 22f, angle: 62f, at: Vector3.Forward * 0.16f);
        light.Shadows = true;
        light.Node.Add(new FlashlightLightAim { playerAvatar = avatar });
        return light;
    }
}
