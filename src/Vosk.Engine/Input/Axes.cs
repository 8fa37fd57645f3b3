/*
 * Joysticks add to axes under these strings, and Input.Axis looks them up by exact, case-sensitive
 * match.
 */
namespace Vosk.Engine;

/// <summary>The names of the usual axes.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string ScrollWheel = "Mouse ScrollWheel";
}
