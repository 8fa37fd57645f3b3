namespace Vosk.Engine;

/// <summary>Who may send a remote call.</summary>
[Flags]
public enum From
{
    Master = 1,
    Owner = 2,
    MasterOrOwner = Master | Owner,
    Anyone = 7,
}
