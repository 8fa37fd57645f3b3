/*
 * Holds the pools from which ChatManager draws a line at random to type in the player's name. The
 * entries go through PossessChat, so they are not held to the length limit on typed lines. An
 * entry must not be empty, because MessageSend drops an empty line and nothing would be spoken.
 */
namespace Vosk.Game;

/// <summary>What players are made to say.</summary>
public static class ChatLines
{
    /// <summary>
    /// Drawn by TumbleInterruption, for a player whose voice was speaking when they were knocked
    /// over.
    /// </summary>
    public static IReadOnlyList<string> Cries { get; } =
    [
        "Ouch! Ouch! Ouch!",
        "Ow! Ow! Ow!",
        "Oof! Oof! Oof!",
        "Owie! Wowie! Zowie!",
        "Ouchie! Ouchie! Ouchie!",
        "error error error",
        "system error",
        "fatal error",
        "error 404",
        "runtime error",
        "imma falling",
        "falling over",
        "ooooooooh!",
        "oh nooooo!",
        "AAAAAAH! AAH!",
        "AAAAAAAAAAAAAAH!",
        "AAAAAAAAAAAAAAAAAAAAAAAAAAAH!",
        "OH! OH! OH!",
        "AH! AH! AH!",
    ];

    /// <summary>
    /// Drawn by PossessSelfDestruction, which destroys the speaker 0.2 to 3 seconds after the line
    /// is sent.
    /// </summary>
    public static IReadOnlyList<string> Farewells { get; } =
    [
        "i'm out",
        "Farewell",
        "Adieu",
        "sayonara",
        "Auf Wiedersehen",
        "adios",
        "ciao",
        "Au Revoir",
        "hasta la vista",
        "see You Later",
        "later",
        "peace OUT",
        "catch you later",
        "later gator",
        "toodles",
        "bye bye",
        "bye",
        "AAAAAAAAAAAAH!",
        "AAAAAAAAAAAAAAAAAAAAAAAH!",
        "bye... ... oh?",
        "this will hurt",
        "it's over for me",
        "why me?",
        "I'm sorry",
        "i see the light",
        "sad but necessary",
        "HEJ DÅ!",
    ];

    /// <summary>Of a player who was left behind.</summary>
    public static IReadOnlyList<string> LastWords { get; } =
    [
        "betrayal",
        "i'm sorry",
        "I failed",
        "teamwork makes the dream work",
        "I thought we were friends",
        "I thought we were a team",
        "I thought we were in this together",
    ];
}
