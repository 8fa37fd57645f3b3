namespace Vosk.Game;

public sealed partial class TruckScreenText
{
    private const int NoOverride = -1;

    public required List<TextPages> pages;
    public ScreenTextRevealDelaySettings textRevealNormalSetting = new();
    public ScreenNextMessageDelaySettings nextMessageDelayNormalSetting = new();

    public int currentPageIndex;
    public int currentLineIndex;
    public float delayTimer;

    private int nextPageOverride = NoOverride;

    private List<TextLine> CurrentLines => pages[currentPageIndex].textLines;
    private TextLine? CurrentLine => currentLineIndex < CurrentLines.Count ? CurrentLines[currentLineIndex] : null;

    /// <summary>
    /// On the master, starts a page on every screen. The log goes on below what it shows. Once the box is locked, the
    /// screen keeps to its page, whose last line drives off or writes off those left behind: a theft noticed at the
    /// till, or any other news, would leave the truck standing for good.
    /// </summary>
    public void GotoPage(int pageIndex)
    {
        // Past the last page the screen stays on the last, and doesn't type it over again.
        var staysOnLast = pageIndex >= pages.Count && currentPageIndex == pages.Count - 1;
        var locked = lockedPage is { } page && page != pageIndex;
        if (!staysOnLast && !locked && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, GotoPageRPC, pageIndex);
        }
    }

    /// <summary>Changes the page once the current line and its delay are over.</summary>
    public void GotoPageAfterPageIsDone(int pageIndex) => nextPageOverride = pageIndex;

    public void RestartTyping() => InitializeTextTyping();

    private void InitializeTextTyping()
    {
        // A player who held the screen from the first moment may have locked the box before it came on.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, InitializeTextTypingRPC, lockedPage ?? 0);
        }
    }

    private void NextLine(int lineIndex)
    {
        if (lineIndex < CurrentLines.Count && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, NextLineRPC, Random.Range(0, CurrentLines[lineIndex].textLines.Count), lineIndex);
        }
    }

    private void DelayUpdate()
    {
        if (CurrentLine is not { } line)
        {
            return;
        }

        delayTimer += Time.Delta;
        if (delayTimer < (line.messageDelayTime ?? nextMessageDelayNormalSetting).GetDelay())
        {
            return;
        }

        line.onLineEnd?.Invoke();
        currentLineIndex++;
        if (nextPageOverride != NoOverride)
        {
            GotoPage(nextPageOverride);
            nextPageOverride = NoOverride;
        }
        else if (CurrentLine is null && pages[currentPageIndex].goToNextPageAutomatically)
        {
            GotoPage(currentPageIndex + 1);
        }

        // After a change of page, this starts its first line a second time.
        NextLine(currentLineIndex);
    }

    private void GotoPageLogic(int pageIndex)
    {
        currentPageIndex = Calc.Clamp(pageIndex, 0, pages.Count - 1);
        currentLineIndex = 0;
        isTyping = false;
        if (CurrentLine is { } line)
        {
            // A guest types the first variant until it hears which one was drawn.
            StartTyping(line.Variant(0));
            NextLine(0);
        }
    }

    [Remote(From.Master)]
    private void InitializeTextTypingRPC(int pageIndex)
    {
        textMesh.Text = "";
        started = true;

        // A message sent before the screen came on led to a page that this start replaces, unless the box locked on
        // it: the truck's own page is typed under its own name, not under the sender's.
        if (pageIndex != lockedPage)
        {
            currentNickname = nicknameDodire;
        }

        GotoPageLogic(pageIndex);
    }

    [Remote(From.Master)]
    private void GotoPageRPC(int pageIndex) => GotoPageLogic(pageIndex);

    [Remote(From.Master)]
    private void NextLineRPC(int index, int lineIndex)
    {
        if (CurrentLines.ElementAtOrDefault(lineIndex) is { } line)
        {
            currentLineIndex = lineIndex;
            delayTimer = 0f;
            StartTyping(line.Variant(index));
            line.onLineStart?.Invoke();
        }
    }
}
