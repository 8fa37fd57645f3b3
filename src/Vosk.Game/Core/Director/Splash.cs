/*
 * Waits, stores and applies a quality level, waits again and then loads the main scene, all in one
 * routine that OnStart starts.
 */
namespace Vosk.Game;

/// <summary>Picks a graphics quality that suits the device's memory, then loads the game.</summary>
public sealed class Splash : Script
{
    private const string QualityPreference = "Graphics_Setting";
    private const float ShowSeconds = 3f;
    private const int MediumMegabytes = 3200;
    private const int HighMegabytes = 4200;

    public float delay = 10f;
    public long memoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    protected override void OnStart() => StartRoutine(Launch());

    private IEnumerator<Wait> Launch()
    {
        yield return Wait.Seconds(ShowSeconds);
        // The limits are exclusive: 3199 gives Low, 3200 gives Medium and 4200 gives High.
        var quality = memoryMegabytes switch
        {
            < MediumMegabytes => GraphicsQuality.Low,
            < HighMegabytes => GraphicsQuality.Medium,
            _ => GraphicsQuality.High,
        };
        // Written at each launch, so it replaces a quality that was stored before.
        Preferences.Set(QualityPreference, (int)quality);
        Graphics.Quality = (GraphicsQuality)Preferences.Get(QualityPreference);
        yield return Wait.Seconds(delay);
        Scene.Load(SceneNames.Main);
    }
}
