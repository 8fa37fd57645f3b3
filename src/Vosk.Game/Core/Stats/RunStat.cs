/*
 * Keys under which a run's numbers are stored and saved; a changed string would no longer find the
 * value in an existing save.
 */
namespace Vosk.Game;

/// <summary>The keys of the "runStats" table.</summary>
public static class RunStat
{
    public const string Level = "level";
    public const string Currency = "currency";
    public const string Lives = "lives";
    public const string ChargingStationCharge = "chargingStationCharge";
    public const string TotalHaul = "totalHaul";
    public const string Failures = "failures";
    public const string SaveLevel = "save level";
}
