/*
 * Holds a coloured backdrop in front of the local player's head and lays a matching floor beneath
 * it. Each frame it also renews short requests that quiet the screen effects and camera movement.
 * Releasing the multiply key swaps the colour, and the scroll wheel sets the distance.
 */
namespace Vosk.Game;

/// <summary>A filming aid: a green or blue backdrop and floor that follow the local player, in a calm picture.</summary>
public sealed class VideoGreenScreen : Script
{
    private const float RequestHold = 0.2f;
    private const float FloorReach = 100f;
    private const float ScrollStep = 0.1f;

    public required Node greenScreenFloor;
    public float distFromPlayer = 2f;

    public static VideoGreenScreen instance => Instances.Of<VideoGreenScreen>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (Input.Up(KeyCode.NumpadMultiply))
        {
            SwapColor();
        }

        CalmPicture();
        // The ray starts where the previous frame left the backdrop, because the node is moved
        // only further down.
        PlaceFloor();

        var head = PlayerController.instance.playerAvatarScript.playerAvatarVisuals.headLookAtTransform;
        Node.LookAt(head.Position);
        Node.Position = head.Position + head.Forward * distFromPlayer;
        // Only the wheel's direction counts: three frames of scrolling up take 2 to 2.3, however
        // fast the wheel turns.
        distFromPlayer = Calc.Clamp(distFromPlayer + MathF.Sign(Input.Axis(Axes.ScrollWheel)) * ScrollStep, 1f, 10f);
    }

    private void SwapColor()
    {
        var floor = greenScreenFloor.Get<Renderer>().Material;
        // The floor's colour decides for both, so they end up alike. Anything other than green
        // becomes green.
        Find<Renderer>().Material.Color = floor.Color = floor.Color == Color.Green ? Color.Blue : Color.Green;
    }

    private void CalmPicture()
    {
        PostProcessing.Instance.VignetteOverride(Color.Black, 0f, 1f, 10f, 10f, RequestHold, Node);
        PostProcessing.Instance.BloomDisable(RequestHold);
        PostProcessing.Instance.GrainDisable(RequestHold);
        GameplayManager.instance.OverrideCameraAnimation(0f, RequestHold);
        GameplayManager.instance.OverrideCameraNoise(0f, RequestHold);
        GameplayManager.instance.OverrideCameraShake(0f, RequestHold);
    }

    private void PlaceFloor()
    {
        foreach (var hit in Physics.RaycastAll(Node.Position, Vector3.Down, FloorReach, LayerMask.Of(Layers.Default)))
        {
            // Hits come nearest first, and any further one is a storey below.
            if (hit.Collider.Node.Tag == Tags.Wall)
            {
                // The small lift keeps the floor from flickering against the surface it lies on.
                // If no wall-tagged hit is found, the floor stays where it was.
                greenScreenFloor.SetPose(hit.Point + Vector3.Up * 0.01f, Quaternion.Identity);
                return;
            }
        }
    }
}
