namespace Vosk.Game;

/// <summary>A menu's fixed viewpoint. The rig copies its pose and its camera's field of view.</summary>
public class CameraNoPlayerTarget : Script
{
    public Camera cam = null!;

    public static CameraNoPlayerTarget instance => Instances.Of<CameraNoPlayerTarget>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        cam = Get<Camera>();
        cam.Enabled = false;
    }

    protected override void OnFrame()
    {
        KelmFunc.UIHideAim();
        KelmFunc.UIHideCurrency();
        KelmFunc.UIHideEnergy();
        KelmFunc.UIHideGoal();
        KelmFunc.UIHideHaul();
        KelmFunc.UIHideHealth();
        KelmFunc.UIHideInventory();
        KelmFunc.UIHideShopCost();
    }

    /// <summary>Makes the view rattle along with the truck.</summary>
    protected static void QuickenIdleNoise()
    {
        var noise = CameraNoise.Instance.AnimNoise;
        (noise.noiseStrengthDefault, noise.noiseSpeedDefault) = (0.3f, 4f);
    }
}
