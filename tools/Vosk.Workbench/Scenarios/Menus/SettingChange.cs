namespace Vosk.Workbench;

/// <summary>One row of a settings page, how a player changes it, and what the game then does differently.</summary>
public sealed record SettingChange(string Page, string Row, Action<Stage, MenuHands> Make, Func<bool> Holds);
