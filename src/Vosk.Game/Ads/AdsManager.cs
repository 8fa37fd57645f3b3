namespace Vosk.Game;

/// <summary>The game's only door to adverts and analytics. Without a hub in the scene, nothing happens.</summary>
public static class AdsManager
{
    public static void Interstitial_Ad() => Forward(hub => hub.ShowAds());

    public static void Analytics(string text) => Forward(hub => hub.LogScreen(text));

    public static void Privacy_Policy(string link) => Forward(hub => hub.OpenPrivacyPolicy(link));

    // No advert is worth a broken level change.
    private static void Forward(Action<IAdsHub> request)
    {
        try
        {
            if (Scene.Find<IAdsHub>() is { } hub)
            {
                request(hub);
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"An advert request failed: {exception.Message}");
        }
    }
}
