/*
 * Reacts to what the enemy's body touches, and passes on the impacts it takes. OnContactStay sorts
 * each lasting contact, on the master alone, into TouchThing or TouchPlayer, which raise events
 * and may choose a new chase target. During a chase, things in the way are shoved aside instead,
 * and ShoveRPC shakes the view on all peers. The three impact methods differ just in what they
 * hand to Impact.
 */
namespace Vosk.Game;

public sealed partial class EnemyRigidbody
{
    private const float ShoveForce = 10f;
    private const float ShoveLift = 5f;
    private const float ShoveRecoil = 2f;
    private const float TearOffAfterSeconds = 1.5f;
    private const float ShoveShakeSeconds = 0.1f;

    public float impactShakeLight = 1f;
    public float impactShakeMedium = 2f;
    public float impactShakeHeavy = 4f;
    public Action? onImpactLight;
    public Action? onImpactMedium;
    public Action? onImpactHeavy;

    // Each touch event is raised on the master, once the fields named after it are set.
    public Action? onTouchPlayer;
    /// <summary>
    /// Null until the first touch, then the last player touched, even after the contact ends. Read
    /// it from within the event.
    /// </summary>
    public PlayerAvatar onTouchPlayerAvatar = null!;
    public Action? onTouchPlayerGrabbedObject;
    public PlayerAvatar onTouchPlayerGrabbedObjectAvatar = null!;
    public PhysGrabObject onTouchPlayerGrabbedObjectPhysObject = null!;
    public Vector3 onTouchPlayerGrabbedObjectPosition;
    public Action? onTouchPhysObject;
    public PhysGrabObject onTouchPhysObjectPhysObject = null!;
    public Vector3 onTouchPhysObjectPosition;

    /// <summary>
    /// Each step of contact sets it back to 0.25 and OnFrame counts it down, so it stays above 0
    /// during the touch and a quarter of a second beyond.
    /// </summary>
    public float touchingCartTimer;
    /// <summary>
    /// Minus infinity lets the first shove pass the gap test.
    /// </summary>
    private float shoveShakeSentAt = float.NegativeInfinity;

    protected override void OnContactStay(Contact contact)
    {
        // A body that is leaving would otherwise still pick targets and raise events through its
        // last contacts.
        if (!KelmFunc.IsMasterClientOrSingleplayer() || enemy.CurrentState == EnemyState.Despawn)
        {
            return;
        }

        var other = contact.Node;
        if (other.Tag == Tags.PhysGrabObject && other.FindAbove<PhysGrabObject>() is { } thing)
        {
            TouchThing(thing, contact.Point);
        }
        else if (other.Tag == Tags.Player)
        {
            // A player may be found through a controller or straight through an avatar. If neither
            // is there, TouchPlayer gets null and does nothing.
            var controller = other.FindAbove<PlayerController>();
            TouchPlayer(controller != null ? controller.playerAvatarScript : other.FindAbove<PlayerAvatar>());
        }
    }

    public void LightImpact() => Impact(static health => health.LightImpact(), impactShakeLight, onImpactLight);

    public void MediumImpact() => Impact(static health => health.MediumImpact(), impactShakeMedium, onImpactMedium);

    public void HeavyImpact() => Impact(static health => health.HeavyImpact(), impactShakeHeavy, onImpactHeavy);

    private void Impact(Action<EnemyHealth> hurt, float shake, Action? raise)
    {
        // An enemy without health still shakes the view and raises the event. With health, the
        // listeners run after it has dealt with the impact.
        if (enemy.HasHealth)
        {
            hurt(enemy.Health);
        }

        EnemyEffects.Shake(Node.Position, shake, shake, near: 5f, far: 15f);
        raise?.Invoke();
    }

    private void TouchThing(PhysGrabObject thing, Vector3 point)
    {
        onTouchPhysObjectPhysObject = thing;
        onTouchPhysObjectPosition = point;
        onTouchPhysObject?.Invoke();
        thing.EnemyInteractTimeSet();
        if (thing.TryGet<PhysGrabCart>(out var cart))
        {
            TouchCart(cart);
        }

        // Asked after the event, so a listener that changes the enemy's state also decides the
        // branch taken here. Past this test, a tumbling player comes before a held thing: if
        // somebody holds that player, the tumbling one becomes the target, not the holder.
        if (enemy.CheckChase())
        {
            ShoveIfAhead(thing);
        }
        else if (thing.TryGet<PlayerTumble>(out var tumble))
        {
            TouchPlayer(tumble.playerAvatar);
        }
        else if (thing.playerGrabbing.Count > 0)
        {
            // With several holders, the first in the list is blamed.
            onTouchPlayerGrabbedObjectAvatar = thing.playerGrabbing[0].playerAvatar;
            onTouchPlayerGrabbedObjectPhysObject = thing;
            onTouchPlayerGrabbedObjectPosition = point;
            onTouchPlayerGrabbedObject?.Invoke();
            enemy.SetChaseTarget(onTouchPlayerGrabbedObjectAvatar);
        }
    }

    private void TouchCart(PhysGrabCart cart)
    {
        touchingCartTimer = 0.25f;
        // What lies in the cart is marked like the cart itself, though the body doesn't touch it.
        foreach (var load in cart.itemsInCart)
        {
            if (load != null)
            {
                load.EnemyInteractTimeSet();
            }
        }
    }

    private void TouchPlayer(PlayerAvatar? player)
    {
        if (player != null)
        {
            onTouchPlayerAvatar = player;
            onTouchPlayer?.Invoke();
            enemy.SetChaseTarget(player);
        }
    }

    private void ShoveIfAhead(PhysGrabObject thing)
    {
        var center = physGrabObject.centerPoint;
        var toThing = (thing.centerPoint - center).Normalized;
        // The dot product is above 0 just for things on the follow target's side of the body.
        // Things beside or behind it don't block the way and are left alone.
        if (enemy.FreezeTimer > 0f || Vector3.Dot(toThing, (followTarget.Position - center).Normalized) <= 0f)
        {
            return;
        }

        // WithY replaces the height instead of adding to it. A thing straight along X gets (10, 5,
        // 0), whose length of about 11.2 also sets how hard it is spun below.
        var impulse = (toThing * ShoveForce).WithY(ShoveLift);
        thing.rb.AddForce(impulse, ForceMode.Impulse);
        thing.rb.AddTorque(Random.InsideUnitSphere * impulse.Length(), ForceMode.Impulse);
        thing.lightBreakImpulse = true;
        if (thing.TryGet<PhysGrabHinge>(out var hinge) && hinge.brokenTimer >= TearOffAfterSeconds)
        {
            hinge.DestroyHinge();
        }

        // A body pressed against something it can't move shoves it every step; a shake lasts as long as the gap
        // between two calls, so no more are sent.
        if (Time.Now - shoveShakeSentAt >= ShoveShakeSeconds)
        {
            shoveShakeSentAt = Time.Now;
            Network.Call(To.All, ShoveRPC);
        }

        // Recoil and pause keep the body from pressing straight on. After 0.1 seconds, following
        // recovers at 5 a second, so it takes 0.2 seconds more to reach its full cap.
        rb.AddForce(-toThing * ShoveRecoil, ForceMode.Impulse);
        DisableFollowPosition(0.1f, 5f);
    }

    // Contacts are the master's, but everybody near the shove feels it.
    [Remote(From.Master)]
    private void ShoveRPC() => EnemyEffects.Shake(Node.Position, 5f, 5f, near: 5f, far: 15f, time: ShoveShakeSeconds);
}
