/*
 * Builds the menu's live picture of the player's robot. Portrait creates a render texture and a UI
 * picture that shows it, then a turntable in the world that carries a robot made by the same
 * helpers as the in-game avatar. Studio adds lights and a camera that films the turntable into the
 * texture. One pointer node ties both halves together: the hover script on the picture and the
 * robot's eyes share it.
 */
namespace Vosk.Content;

public static partial class Avatars
{
    private const float PortraitWidth = 200f;
    private const float PortraitHeight = 320f;

    /// <summary>The player's robot on a turntable, as a picture of 200 by 320 for a menu page to place.</summary>
    public static Picture Portrait(Node parent)
    {
        // The texture keeps the picture's shape, 300 / 480 = 200 / 320 = 0.625, at 1.5 pixels per
        // unit. Change one pair without the other and the robot looks stretched.
        var texture = new RenderTexture(300, 480);
        var picture = parent.Picture(texture);
        picture.Rect.SetAnchors(Anchor.BottomLeft, Anchor.BottomLeft);
        (picture.Rect.Pivot, picture.Rect.Size) = (Vector2.Zero, new(PortraitWidth, PortraitHeight));

        var turntable = parent.Child("Menu Avatar");
        turntable.Layer = Layers.PlayerVisuals;
        turntable.Ball(0.5f);
        // Rotation about Y is the one axis left free, so a push can spin the robot but not tip or
        // move it, and the angular drag brings the spin to rest.
        turntable.Add(
            new Body
            {
                Mass = 5f,
                UseGravity = false,
                AngularDrag = 4f,
                Frozen = FrozenAxes.All & ~FrozenAxes.RotationY,
            }
        );
        var robot = new Robot(turntable.Child("Visuals"));
        Visuals(robot, avatar: null);
        Health(turntable, robot, isMenuAvatar: true);

        // The studio faces the robot. The pointer moves in a plane between them, from the picture's lower left.
        var studio = Studio(turntable.Child("Studio", euler: Vector3.Up * 180f), texture);
        // The numbers follow from the camera in Studio. The plane is 4.2 - 0.8 = 3.4 from it,
        // where a vertical view of 26 degrees is about 1.57 high and 0.98 wide. Half the width
        // gives the -0.48, and the 5 degree tilt puts the lower edge near 0.1. Move the camera or
        // change its angle and this offset has to follow.
        var pointer = studio.Child("Pointer Plane", new(-0.48f, 0.1f, -0.8f)).Child("Pointer");
        robot.Node.Get<PlayerEyes>().menuAvatarPointer = pointer;

        picture.Node.Add(new MenuElementHover { hasHoverEffect = false });
        picture.Node.Add(
            new PlayerAvatarMenuHover
            {
                pointer = pointer,
                playerAvatarMenu = turntable.Add(new PlayerAvatarMenu { cameraAndStuff = studio }),
            }
        );
        return picture;
    }

    private static Node Studio(Node node, RenderTexture target)
    {
        node.PointLight(Palette.Bulb, range: 6f, intensity: 1.2f, at: new(-1.2f, 2f, -1.8f));
        node.PointLight(Palette.Moonlight, range: 4f, at: new(1.3f, 1.4f, 0.4f));
        // The mask must match the layer set on the turntable, or the picture stays empty. The
        // robot, 4.2 away, lies between the near and far limits of 2 and 7.
        node.Child("Camera", new(0f, 1.2f, -4.2f), new(5f, 0f, 0f))
            .Add(
                new Camera
                {
                    Target = target,
                    FieldOfView = 26f,
                    Near = 2f,
                    Far = 7f,
                    Fog = false,
                    Background = Color.Clear,
                    Ambient = Palette.Grey(0.45f),
                    Mask = LayerMask.Of(Layers.PlayerVisuals),
                }
            );
        return node;
    }
}
