namespace Vosk.Engine;

/// <summary>How a force or a torque is meant.</summary>
public enum ForceMode
{
    /// <summary>Acts for one step; a heavier body gains less.</summary>
    Force,

    /// <summary>Acts at once; a heavier body gains less.</summary>
    Impulse,

    /// <summary>Acts for one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}
