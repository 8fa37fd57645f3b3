namespace Vosk.Engine;

/// <summary>
/// An animator's hold on one channel. It writes only while a state drives the channel, and once more to let go, so
/// scripts may pose whatever the playing state leaves alone.
/// </summary>
internal sealed class ChannelDriver(AnimationChannel channel)
{
    private readonly Node? node = channel.Target as Node;
    private Vector3 restVector;
    private Quaternion restRotation;
    private bool restActive;
    private bool held;

    public AnimationChannel Channel => channel;

    /// <summary>Switches carry rules, so they follow the new state at once instead of fading.</summary>
    public bool Fades => channel.Kind is not (ChannelKind.Active or ChannelKind.Flag);

    /// <summary>The value last written; a rotation is kept as a quaternion.</summary>
    public Vector4 Value { get; private set; }

    /// <summary>The value when the running fade began.</summary>
    public Vector4 FadeStart { get; set; }

    public bool IsHeld => held;

    public Vector4 Neutral => Encode(channel.Neutral);

    public void RememberRest()
    {
        Value = Neutral;
        if (node != null)
        {
            restVector = channel.Kind == ChannelKind.Scale ? node.LocalScale : node.LocalPosition;
            restRotation = node.LocalRotation;
        }
    }

    public Vector4 Evaluate(List<Func<float, Vector3>> tracks, float time)
    {
        var value = tracks[0](time);
        for (var i = 1; i < tracks.Count; i++)
        {
            value = channel.Kind == ChannelKind.Scale ? value * tracks[i](time) : value + tracks[i](time);
        }

        return Encode(value);
    }

    public Vector4 Blend(Vector4 from, Vector4 to, float share) =>
        channel.Kind == ChannelKind.Rotation
            ? Calc.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
            : from + (to - from) * share;

    public void Drive(Vector4 value)
    {
        if (!held && node != null)
        {
            restActive = node.Active;
        }

        held = true;
        Write(value);
    }

    public void Release()
    {
        if (held)
        {
            held = false;
            Write(channel.Kind == ChannelKind.Active && restActive ? Vector4.One : Neutral);
        }
    }

    private Vector4 Encode(Vector3 value) =>
        channel.Kind == ChannelKind.Rotation
            ? Quaternion.Euler(value.X, value.Y, value.Z).AsVector4()
            : new Vector4(value, 0f);

    private void Write(Vector4 value)
    {
        Value = value;
        switch (channel.Kind)
        {
            case ChannelKind.Flag:
                ((Action<bool>)channel.Target)(value.X > 0f);
                break;
            case ChannelKind.Number:
                ((Action<float>)channel.Target)(value.X);
                break;
            case ChannelKind.Position when node != null:
                node.LocalPosition = restVector + value.AsVector3();
                break;
            case ChannelKind.Rotation when node != null:
                node.LocalRotation = restRotation * value.AsQuaternion();
                break;
            case ChannelKind.Scale when node != null:
                node.LocalScale = restVector * value.AsVector3();
                break;
            case ChannelKind.Active when node != null:
                node.Active = value.X > 0f;
                break;
        }
    }
}
