/*
 * Shows a name tag that trails its player's head. Each call to Show adds to a running total, and
 * once that is high enough the name fades in for a short while. OnFrame runs the countdowns, fades
 * the colour, and works out the position that the base class applies.
 */
namespace Vosk.Game;

/// <summary>Another player's name, which fades in over their head once they have been in sight for a while.</summary>
public sealed class WorldSpaceUIPlayerName : WorldSpaceUIChild
{
    private const float SightingSeconds = 0.25f;
    private const float HeightAboveHead = 0.35f;
    private const float CrownHeight = 0.02f;
    private const float SizeUpClose = 20f;

    private static readonly Color Unseen = Color.White.WithAlpha(0f);
    private static readonly Color Seen = Color.White.WithAlpha(0.5f);

    public required Label text;
    public PlayerAvatar playerAvatar = null!;

    private Vector3 followTarget;
    private float followTargetY;
    private float showTimer;
    private float showTimeTotal;
    private float showTimeTotalResetTimer;

    protected override void OnFrame()
    {
        // The base places the tag from worldPosition, which FollowHead renews below, so the tag
        // trails by one frame.
        base.OnFrame();
        if (playerAvatar == null)
        {
            Node.Destroy();
            return;
        }

        // A pause of half a second between sightings throws away the total gathered so far.
        if (Countdown.Ends(ref showTimeTotalResetTimer))
        {
            showTimeTotal = 0f;
        }

        // The countdown comes last, so it stands still while spectating or while the avatar is
        // disabled.
        var shown = SpectateCamera.instance == null && !playerAvatar.isDisabled && Countdown.Run(ref showTimer);
        text.Color = shown ? Ease.Toward(text.Color, Seen, 5f) : Ease.Toward(text.Color, Unseen, 20f);
        FollowHead();
        // Text shrinks by one for each unit of distance: 20 at the camera, 5 at 15 units.
        text.Size = SizeUpClose - Vector3.Distance(Camera.Main.Node.Position, worldPosition);
    }

    protected override void OnDisable() => text.Color = Unseen;

    /// <summary>One sighting. It takes four in a row to show the name.</summary>
    public void Show()
    {
        showTimeTotal += SightingSeconds;
        showTimeTotalResetTimer = 0.5f;
        // Four sightings of 0.25 reach exactly 1. Further ones renew the display for as long as
        // they keep coming.
        if (showTimeTotal >= 1f)
        {
            showTimer = 0.5f;
        }
    }

    private void FollowHead()
    {
        var visuals = playerAvatar.playerAvatarVisuals;
        var head = visuals.headLookAtTransform.Position;
        var feet = visuals.Node.Position.Y;
        var crown = SessionManager.instance.CrownedPlayerGet() == playerAvatar ? CrownHeight : 0f;
        followTarget = Ease.Toward(followTarget, head.WithY(feet + crown), 30f);

        // Crouching is followed quickly, the bobbing of a walk hardly at all.
        var height = head.Y - feet + HeightAboveHead;
        // Standing at 1.5 and crouching to 1.0 changes the height from 1.85 to 1.35, a gap of 0.5,
        // so the fast rate of 20 applies. A bob of 0.05 stays under 0.2 and gets the slow rate of
        // 3.
        followTargetY = Ease.Toward(followTargetY, height, MathF.Abs(height - followTargetY) > 0.2f ? 20f : 3f);
        worldPosition = followTarget + Vector3.Up * followTargetY;
    }
}
