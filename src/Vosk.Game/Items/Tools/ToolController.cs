namespace Vosk.Game;

/// <summary>
/// Looks for things in front of the local player that a hand tool works on, takes the matching tool up when the
/// player presses use at one, keeps it out while the player works, stays in reach or the tool is busy, and puts it
/// away a moment after. The tools read <see cref="Interact"/> to know when to work.
/// </summary>
public sealed class ToolController : Script
{
    private const float MarkerProbe = 0.01f;
    private const float InteractHold = 0.25f;
    private const float RangeCheckTime = 0.2f;
    private const float CrouchBlock = 0.5f;
    private const float FollowRate = 20f;

    public required List<ToolEntry> Tools;
    public required ToolHide ToolHide;

    /// <summary>The frame that trails <see cref="FollowTargetTransform"/>; the tools take its pose.</summary>
    public required Node ToolFollow;
    public required Node ToolOffset;
    public required Node ToolTargetParent;
    public required Node FollowTargetTransform;

    /// <summary>Sways the tool with the camera's bob, for the tools that ask for it.</summary>
    public ToolFollow? ToolHeadbob;
    public ToolFollowPush? ToolFollowPush;

    /// <summary>Works without pause at whatever the tool in hand is meant for.</summary>
    public bool DebugAlwaysInteract;

    public bool Active;
    public float ActiveTime = 0.25f;
    public float ActiveTimer;
    public bool Interact;
    public float InteractTimer;
    public float InteractionRange = 4f;
    public float InteractionCheckTime = 0.1f;
    public float InteractionCheckTimer;
    public bool RangeCheck = true;
    public float RangeCheckTimer;

    /// <summary>While above zero the tool stays out; a busy tool keeps setting it.</summary>
    public float ForceActiveTimer;
    public Interaction.InteractionType ActiveInteractionType;
    public Interaction? ActiveInteraction;
    public Interaction.InteractionType CurrentInteractionType;
    public Interaction? CurrentInteraction;
    public Vector3 CurrentHidePosition;
    public Vector3 CurrentHideRotation;
    public float CurrentHideSpeed = 2f;
    public float CurrentRange;
    public Node? CurrentObject;

    public LayerMask Mask;
    public LayerMask VisibilityMask;
    public bool InteractInput;
    public bool InteractInputDelayed;
    public bool DirtFinderInput;
    public float DisableTimer;

    private Camera MainCamera = null!;

    public static ToolController? instance => Instances.Of<ToolController>();

    private bool HoldsTool => ActiveInteractionType != Interaction.InteractionType.None;

