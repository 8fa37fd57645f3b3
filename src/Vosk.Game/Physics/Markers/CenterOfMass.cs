namespace Vosk.Game;

/// <summary>Marks the child named "Center of Mass", about which a grabbable balances.</summary>
public sealed class CenterOfMass : Script;
