namespace Vosk.Game;

/// <summary>Lets cameras draw a single frame now and then.</summary>
public sealed class CameraUpdate : Script
{
    public required List<Camera> cams;

    /// <summary>The seconds between two pictures.</summary>
    public float updateRate = 0.5f;

    private float updateTimer;

    protected override void OnFrame()
    {
        var due = updateTimer <= -updateRate;
        updateTimer += due ? updateRate : -Time.Delta;
        foreach (var camera in cams)
        {
            camera.Enabled = due;
        }
    }
}
