namespace Vosk.Game;

/// <summary>The sounds that every drone shares.</summary>
public sealed class ItemDroneSounds
{
    public required Sound DroneStart;
    public required Sound DroneEnd;
    public required Sound DroneDeploy;
    public required Sound DroneRetract;
    public required Sound DroneLoop;

    /// <summary>Kept with the others; the beam itself is silent.</summary>
    public required Sound DroneBeamLoop;
}