    private static bool InMain => GameDirector.instance.currentState == GameDirector.gameState.Main;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            Instances.Set<ToolController>(null);
        }
    }

    protected override void OnStart()
    {
        MainCamera = KelmFunc.MainCamera();
        Mask = LayerMask.Of(Layers.Interaction);
        VisibilityMask = LayerMask.Of(Layers.Default);
    }

    protected override void OnFrame()
    {
        ReadInput();
        LookForMarkers();
        TakeUpDirtFinder();
        RunActiveTool();
        RunInteract();
        FollowHand();
    }

    public void ActivateTool()
    {
        ActiveInteraction = CurrentInteraction;
        ActiveInteractionType = CurrentInteractionType;
        Active = true;
        if (EntryFor(ActiveInteractionType) is { } tool)
        {
            ToolOffset.SetLocalPose(tool.OffsetPosition, Quaternion.Euler(tool.OffsetRotation));
            if (ToolHeadbob != null)
            {
                ToolHeadbob.Active = tool.HeadBob;
            }

            (CurrentHidePosition, CurrentHideRotation, CurrentHideSpeed) = (
                tool.HidePosition,
                tool.HideRotation,
                tool.HideSpeed
            );
        }

        ToolHide.Show();
    }

    public void DeactivateTool()
    {
        ActiveInteraction = null;
        ActiveInteractionType = Interaction.InteractionType.None;
        Active = false;
        ToolHide.Hide();
    }

    /// <summary>
    /// Called once the show animation has begun: the tool's object appears in the hand, so that the sound and shake it
    /// comes out with are heard there, however far the player is from the parent it is kept under.
    /// </summary>
    public void ShowTool()
    {
        if (EntryFor(ActiveInteractionType) is { } tool)
        {
            CurrentObject = tool.Object.Spawn(ToolFollow.Position, ToolFollow.Rotation, tool.ObjectParent);
        }
    }

    /// <summary>Called at the end of the hide animation.</summary>
    public void HideTool()
    {
        ToolOffset.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        CurrentObject?.Destroy();
        CurrentObject = null;
    }

    /// <summary>Blocks every tool for a while, and puts the one in hand away.</summary>
    public void Disable(float time) => DisableTimer = time;

    private ToolEntry? EntryFor(Interaction.InteractionType type) => Tools.Find(tool => tool.InteractionType == type);

    private void ReadInput()
    {
        if (!InMain || PlayerAvatar.instance is not { isDisabled: false })
        {
            // The inputs keep their values while they are not read, but a press lasts one frame: held on, it would
            // keep the tool out in a dead player's hand until he is revived.
            InteractInput = false;
            return;
        }

        InteractInput = false;
        if (KelmFunc.InputDown(InputKey.Interact) || InteractInputDelayed)
        {
            // A press at another kind of thing waits until the tool in hand has been put away, and is then pressed
            // again on every frame until the new tool is out.
            var other =
                HoldsTool
                && CurrentInteractionType != Interaction.InteractionType.None
                && CurrentInteractionType != ActiveInteractionType;
            InteractInputDelayed |= other;
            InteractInput = !other;
        }

        DirtFinderInput =
            PlayerController.instance is { CanInteract: true }
            && (Input.TouchLayer.Axis("Dirt Finder") == 1f || GameDirector.instance.LevelCompleted);
        if (DisableTimer > 0f)
        {
            ActiveTimer = 0f;
            (DirtFinderInput, InteractInput, InteractInputDelayed) = (false, false, false);
            DisableTimer -= Time.Delta;
        }
    }

    /// <summary>The handheld map comes out on its control, and stays out once the level is done.</summary>
    private void TakeUpDirtFinder()
    {
        if (!GameDirector.instance.LevelCompletedDone && !(DirtFinderInput && ForceActiveTimer <= 0f))
        {
            return;
        }

        CurrentInteractionType = Interaction.InteractionType.DirtFinder;
        if (HoldsTool && ActiveInteractionType != Interaction.InteractionType.DirtFinder)
        {
            DeactivateTool();
        }
        else if (!HoldsTool && CurrentObject == null)
        {
            ActivateTool();
        }

        if (ActiveInteractionType == Interaction.InteractionType.DirtFinder)
        {
            ActiveTimer = ActiveTime;
        }
    }

    private void LookForMarkers()
    {
        if (InteractionCheckTimer > 0f)
        {
            InteractionCheckTimer -= Time.Delta;
            return;
        }

        CurrentInteractionType = Interaction.InteractionType.None;
        InteractionCheckTimer = InteractionCheckTime;
        if (PlayerController.instance is not { CanInteract: true })
        {
            return;
        }

        var eye = MainCamera.Node;
        var hits = Physics.SphereCastAll(eye.Position, MarkerProbe, eye.Forward, InteractionRange, Mask);
        if (hits.Count == 0)
        {
            return;
        }

        var sees = Physics.Raycast(eye.Position, eye.Forward, out var wall, InteractionRange, VisibilityMask, false);
        Interaction? picked = null;
        var best = 360f;
        foreach (var hit in hits)
        {
            if (sees && hit.Distance > wall.Distance)
            {
                continue;
            }

            if (!hit.Collider.Node.TryGet<Interaction>(out var marker) || EntryFor(marker.Type) is not { } tool)
            {
                continue;
            }

            if (hit.Distance > tool.Range)
            {
                continue;
            }

            var toward = Quaternion.Look(hit.Collider.Node.Position - eye.Position);
            var angle = Quaternion.Angle(eye.Rotation, toward);
            if (angle < best)
            {
                (best, picked) = (angle, marker);
            }
        }

        if (picked != null)
        {
            CurrentInteraction = picked;
            CurrentInteractionType = picked.Type;
            if (picked.Type == ActiveInteractionType)
            {
                ActiveInteraction = picked;
            }

            CurrentRange = EntryFor(picked.Type)!.Range;
        }
    }

    private void RunActiveTool()
    {
        if (ForceActiveTimer > 0f)
        {
            ForceActiveTimer = MathF.Max(0f, ForceActiveTimer - Time.Delta);
        }

        if (InMain)
        {
            var wanted =
                ActiveInteractionType != Interaction.InteractionType.DirtFinder
                && (HoldsTool || CurrentInteractionType != Interaction.InteractionType.None);
            if (wanted && (InteractInput || ForceActiveTimer > 0f))
            {
                ActiveTimer = ActiveTime;
                if (!HoldsTool && CurrentObject == null)
                {
                    ActivateTool();
                }
            }

            if (HoldsTool)
            {
                if (ActiveTimer <= 0f)
                {
                    DeactivateTool();
                }
                else if (
                    !(
                        CurrentInteraction != null
                        && ActiveInteractionType != Interaction.InteractionType.DirtFinder
                        && (Interact || InRange())
                    )
                )
                {
                    ActiveTimer -= Time.Delta;
                }
            }
        }

        if (HoldsTool)
        {
            PlayerController.instance?.CrouchDisable(CrouchBlock);
        }
    }

    /// <summary>Whether the marker the tool was taken up for is still within its reach, looked at five times a second.</summary>
    private bool InRange()
    {
        if (RangeCheckTimer > 0f)
        {
            RangeCheckTimer -= Time.Delta;
            return RangeCheck;
        }

        RangeCheck = false;
        var eye = MainCamera.Node.Position;
        var toward = CurrentInteraction!.Node.Position - eye;
        foreach (var hit in Physics.SphereCastAll(eye, MarkerProbe, toward, InteractionRange, Mask))
        {
            if (
                ActiveInteraction != null
                && hit.Collider.Node == ActiveInteraction.Node
                && hit.Distance <= CurrentRange
            )
            {
                RangeCheck = true;
                break;
            }
        }

        RangeCheckTimer = RangeCheckTime;
        return RangeCheck;
    }

    private void RunInteract()
    {
        if (ActiveInteractionType == Interaction.InteractionType.DirtFinder)
        {
            Interact = false;
            return;
        }

        if (ActiveInteractionType == CurrentInteractionType && (InteractInput || DebugAlwaysInteract))
        {
            InteractInputDelayed = false;
            InteractTimer = InteractHold;
        }

        if (InteractTimer > 0f)
        {
            Interact = true;
            InteractTimer -= Time.Delta;
            if (InteractTimer <= 0f)
            {
                Interact = false;
            }
        }
    }

    private void FollowHand()
    {
        var share = Calc.Clamp01(FollowRate * Time.Delta);
        ToolFollow.Position = Calc.LerpUnclamped(ToolFollow.Position, FollowTargetTransform.Position, share);
        ToolFollow.Rotation = Calc.Slerp(ToolFollow.Rotation, FollowTargetTransform.Rotation, share);
    }
}
