namespace Vosk.Game;

/// <summary>Records who wears the arena's crown in this scene. The first record wins.</summary>
public sealed class PlayerCrownSet : Script
{
    public bool crownOwnerFetched;
    public string crownOwnerSteamID = "";

    public static PlayerCrownSet instance => Instances.Of<PlayerCrownSet>();

    protected override void OnStart() => Instances.SetFirst(this);
}
