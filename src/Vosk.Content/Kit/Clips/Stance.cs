namespace Vosk.Content;

/// <summary>A pose of several nodes, as offsets from rest. Each call returns a new stance, so one can build on another.</summary>
public sealed partial class Stance
{
    private readonly Entry[] values;

    private Stance(Entry[] values) => this.values = values;

    /// <summary>Every node as the template built it.</summary>
    public static Stance Rest { get; } = new([]);

    internal IEnumerable<AnimationChannel> Channels => values.Select(entry => entry.Channel);

    public Stance Move(Node node, float x = 0f, float y = 0f, float z = 0f) =>
        With(new(AnimationChannel.Position(node), node, Drive.Move, new Vector3(x, y, z)));

    public Stance Turn(Node node, float x = 0f, float y = 0f, float z = 0f) =>
        With(new(AnimationChannel.Rotation(node), node, Drive.Turn, new Vector3(x, y, z)));

    /// <summary>Turns a left limb, and its right twin the mirrored way.</summary>
    public Stance TurnBoth(Node left, Node right, float x = 0f, float y = 0f, float z = 0f) =>
        Turn(left, x, y, z).Turn(right, x, -y, -z);

    public Stance Scale(Node node, float factor) => Scale(node, factor, factor, factor);

    public Stance Scale(Node node, float x, float y, float z) =>
        With(new(AnimationChannel.Scale(node), node, Drive.Scale, new Vector3(x, y, z)));

    internal Vector3 ValueOf(AnimationChannel channel) =>
        Array.FindIndex(values, entry => entry.Channel == channel) is >= 0 and var index
            ? values[index].Value
            : channel.Neutral;

    private Stance With(Entry entry) => new([.. values.Where(other => other.Channel != entry.Channel), entry]);

    private readonly record struct Entry(AnimationChannel Channel, Node Node, Drive Pose, Vector3 Value);
}
