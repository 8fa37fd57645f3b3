namespace Vosk.Engine;

/// <summary>How a movement gets from its start to its end.</summary>
public enum Easing
{
    /// <summary>Slow at both ends.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed and stops dead: a blow.</summary>
    In,

    /// <summary>Starts at full speed and settles: a flinch.</summary>
    Out,

    /// <summary>Draws back before it goes.</summary>
    Anticipate,

    /// <summary>Goes past the end and comes back.</summary>
    Overshoot,

    /// <summary>Rings around the end like a spring.</summary>
    Elastic,

    /// <summary>Falls onto the end and hops.</summary>
    Bounce,

    /// <summary>Holds the start and jumps at the end.</summary>
    Step,
}
