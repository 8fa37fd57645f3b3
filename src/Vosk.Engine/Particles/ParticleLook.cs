namespace Vosk.Engine;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A square that faces the eye.</summary>
    Billboard,

    /// <summary>A streak along its velocity.</summary>
    Stretched,

    /// <summary>A square across the way that its emitter faced: a ring, a footprint.</summary>
    Flat,

    /// <summary>A tumbling copy of the system's mesh.</summary>
    Mesh,
}
