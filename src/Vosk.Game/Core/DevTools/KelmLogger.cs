/*
 * Writes a coloured line to the engine's log, but only when KelmFunc.DebugUser accepts the
 * developer. The named methods fill in that developer and pass everything else on to Log.
 */
namespace Vosk.Game;

/// <summary>Coloured log lines that only one developer gets.</summary>
public static class KelmLogger
{
    private static readonly Color Grey = new(0.7f, 0.7f, 0.7f);

    public static void Log(KelmFunc.User _user, object _message, Node? _obj = null, Color? color = null)
    {
        // The check comes before the text is built, so a refused line costs only its arguments,
        // which the caller has already evaluated.
        if (KelmFunc.DebugUser(_user))
        {
            var context = _obj != null ? $" ({_obj.Path})" : "";
            // Without a colour of its own the line is grey.
            Engine.Log.Info($"<color=#{(color ?? Grey).ToHex()}>{_message}</color>{context}");
        }
    }

    public static void LogBrenk(object _message, Node? _obj = null, Color? color = null) =>
        Log(KelmFunc.User.Brenk, _message, _obj, color);

    public static void LogTolvar(object _message, Node? _obj = null, Color? color = null) =>
        Log(KelmFunc.User.Tolvar, _message, _obj, color);

    public static void LogSwale(object _message, Node? _obj = null, Color? color = null) =>
        Log(KelmFunc.User.Swale, _message, _obj, color);

    public static void LogCorrin(object _message, Node? _obj = null, Color? color = null) =>
        Log(KelmFunc.User.Corrin, _message, _obj, color);

    public static void LogPellow(object _message, Node? _obj = null, Color? color = null) =>
        Log(KelmFunc.User.Pellow, _message, _obj, color);
}
