namespace Vosk.Game;

/// <summary>Borrows a dead player's camera: first to show the death from above, then to follow the living.</summary>
public sealed partial class SpectateCamera : Script
{
    /// <summary>Whom it follows, or null.</summary>
    public PlayerAvatar? player;

    private Camera MainCamera = null!;
    private Camera? TopCamera;
    private Node ParentObject = null!;
    private Node? PreviousParent;
    private State currentState;
    private bool stateImpulse = true;
    private float stateTimer;
    private float previousFarClipPlane;
    private float previousFieldOfView;

    /// <summary>Whether it shows a death or follows a living player.</summary>
    public enum State
    {
        Death,
        Normal,
    }

    public static SpectateCamera instance => Instances.Of<SpectateCamera>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        normalTransformPivot.SetParent(null);
        MainCamera = GameDirector.instance.MainCamera;
        TopCamera = MainCamera.FindAll<Camera>().Find(camera => camera != MainCamera);
        previousFarClipPlane = MainCamera.Far;
        previousFieldOfView = MainCamera.FieldOfView;
        ParentObject = CameraNoise.Instance.Node;
        PreviousParent = ParentObject.Parent;
        MountRig(Node);
    }

    protected override void OnLateFrame()
    {
        KelmFunc.UIHideHealth();
        KelmFunc.UIHideEnergy();
        KelmFunc.UIHideInventory();
        KelmFunc.UIHideAim();
        KelmFunc.UIShowSpectate();
        MissionUI.instance.Hide();
        if (currentState == State.Death)
        {
            StateDeath();
        }
        else
        {
            StateNormal();
        }

        BorrowRooms();
    }

    protected override void OnDestroy()
    {
        if (GraphicsManager.instance != null)
        {
            GraphicsManager.instance.UpdateShadowDistance();
        }
    }

    public bool CheckState(State _state) => currentState == _state;

    /// <summary>Somebody else has died.</summary>
    public void UpdatePlayer(PlayerAvatar deadPlayer)
    {
        if (deadPlayer == player)
        {
            SetDeath(deadPlayer.spectatePoint);
        }
    }

    public void StopSpectate()
    {
        MountRig(PreviousParent);
        RestoreLens();
        MainCamera.Near = 0.001f;
        Graphics.FogStart = 0f;
        PostProcessing.Instance.SpectateReset();
        PlayerAvatar.instance.spectating = false;
        KelmFunc.LightManagerSetCullTargetTransform(PlayerAvatar.instance.Node);

        // It lasts until the end of the frame, and must not take the lens back meanwhile.
        Enabled = false;
        normalTransformPivot.Destroy();
        Node.Destroy();
    }

    /// <summary>How fast the view follows the look input, by the player's smoothing setting.</summary>
    private static float TurnShare(float slowestRate) =>
        Time.Delta * Calc.Lerp(50f, slowestRate, GameplayManager.instance.cameraSmoothing / 100f);

    private static void SteadyCamera() => CameraNoise.Instance.Override(0.03f, 0.25f);

    private void UpdateState(State _state)
    {
        if (currentState != _state)
        {
            currentState = _state;
            stateImpulse = true;
            stateTimer = 0f;
        }
    }

    private void MountRig(Node? parent)
    {
        ParentObject.SetParent(parent);
        ParentObject.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    private void SetFieldOfView(float degrees)
    {
        MainCamera.FieldOfView = degrees;
        if (TopCamera != null)
        {
            TopCamera.FieldOfView = degrees;
        }
    }

    private void RestoreLens()
    {
        Graphics.Fog = true;
        MainCamera.Far = previousFarClipPlane;
        SetFieldOfView(previousFieldOfView);
        MainCamera.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        AudioManager.instance.AudioListener.TargetPositionTransform = MainCamera.Node;
    }

    /// <summary>Sound and light go by the local player's rooms, so those are taken from the watched player.</summary>
    private void BorrowRooms()
    {
        var own = PlayerAvatar.instance.RoomVolumeCheck;
        own.PauseCheckTimer = 1f;
        if (player != null)
        {
            own.CurrentRooms.Clear();
            own.CurrentRooms.AddRange(player.RoomVolumeCheck.CurrentRooms);
        }
    }
}
