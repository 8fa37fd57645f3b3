namespace Vosk.Game;

/// <summary>Sits on a roach's collider, so that a tool that touches the collider finds the roach.</summary>
public sealed class RoachTrigger : Script
{
    public required RoachOrbit RoachOrbit;
}
