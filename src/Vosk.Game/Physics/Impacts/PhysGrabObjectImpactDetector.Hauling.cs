/*
 * Tracks whether the body rides in a cart or slides along a surface. Touching a cart's trigger on
 * the master restarts timerInCart, from which UpdateInCart derives inCart and tells the other
 * peers, and FollowCart draws the body along. DetectSliding marks a slide on contact and
 * UpdateSliding plays its sound. Both states lapse by themselves once contact stops renewing their
 * timers.
 */
namespace Vosk.Game;

// The two ways to move what is too heavy to carry: in a cart, or along the floor.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float CartFollowRate = 30f;

    public float slidingSpeedThreshold = 0.1f;

    public bool inCart;
    public PhysGrabCart? currentCart;
    public bool isSliding;

    private readonly Materials.MaterialTrigger materialTrigger = new();
    private bool inCartPrevious;
    private float timerInCart;
    private float slidingTimer;
    private float slidingAudioSpeed;
    private Vector3 previousSlidingPosition;

    private bool CanSlide =>
        isValuable
        && !isHinge
        && !slidingDisable
        && !isCart
        && !inCart
        && valuableObject.volumeType >= ValuableVolume.Type.Medium;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag != Tags.Cart || !KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        currentCart = other.FindAbove<PhysGrabCart>();
        if (currentCart != null)
        {
            currentCart.physGrabInCart.Add(physGrabObject);
        }

        changeInCart();
    }

    /// <summary>Makes the body count as in a cart for a moment.</summary>
    public void changeInCart() => timerInCart = OverrideTimer.Brief;

    [Remote(From.Master)]
    private void InCartRPC(bool inCartState) => inCart = inCartState;

    private void UpdateInCart()
    {
        // The comparison comes before inCart is worked out anew, so a change reaches the other
        // peers on the next call.
        if (inCart != inCartPrevious)
        {
            inCartPrevious = inCart;
            Network.Call(To.Others, InCartRPC, inCart);
        }

        inCart = Countdown.Run(ref timerInCart);
        if (!inCart)
        {
            currentCart = null;
        }
    }

    private void FollowCart()
    {
        if (!inCart || currentCart == null || currentCart.actualVelocity.Length() <= 1f)
        {
            return;
        }

        if (!isEnemy && physGrabObject.playerGrabbing.Count == 0 && !rb.IsKinematic && !Has<PlayerTumble>())
        {
            // The cart carries its load along, but never lifts it.
            var velocity = Ease.Toward(rb.Velocity, currentCart.actualVelocity, CartFollowRate);
            // If the body falls at -3 and the cart at -1, the body keeps -3; if the cart rises at
            // 2 and the body is level, it stays at 0.
            rb.Velocity = velocity.WithY(MathF.Min(velocity.Y, rb.Velocity.Y));
        }
    }

    private void DetectSliding(Node touched)
    {
        if (!CanSlide || !touched.Has<MaterialSurface>())
        {
            return;
        }

        var speed = rb.Velocity.Length();
        var along = Vector3.Abs(rb.Velocity);
        // The motion must be more sideways than upright: (0.5, 0.3, 0) slides, while a drop such
        // as (0.2, -0.9, 0) does not.
        if (speed > slidingSpeedThreshold && MathF.Max(along.X, along.Z) > along.Y)
        {
            (isSliding, slidingTimer) = (true, OverrideTimer.Brief);
        }

        // A body at speed 1 on something that moves at 0.9 is being carried, not sliding.
        if (touched.TryGet<PhysGrabObject>(out var carrier) && carrier.rb.Velocity.Length() > 0.8f * speed)
        {
            isSliding = false;
        }
    }

    private void UpdateSliding()
    {
        if (isSliding && Time.Delta > 0f)
        {
            // Speed comes from the change in position, so the division needs the check above for a
            // frame of zero length.
            var speed = (Node.Position - previousSlidingPosition).Flat.Length() / Time.Delta;
            if (speed >= slidingSpeedThreshold)
            {
                slidingAudioSpeed = Ease.Toward(slidingAudioSpeed, 1f + 0.01f * speed, 10f);
                Materials.Instance.SlideLoop(rb.WorldCenterOfMass, materialTrigger, 1f, slidingAudioSpeed + 1f);
            }

            isSliding = !Countdown.Elapsed(ref slidingTimer);
        }

        // The position is stored even when nothing slides, or the next slide would start with a
        // jump measured from an old place.
        previousSlidingPosition = Node.Position;
    }
}
