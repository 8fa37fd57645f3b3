/*
 * Lets a page tell whether it is current: MenuPage compares its own value with the manager's.
 */
namespace Vosk.Game;

/// <summary>The kinds of menu page.</summary>
public enum MenuPageIndex
{
    Main,
    Escape,
    Settings,
    SettingsGameplay,
    SettingsGraphics,
    SettingsAudio,
    SettingsControls,
    PopUpTwoOptions,
    Lobby,
    PopUp,
    Color,
    Saves,
}
