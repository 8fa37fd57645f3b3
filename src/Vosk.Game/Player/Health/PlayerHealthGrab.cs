namespace Vosk.Game;

/// <summary>The handle on an avatar by which others give it some of their own health.</summary>
public sealed class PlayerHealthGrab : Script
{
    private const int Gift = 10;
    private const float GiftInterval = 1f;
    private const float HideRate = 5f;
    private const float ShowRate = 2f;

    public required Node followTransform;
    public required Node hideTransform;
    public required PlayerAvatar playerAvatar;
    public required Curve hideCurve;

    public StaticGrabObject staticGrabObject = null!;

    private Collider physCollider = null!;
    private float grabbingTimer;
    private float hideLerp;

    protected override void OnStart()
    {
        physCollider = Get<Collider>();
        staticGrabObject = Get<StaticGrabObject>();
        staticGrabObject.Enabled = !playerAvatar.isLocal;
    }

    protected override void OnFrame()
    {
        Hide(playerAvatar.isTumbling || KelmFunc.RunIsShop() || KelmFunc.RunIsArena());
        physCollider.Enabled = !playerAvatar.isDisabled && hideLerp <= 0f;
        Node.Follow(followTransform);
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !physCollider.Enabled)
        {
            return;
        }

        grabbingTimer = staticGrabObject.playerGrabbing.Count > 0 ? grabbingTimer + Time.Delta : 0f;
        if (grabbingTimer >= GiftInterval)
        {
            grabbingTimer = 0f;
            foreach (var holder in staticGrabObject.playerGrabbing)
            {
                TakeGift(holder.playerAvatar);
            }
        }
    }

    private void Hide(bool hidden)
    {
        var progress = Calc.Clamp01(hideLerp + (hidden ? HideRate : -ShowRate) * Time.Delta);
        if (progress != hideLerp)
        {
            hideLerp = progress;
            hideTransform.Active = hideLerp < 1f;
            hideTransform.LocalScale = Vector3.One.WithY(hideCurve.Evaluate(hideLerp));
        }
    }

    private void TakeGift(PlayerAvatar giver)
    {
        var patient = playerAvatar.playerHealth;
        if (giver != null && patient.health < patient.maxHealth && giver.playerHealth.health > Gift)
        {
            patient.HealOther(Gift, true);
            giver.playerHealth.HurtOther(Gift, Vector3.Zero, false);
            giver.HealedOther();
        }
    }
}
