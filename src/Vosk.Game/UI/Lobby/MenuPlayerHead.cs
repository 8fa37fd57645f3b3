/*
 * Animates one player's head from the voice chat and from the other heads that MenuManager keeps
 * in playerHeads. In each frame Talk updates the tilt and the talking state, Face picks the left
 * or right drawing from the row's place in the list, and Look moves the eyes. The heads read one
 * another's isTalking, startedTalkingAtTime and focusPoint, so a head has to be registered in
 * OnStart to be watched. A winner's head stops after Talk.
 */
namespace Vosk.Game;

/// <summary>A drawn head that nods as its player talks, and watches whoever spoke up last.</summary>
public sealed class MenuPlayerHead : Script
{
    private const float TiltPerLoudness = 200f;
    private const float EyeTravel = 10f;
    private const float EyeRate = 10f;

    public required Node headRight;
    public required Node headLeft;

    /// <summary>Neither looks around nor changes sides.</summary>
    public bool isWinnerHead;
    public PlayerAvatar? playerAvatar;

    private MenuPlayerListed playerListed = null!;
    private Node? eyesTransform;
    private bool left;
    private bool isTalking;
    private float startedTalkingAtTime;

    /// <summary>Where on the canvas this head looks from, and is looked at.</summary>
    private Vector2 focusPoint;

    /// <summary>
    /// The target while no other head talks: a point beside the cursor on the lobby page, otherwise
    /// the middle of the canvas.
    /// </summary>
    private static Vector2 myFocusPoint =>
        MenuManager.instance.IsCurrent(MenuPageIndex.Lobby) && MenuCursor.instance != null
            ? MenuCursor.instance.Node.Position.XY + new Vector2(18f, 15f)
            : Canvas.Center;

    protected override void OnStart()
    {
        playerListed = FindAbove<MenuPlayerListed>();
        MenuManager.instance.PlayerHeadAdd(this);
    }

    protected override void OnFrame()
    {
        if (playerAvatar != null && playerAvatar.voiceChatFetched)
        {
            Talk(playerAvatar.voiceChat);
        }

        if (isWinnerHead)
        {
            return;
        }

        // Rows alternate: spots 0 and 2 face right, spots 1 and 3 face left. Since this is checked
        // in each frame, HeadLeft and HeadRight have a lasting effect only on a winner's head.
        var facesLeft = playerListed.listSpot % 2 == 1;
        // The null check forces a first Face even when the side already matches, because Look
        // needs the eyes that Face finds.
        if (eyesTransform == null || facesLeft != left)
        {
            Face(facesLeft);
        }

        Look();
    }

    protected override void OnDestroy()
    {
        if (MenuManager.instance != null)
        {
            MenuManager.instance.PlayerHeadRemove(this);
        }
    }

    public void SetPlayer(PlayerAvatar? player)
    {
        playerAvatar = player;
        if (player != null && player.playerAvatarVisuals != null)
        {
            SetColor(player.playerAvatarVisuals.color);
        }
    }

    /// <summary>Tints all pictures but the crowns.</summary>
    public void SetColor(Color color)
    {
        // Looked up again because playerListed is not set until OnStart, while PlayerRows.Create
        // gives the head its player right after spawning the row.
        var row = FindAbove<MenuPlayerListed>();
        foreach (var picture in FindAll<Picture>(includeInactive: true))
        {
            if (!picture.Node.IsWithin(row.leftCrown) && !picture.Node.IsWithin(row.rightCrown))
            {
                picture.Color = color;
            }
        }
    }

    public void HeadLeft() => Face(toLeft: true);

    public void HeadRight() => Face(toLeft: false);

    private void Face(bool toLeft)
    {
        left = toLeft;
        headLeft.Active = left;
        headRight.Active = !left;
        eyesTransform = (left ? headLeft : headRight).FindChild("Eyes");
    }

    private void Talk(PlayerVoiceChat voice)
    {
        // Compared before isTalking is overwritten, so the time marks the start of a speech and
        // does not move while it goes on.
        if (voice.isTalking && !isTalking)
        {
            startedTalkingAtTime = Time.Now;
        }

        isTalking = voice.isTalking;
        // A loudness of 0.05 gives a tilt of 10. Both drawings get it, mirrored, so a change of
        // side keeps the nod.
        var tilt = new Vector3(0f, 0f, TiltPerLoudness * voice.clipLoudness);
        headLeft.LocalEulerAngles = -tilt;
        headRight.LocalEulerAngles = tilt;
    }

    private void Look()
    {
        var drawing = left ? headLeft : headRight;
        var side = left ? -1f : 1f;
        focusPoint = (drawing.Position + drawing.Right * 12.5f * side + drawing.Up * 6f).XY;
        var target = LatestTalker() is { } talker ? talker.focusPoint : myFocusPoint;
        // The eyes rest at 50 to the drawn side and 25 up, and shift by 10 towards the target
        // however far it is. Facing right with the target straight to the right, they head for
        // (60, 25).
        var place = new Vector2(50f * side, 25f) + (target - focusPoint).Normalized * EyeTravel;
        eyesTransform!.LocalPosition = Ease.Toward(eyesTransform.LocalPosition, place.WithZ(0f), EyeRate);
    }

    private MenuPlayerHead? LatestTalker()
    {
        MenuPlayerHead? latest = null;
        foreach (var head in MenuManager.instance.playerHeads)
        {
            // The head skips itself, so a lone talker looks at the fallback point. On equal start
            // times the head registered first wins.
            if (
                head != this
                && head.isTalking
                && (latest == null || head.startedTalkingAtTime > latest.startedTalkingAtTime)
            )
            {
                latest = head;
            }
        }

        return latest;
    }
}
