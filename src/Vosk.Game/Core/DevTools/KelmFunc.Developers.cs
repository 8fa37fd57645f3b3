/*
 * Gates debug input and debug drawing in two different ways. Each per-developer shortcut passes a
 * fixed User to DebugUser, DebugKeyDown or DebugKey, so the one answer in DebugUser decides them
 * all. DebugDrawBounds asks the Editor setting instead and does not depend on a developer.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The developers whom aids and log lines can be meant for.</summary>
    public enum User
    {
        Pellow,
        Brenk,
        Swale,
        Tolvar,
        Corrin,
        Builder,
    }

    /// <summary>No build is tied to a developer, so everything that hangs on this is inert.</summary>
    public static bool DebugUser(User _user) => false;

    /// <summary>
    /// DebugUser is asked first, so while it answers false the key is not read at all.
    /// </summary>
    public static bool DebugKeyDown(User _user, KeyCode _input) => DebugUser(_user) && Input.Down(_input);

    public static bool DebugKey(User _user, KeyCode _input) => DebugUser(_user) && Input.Held(_input);

    public static bool Brenk() => DebugUser(User.Brenk);

    public static bool Tolvar() => DebugUser(User.Tolvar);

    public static bool Swale() => DebugUser(User.Swale);

    public static bool Corrin() => DebugUser(User.Corrin);

    public static bool Pellow() => DebugUser(User.Pellow);

    public static bool KeyDownBrenk(KeyCode _input) => DebugKeyDown(User.Brenk, _input);

    public static bool KeyDownTolvar(KeyCode _input) => DebugKeyDown(User.Tolvar, _input);

    public static bool KeyDownSwale(KeyCode _input) => DebugKeyDown(User.Swale, _input);

    public static bool KeyDownCorrin(KeyCode _input) => DebugKeyDown(User.Corrin, _input);

    public static bool KeyDownPellow(KeyCode _input) => DebugKeyDown(User.Pellow, _input);

    public static bool KeyBrenk(KeyCode _input) => DebugKey(User.Brenk, _input);

    public static bool KeyTolvar(KeyCode _input) => DebugKey(User.Tolvar, _input);

    public static bool KeySwale(KeyCode _input) => DebugKey(User.Swale, _input);

    public static bool KeyCorrin(KeyCode _input) => DebugKey(User.Corrin, _input);

    public static bool KeyPellow(KeyCode _input) => DebugKey(User.Pellow, _input);

    /// <summary>
    /// Outside the editor the call does nothing. The box hangs on a node of its own, so that
    /// destroying this one node, with _time passed on, takes the wires with it.
    /// </summary>
    public static void DebugDrawBounds(Bounds _bounds, Color _color, float _time)
    {
        if (GameSettings.Current.Editor)
        {
            var node = Node.Create("Debug Bounds");
            Wireframe.Box(node, _bounds, _color);
            node.Destroy(_time);
        }
    }
}
