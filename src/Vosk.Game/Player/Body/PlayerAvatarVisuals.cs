/*
 * Runs the drawn body frame by frame and chooses how much of it to update. Once the level is
 * generated and an avatar is known, OnFrame sets deltaTime, which the following, the joints and
 * the animator timers share. The menu's copy is animated in place, the local player's own body
 * only follows its avatar, and a remote body is moved first and animated after. A disabled
 * player's body is switched off instead. Colour and crown are kept up to date beside this.
 */
namespace Vosk.Game;

/// <summary>The drawn body of another player, or the menu's copy of the local one. Nobody sees their own.</summary>
public sealed partial class PlayerAvatarVisuals : Script
{
    /// <summary>The colour index that stands for a colour given outright.</summary>
    public const int GivenColor = -1;

    public bool isMenuAvatar;

    /// <summary>Set by the avatar's template. The menu's copy finds the local avatar by itself.</summary>
    public PlayerAvatar playerAvatar = null!;
    public required Node meshParent;
    public required Node TTSTransform;
    public required Node attachPointJawTop;
    public required Node attachPointJawBottom;
    public required Node attachPointTopHeadMiddle;
    public required Node effectGetIntoTruck;
    public required Node arenaCrown;
    public required ParticleSystem[] powerupJumpEffect;
    public required ParticleSystem[] tumbleBreakFreeEffect;

    public PlayerEyes playerEyes = null!;
    public PlayerAvatarRightArm playerAvatarRightArm = null!;
    public PlayerAvatarTalkAnimation playerAvatarTalkAnimation = null!;
    public float animationSpeedMultiplier = 1f;

    /// <summary>The frame's length at the body's own pace.</summary>
    public float deltaTime;
    public Color color;
    public bool colorSet;

    private Animator animator = null!;
    private bool crownSetterWasHere;

    /// <summary>Whether this is the body that this peer's own camera sits in.</summary>
    public bool IsUnseen => !isMenuAvatar && playerAvatar.isLocal;

    protected override void OnCreate()
    {
        playerEyes = Get<PlayerEyes>();
        playerAvatarRightArm = Find<PlayerAvatarRightArm>();
        playerAvatarTalkAnimation = Find<PlayerAvatarTalkAnimation>();
        animator = Get<Animator>();
        animator.KeepsState = true;
    }

    protected override void OnStart()
    {
        // Outside the menu, playerAvatar must be set by now, because IsUnseen reads it. Only the
        // mesh and the animator go off; the node stays active, so OnFrame can keep it on the
        // avatar.
        if (IsUnseen)
        {
            animator.Enabled = false;
            meshParent.Active = false;
        }

        if (KelmFunc.IsMultiplayer() && !KelmFunc.RunIsArena() && HasAvatar())
        {
            // The combined assignment can switch the crown on but never off, so this check and
            // LookUpCrown cannot undo each other.
            arenaCrown.Active |= SessionManager.instance.CrownedPlayerGet() == playerAvatar;
        }
    }

    protected override void OnFrame()
    {
        if (!LevelGenerator.IsGenerated || !HasAvatar())
        {
            return;
        }

        LookUpCrown();
        // A multiplier of 0.5 turns a 0.02 second frame into 0.01. A negative one stops the body's
        // time and does not run it backwards.
        deltaTime = MathF.Max(0f, Time.Delta * animationSpeedMultiplier);
        if (isMenuAvatar)
        {
            CopyColor();
            Animate();
        }
        else if (playerAvatar.isDisabled)
        {
            Node.Active = false;
        }
        else if (IsUnseen)
        {
            Node.Follow(playerAvatar.Node);
        }
        else
        {
            ShowRemotePlayer();
        }
    }

    /// <summary>
    /// The marker hangs under the ridden node, not under this body, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroy() => DestroyRiderPoint();

