namespace Vosk.Game;

/// <summary>The steps that every end of a connection shares.</summary>
internal static class Disconnection
{
    public const string HostLeft = "Host disconnected";

    /// <summary>Logs a disconnect, and answers whether it is one that the player must be told of.</summary>
    public static bool IsUnexpected(DisconnectCause cause)
    {
        Log.Info($"Disconnected from server for reason {cause}");
        return !cause.WasAskedFor;
    }

    public static void SchedulePopUp(string cause) =>
        MenuManager.instance.PagePopUpScheduled("Disconnected", Color.Red, $"Cause: {cause}", "Ok Dang");

    public static void GoOffline()
    {
        Network.Disconnect();
        GameManager.instance.SetGameMode(GameManager.SingleplayerMode);
    }
}
