namespace Vosk.Game;

/// <summary>Sits beside a dust pile's interaction marker, so that the vacuum finds the pile it is aimed at.</summary>
public sealed class VacuumSpotInteraction : Script
{
    public required VacuumSpot VacuumSpot;
}
