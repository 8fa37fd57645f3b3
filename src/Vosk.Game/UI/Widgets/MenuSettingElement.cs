namespace Vosk.Game;

/// <summary>Gives a setting's widget the id under which it can claim its page's input.</summary>
public sealed class MenuSettingElement : Script
{
    public int settingElementID;

    private MenuPage? parentPage;

    protected override void OnStart()
    {
        parentPage = FindAbove<MenuPage>();
        parentPage.settingElements.Add(this);
        settingElementID = parentPage.settingElements.Count;
    }

    protected override void OnDestroy()
    {
        if (parentPage != null)
        {
            parentPage.settingElements.Remove(this);
        }
    }
}
