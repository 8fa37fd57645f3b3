/*
 * Lists the saves as rows and acts on the one chosen. OnCreate spawns a MenuElementSaveFile for
 * each name; a press on a row comes back through SaveFileSelected, which fills the info panel and
 * keeps the name in currentSaveFileName for OnLoadGame and OnDeleteGame. Deleting closes the gap
 * in the list and goes back to the default panel. A null name stands for no selection, and
 * OnNewGame passes it to Play for a new run.
 */
namespace Vosk.Game;

/// <summary>Lists the saved runs, to continue or delete one or to start another.</summary>
public sealed class MenuPageSaves : Script
{
    /// <summary>
    /// The pop-up in OnNewGame spells out the same number, so change both together.
    /// </summary>
    private const int MostSaves = 10;
    private const int ElementSiblingIndex = 3;
    private const float Gap = 2f;

    private static readonly Color SelectedColor = new(0f, 0.1f, 0.25f);
    private static readonly Color DefaultColor = new(0.45f, 0f, 0f);
    private static readonly Color UnreadableColor = new(0.4f, 0.4f, 0.42f);

    public required MenuElementAnimations saveFileInfo;
    public required Node saveInfoDefault;
    public required Node saveInfoSelected;
    public required Label saveFileHeader;
    public required Label saveFileHeaderDate;
    public required Label saveFileInfoRow1;
    public required Label saveFileInfoRow2;
    public required Label saveFileInfoRow3;
    public required Label gameModeHeader;
    public required Node Scroller;
    public required Node saveFilePosition;
    public required Template saveFilePrefab;

    /// <summary>Greyed while the chosen save can't be read: pressing it then only says why.</summary>
    public MenuButton? loadButton;

    /// <summary>Shown while no save is listed.</summary>
    public Node? emptyListNote;

    /// <summary>Says what the page offers: with saves listed, also to pick one.</summary>
    public Label? offerText;

    public readonly List<MenuElementSaveFile> saveFiles = [];
    public string? currentSaveFileName;

    private Picture saveFileInfoPanel = null!;
    private float saveFileYOffset;
    private bool selectionUnreadable;
    private Color? loadColor;

    // Before any start, so that the scroll box finds the whole list when it measures.
    protected override void OnCreate()
    {
        saveFileInfoPanel = saveFileInfo.Find<Picture>();
        gameModeHeader.Text = KelmFunc.MainMenuIsMultiplayer() ? "Multiplayer mode" : "Singleplayer mode";
        foreach (var name in StatsManager.instance.SaveFileGetAll())
        {
            var element = saveFilePrefab.Spawn(Scroller).Get<MenuElementSaveFile>();
            // The lower of the two keeps the index in range while the scroller has few children:
            // with 2 it gives 1, with 8 it gives 3.
            element.Node.SiblingIndex = Math.Min(ElementSiblingIndex, Scroller.Children.Count - 1);
            // The offset comes from the row before, so the spacing relies on equally high rows. At
            // a height of 30 it is 32, and the rows stand 0, 32 and 64 below the first place.
            element.Node.LocalPosition =
                saveFilePosition.LocalPosition + Vector3.Down * saveFileYOffset * saveFiles.Count;
            element.Show(name);
            saveFileYOffset = CanvasRect.Of(element.Node).Height + Gap;
            saveFiles.Add(element);
        }

        ShowWhatIsOffered();
    }

    /// <summary>
    /// Select sets the panel to a colour that fades to black here, so each change of selection
    /// shows as a flash.
    /// </summary>
    protected override void OnFrame() =>
        saveFileInfoPanel.Color = Ease.Toward(saveFileInfoPanel.Color, Color.Black, 10f);

    public void OnNewGame()
    {
        if (saveFiles.Count < MostSaves)
        {
            Play(null);
            return;
        }

        MenuManager.instance.PageCloseAllAddedOnTop();
        MenuManager.instance.PagePopUp(
            "Save file limit reached",
            Color.Red,
            "You can only have 10 save files at a time. Please delete some save files to make room for new ones.",
            "OK"
        );
    }

