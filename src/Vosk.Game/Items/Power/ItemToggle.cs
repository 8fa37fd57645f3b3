namespace Vosk.Game;

/// <summary>An item's switch, which its holder flips with the interact key.</summary>
public sealed class ItemToggle : Script
{
    /// <summary>Stands for the player when an item flips its own switch.</summary>
    public const int Automatic = -1;

    private const float ImpulseTime = 0.2f;

    public bool playSound;
    public bool autoTurnOffWhenEquipped = true;

    public bool toggleState;
    public bool toggleStatePrevious;
    public bool toggleImpulse;
    public bool disabled;
    public int playerTogglePhotonID;

    private PhysGrabObject physGrabObject = null!;
    private ItemEquippable? itemEquippable;
    private float toggleImpulseTimer;

    /// <summary>Who flipped the switch last, unless that was nobody or they have left.</summary>
    public PlayerAvatar? TogglingPlayer => KelmFunc.PlayerAvatarGetFromPhotonID(playerTogglePhotonID);

    protected override void OnStart() =>
        (physGrabObject, itemEquippable) = (Get<PhysGrabObject>(), Get<ItemEquippable>());

    protected override void OnFrame()
    {
        if (autoTurnOffWhenEquipped && itemEquippable is { isEquipped: true })
        {
            SwitchOffByRule();
        }

        if (physGrabObject.heldByLocalPlayer && !disabled && KelmFunc.InputDown(InputKey.Interact))
        {
            TutorialDirector.instance.playerUsedToggle = true;
            ToggleItem(!toggleState, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        }

        toggleImpulse = Countdown.Run(ref toggleImpulseTimer);
    }

    public void ToggleItem(bool toggle, int player = Automatic) => Network.Call(To.All, ToggleItemRPC, toggle, player);

    /// <summary>
    /// Switches the item off by a rule that every peer runs alike, as when it is stored, runs flat or is disarmed:
    /// only the master sends it, and only while it is on, since from each peer, or again once off, it would click once
    /// more.
    /// </summary>
    public void SwitchOffByRule()
    {
        if (toggleState && KelmFunc.IsMasterClientOrSingleplayer())
        {
            ToggleItem(false);
        }
    }

    public void ToggleDisable(bool _disable) => Network.Call(To.All, ToggleDisableRPC, _disable);

    [Remote(From.Anyone)]
    private void ToggleItemRPC(bool toggle, int player)
    {
        if (KelmFunc.SenderPosesAs(player))
        {
            return;
        }

        (playerTogglePhotonID, toggleStatePrevious, toggleState) = (player, toggleState, toggle);
        toggleImpulseTimer = ImpulseTime;
        if (playSound)
        {
            var assets = AssetManager.instance;
            (toggle ? assets.soundDeviceTurnOn : assets.soundDeviceTurnOff).Play(Node.Position);
        }
    }

    // Every peer may echo the master's word on a used item; on its own, a guest's would lock everybody out of it.
    [Remote(From.Anyone)]
    private void ToggleDisableRPC(bool _disable)
    {
        if (Network.Sender.IsMaster)
        {
            disabled = _disable;
        }
    }
}
