namespace Vosk.Engine;

/// <summary>One thing that clips can drive. Channels of the same kind and target are equal, so clips share them.</summary>
public readonly record struct AnimationChannel
{
    private AnimationChannel(ChannelKind kind, object target, float rest = 0f)
    {
        Kind = kind;
        Target = target;
        RestNumber = rest;
    }

    /// <summary>The value that leaves the target as it rests.</summary>
    public Vector3 Neutral => Kind == ChannelKind.Scale ? Vector3.One : new Vector3(RestNumber);

    internal ChannelKind Kind { get; }
    internal object Target { get; }
    private float RestNumber { get; }

    /// <summary>An offset from the node's resting position, along its parent's axes.</summary>
    public static AnimationChannel Position(Node node) => new(ChannelKind.Position, node);

    /// <summary>Euler angles about the node's own resting axes.</summary>
    public static AnimationChannel Rotation(Node node) => new(ChannelKind.Rotation, node);

    /// <summary>Factors of the node's resting scale.</summary>
    public static AnimationChannel Scale(Node node) => new(ChannelKind.Scale, node);

    /// <summary>The node's switch: on while above 0. It returns to what it was before a state took hold of it.</summary>
    public static AnimationChannel Active(Node node) => new(ChannelKind.Active, node);

    /// <summary>A script's flag: true while above 0, and false when no state drives it any more.</summary>
    public static AnimationChannel Flag(Action<bool> write) => new(ChannelKind.Flag, write);

    /// <summary>A script's number, which returns to a resting value when no state drives it any more.</summary>
    public static AnimationChannel Number(Action<float> write, float rest = 0f) => new(ChannelKind.Number, write, rest);
}
