/*
 * Keeps an eye height and a look rotation in step across peers. The local player's machine derives
 * the targets from stance and camera, OnStream carries them over, and each peer eases its own
 * current values toward them, which smooths the steps between updates.
 */
namespace Vosk.Game;

/// <summary>A player's eye point on every peer: what enemies look for, and where the head counts as being.</summary>
public sealed class PlayerVisionTarget : Script, IStreamed
{
    private const float TurnRate = 20f;

    public required Node VisionTransform;
    public required float StandPosition;
    public required float CrouchPosition;
    public required float CrawlPosition;
    public required float LerpSpeed;

    public PlayerAvatar PlayerAvatar = null!;

    private float TargetPosition;
    private float CurrentPosition;
    private Quaternion TargetRotation = Quaternion.Identity;
    private Quaternion CurrentRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        PlayerAvatar = Get<PlayerAvatar>();
        CurrentPosition = TargetPosition = StandPosition;
    }

    protected override void OnFrame()
    {
        if (PlayerAvatar.isLocal)
        {
            var controller = PlayerController.instance;
            // Crawling is asked after Crouching, so without a crouch it has no effect.
            TargetPosition =
                !controller.Crouching ? StandPosition
                : controller.Crawling ? CrawlPosition
                : CrouchPosition;
            TargetRotation = KelmFunc.MainCamera().Node.Rotation;
        }

        CurrentPosition = Ease.Toward(CurrentPosition, TargetPosition, LerpSpeed);
        // The factor is a share of the turn that remains: 20 * 0.02 s = 0.4 covers 40 percent of
        // it in that frame.
        CurrentRotation = Calc.Slerp(CurrentRotation, TargetRotation, TurnRate * Time.Delta);
        VisionTransform.LocalPosition = Vector3.Up * CurrentPosition;
        VisionTransform.Rotation = CurrentRotation;
    }

    public void OnStream(StateStream stream)
    {
        // Peers must read the values in the order they were written, so keep this order the same
        // everywhere.
        stream.Sync(ref TargetPosition);
        stream.Sync(ref TargetRotation);
    }
}
