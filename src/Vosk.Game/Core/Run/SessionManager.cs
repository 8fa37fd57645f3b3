namespace Vosk.Game;

/// <summary>Remembers, across scenes, who wears the crown and which microphone is chosen.</summary>
public sealed class SessionManager : Script
{
    public const string LogFileName = "Player.log";

    private const string NoMicrophone = "NONE";

    public required Template crownPrefab;

    public readonly List<string> micDeviceList = [];
    public string crownedPlayerSteamID = "";
    public string micDeviceCurrent = "";
    public int micDeviceCurrentIndex;

    public static SessionManager instance => Instances.Of<SessionManager>();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnStart()
    {
        var stored = DataDirector.instance.micDevice;
        var index = micDeviceList.FindIndex(device => stored.Length == 0 || device == stored);
        if (index >= 0)
        {
            micDeviceCurrent = micDeviceList[index];
        }

        micDeviceCurrentIndex = stored == NoMicrophone && index < 0 ? micDeviceList.Count : Math.Max(index, 0);
        DataDirector.instance.SettingValueSet(DataDirector.Setting.MicDevice, micDeviceCurrentIndex);
    }

    protected override void OnFrame()
    {
        var asksForLog = Input.Down(KeyCode.F12) && Input.Held(KeyCode.LeftShift) && Input.Held(KeyCode.LeftCtrl);
        if (asksForLog && World.Data is DiskFolder folder)
        {
            World.Options.Shell?.Open(new Uri(Path.GetFullPath(Path.Combine(folder.Root, LogFileName))));
        }
    }

    /// <summary>On a room's master, puts the crown on its holder in the new level.</summary>
    public void CrownPlayer()
    {
        if (crownedPlayerSteamID.Length > 0)
        {
            PunManager.instance.CrownPlayerSync(crownedPlayerSteamID);
        }
    }

    /// <summary>
    /// Nobody while no crown has been won: a guest's avatar has no id until its first message comes, and would
    /// otherwise match the empty one.
    /// </summary>
    public PlayerAvatar? CrownedPlayerGet() =>
        crownedPlayerSteamID.Length > 0 ? KelmFunc.PlayerAvatarGetFromSteamID(crownedPlayerSteamID) : null;

    public void ResetCrown() => crownedPlayerSteamID = "";

    public void Reset() => ResetCrown();
}
