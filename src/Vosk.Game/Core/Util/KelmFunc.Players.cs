/*
 * Looks up players by id or name and reads or nudges what belongs to them, such as colour, eyes
 * and energy. The lookups share FindPlayer, which scans the live list and returns null when nobody
 * matches. They differ in which of several matches wins, and two of them skip the search when
 * playing alone.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The live list of avatars, in the order of joining.</summary>
    public static List<PlayerAvatar> PlayerGetList() => GameDirector.instance.PlayerList;

    /// <summary>
    /// Hands out the same list as PlayerGetList, so adding or removing through it changes the
    /// director's own list.
    /// </summary>
    public static List<PlayerAvatar> PlayerGetAll() => PlayerGetList();

    public static PlayerAvatar PlayerAvatarLocal() => PlayerAvatar.instance;

    public static int PhotonViewIDPlayerAvatarLocal() => PlayerAvatar.instance.View.Id;

    /// <summary>
    /// Searches even when playing alone, so an unknown id gives null here where
    /// PlayerAvatarGetFromSteamID gives the local avatar.
    /// </summary>
    public static PlayerAvatar? PlayerGetFromSteamID(string _steamID) =>
        FindPlayer(_steamID, static player => player.steamID, last: false);

    /// <summary>Alone, any id means the local avatar.</summary>
    public static PlayerAvatar? PlayerAvatarGetFromSteamID(string _steamID) =>
        IsMultiplayer() ? FindPlayer(_steamID, static player => player.steamID, last: true) : PlayerAvatar.instance;

    /// <summary>Alone, any id means the local avatar.</summary>
    public static PlayerAvatar? PlayerAvatarGetFromSteamIDshort(int _steamIDshort) =>
        IsMultiplayer()
            ? FindPlayer(_steamIDshort, static player => player.steamIDshort, last: true)
            : PlayerAvatar.instance;

    public static PlayerAvatar? PlayerAvatarGetFromPhotonID(int photonID) =>
        FindPlayer(photonID, static player => player.View.Id, last: true);

    /// <summary>
    /// Names need not be unique; the one who joined first wins.
    /// </summary>
    public static PlayerAvatar? PlayerGetFromName(string _name) =>
        FindPlayer(_name, static player => player.playerName, last: false);

    /// <summary>
    /// The network owner is read only in multiplayer; alone, the name is fixed.
    /// </summary>
    public static string PlayerGetName(PlayerAvatar player) => IsMultiplayer() ? player.View.Owner.Nickname : "Boss";

    public static string PlayerGetSteamID(PlayerAvatar player) => player.steamID;

    /// <summary>
    /// Black stands for an id that no listed player has.
    /// </summary>
    public static Color PlayerGetColorFromSteamID(string _steamID)
    {
        var player = PlayerGetFromSteamID(_steamID);
        return player != null ? player.playerAvatarVisuals.color : Color.Black;
    }

    /// <summary>
    /// The local player looks through the camera, so its node is used in place of the one on the
    /// visible head.
    /// </summary>
    public static Node PlayerGetFaceEyeTransform(PlayerAvatar _player) =>
        _player.isLocal ? _player.localCameraTransform : _player.playerAvatarVisuals.headLookAtTransform;

    public static void PlayerEyesOverride(PlayerAvatar _player, Vector3 _position, float _time, Node _obj) =>
        _player.playerAvatarVisuals.playerEyes.Override(_position, _time, _obj);

    /// <summary>
    /// Distance is measured to the avatar's node, not the eyes, and a player exactly at the radius
    /// is left out.
    /// </summary>
    public static void PlayerEyesOverrideSoft(Vector3 _position, float _time, Node _obj, float _radius)
    {
        foreach (var player in PlayerGetList())
        {
            if (Vector3.Distance(player.Node.Position, _position) < _radius)
            {
                player.playerAvatarVisuals.playerEyes.OverrideSoft(_position, _time, _obj);
            }
        }
    }

    /// <summary>The dead don't count.</summary>
    public static bool PlayersAllInTruck() =>
        PlayerGetList().TrueForAll(static player => player.isDisabled || player.RoomVolumeCheck.inTruck);

    /// <summary>
    /// Fills the energy to 100 once; to keep it full, the call has to be repeated.
    /// </summary>
    public static void LocalPlayerOverrideEnergyUnlimited() => PlayerController.instance.EnergyCurrent = 100f;

    private static PlayerAvatar? FindPlayer<TKey>(TKey key, Func<PlayerAvatar, TKey> keyOf, bool last)
    {
        PlayerAvatar? found = null;
        foreach (var player in PlayerGetList())
        {
            // With last set, each later match replaces the one before: for keys A, B, A, a search
            // for A gives the third player, and without it the first.
            if ((last || found == null) && EqualityComparer<TKey>.Default.Equals(keyOf(player), key))
            {
                found = player;
            }
        }

        return found;
    }
}
