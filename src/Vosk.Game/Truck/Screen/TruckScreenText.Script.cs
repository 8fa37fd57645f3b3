namespace Vosk.Game;

// What a screen's script is made of, and the pages that each kind of truck must have.
public sealed partial class TruckScreenText
{
    public enum ScreenType
    {
        TruckScreen,
        TruckLobbyScreen,
        TruckShopScreen,
    }

    public enum TruckScreenPage
    {
        Start,
        EndNotEnough,
        EndEnough,
        AllPlayersInTruck,
    }

    public enum LobbyScreenPage
    {
        Start,
        FailFirst,
        FailSecond,
        FailThird,
        HitRoad,
    }

    public enum ShopScreenPage
    {
        Start,
        NotEnough,
        Enough,
        Stealing,
        AllPlayersInTruck,
    }

    /// <summary>Messages that are typed one after another.</summary>
    public sealed class TextPages
    {
        public string pageName = "";
        public List<TextLine> textLines = [];
        public bool goToNextPageAutomatically;
    }

    /// <summary>One message. What it leaves unset is taken from the screen.</summary>
    public sealed class TextLine
    {
        public string messageName = "";

        /// <summary>The variants, of which one is drawn. They may hold tags, {emoji} and [placeholders].</summary>
        public List<string> textLines = [];

        public Sound? customMessageSoundEffect;
        public Sound? customTypingSoundEffect;
        public ScreenTextRevealDelaySettings? typingSpeed;
        public ScreenNextMessageDelaySettings? messageDelayTime;

        /// <summary>Raised on every peer, and twice for the first line after an automatic change of page.</summary>
        public Action? onLineStart;

        /// <summary>Raised on the master, once the delay after the line has run out.</summary>
        public Action? onLineEnd;

        internal string Variant(int index) =>
            KelmFunc.EmojiText(textLines.ElementAtOrDefault(index) ?? "Missing line!!");
    }

    /// <summary>The sound of one emoji, which is given as its whole sprite tag.</summary>
    public sealed record CustomEmojiSounds(string emojiString, Sound emojiSound);
}
