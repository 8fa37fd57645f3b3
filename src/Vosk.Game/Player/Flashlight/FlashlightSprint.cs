/*
 * Eases the owner's flashlight forward while CanSlide holds, and back to 0 otherwise. The
 * cameraAnimation setting scales the push, so at 0 the light stays put.
 */
namespace Vosk.Game;

/// <summary>Pushes the local flashlight forward in a sprint.</summary>
public sealed class FlashlightSprint : Script
{
    public required PlayerAvatar PlayerAvatar;
    public required float Offset;
    public required float Speed;

    protected override void OnFrame()
    {
        if (PlayerAvatar.isLocal)
        {
            var push = PlayerController.instance.CanSlide ? Offset * GameplayManager.instance.cameraAnimation : 0f;
            Node.LocalPosition = Ease.Toward(Node.LocalPosition, Vector3.Forward * push, Speed);
        }
    }
}
