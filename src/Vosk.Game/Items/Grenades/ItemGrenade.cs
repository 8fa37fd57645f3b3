namespace Vosk.Game;

/// <summary>The fuse of every grenade. The switch arms it, and only the inventory disarms it.</summary>
public sealed class ItemGrenade : Script
{
    private const float TrailSpeed = 2f;
    private const float TrailHold = 0.2f;
    private const float SplinterSpeed = 5f;
    private const float BlinkSpeed = 8f;

    public required Color blinkColor;
    public required Sound soundSplinter;
    public required Sound soundTick;
    public required Curve splinterAnimationCurve;
    public required Node throwLine;
    public Action? onDetonate;
    public float tickTime = 3f;

    public bool isActive;

    /// <summary>Thrown by another grenade or by the shop, so the run never owned it.</summary>
    public bool isSpawnedGrenade;

    private ItemEquippable? itemEquippable;
    private ItemToggle itemToggle = null!;
    private PhysGrabObject physGrabObject = null!;
    private TrailRenderer throwLineTrail = null!;
    private Node splinterTransform = null!;
    private Material grenadeEmissionMaterial = null!;
    private Vector3 grenadeStartPosition;
    private Quaternion grenadeStartRotation;
    private Vector3 prevPosition;
    private float grenadeTimer;
    private float splinterAnimationProgress;
    private float throwLineTimer;

    private bool IsStored => itemEquippable is { isEquipped: true };

    protected override void OnCreate()
    {
        itemEquippable = Get<ItemEquippable>();
        itemToggle = Get<ItemToggle>();
        physGrabObject = Get<PhysGrabObject>();
        throwLineTrail = throwLine.Find<TrailRenderer>(includeInactive: true);
        splinterTransform = Node.FindChild("Splinter");
        grenadeEmissionMaterial = Node.FindChild("Mesh").Find<Renderer>().Material;
    }

    protected override void OnStart()
    {
        grenadeStartPosition = prevPosition = Node.Position;
        grenadeStartRotation = Node.Rotation;
    }

    protected override void OnStep()
    {
        var speed = Vector3.Distance(Node.Position, prevPosition) / Time.Step;
        prevPosition = Node.Position;
        // Put away mid-flight, it must not go on laying its trail while it is kept far off, nor back to the hand.
        if (IsStored || itemEquippable is { wasEquippedTimer: > 0f })
        {
            throwLineTimer = 0f;
            throwLineTrail.Emitting = false;
            return;
        }

        if (!physGrabObject.grabbed && speed > TrailSpeed)
        {
            throwLineTimer = TrailHold;
        }

        throwLineTrail.Emitting = Countdown.Run(ref throwLineTimer);
    }

    protected override void OnFrame()
    {
        soundTick.PlayLoop(isActive, 2f, 2f);
        if (IsStored)
        {
            if (isActive)
            {
                Disarm();
            }

            return;
        }

        if (isActive)
        {
            ShowArmed();
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            BurnFuse();
        }
    }

    public void TickStart() => Network.Call(To.All, TickStartRPC);

    public void TickEnd() => Network.Call(To.All, TickEndRPC);

    public void GrenadeReset()
    {
        Disarm();
        throwLine.Active = false;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.rb.Velocity = physGrabObject.rb.AngularVelocity = Vector3.Zero;
        }
    }

    private static float LinearToGamma(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;

    [Remote(From.Master)]
    private void TickStartRPC()
    {
        soundSplinter.Play(Node.Position);
        isActive = true;
    }

    [Remote(From.Master)]
    private void TickEndRPC()
    {
        if (IsStored)
        {
            return;
        }

        onDetonate?.Invoke();
        // Goods of the shop, by where they were made: as the truck leaves, the run's next level is the shop already
        // and the one after it no longer is, which took a grenade that went off on the way to the shop for goods that
        // come back, and one of the shop's goods on the way out for one of the run's own, which it spent.
        var isDisplayModel = Get<ItemAttributes>().shopItem && !isSpawnedGrenade;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Spend(isDisplayModel);
        }

        if (isDisplayModel)
        {
            GrenadeReset();
        }
    }

    private void Spend(bool isDisplayModel)
    {
        if (isDisplayModel)
        {
            physGrabObject.Teleport(grenadeStartPosition, grenadeStartRotation);
            return;
        }

        if (!isSpawnedGrenade)
        {
            Get<ItemAttributes>().RemoveFromRun();
        }

        physGrabObject.impactDetector.DestroyObject();
    }

    private void BurnFuse()
    {
        if (itemToggle.toggleState && !isActive)
        {
            TickStart();
        }

        if (!isActive)
        {
            return;
        }

        grenadeTimer += Time.Delta;
        if (grenadeTimer >= tickTime)
        {
            grenadeTimer = 0f;
            TickEnd();
        }
    }

    private void ShowArmed()
    {
        if (splinterAnimationProgress < 1f)
        {
            splinterAnimationProgress += SplinterSpeed * Time.Delta;
            var angle = splinterAnimationCurve.Evaluate(splinterAnimationProgress) * 90f;
            splinterTransform.LocalRotation = Quaternion.Euler(angle, 0f, 0f);
        }

        grenadeEmissionMaterial.Emission = blinkColor * LinearToGamma(Calc.PingPong(Time.Now * BlinkSpeed, 1f));
    }

    private void Disarm()
    {
        isActive = false;
        grenadeTimer = splinterAnimationProgress = 0f;
        itemToggle.SwitchOffByRule();
        splinterTransform.LocalRotation = Quaternion.Identity;
        grenadeEmissionMaterial.Emission = Color.Black;
    }
}
