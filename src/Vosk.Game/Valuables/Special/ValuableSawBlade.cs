namespace Vosk.Game;

/// <summary>Marks the saw blade, which behaves like any valuable.</summary>
public sealed class ValuableSawBlade : Script;
