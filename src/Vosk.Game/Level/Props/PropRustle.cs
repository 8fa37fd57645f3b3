namespace Vosk.Game;

/// <summary>Kept for the props that carry it; it has no fields and does nothing.</summary>
public sealed class PropRustle : Script;
