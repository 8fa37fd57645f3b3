namespace Vosk.Workbench;

/// <summary>Works the menus as a player does: with the pointer, the left button and the wheel.</summary>
public sealed class MenuHands(Stage stage)
{
    /// <summary>Long enough for a page to fade in and take input, and for a list to come to rest.</summary>
    private const float Settling = 0.3f;

    /// <summary>The current page, and those that are open beside it.</summary>
    private static IEnumerable<MenuPage> Pages =>
        MenuManager.instance.allPages.Where(page =>
            page != null && page.parentPage == MenuManager.instance.currentMenuPage
        );

    public static IEnumerable<MenuButton> Buttons => Pages.SelectMany(page => page.FindAll<MenuButton>());

    public void WaitFor(MenuPageIndex index)
    {
        stage.WaitUntil(() => MenuManager.instance.IsCurrent(index) && !Input.CursorLocked, $"the page {index}");
        stage.Run(Settling);
    }

    /// <summary>Presses buttons in turn, by their texts.</summary>
    public void Press(params string[] texts)
    {
        foreach (var text in texts)
        {
            stage.WaitUntil(
                () => Buttons.Any(button => Reads(button.buttonText, text)),
                $"a button that reads '{text}'",
                3f
            );
            Press(Buttons.First(button => Reads(button.buttonText, text)));
        }
    }

    public void Press(Component element)
    {
        stage.Click(element);
        stage.Run(Settling);
    }

    /// <summary>Launches the game and goes into the lobby of a new room, doing something first once the server answers.</summary>
    public void JoinNewRoom(Action? meanwhile = null)
    {
        stage.Launch();
        WaitFor(MenuPageIndex.Main);
        Press("Multiplayer", "New game");
        stage.WaitUntil(() => stage.Shows("Join room"), "the server to answer");
        stage.Run(1f);
        meanwhile?.Invoke();
        stage.Click("Join room");
        WaitFor(MenuPageIndex.Lobby);
    }

    /// <summary>Opens the pause page, unless it is open already: a press of Escape now would close it.</summary>
    public void Pause()
    {
        if (!MenuManager.instance.IsCurrent(MenuPageIndex.Escape))
        {
            stage.Tap(KeyCode.Escape);
        }

        WaitFor(MenuPageIndex.Escape);
    }

    /// <summary>Turns the wheel until the last row of a name is in sight.</summary>
    public Node Row(string name)
    {
        var row = Pages
            .SelectMany(page => page.FindAll<MenuScrollBox>())
            .SelectMany(box => box.scroller.Node.Children)
            .LastOrDefault(child =>
                child.Children.Any(part => part.TryGet<Label>(out var label) && Reads(label, name))
            );
        stage.Expect(row != null, $"a row named '{name}'");
        ScrollTo(CanvasRect.Of(row!));
        return row!;
    }

    public void ScrollTo(CanvasRect element)
    {
        var view = element.FindAbove<CanvasMask>().Rect;
        stage.WaitUntil(
            () => Hidden() == 0,
            $"{element} to scroll into sight",
            eachFrame: () =>
            {
                stage.Hands.Scroll(Hidden());
                stage.Run(0.1f);
            }
        );
        stage.Run(Settling);

        int Hidden() =>
            element.OnCanvas.Min.Y < view.OnCanvas.Min.Y ? -1
            : element.OnCanvas.Max.Y > view.OnCanvas.Max.Y + 0.1f ? 1
            : 0;
    }

    /// <summary>Clicks at a share of a slider's bar.</summary>
    public void Slide(string name, float share)
    {
        var bar = Row(name).Get<MenuSlider>().barSize.OnCanvas;
        stage.Click(new Vector2(Calc.Lerp(bar.Min.X, bar.Max.X, share), bar.Center.Y));
        stage.Step(2);
    }

    /// <summary>Presses the button of a row that reads a text.</summary>
    public void Choose(string name, string text) =>
        Press(Row(name).FindAll<MenuButton>().First(button => Reads(button.buttonText, text)));

    private static bool Reads(Label label, string text) =>
        label.PlainText.Equals(text, StringComparison.OrdinalIgnoreCase);
}
