namespace Vosk.Game;

/// <summary>The input settings that run from 0 to 100.</summary>
public enum InputPercentSetting
{
    MouseSensitivity,
}
