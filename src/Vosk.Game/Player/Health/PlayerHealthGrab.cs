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

    /// <summary>On the master: how long the handle has been held since the last gifts.</summary>
    public float grabbingTimer;

    private Collider physCollider = null!;
    private float hideLerp;

    // On the patient's own peer: what each giver has been asked to pay and has not yet answered, which no other gift
    // may take; on a giver's: what he has paid through this handle that the patient has not yet said he took, which
    // bounds what may be given back to him, and is all given back if the patient leaves before he says.
    private readonly Dictionary<int, int> asked = [];
    private int paidOut;
    private Peer? payee;

    private static GiftsInFlight inFlight => StatsManager.instance.giftsInFlight;

    protected override void OnStart()
    {
        physCollider = Get<Collider>();
        staticGrabObject = Get<StaticGrabObject>();
        staticGrabObject.Enabled = !playerAvatar.isLocal;
        TakeUnanswered();
    }

    protected override void OnFrame()
    {
        Hide(playerAvatar.isTumbling || KelmFunc.RunIsShop() || KelmFunc.RunIsArena());
        physCollider.Enabled = !playerAvatar.isDisabled && hideLerp <= 0f;
        Node.Follow(followTransform);
        if (asked.Count > 0)
        {
            ForgetGoneGivers();
        }

        var isLevelAfter = playerAvatar.isLocal && !playerAvatar.outroDone;
        if (isLevelAfter && (inFlight.answers.Count > 0 || inFlight.unanswered.Count > 0))
        {
            SettleTheLevelLeft();
        }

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

    // A patient who leaves before the payments reach him healed nobody with them. His avatar goes as he leaves the
    // room; at a change of level he is still in it, and what he has not yet said of goes with the giver to the next
    // level, unless the run ends there.
    protected override void OnDestroy()
    {
        var giver = PlayerAvatar.instance;
        if (paidOut < 1 || payee == null || !Network.InRoom)
        {
            return;
        }

        if (!Network.Peers.Contains(payee) && giver != null)
        {
            giver.playerHealth.HealOwed(paidOut, effect: false);
        }
        else if (Network.Peers.Contains(payee) && !RunManager.instance.IsInMenus)
        {
            inFlight.unanswered[payee] = inFlight.unanswered.GetValueOrDefault(payee) + paidOut;
        }

        paidOut = 0;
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

    // Decided on the master's copies, as the holders are known there. But the master's copy of a guest's health lags a
    // round trip, both the patient's and the giver's: two holders who gave in the same second both gave 10 to a patient
    // who had room for less, and a giver hurt to 10 or below a moment before, or gone, left the patient a gift nobody
    // paid for. So the patient's own peer sets aside the room it has, the giver's own peer pays what it can of that,
    // and the patient heals what was paid.
    private void TakeGift(PlayerAvatar giver)
    {
        var patient = playerAvatar.playerHealth;
        if (giver == null || patient.health >= patient.maxHealth || giver.playerHealth.health <= Gift)
        {
            return;
        }

        if (playerAvatar.isLocal)
        {
            Ask(giver.View.Id);
        }
        else
        {
            Network.Call(To.Only(playerAvatar.View.Owner), GiftRPC, giver.View.Id);
        }
    }

    /// <summary>On the patient's own peer: asks the giver to pay for as much of a gift as nobody else is paying for.</summary>
    private void Ask(int giver)
    {
        var avatar = KelmFunc.PlayerAvatarGetFromPhotonID(giver);
        var room = Math.Min(Gift, playerAvatar.playerHealth.HealRoom - asked.Values.Sum());
        if (avatar != null && room > 0)
        {
            asked[giver] = asked.GetValueOrDefault(giver) + room;
            Network.Call(To.Only(avatar.View.Owner), PayRPC, giver, room);
        }
    }

    // On the giver's peer, in the level after the one left: what he paid this patient there and was not told of.
    private void TakeUnanswered()
    {
        if (
            !playerAvatar.isLocal
            && View.Owner is { } patient
            && inFlight.unanswered.Remove(patient, out var unanswered)
        )
        {
            paidOut += unanswered;
            payee = patient;
        }
    }

    // On this peer's own handle, in the level after the one left. As a patient, he sends his givers the answers that
    // he kept, now that their new avatars are here. As a giver, he gets back what he paid a patient who has left since
    // without saying what he took.
    private void SettleTheLevelLeft()
    {
        var peers = Network.Peers;
        foreach (var (giver, paid, refund) in inFlight.answers.ToList())
        {
            var avatar = GameDirector.instance.PlayerList.Find(player => player.View.Owner == giver);
            if (avatar != null || !peers.Contains(giver))
            {
                inFlight.answers.Remove((giver, paid, refund));
            }

            if (avatar != null)
            {
                Network.Call(To.Only(giver), RefundRPC, avatar.View.Id, paid, refund);
            }
        }

        foreach (var (patient, unanswered) in inFlight.unanswered.Where(entry => !peers.Contains(entry.Key)).ToList())
        {
            inFlight.unanswered.Remove(patient);
            playerAvatar.playerHealth.HealOwed(unanswered, effect: false);
        }
    }

    // A guest's answer to a payment that reaches him after he has said his outro is done may reach his giver after
    // the giver has loaded the next level, where it finds no handle and is lost. The master loads the next level once
    // every outro is done, so what was sent before that reaches the giver in the level left; the master's own answers
    // do as well. A guest keeps an answer that comes later for the next level, and sends it there.
    private void Answer(PlayerAvatar giver, int paid, int refund)
    {
        if (!KelmFunc.IsMasterClient() && playerAvatar.outroDone && !RunManager.instance.IsInMenus)
        {
            inFlight.answers.Add((giver.View.Owner, paid, refund));
        }
        else
        {
            Network.Call(To.Only(giver.View.Owner), RefundRPC, giver.View.Id, paid, refund);
        }
    }

    // A giver gone before he answered may have paid or not; either way what he was asked for is free again.
    private void ForgetGoneGivers()
    {
        foreach (var giver in asked.Keys.Where(giver => KelmFunc.PlayerAvatarGetFromPhotonID(giver) == null).ToList())
        {
            asked.Remove(giver);
        }
    }

    [Remote(From.Master)]
    private void GiftRPC(int giver)
    {
        if (playerAvatar.isLocal)
        {
            Ask(giver);
        }
    }

    // Only the giver's own peer knows his health as it is: one hurt to 5 a moment before his gift would die of giving
    // on the master's copy. He pays only while he has more than a gift left, and says what he paid. Nor does he pay
    // once he is on his way out of the level: his payment would reach a patient whose outro had ended, past healing,
    // and what came back would find the giver past taking it, each gone to the next level without it.
    [Remote(From.Anyone)]
    private void PayRPC(int giver, int amount)
    {
        var avatar = PlayerAvatar.instance;
        if (Network.Sender != playerAvatar.View.Owner || avatar == null || avatar.View.Id != giver)
        {
            return;
        }

        var health = avatar.playerHealth;
        var before = health.health;
        if (before > Gift && GameDirector.instance is { outroStart: false })
        {
            health.Hurt(Calc.Clamp(amount, 0, Gift), savingGrace: false);
        }

        var paid = Math.Max(before - health.health, 0);
        paidOut += paid;
        payee = Network.Sender;
        Network.Call(To.Only(playerAvatar.View.Owner), PaidRPC, giver, amount, paid);
    }

    // Healed meanwhile by something else, the patient may take less than was paid, and gives the rest back. He answers
    // every payment, so that the giver knows what has reached him.
    [Remote(From.Anyone)]
    private void PaidRPC(int giver, int amount, int paid)
    {
        var avatar = KelmFunc.PlayerAvatarGetFromPhotonID(giver);
        var owed = asked.GetValueOrDefault(giver);
        if (
            !playerAvatar.isLocal
            || avatar == null
            || Network.Sender != avatar.View.Owner
            || amount > owed
            || amount < 1
        )
        {
            return;
        }

        if (owed == amount)
        {
            asked.Remove(giver);
        }
        else
        {
            asked[giver] = owed - amount;
        }

        paid = Calc.Clamp(paid, 0, amount);
        var gained = paid > 0 ? playerAvatar.playerHealth.HealOwed(paid) : 0;
        if (paid > 0)
        {
            Answer(avatar, paid, paid - gained);
        }

        if (gained > 0)
        {
            Network.Call(To.Master, GiftTakenRPC, giver);
        }
    }

    [Remote(From.Anyone)]
    private void RefundRPC(int giver, int paid, int refund)
    {
        var avatar = PlayerAvatar.instance;
        if (Network.Sender == playerAvatar.View.Owner && avatar != null && avatar.View.Id == giver)
        {
            TakeUnanswered();
            var settled = Calc.Clamp(paid, 0, paidOut);
            paidOut -= settled;
            avatar.playerHealth.HealOwed(Calc.Clamp(refund, 0, settled), effect: false);
        }
    }

    [Remote(From.Anyone)]
    private void GiftTakenRPC(int giver)
    {
        if (KelmFunc.IsMasterClient() && Network.Sender == playerAvatar.View.Owner)
        {
            KelmFunc.PlayerAvatarGetFromPhotonID(giver)?.HealedOther();
        }
    }
}
