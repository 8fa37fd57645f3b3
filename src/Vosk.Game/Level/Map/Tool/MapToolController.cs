/*
 * Decides when the map screen is out and passes that on to the other peers. The owner's OnFrame
 * derives Active from the key and the blocks; elsewhere SetActiveRPC writes it. On both sides the
 * comparison with ActivePrev then calls OnSwitched once for each change it sees, and the motion
 * methods run every frame, even while the screen is away. HideLerp, which they move, in turn tells
 * ReadMapKey whether a rise or fall is complete.
 */
namespace Vosk.Game;

/// <summary>The screen that a player raises to read the map. The others only see it rise and fall.</summary>
public sealed partial class MapToolController : Script
{
    private const float RequestTime = 0.1f;

    public required PlayerAvatar PlayerAvatar;
    public required Node PlayerLookTarget;
    public required Renderer DisplayMesh;
    public required Material DisplayMaterial;
    public required Material DisplayMaterialClient;
    public required Sound SoundStart;
    public required Sound SoundStop;
    public required Sound SoundLoop;
    public float MoveMultiplier = 0.5f;
    public float FadeAmount = 0.5f;
    public float BobMultiplier = 0.1f;

    public bool Active;

    private bool ActivePrev;
    private bool mapToggled;

    private bool IsBlocked =>
        PlayerAvatar.isDisabled
        || PlayerAvatar.isTumbling
        || CameraAim.Instance.AimTargetActive
        || KelmFunc.MenuLevel();

    protected override void OnStart()
    {
        VisualTransform.Active = false;
        DisplayMesh.Material = View.IsMine ? DisplayMaterial : DisplayMaterialClient;
        if (View.IsMine)
        {
            Holder.SetParent(FollowTransform, keepWorldPose: false);
            Holder.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            Holder.SetLayerBelow(FollowTransform.Layer);
        }
        else
        {
            SoundStart.SpatialBlend = 1f;
            SoundStop.SpatialBlend = 1f;
            SoundLoop.SpatialBlend = 1f;
        }
    }

    protected override void OnFrame()
    {
        if (View.IsMine)
        {
            // A block drops the screen at once, even halfway up. The key isn't read meanwhile, so
            // mapToggled keeps its value.
            Active = !IsBlocked && ReadMapKey();
        }

        if (Active != ActivePrev)
        {
            ActivePrev = Active;
            OnSwitched();
        }

        if (View.IsMine && Active)
        {
            ArrangeHud();
            HoldPlayerAndCamera();
        }

        RiseOrFall();
        Swing();
        Hum();
    }

    // A player who dies is switched off in the frame that he is disabled, so the tool never sees that frame.
    protected override void OnDisable()
    {
        if (!Active || !PlayerAvatar.isDisabled)
        {
            return;
        }

        // Clearing both keeps OnFrame from seeing a change later, so OnSwitched doesn't run and
        // the peers and the map are told below. HideLerp at 1 lets the key raise the screen again
        // without waiting for a fall.
        Active = ActivePrev = false;
        HideLerp = 1f;
        VisualTransform.Active = false;
        if (View.IsMine)
        {
            Network.Call(To.Others, SetActiveRPC, false);
            Map.Instance.ActiveSet(false);
        }
    }

    /// <summary>Answers whether the tool should be out. The key never turns it round halfway.</summary>
    private bool ReadMapKey()
    {
        // In toggle mode a press flips mapToggled and a frame without one keeps it; in hold mode
        // it is false.
        mapToggled =
            InputManager.instance.InputToggleGet(InputKey.Map) && mapToggled != KelmFunc.InputDown(InputKey.Map);
        var isWanted = KelmFunc.InputHold(InputKey.Map) || mapToggled || Map.Instance.debugActive;
        if (isWanted && !PlayerController.instance.sprinting)
        {
            // A rise starts only from fully away: pressed at 0.4 on the way down, the key has to
            // stay wanted until HideLerp reaches 1.
            return Active || HideLerp >= 1f;
        }

        // Sprinting clears the toggle, so the map doesn't return by itself afterwards. A rise
        // under way still runs on until HideLerp is down to 0, and only then does the fall begin.
        mapToggled = false;
        return Active && HideLerp > 0f;
    }

    private void OnSwitched()
    {
        if (View.IsMine)
        {
            Network.Call(To.Others, SetActiveRPC, Active);
            GameDirector.instance.CameraShake.Shake(2f, 0.1f);
            Map.Instance.ActiveSet(Active);
        }

        VisualTransform.Active |= Active;
        (Active ? SoundStart : SoundStop).Play(Node.Position);
    }

    private static void ArrangeHud()
    {
        StatsUI.instance.Show();
        ItemInfoUI.instance.Hide();
        ItemInfoExtraUI.instance.Hide();
        if (MissionUI.instance.Text.Text != "")
        {
            MissionUI.instance.Show();
        }
    }

    private void HoldPlayerAndCamera()
    {
        // These requests carry short times and are renewed in each frame that the screen is out;
        // nothing here takes them back.
        PlayerController.instance.MoveMult(MoveMultiplier, RequestTime);
        CameraTopFade.Instance.Set(FadeAmount, RequestTime);
        CameraBob.Instance.SetMultiplier(BobMultiplier, RequestTime);
        CameraZoom.Instance.OverrideZoomSet(zoom: 50f, time: 0.05f, speedIn: 2f, speedOut: 2f, Node, priority: 100);
        CameraNoise.Instance.Override(strength: 0.025f, time: 0.25f);
        Aim.instance.SetState(Aim.State.Hidden);
    }

    [Remote(From.Owner)]
    private void SetActiveRPC(bool active) => Active = active;
}