    public void OnLoadGame()
    {
        if (!selectionUnreadable)
        {
            Play(currentSaveFileName);
        }

        // A run that is already starting needs no message. Otherwise the save was unreadable or
        // Play came to nothing, and the player is told why.
        if (RunManager.instance.restarting)
        {
            return;
        }

        // The file may have changed since it was chosen, as when another copy of the game deleted it.
        if (currentSaveFileName != null)
        {
            SaveFileSelected(currentSaveFileName);
        }

        MenuManager.instance.PagePopUp(
            SaveSummary.Unreadable,
            Color.Red,
            "This save is missing or damaged,\nso it can't be loaded.",
            "OK"
        );
    }

    public void OnDeleteGame()
    {
        KelmFunc.SaveFileDelete(currentSaveFileName);
        var index = saveFiles.FindIndex(element => element.saveFileName == currentSaveFileName);
        if (index >= 0)
        {
            saveFiles[index].Node.Destroy();
            saveFiles.RemoveAt(index);
            // The row is already out of the list, so index now points at the one that followed it:
            // after deleting 1 of 0 to 3, the old 2 and 3 move up.
            foreach (var later in saveFiles.Skip(index))
            {
                later.MoveUp(saveFileYOffset);
            }
        }

        ShowWhatIsOffered();
        // Comes last, as it clears the name that the deletion and the search depend on.
        GoBackToDefaultInfo();
    }

    private void ShowWhatIsOffered()
    {
        var none = saveFiles.Count == 0;
        emptyListNote?.Active = none;
        offerText?.Text = none ? "Start a new game." : "Start a new game, or pick a saved run.";
    }

    public void OnGoBack()
    {
        MenuManager.instance.PageCloseAll();
        MenuManager.instance.PageOpen(MenuPageIndex.Main);
    }

    public void SaveFileSelected(string name)
    {
        // Select sets selectionUnreadable to false, so it must run before the summary decides the
        // flag.
        Select(name);
        var summary = SaveSummary.Read(name);
        selectionUnreadable = summary == null;
        saveFileHeader.Text = summary?.TeamName ?? SaveSummary.Unreadable;
        // With no summary to show, the save's name tells the player which one this is.
        saveFileHeaderDate.Text = summary?.Date ?? RichText.Escape(name);
        saveFileInfoRow1.Text = summary?.ProgressText ?? "";
        saveFileInfoRow2.Text = summary?.HaulText ?? "";
        // Lasts only for an unreadable save: with a summary, the player names replace it below.
        saveFileInfoRow3.Text = "It can only be deleted.";
        if (loadButton != null)
        {
            // Stored only the first time, before any greying; a second unreadable save would
            // otherwise store the grey as the normal colour.
            loadColor ??= loadButton.colorNormal;
            loadButton.colorNormal = selectionUnreadable ? UnreadableColor : loadColor.Value;
        }

        if (summary != null)
        {
            InfoPlayerNames(saveFileInfoRow3, name);
        }
    }

    public void GoBackToDefaultInfo() => Select(null);

    private static void InfoPlayerNames(Label text, string name) =>
        text.Text = SaveSummary.PlayersText(StatsManager.instance.SaveFileGetPlayerNames(name) ?? []);

    private static void Play(string? name)
    {
        if (KelmFunc.MainMenuIsMultiplayer())
        {
            KelmFunc.MenuActionHostGame(name);
        }
        else
        {
            KelmFunc.MenuActionSingleplayerGame(name);
        }
    }

    private void Select(string? name)
    {
        currentSaveFileName = name;
        selectionUnreadable = false;
        saveFileInfo.UIAniNudgeX();
        saveFileInfo.UIAniRotate();
        saveInfoDefault.Active = name == null;
        saveInfoSelected.Active = name != null;
        saveFileInfoPanel.Color = name == null ? DefaultColor : SelectedColor;
    }
}
