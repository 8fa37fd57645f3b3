namespace Vosk.Game;

/// <summary>A player's flashlight: before the camera for its owner, and in the body's left hand for the others.</summary>
public sealed partial class FlashlightController : Script
{
    private const float FlickerRate = 1.5f;
    private const float FlickerStrength = 0.15f;

    public required PlayerAvatar PlayerAvatar;
    public required Node FollowTransformLocal;
    public required Node FollowTransformClient;
    public required Node mesh;
    public required Node halo;
    public required Light spotlight;
    public required ToolBackAway toolBackAway;
    public required Sound lightOnAudio;
    public required Sound lightOffAudio;
    public required Node clickTransform;
    public required Curve clickCurve;
    public required float clickSpeed;
    public required float clickStrength;
    public required Curve flickerCurve;

    public bool hideFlashlight;

    private float baseIntensity;
    private bool click;
    private float clickLerp;
    private float flickerIntensity;
    private float flickerMultiplier = 0.5f;
    private float flickerMultiplierTarget = 0.5f;
    private float flickerLerp;
    private float flickerTimer;

    /// <summary>The local player's.</summary>
    public static FlashlightController Instance => Instances.Of<FlashlightController>();

    public bool LightActive { get; private set; }

    protected override void OnStart()
    {
        if (PlayerAvatar.isLocal)
        {
            Instances.Set(this);
            Node.SetParent(FollowTransformLocal);
            Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        else
        {
            Node.SetLayerBelow(Layers.Triggers);
            toolBackAway.Active = false;
            PlayerAvatar.SoundSetup(lightOnAudio);
            PlayerAvatar.SoundSetup(lightOffAudio);
        }

        HideAtOnce();
    }

    // A death takes the light out of the scene with the body before a frame of its own can see it, so it is put
    // away here; otherwise a revived player's light would be on at once, without being taken out.
    protected override void OnDisable()
    {
        if (PlayerAvatar.deadSet || PlayerAvatar.isDisabled)
        {
            HideAtOnce();
        }
    }

    protected override void OnFrame()
    {
        RunState();
        Place();
        spotlight.Intensity = RoundDirector.instance.allExtractionPointsCompleted ? Flicker() : baseIntensity;
        if (click)
        {
            Click();
        }
    }

    public void FlickerSet(float _multiplier)
    {
        flickerMultiplierTarget = _multiplier;
        flickerLerp = 0f;
    }

    /// <summary>Reads a curve, then moves on along it.</summary>
    private static float Advance(Curve curve, ref float progress, float speed)
    {
        var value = curve.Evaluate(progress);
        progress = Calc.Clamp01(progress + speed * Time.Delta);
        return value;
    }

    private void SetLight(bool on) => LightActive = spotlight.Enabled = halo.Active = on;

    private void Place()
    {
        if (PlayerAvatar.isLocal)
        {
            Node.LocalScale = new Vector3(hiddenScale);
            return;
        }

        Node.Follow(FollowTransformClient);
        Node.LocalScale = FollowTransformClient.LocalScale * hiddenScale;
    }

    /// <summary>Answers the failing light's intensity. The master picks each new dimness for everybody.</summary>
    private float Flicker()
    {
        flickerMultiplier = Ease.Toward(flickerMultiplier, flickerMultiplierTarget, 10f);
        var intensity = (baseIntensity + flickerIntensity) * flickerMultiplier;
        if (flickerLerp < 1f)
        {
            flickerLerp += FlickerRate * Time.Delta;
            flickerIntensity = FlickerStrength * flickerCurve.Evaluate(flickerLerp);
        }

        if (KelmFunc.IsMasterClientOrSingleplayer() && Countdown.Elapsed(ref flickerTimer))
        {
            flickerTimer = Random.Range(2f, 10f);
            PlayerAvatar.FlashlightFlicker(Random.Range(0.25f, 0.35f));
        }

        return intensity;
    }

    private void Click()
    {
        var turn = -clickStrength * Advance(clickCurve, ref clickLerp, clickSpeed);
        clickTransform.LocalRotation = Quaternion.Euler(0f, turn, 0f);
        if (clickLerp >= 1f)
        {
            click = false;
            clickLerp = 0f;
        }
    }
}
