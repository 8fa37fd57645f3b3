/*
 * Finds points along a half line; distances are true lengths only when Direction has unit length.
 */
namespace Vosk.Engine;

/// <summary>A half line.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
