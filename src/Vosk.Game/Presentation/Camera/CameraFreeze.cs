namespace Vosk.Game;

/// <summary>Holds the last picture on the screen by switching the cameras off for a time.</summary>
public sealed class CameraFreeze : Script
{
    public List<Camera> cameras = [];

    private float timer;

    public static CameraFreeze instance => Instances.Of<CameraFreeze>();

    /// <summary>Replaces the time that is left; 0 or less ends a freeze.</summary>
    public static void Freeze(float _time)
    {
        if (_time <= 0f || !IsFrozen())
        {
            instance.EnableCameras(_time <= 0f);
        }

        instance.timer = _time;
    }

    public static bool IsFrozen() => instance.timer > 0f;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (Countdown.Ends(ref timer))
        {
            EnableCameras(true);
        }
    }

    private void EnableCameras(bool enabled)
    {
        foreach (var camera in cameras)
        {
            camera.Enabled = enabled;
        }
    }
}
