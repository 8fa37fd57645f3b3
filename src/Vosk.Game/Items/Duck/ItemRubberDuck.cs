/*
 * Drives a battery-powered toy from three sides: OnFrame lets the host make it hop while it rests,
 * OnStep measures its flight and shows it, and Quack and Squeak answer knocks. Quack sets
 * hurtColliderTime, and the following steps pick that timer up in Harm, which runs the damage
 * volume. OnStep has to measure speed and flightDirection before it calls Harm, which aims and
 * weighs the blow by them. Hops and blasts are decided by the host and reach the peers through
 * LilQuackJumpRPC and QuackRPC.
 */
namespace Vosk.Game;

/// <summary>
/// A rubber duck that runs on its battery. At rest in a level it hops now and then; knocked, it quacks and bounces
/// off five times as fast with a damage volume before it, and one quack in ten blows up, hurting only monsters. Empty,
/// it shows its broken look and does none of this.
/// </summary>
public sealed class ItemRubberDuck : Script
{
    private const float RestSpeed = 0.1f;
    private const float TrailSpeed = 5f;
    private const float TrailHold = 0.2f;
    private const float HurtTime = 0.2f;
    private const float HurtForceCap = 50f;
    private const float QuackCost = 2.5f;
    private const int ExplosionOdds = 10;
    private const float BoostBelow = 20f;
    private const float Boost = 5f;
    private const float SpinTorque = 40f;
    private const int EnemyDamage = 250;

    public required Sound soundQuack;
    public required Sound soundSqueak;
    public required Sound soundDuckLoop;
    public required Sound soundDuckExplosion;
    public required Sound soundDuckExplosionGlobal;
    public required Node hurtTransform;
    public required Node brokenObject;
    public required Node notBrokenObject;

    public float hurtColliderTime;
    public float lilQuacksTimer;
    public bool playDuckLoop;

    private readonly List<TrailRenderer> trails = [];
    private HurtCollider hurtCollider = null!;
    private Vector3 prevPosition;
    private Vector3 flightDirection;
    private float speed;
    private float trailTimer;
    private Body rb = null!;
    private ParticleScriptExplosion particleScriptExplosion = null!;
    private PhysGrabObject physGrabObject = null!;
    private ItemBattery itemBattery = null!;
    private ItemEquippable itemEquippable = null!;

    /// <summary>
    /// Goes by batteryLife, while the broken look in OnStep goes by batteryLifeInt.
    /// </summary>
    private bool Charged => itemBattery.batteryLife > 0f;

    protected override void OnStart()
    {
        hurtCollider = Find<HurtCollider>(includeInactive: true);
        hurtCollider.Node.Active = false;
        trails.AddRange(FindAll<TrailRenderer>(includeInactive: true));
        rb = Get<Body>();
        particleScriptExplosion = Get<ParticleScriptExplosion>();
        physGrabObject = Get<PhysGrabObject>();
        itemBattery = Get<ItemBattery>();
        itemEquippable = Get<ItemEquippable>();
        // Keeps the duck's own damage volume from hitting the duck.
        hurtCollider.ignoreObjects.Add(physGrabObject);
        prevPosition = rb.Position;
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !(KelmFunc.RunIsLevel() || KelmFunc.RunIsArena()))
        {
            return;
        }

