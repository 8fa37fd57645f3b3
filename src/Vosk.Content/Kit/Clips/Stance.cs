namespace Vosk.Content;

/// <summary>A pose of several nodes, as offsets from rest. Each call returns a new stance, so one can build on another.</summary>
public sealed class Stance
{
    private readonly (AnimationChannel Channel, Vector3 Value)[] values;

    private Stance((AnimationChannel Channel, Vector3 Value)[] values) => this.values = values;

    /// <summary>Every node as the template built it.</summary>
    public static Stance Rest { get; } = new([]);

    internal IEnumerable<AnimationChannel> Channels => values.Select(entry => entry.Channel);

    public Stance Move(Node node, float x = 0f, float y = 0f, float z = 0f) =>
        With(AnimationChannel.Position(node), new Vector3(x, y, z));

    public Stance Turn(Node node, float x = 0f, float y = 0f, float z = 0f) =>
        With(AnimationChannel.Rotation(node), new Vector3(x, y, z));

    /// <summary>Turns a left limb, and its right twin the mirrored way.</summary>
    public Stance TurnBoth(Node left, Node right, float x = 0f, float y = 0f, float z = 0f) =>
        Turn(left, x, y, z).Turn(right, x, -y, -z);

    public Stance Scale(Node node, float factor) => Scale(node, factor, factor, factor);

    public Stance Scale(Node node, float x, float y, float z) =>
        With(AnimationChannel.Scale(node), new Vector3(x, y, z));

    internal Vector3 ValueOf(AnimationChannel channel) =>
        Array.FindIndex(values, entry => entry.Channel == channel) is >= 0 and var index
            ? values[index].Value
            : channel.Neutral;

    private Stance With(AnimationChannel channel, Vector3 value) =>
        new([.. values.Where(entry => entry.Channel != channel), (channel, value)]);
}
