/*
 * Tests whether a point shows on the screen and passes camera effects on to the objects that play
 * them. Shakes go through one of two channels of the game director, CameraShake or CameraImpact,
 * each with a plain form and one that also takes a position and a range of distances.
 * DoNotLookEffect layers several effects and uses both channels itself. Nothing is stored here, so
 * the singletons behind the calls must exist first.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static Camera MainCamera() => GameDirector.instance.MainCamera;

    /// <summary>Whether a point is in view. The margins are shares of the screen's size, and widen it.</summary>
    public static bool OnScreen(Vector3 position, float paddWidth, float paddHeight)
    {
        // The viewport runs from 0 to 1 on both axes, so a margin of 0.5 accepts values between
        // -0.5 and 1.5. A point behind the camera can also project into that range, which is why Z
        // must be above zero.
        var point = CameraUtils.Instance.MainCamera.WorldToViewport(position);
        return point.Z > 0f
            && point.X > -paddWidth
            && point.X < 1f + paddWidth
            && point.Y > -paddHeight
            && point.Y < 1f + paddHeight;
    }

    public static void CameraShake(float strength, float duration) =>
        GameDirector.instance.CameraShake.Shake(strength, duration);

    public static void CameraShakeImpact(float strength, float duration) =>
        GameDirector.instance.CameraImpact.Shake(strength, duration);

    public static void CameraShakeDistance(
        Vector3 position,
        float strength,
        float duration,
        float distanceMin,
        float distanceMax
    ) => GameDirector.instance.CameraShake.ShakeDistance(strength, distanceMin, distanceMax, position, duration);

    public static void CameraShakeImpactDistance(
        Vector3 position,
        float strength,
        float duration,
        float distanceMin,
        float distanceMax
    ) => GameDirector.instance.CameraImpact.ShakeDistance(strength, distanceMin, distanceMax, position, duration);

    public static void CameraOverrideStopAim() => CameraAim.Instance.OverrideAimStop();

    /// <summary>The dread of an enemy that must not be looked at. It holds while it is asked for every frame.</summary>
    public static void DoNotLookEffect(
        Node _gameObject,
        bool _vignette = true,
        bool _zoom = true,
        bool _saturation = true,
        bool _contrast = true,
        bool _shake = true,
        bool _glitch = true
    )
    {
        const float SpeedIn = 3f;
        const float SpeedOut = 1f;
        // Has to outlast a frame, or the effects would lapse between two calls: at 60 frames a
        // second, 0.1 s spans about six frames.
        const float Hold = 0.1f;
        if (_vignette)
        {
            PostProcessing.Instance.VignetteOverride(
                new Color(0.16f, 0.2f, 0.26f),
                0.5f,
                1f,
                SpeedIn,
                SpeedOut,
                Hold,
                _gameObject
            );
        }

        if (_zoom)
        {
            CameraZoom.Instance.OverrideZoomSet(65f, Hold, SpeedIn, SpeedOut, _gameObject, 150);
        }

        if (_saturation)
        {
            PostProcessing.Instance.SaturationOverride(-25f, SpeedIn, SpeedOut, Hold, _gameObject);
        }

        if (_contrast)
        {
            PostProcessing.Instance.ContrastOverride(10f, SpeedIn, SpeedOut, Hold, _gameObject);
        }

        if (_shake)
        {
            // The strength is scaled by the frame's time because the call repeats every frame: at
            // 60 frames a second it is 15 / 60 = 0.25. A fixed strength would add up to more
            // shaking at higher frame rates.
            CameraShakeImpact(Time.Delta * 15f, Hold);
            CameraShake(Time.Delta * 15f, 1f);
        }

        if (_glitch)
        {
            CameraGlitch.Instance.DoNotLookEffectSet();
        }
    }
}
