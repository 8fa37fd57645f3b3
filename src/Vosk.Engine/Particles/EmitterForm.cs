namespace Vosk.Engine;

/// <summary>Where particles are born, and which way they leave.</summary>
public enum EmitterForm
{
    /// <summary>In a ball, outward.</summary>
    Sphere,

    /// <summary>On a disc across Z, along +Z within an angle.</summary>
    Cone,

    /// <summary>On a disc across Z, outward in its plane.</summary>
    Circle,

    /// <summary>In a unit cube, along +Z.</summary>
    Box,
}
