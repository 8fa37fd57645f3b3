namespace Vosk.Game;

/// <summary>Marks the label on which a slider shows its option's full name.</summary>
public sealed class MenuBigSettingText : Script;
