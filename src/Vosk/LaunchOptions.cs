/*
 * Declares the command-line options and lays their parsed values over the settings. The same
 * option objects serve as lookup keys, so the parse result must come from a command that was given
 * the ones in All. Tracing is no setting and is asked for separately.
 */
using System.CommandLine;

namespace Vosk;

/// <summary>The command line, which overrides the settings files.</summary>
internal sealed class LaunchOptions
{
    private readonly Option<bool> touch = new("--touch") { Description = "Shows the on-screen controls." };
    /// <summary>
    /// Nullable, so that a missing flag reads as null and not as port 0.
    /// </summary>
    private readonly Option<int?> host = Valued<int?>("--host", "PORT", "Runs a room for friends on a UDP port.");
    private readonly Option<string> server = Valued<string>("--server", "HOST:PORT", "Plays in a friend's room.");
    private readonly Option<string> key = Valued<string>("--key", "KEY", "The secret that a room's players share.");
    private readonly Option<string> name = Valued<string>("--name", "NAME", "What the other players call you.");

    private readonly Option<bool> trace = new("--trace")
    {
        Description =
            "For developers: logs where the buttons are and where the player looks, for scripts that drive the game.",
    };

    public Option[] All => [touch, host, server, key, name, trace];

    public bool Traces(ParseResult parsed) => parsed.GetValue(trace);

    public GameSettings Override(GameSettings settings, ParseResult parsed)
    {
        var (port, address) = (parsed.GetValue(host), parsed.GetValue(server));
        // Host and server are replaced as a pair: --server alone clears a stored host port, and
        // --host alone blanks a stored server address. With neither flag, both stored values
        // stand.
        if (port is not null || address is not null)
        {
            settings = settings with { Host = port, Server = address ?? "" };
        }

        // Touch can only be switched on from here, while key and name fall back to the settings
        // when their flag is absent.
        return settings with
        {
            Touch = settings.Touch || parsed.GetValue(touch),
            Key = parsed.GetValue(key) ?? settings.Key,
            Nickname = parsed.GetValue(name) ?? settings.Nickname,
        };
    }

    private static Option<T> Valued<T>(string flag, string value, string description) =>
        new(flag) { HelpName = value, Description = description };
}
