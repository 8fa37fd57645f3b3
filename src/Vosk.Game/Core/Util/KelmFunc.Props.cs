/*
 * Keeps the list of prop lights, finds extraction points and holds the rules for charging
 * batteries and springing valuable traps. The light methods work on the LightManager's own list,
 * and both extraction point lookups go through NearestExtractionPoint. The charge and trap rules
 * only compute an answer, leaving the caller to act on it.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static void LightAdd(PropLight propLight)
    {
        // Keeps each light in the list once, so that a single LightRemove is enough to take it
        // out.
        if (!LightManager.instance.propLights.Contains(propLight))
        {
            LightManager.instance.propLights.Add(propLight);
        }
    }

    public static void LightRemove(PropLight propLight) => LightManager.instance.propLights.Remove(propLight);

    public static void LightManagerSetCullTargetTransform(Node target)
    {
        // The target is set first because the instant update that follows should work with the new
        // one.
        LightManager.instance.lightCullTarget = target;
        LightManager.instance.UpdateInstant();
    }

    public static ExtractionPoint? ExtractionPointGetNearest(Vector3 position) =>
        NearestExtractionPoint(position, idleOnly: false);

    public static ExtractionPoint? ExtractionPointGetNearestNotActivated(Vector3 position) =>
        NearestExtractionPoint(position, idleOnly: true);

    /// <summary>The battery life that a charger of some level adds in a second.</summary>
    public static float BatteryGetChargeRate(int chargeLevel) => chargeLevel >= 3 ? 5f : Math.Max(chargeLevel, 0);

    /// <summary>
    /// An active battery takes charge until 100, an idle one only below 99: at 99.5 just the active
    /// one does. A missing battery never does.
    /// </summary>
    public static bool BatteryChargeCondition(ItemBattery? battery) =>
        battery != null && !battery.isUnchargable && battery.batteryLife < (battery.batteryActive ? 100f : 99f);

    public static int ValuableGetTotalNumber() => ValuableDirector.instance.valuableSpawnAmount;

    /// <summary>
    /// Below level 1 no dice are rolled and the trap stays quiet. Levels from 3 up share the same
    /// roll.
    /// </summary>
    public static bool ValuableTrapActivatedDiceRoll(int rarityLevel) =>
        rarityLevel switch
        {
            < 1 => false,
            1 => Random.Range(1, 3) == 1,
            2 => Random.Range(1, 5) == 1,
            _ => Random.Range(1, 10) == 1,
        };

    private static ExtractionPoint? NearestExtractionPoint(Vector3 position, bool idleOnly)
    {
        ExtractionPoint? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var entry in RoundDirector.instance.extractionPointList)
        {
            var point = entry.Get<ExtractionPoint>();
            var distance = Vector3.Distance(position, point.Node.Position);
            // Starting from infinity, the first point that qualifies is taken, and later ones only
            // if strictly nearer. Without any, as when idleOnly finds none idle, the result is
            // null.
            if (distance < least && (!idleOnly || point.currentState == ExtractionPoint.State.Idle))
            {
                (nearest, least) = (point, distance);
            }
        }

        return nearest;
    }
}
