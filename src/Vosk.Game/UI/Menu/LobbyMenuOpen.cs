namespace Vosk.Game;

/// <summary>Marks the lobby menu's level. After a moment it opens the lobby's page, and the room.</summary>
public sealed class LobbyMenuOpen : Script
{
    public float timer = 2f;

    private bool opened;

    public static LobbyMenuOpen instance => Instances.Of<LobbyMenuOpen>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (opened || !Countdown.Elapsed(ref timer))
        {
            return;
        }

        opened = true;
        KelmFunc.CameraShake(0.25f, 0.05f);
        KelmFunc.CameraShakeImpact(0.25f, 0.05f);
        MenuManager.instance.PageOpen(MenuPageIndex.Lobby);
        if (KelmFunc.IsMasterClient())
        {
            Network.SetRoomOpen(true);
        }
    }
}
