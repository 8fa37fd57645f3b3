namespace Vosk.Game;

/// <summary>An element that can own the hover and draw the selection box to itself.</summary>
public sealed class MenuSelectableElement : Script
{
    public string menuID = KelmFunc.NoMenuID;
    public MenuPage parentPage = null!;
    public MenuScrollBox? menuScrollBox;

    public bool isInScrollBox => menuScrollBox != null;

    protected override void OnCreate() => menuID = KelmFunc.MenuGetSelectableID(Node);

    protected override void OnStart()
    {
        menuScrollBox = FindAbove<MenuScrollBox>();
        parentPage = FindAbove<MenuPage>();
        if (parentPage != null)
        {
            parentPage.selectableElements.Add(this);
        }
    }
}