        // The timer runs only at rest and keeps its value while the duck moves. With the timer
        // still at its initial zero, the first frame at rest hops at once.
        if (rb.Velocity.Length() < RestSpeed)
        {
            lilQuacksTimer -= Time.Delta;
            if (lilQuacksTimer <= 0f)
            {
                lilQuacksTimer = Random.Range(1f, 3f);
                LilQuackJump();
            }
        }
    }

    protected override void OnStep()
    {
        // Put away mid-flight, it must not go on laying its trails while it is kept far off, nor back to the hand.
        if (itemEquippable.isEquipped || itemEquippable.wasEquippedTimer > 0f)
        {
            // Kept up to date so that the change of place on being taken out is not read as one
            // step's flight at a huge speed.
            prevPosition = rb.Position;
            (trailTimer, playDuckLoop) = (0f, false);
            Fly();
            return;
        }

        var broken = itemBattery.batteryLifeInt == 0;
        if (brokenObject.Active != broken)
        {
            brokenObject.Active = broken;
            notBrokenObject.Active = !broken;
        }

        var moved = rb.Position - prevPosition;
        // Measured from the distance covered, not from the body's velocity: 0.12 in a step of 0.02
        // is a speed of 6, enough for a trail.
        speed = moved.Length() / Time.Step;
        flightDirection = moved.Normalized;
        prevPosition = rb.Position;
        if (!physGrabObject.grabbed && Charged && speed > TrailSpeed)
        {
            // Refilled on each fast step, so the trail and the loop outlast a dip in speed by 0.2
            // seconds instead of breaking off.
            trailTimer = TrailHold;
        }

        playDuckLoop = trailTimer > 0f;
        if (playDuckLoop)
        {
            trailTimer -= Time.Step;
        }

        Fly();
        Harm();
    }

    /// <summary>A light knock, or being picked up.</summary>
    public void Squeak()
    {
        if (Charged)
        {
            soundSqueak.Play(Node.Position);
        }
    }

    /// <summary>A proper knock: it quacks and bounces off, and now and then it blows up.</summary>
    public void Quack()
    {
        if (!Charged || physGrabObject.grabbed)
        {
            return;
        }

        soundQuack.Play(Node.Position);
        // Set before the host check, so that the volume opens on a client that runs this too;
        // charge, blast and bounce are left to the host.
        hurtColliderTime = HurtTime;
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // Any charge above zero pays for a whole quack, so the last one may cost more than is
        // left.
        itemBattery.batteryLife -= QuackCost;
        if (Random.Range(0, ExplosionOdds) == 0)
        {
            Network.Call(To.All, QuackRPC);
        }

        // The limit stops repeated knocks from multiplying the speed without end: 4 becomes 20,
        // which is not boosted again, and a boost can give just under 100 at most.
        if (rb.Velocity.Length() < BoostBelow)
        {
            rb.Velocity *= Boost;
            rb.AddTorque(Random.InsideUnitSphere * SpinTorque);
        }
    }

    /// <summary>The volume before a bouncing duck hits as hard as it flies, up to a point.</summary>
    public static float HurtForce(float speed) => MathF.Min(2f * speed, HurtForceCap);

    private void LilQuackJump()
    {
        if (!Charged || physGrabObject.grabbed)
        {
            return;
        }

        rb.AddForce(Vector3.Up * 0.5f, ForceMode.Impulse);
        rb.AddTorque(Random.InsideUnitSphere * 2f, ForceMode.Impulse);
        var sideways = Random.InsideUnitCircle;
        rb.AddForce(new Vector3(0.2f * sideways.X, 0.2f * sideways.Y, 0f), ForceMode.Impulse);
        // The pushes above are made on the host only; this call carries just the sound to the
        // peers.
        Network.Call(To.All, LilQuackJumpRPC);
    }

    private void Fly()
    {
        trails.ForEach(trail => trail.Emitting = playDuckLoop);
        soundDuckLoop.PlayLoop(playDuckLoop, 2f, 1f);
    }

    private void Harm()
    {
        if (hurtColliderTime <= 0f)
        {
            hurtCollider.Node.Active = false;
            return;
        }

        // Turned anew on each step, unlike the force below, so the volume follows the duck through
        // a change of course.
        hurtTransform.Rotation = Quaternion.Look(flightDirection);
        if (!hurtCollider.Node.Active)
        {
            hurtCollider.Node.Active = true;
            // Fixed when the volume opens: another quack while it is open lengthens the time but
            // leaves the force. Speed 10 gives 20, and from 25 on the cap of 50 holds.
            var force = HurtForce(speed);
            (hurtCollider.physHitForce, hurtCollider.physHitTorque) = (force, force);
            (hurtCollider.enemyHitForce, hurtCollider.enemyHitTorque) = (force, force);
            (hurtCollider.playerTumbleForce, hurtCollider.playerTumbleTorque) = (force, force);
        }

        hurtColliderTime -= Time.Step;
    }

    [Remote(From.Master)]
    private void LilQuackJumpRPC() => soundQuack.Play(Node.Position);

    [Remote(From.Master)]
    private void QuackRPC()
    {
        soundDuckExplosionGlobal.Play(Node.Position);
        soundDuckExplosion.Play(Node.Position);
        var explosion = particleScriptExplosion.Spawn(Node.Position, 0.85f, 0, EnemyDamage, disableSound: true);
        // Must follow Spawn at once, before the explosion's first frame arms its volume with the
        // ordinary settings.
        explosion.HurtOnlyEnemies(EnemyDamage);
    }
}