    /// <summary>
    /// GivenColor takes the second argument and looks for the health above this node, as the menu's
    /// copy needs; any other index must lie within playerColors. Without a health component the
    /// colour is still recorded, but no material is painted.
    /// </summary>
    public void SetColor(int _colorIndex, Color _setColor = default)
    {
        var isGiven = _colorIndex == GivenColor;
        color = isGiven ? _setColor : AssetManager.instance.playerColors[_colorIndex];
        var health = isGiven ? FindAbove<PlayerHealth>() : playerAvatar.playerHealth;
        if (health != null)
        {
            health.bodyMaterial.Color = color;
        }

        if (KelmFunc.RunIsLobbyMenu() && MenuPageLobby.instance != null)
        {
            ColorLobbyHead();
        }

        colorSet = true;
    }

    public void PowerupJumpEffect() => Play(powerupJumpEffect);

    public void TumbleBreakFreeEffect() => Play(tumbleBreakFreeEffect);

    public void FootstepLight() => playerAvatar.Footstep(Materials.SoundType.Light);

    public void FootstepMedium()
    {
        // The menu's copy shares the real player's avatar, so a step of the picture would
        // otherwise count as a step of the player.
        if (!isMenuAvatar)
        {
            playerAvatar.Footstep(Materials.SoundType.Medium);
        }
    }

    public void FootstepHeavy() => playerAvatar.Footstep(Materials.SoundType.Heavy);

    public void StandToCrouch() => playerAvatar.StandToCrouch();

    public void CrouchToStand() => playerAvatar.CrouchToStand();

    public void CrouchToCrawl() => playerAvatar.CrouchToCrawl();

    public void CrawlToCrouch() => playerAvatar.CrawlToCrouch();

    private static void Play(ParticleSystem[] effect)
    {
        foreach (var particles in effect)
        {
            particles.Play();
        }
    }

    private bool HasAvatar()
    {
        // The local avatar may not exist yet, so the menu's copy looks again on each call until it
        // finds one.
        if (isMenuAvatar && playerAvatar == null)
        {
            playerAvatar = PlayerAvatar.instance;
        }

        return playerAvatar != null;
    }

    private void ShowRemotePlayer()
    {
        // Position comes first, because in a tumble it also sets the rotation that FollowRotation
        // applies.
        FollowPosition();
        FollowRotation();
        Node.Position = visualPosition;
        // A frozen body is still moved and turned, but its joints and animator stand still.
        // DriveAnimator sets the speed again in the first frame after the freeze.
        if (playerAvatar.playerHealth.hurtFreeze)
        {
            animator.Speed = 0f;
            return;
        }

        TrackTurn();
        Animate();
    }

    private void Animate()
    {
        // AimHead must precede the two steps that read its result. DriveAnimator comes last, so
        // the lean and the legs see the sprint and jump state of the frame before.
        AimHead();
        PitchHead();
        YawHead();
        LeanAndTilt();
        TwistLegs();
        DriveAnimator();
    }

    private void LookUpCrown()
    {
        var crown = PlayerCrownSet.instance;
        // Waits until the owner has been fetched, compares once, and then never asks again.
        if (!crownSetterWasHere && KelmFunc.FPSImpulse5() && crown != null && crown.crownOwnerFetched)
        {
            arenaCrown.Active |= crown.crownOwnerSteamID == playerAvatar.steamID;
            crownSetterWasHere = true;
        }
    }

    private void CopyColor()
    {
        var real = playerAvatar.playerAvatarVisuals.color;
        // Compared first, so that the material and the lobby head are repainted only when the
        // colour changes.
        if (color != real)
        {
            SetColor(GivenColor, real);
        }
    }

    private void ColorLobbyHead()
    {
        // Finds this player's row by avatar; if the list has none, nothing is painted.
        foreach (var row in MenuPageLobby.instance.menuPlayerListedList)
        {
            if (row.playerAvatar == playerAvatar)
            {
                row.playerHead.SetColor(color);
                return;
            }
        }
    }
}
