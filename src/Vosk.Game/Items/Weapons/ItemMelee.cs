namespace Vosk.Game;

/// <summary>Marks a grabbable as a melee weapon.</summary>
public sealed class ItemMelee : Script;
