namespace Vosk.Game;

public sealed partial class MenuManager
{
    /// <summary>The template of each page. The first entry of an index wins.</summary>
    public required List<MenuPages> menuPages;

    public readonly List<MenuPage> allPages = [];
    public readonly List<MenuPage> inactivePages = [];
    public readonly List<MenuPage> addedPagesOnTop = [];
    public MenuPageIndex currentMenuPageIndex;
    public MenuPage? currentMenuPage;

    public bool IsCurrent(MenuPageIndex index) => currentMenuPage != null && currentMenuPage.menuPageIndex == index;

    /// <summary>Opens a page as the current one, or as one that follows the current one.</summary>
    public MenuPage? PageOpen(MenuPageIndex menuPageIndex, bool addedPageOnTop = false)
    {
        if (menuPages.Find(entry => entry.menuPageIndex == menuPageIndex) is not { } found)
        {
            Log.Error("Page not found");
            return null;
        }

        var page = found.menuPage.Spawn(MenuHolder.instance.Node).Get<MenuPage>();
        page.addedPageOnTop = addedPageOnTop;
        if (addedPageOnTop)
        {
            page.parentPage = currentMenuPage;
        }
        else
        {
            PageSetCurrent(menuPageIndex, page);
        }

        return page;
    }

    public void PageSwap(MenuPageIndex menuPageIndex)
    {
        SetPageState(currentMenuPage, MenuPage.PageState.Closing);
        PageOpen(menuPageIndex);
    }

    /// <summary>Covers the current page, which takes no input until the new one hands it back.</summary>
    public MenuPage? PageOpenOnTop(MenuPageIndex menuPageIndex)
    {
        if (currentMenuPage != null)
        {
            PageInactiveAdd(currentMenuPage);
        }

        return Cover(menuPageIndex);
    }

    /// <summary>Opens a page beside the current one, which stays current.</summary>
    public void PageAddOnTop(MenuPageIndex menuPageIndex)
    {
        if (currentMenuPage != null && addedPagesOnTop.Contains(currentMenuPage))
        {
            return;
        }

        if (PageOpen(menuPageIndex, addedPageOnTop: true) is { } page)
        {
            Register(addedPagesOnTop, page);
        }
    }

    /// <summary>Shows a fresh page in place of all that were added on top.</summary>
    public void PageReplaceAddedOnTop(MenuPageIndex menuPageIndex)
    {
        // Asked from a question over the page, the fresh one belongs to the page under the question: added to the
        // question, it would close with it.
        if (IsCurrent(MenuPageIndex.PopUpTwoOptions))
        {
            PageReactivatePageUnderThisPage(currentMenuPage!);
        }

        PageCloseAllAddedOnTop();
        PageAddOnTop(menuPageIndex);
    }

    public void PageClose(MenuPageIndex menuPageIndex)
    {
        if (Registered(menuPageIndex) is { } page)
        {
            page.PageStateSet(MenuPage.PageState.Closing);
            PageRemove(page);
        }
    }

    /// <summary>Whether such a page is open. A page counts from its first frame on.</summary>
    public bool PageCheck(MenuPageIndex menuPageIndex) => Registered(menuPageIndex) != null;

    public void PageCloseAll() => CloseEach(allPages);

    public void PageCloseAllExcept(MenuPageIndex menuPageIndex) =>
        CloseEach(allPages.Where(page => page.menuPageIndex != menuPageIndex));

    public void PageCloseAllAddedOnTop() => CloseEach(addedPagesOnTop);

    public void PageSetCurrent(MenuPageIndex menuPageIndex, MenuPage page)
    {
        currentMenuPageIndex = menuPageIndex;
        currentMenuPage = page;
    }

    public void PageReactivatePageUnderThisPage(MenuPage page)
    {
        var under = page.pageUnderThisPage;
        if (page != currentMenuPage || under == null)
        {
            return;
        }

        if (under.currentPageState == MenuPage.PageState.Inactive)
        {
            under.PageStateSet(MenuPage.PageState.Activating);
        }

        PageSetCurrent(under.menuPageIndex, under);
    }

    public void PageAdd(MenuPage page) => Register(allPages, page);

    public void PageRemove(MenuPage page) => Unregister(allPages, page);

    public void PageInactiveAdd(MenuPage page) => Register(inactivePages, page);

    public void PageInactiveRemove(MenuPage page) => Unregister(inactivePages, page);

    private static void SetPageState(MenuPage? page, MenuPage.PageState state)
    {
        if (page != null)
        {
            page.PageStateSet(state);
        }
    }

    private static void CloseEach(IEnumerable<MenuPage> pages)
    {
        foreach (var page in pages)
        {
            SetPageState(page, MenuPage.PageState.Closing);
        }
    }

    private MenuPage? Registered(MenuPageIndex index) =>
        allPages.Find(page => page != null && page.menuPageIndex == index);

    private MenuPage? Cover(MenuPageIndex index)
    {
        var under = currentMenuPage;
        SetPageState(under, MenuPage.PageState.Inactive);
        var page = PageOpen(index);
        if (page != null)
        {
            page.pageUnderThisPage = under;
            page.pageIsOnTopOfOtherPage = true;
        }

        return page;
    }

    /// <summary>A kind of page and its template.</summary>
    public sealed record MenuPages(MenuPageIndex menuPageIndex, Template menuPage);
}
