/*
 * Gives each check a bit of its own, so that a module's results combine in one value, which
 * ReadyCheck compares with All.
 */
namespace Vosk.Game;

/// <summary>What a module's designer has verified.</summary>
[Flags]
public enum ModuleChecklist
{
    None = 0,
    wallsInside = 1 << 0,
    wallsMap = 1 << 1,
    levelPointsEntrance = 1 << 2,
    levelPointsWaypoints = 1 << 3,
    levelPointsRoomVolume = 1 << 4,
    levelPointsNavmesh = 1 << 5,
    levelPointsConnected = 1 << 6,
    lightsMax = 1 << 7,
    lightsPrefab = 1 << 8,
    roomVolumeDoors = 1 << 9,
    roomVolumeHeight = 1 << 10,
    roomVolumeSpace = 1 << 11,
    navmeshConnected = 1 << 12,
    navmeshPitfalls = 1 << 13,
    valuablesAllTypes = 1 << 14,
    valuablesMaxed = 1 << 15,
    valuablesSwitch = 1 << 16,
    valuablesSwitchNavmesh = 1 << 17,
    valuablesTest = 1 << 18,
    ModulePropSwitchSetup = 1 << 19,
    ModulePropSwitchNavmesh = 1 << 20,
    /// <summary>
    /// Sets bits 0 to 20, which is 2097151; a flag at 1 &lt;&lt; 21 needs the shift raised to 22.
    /// </summary>
    All = (1 << 21) - 1,
}
