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

    // Decided on the master's copies, as the holders are known there; but the master's copy of a guest's health lags a
    // round trip, and two holders who gave in the same second both gave 10 to a guest who had room for less: the second
    // gave for nothing. So the patient's own peer takes the gift, and the giver gives what it took.
    private void TakeGift(PlayerAvatar giver)
    {
        var patient = playerAvatar.playerHealth;
        if (giver == null || patient.health >= patient.maxHealth || giver.playerHealth.health <= Gift)
        {
            return;
        }

        if (playerAvatar.isLocal)
        {
            Give(giver, patient.HealGained(Gift));
        }
        else
        {
            Network.Call(To.Only(playerAvatar.View.Owner), GiftRPC, giver.View.Id);
        }
    }

    // A giver who has left meanwhile gave nothing, and the patient keeps the gift.
    private void Give(PlayerAvatar? giver, int gained)
    {
        if (giver != null && gained > 0)
        {
            Network.Call(To.Only(giver.View.Owner), PayRPC, giver.View.Id, Math.Min(gained, Gift));
            giver.HealedOther();
        }
    }

    [Remote(From.Master)]
    private void GiftRPC(int giver)
    {
        var gained = playerAvatar.isLocal ? playerAvatar.playerHealth.HealGained(Gift) : 0;
        Network.Call(To.Master, GiftTakenRPC, giver, gained);
    }

    // The master's copy of a guest's health lags too: a giver hurt a moment before would have died of giving. His own
    // peer pays only while he has more than a gift left, and otherwise the patient keeps the gift.
    [Remote(From.Master)]
    private void PayRPC(int giver, int gained)
    {
        var avatar = PlayerAvatar.instance;
        if (avatar != null && avatar.View.Id == giver && avatar.playerHealth.health > Gift)
        {
            avatar.playerHealth.Hurt(gained, savingGrace: false);
        }
    }

    [Remote(From.Anyone)]
    private void GiftTakenRPC(int giver, int gained)
    {
        if (KelmFunc.IsMasterClient() && Network.Sender == playerAvatar.View.Owner)
        {
            Give(KelmFunc.PlayerAvatarGetFromPhotonID(giver), gained);
        }
    }
}
