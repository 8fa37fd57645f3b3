namespace Vosk.Game;

/// <summary>Swings its node to and fro about an axis.</summary>
public sealed class WiggleRotation : Script
{
    public Vector3 wiggleAxis = Vector3.Up;
    public float maxRotation = 10f;

    /// <summary>In radians per second.</summary>
    public float wiggleFrequency = 1f;
    public float wiggleOffsetPercentage;
    public float wiggleMultiplier = 1f;

    protected override void OnLateFrame()
    {
        var phase = MathF.Tau * wiggleOffsetPercentage / 100f + Time.Now * wiggleFrequency;
        Node.LocalRotation = Quaternion.AngleAxis(wiggleMultiplier * maxRotation * MathF.Sin(phase), wiggleAxis);
    }
}
