/*
 * Registers itself as the shared instance when it starts; ButtonEvent plays the closing effect and
 * then dismisses the MenuPage on the same node.
 */
namespace Vosk.Game;

/// <summary>A message with one button.</summary>
public sealed class MenuPagePopUp : Script
{
    public required Label bodyTextMesh;
    public required MenuButton okButton;

    public static MenuPagePopUp instance => Instances.Of<MenuPagePopUp>();

    protected override void OnStart() => Instances.Set(this);

    public void ButtonEvent()
    {
        MenuManager.instance.MenuEffectPopUpClose();
        Get<MenuPage>().Dismiss();
    }
}
