namespace Vosk.Game;

public sealed partial class TruckScreenText
{
    private const string ComeAboard = "<sprite name=fedup>\n{pointright}{truck}{pointleft}";

    public bool isTyping;

    /// <summary>The line that is being typed. Its placeholders are filled in as they are reached.</summary>
    private string text = "";

    /// <summary>
    /// The rest of the word being typed, laid out after it but not shown, so that a word starts on the line it ends on
    /// instead of jumping to the next one halfway.
    /// </summary>
    private string unseen = "";

    private int currentCharIndex;
    private float typingTimer;
    private bool headerDue;

    private Sound LineTypingSound => OwnOr(CurrentLine?.customTypingSoundEffect, typingSound);

    public void ForceCompleteChatMessage()
    {
        for (var left = text.Length - currentCharIndex; left > 0 && isTyping; left--)
        {
            TypingUpdate();
        }

        currentCharIndex = text.Length;
        LayOutUnseen("");
        isTyping = false;
        typingTimer = 0f;
        Play(LineTypingSound);
    }

    private static Sound OwnOr(Sound? own, Sound fallback) => own is { Sounds.Length: > 0 } ? own : fallback;

    // Each peer lists its own player first, so the names go in the order of the views, as every screen has them.
    private static string PlayersOutside()
    {
        var names = GameDirector
            .instance.PlayerList.Where(player => !player.isDisabled && !player.RoomVolumeCheck.inTruck)
            .OrderBy(player => player.View.Id)
            .Select(player => RichText.Escape(player.playerName))
            .ToArray();
        return names is [.. var others, var last] && others.Length > 0
            ? $"{string.Join(", ", others)} & {last}"
            : string.Concat(names);
    }

    private void StartTyping(string line)
    {
        text = line;
        LayOutUnseen("");
        isTyping = headerDue = true;
        currentCharIndex = 0;
        typingTimer = 0f;
    }

    private void TypingUpdate()
    {
        if (!screenActive || CurrentLine is not { } line)
        {
            return;
        }

        if (currentCharIndex < text.Length)
        {
            TypeWhenDue(line);
        }

        if (currentCharIndex >= text.Length)
        {
            delayTimer = 0f;
            isTyping = false;
        }
    }

    private void TypeWhenDue(TextLine line)
    {
        if (headerDue)
        {
            headerDue = false;
            textMesh.Text += currentNickname;
            Play(OwnOr(line.customMessageSoundEffect, newLineSound));
        }

        typingTimer += Time.Delta;
        if (typingTimer >= (line.typingSpeed ?? textRevealNormalSetting).GetDelay())
        {
            TypeNext();
            typingTimer = 0f;
            currentCharIndex++;
        }
    }

    private void TypeNext()
    {
        LayOutUnseen("");
        TypeLetter();
        LayOutUnseen(RestOfWord());
    }

    private void TypeLetter()
    {
        if (Bracketed('<', '>') is { } tag)
        {
            textMesh.Text += tag;
            currentCharIndex += tag.Length - 1;
            Play(EmojiSoundFor(tag));
            return;
        }

        var letter = text[currentCharIndex];
        if (Bracketed('[', ']') is { } placeholder)
        {
            ReplaceStringWithVariable(placeholder);
        }
        else
        {
            textMesh.Text += letter == '<' ? RichText.Escape("<") : letter.ToString();
        }

        if (letter != ' ')
        {
            Play(LineTypingSound);
        }
    }

    // Up to the next space, line break, tag or placeholder: plain letters, each of which lays out as one.
    private string RestOfWord()
    {
        var start = currentCharIndex + 1;
        var end = start;
        while (end < text.Length && !" \n<[{".Contains(text[end]))
        {
            end++;
        }

        return text[start..end];
    }

    private void LayOutUnseen(string rest)
    {
        if (unseen.Length > 0 && textMesh.Text.EndsWith(unseen, StringComparison.Ordinal))
        {
            textMesh.Text = textMesh.Text[..^unseen.Length];
        }

        unseen = rest;
        textMesh.Text += rest;
        textMesh.VisibleLetters = rest.Length == 0 ? int.MaxValue : textMesh.LetterCount - rest.Length;
    }

    /// <summary>What stands in a pair of brackets that opens at the typing position, with the brackets.</summary>
    private string? Bracketed(char open, char close)
    {
        var end = text[currentCharIndex] == open ? text.IndexOf(close, currentCharIndex) : -1;
        return end < 0 ? null : text[currentCharIndex..(end + 1)];
    }

    // The opening bracket stays, and is stepped over unseen, also when the name is unknown.
    private void ReplaceStringWithVariable(string placeholder)
    {
        var round = RoundDirector.instance;
        var value = placeholder switch
        {
            "[haul]" => "<color=#003300>$</color>" + KelmFunc.DollarGetString(round.totalHaul),
            "[goal]" => KelmFunc.DollarGetString(round.haulGoal),
            "[goalmax]" => KelmFunc.DollarGetString(round.haulGoalMax),
            "[hitroad]" => TakeChatMessage(),
            "[allplayerintruck]" => $"{PlayersOutside()}...{KelmFunc.EmojiText(ComeAboard)}",
            "[betrayplayers]" => $"{PlayersOutside()}... {KelmFunc.EmojiText(ComeAboard)}",
            _ => null,
        };
        if (value is not null)
        {
            text = text[..(currentCharIndex + 1)] + value + text[(currentCharIndex + placeholder.Length)..];
        }
    }

    private string TakeChatMessage()
    {
        // The truck doesn't ask.
        if (currentNickname == nicknameDodire)
        {
            chatMessageString = chatMessageString.Replace('?', '!');
        }

        currentNickname = nicknameDodire;
        return chatMessageString;
    }
}
