/*
 * Poses the owner's flashlight from the camera bob's height each frame: 0.1 moves it 0.02 left and
 * yaws it 3 degrees.
 */
namespace Vosk.Game;

/// <summary>Sways the local flashlight with the player's steps.</summary>
public sealed class FlashlightBob : Script
{
    public required PlayerAvatar PlayerAvatar;

    protected override void OnFrame()
    {
        if (PlayerAvatar.isLocal)
        {
            var bob = CameraBob.Instance.positionResult.Y;
            Node.SetLocalPose(Vector3.Left * 0.2f * bob, Quaternion.Euler(0f, 30f * bob, 0f));
        }
    }
}
