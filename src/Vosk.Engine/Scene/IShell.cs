namespace Vosk.Engine;

/// <summary>The desktop around the game.</summary>
public interface IShell
{
    /// <summary>Hands a web page or a file to the program that the system has for it.</summary>
    void Open(Uri address);

    /// <summary>Wipes the terminal in which errors are shown.</summary>
    void ClearConsole();
}
