namespace Vosk.Engine;

/// <summary>How the values of two touching materials become one. Of two modes, the later in this list holds.</summary>
public enum CombineMode
{
    Average,
    Maximum,
    Multiply,
    Minimum,
}
