/*
 * Decides when an item's name, use key and price are on screen. The item's OnFrame runs
 * KeepLookAtPrompt first and FeedPrompt last: the first keeps the text going after a look in the
 * shop, the second does so for a held item and then sends it to the screen. Both refresh it
 * through ShowingInfo, and isHeldTimer keeps it up for a moment after the last refresh.
 */
namespace Vosk.Game;

public sealed partial class ItemAttributes
{
    private const float LookHold = 0.1f;
    private const float PromptHold = 0.2f;

    /// <summary>
    /// Hides the name prompt only; the shop's price label is still shown.
    /// </summary>
    public bool disableUI;

    private float showInfoTimer;
    private float isHeldTimer;
    private string itemTag = "";
    private string nameWithTag = "";
    private string promptName = "";

    private bool HeldHere => physGrabObject.heldByLocalPlayer;

    private static bool HandsFull => PhysGrabber.instance is { grabbed: true };

    /// <summary>
    /// The key is offered only in the hand. In the shop, upgrades and health packs show their bare
    /// name, because the pattern's "or" joins just those two types.
    /// </summary>
    private bool OffersUse =>
        HeldHere
        && itemToggle is { disabled: false }
        && !(KelmFunc.RunIsShop() && itemType is KelmFunc.itemType.item_upgrade or KelmFunc.itemType.healthPack);

    public void DisableUI(bool _disable) => Network.Call(To.All, DisableUIRPC, _disable);

    /// <summary>Repeat it every frame while the local player looks at the item.</summary>
    public void ShowInfo()
    {
        if (KelmFunc.RunIsShop() && !HeldHere)
        {
            showInfoTimer = isHeldTimer = LookHold;
        }
    }

    public void ShowingInfo()
    {
        if (isHeldTimer < 0f || !(HeldHere || KelmFunc.RunIsShop()))
        {
            return;
        }

        isHeldTimer = PromptHold;
        if (!OffersUse)
        {
            promptName = itemName;
            return;
        }

        // Built once per prompt. Clearing itemTag when the prompt ends makes the next one look the
        // key up again.
        if (itemTag == "")
        {
            itemTag = InputManager.instance.InputDisplayReplaceTags("[interact]");
            nameWithTag = $"{itemName} <color=#FFFFFF>[{itemTag}]</color>";
        }

        promptName = nameWithTag;
    }

    [Remote(From.Anyone)]
    private void DisableUIRPC(bool _disable) => disableUI = _disable;

    private void KeepLookAtPrompt()
    {
        if (showInfoTimer <= 0f)
        {
            return;
        }

        // Picking the item up ends the look at once, so the text without a key does not linger
        // over the held item's prompt.
        if (HeldHere)
        {
            itemTag = promptName = "";
            showInfoTimer = 0f;
        }
        else if (HandsFull)
        {
            showInfoTimer = 0f;
        }
        else
        {
            ShowingInfo();
            showInfoTimer -= Time.Step;
        }
    }

    private void FeedPrompt()
    {
        if (physGrabObject.grabbed && !disableUI && KelmFunc.LocalHeld<ItemAttributes>() == this)
        {
            ShowingInfo();
        }

        Countdown.Run(ref isHeldTimer);
        if (isHeldTimer <= 0f)
        {
            if (!HeldHere)
            {
                itemTag = promptName = "";
                return;
            }

            // A held item never times out here, even when ShowingInfo was not called.
            isHeldTimer = PromptHold;
        }

        if (KelmFunc.RunIsShop() && !HandsFull && PhysGrabber.instance.currentlyLookingAtItemAttributes == this)
        {
            WorldSpaceUIValue.instance.Show(physGrabObject, value, cost: true, costOffset);
        }

        if (!disableUI)
        {
            KelmFunc.UIItemInfoText(this, promptName);
        }
    }
}
