namespace Vosk.Game;

/// <summary>Scales the local body's collider to the standing or the crouching shape.</summary>
public sealed class PlayerCollision : Script
{
    public required Node StandCollision;
    public required Node CrouchCollision;

    public static PlayerCollision instance => Instances.Of<PlayerCollision>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        // The shape waits for the camera, so that the eye never ends up above it.
        var camera = CameraCrouchPosition.instance;
        var isDown = PlayerController.instance.Crouching && camera.Active && camera.Lerp > 0.5f;
        Take(isDown ? CrouchCollision : StandCollision);
    }

    public void SetCrouchCollision() => Take(CrouchCollision);

    private void Take(Node shape)
    {
        if (Node.LocalScale != shape.LocalScale)
        {
            Node.LocalScale = shape.LocalScale;
        }
    }
}
