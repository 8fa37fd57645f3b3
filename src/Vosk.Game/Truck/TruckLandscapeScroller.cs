namespace Vosk.Game;

/// <summary>Sets the pace of the scrolling scenery below it.</summary>
public sealed class TruckLandscapeScroller : Script
{
    public float truckSpeed = 1f;
}
