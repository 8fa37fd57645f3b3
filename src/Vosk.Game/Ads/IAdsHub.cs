namespace Vosk.Game;

/// <summary>The script that serves <see cref="AdsManager"/>, in builds that have adverts.</summary>
public interface IAdsHub
{
    void ShowAds();

    void LogScreen(string text);

    void OpenPrivacyPolicy(string url);
}
