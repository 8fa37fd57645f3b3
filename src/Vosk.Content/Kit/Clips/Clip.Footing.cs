namespace Vosk.Content;

// Keeping a whole clip on the floor. Its limbs are rigid and its motions written by hand, so a slumped, reeling or
// stooping body would push a foot, a hem or a hanging weapon through the boards at some moment or lift all of it off.
public sealed partial class Clip
{
    /// <summary>
    /// Raises or lowers <paramref name="body" /> along its parent's up, moment by moment, so that the lowest point of
    /// <paramref name="model" /> stays as low as at rest throughout the clip. Call it last, while the nodes rest as
    /// the template built them; what the clip does to nodes outside the model is left out of the measure.
    /// </summary>
    public Clip Grounded(Node body, Node model)
    {
        var rest = Stance.LowestPoint(model);
        var nodes = NodesOf(model);
        var driven = Tracks
            .Where(track => nodes.ContainsKey(track.Channel))
            .GroupBy(track => track.Channel, track => track.ValueAt)
            .Select(group => (Target: nodes[group.Key], Values: group.ToList()))
            .ToList();
        var rests = driven.Select(entry => entry.Target.Node).Distinct().ToDictionary(node => node, Resting.Of);
        var moments = Math.Max(24, (int)MathF.Ceiling(Length * FootingRate));
        var corrections = new float[moments + 1];
        for (var i = 0; i <= moments; i++)
        {
            var time = Length * i / moments;
            foreach (var (target, values) in driven)
            {
                target.Put(rests[target.Node], values, time);
            }

            corrections[i] = rest - Stance.LowestPoint(model);
        }

        foreach (var (node, resting) in rests)
        {
            resting.Restore(node);
        }

        var up = body.Parent is { } parent ? parent.WorldScale.Y : 1f;
        return Track(AnimationChannel.Position(body), time =>
        {
            var at = Math.Clamp(time / Length, 0f, 1f) * moments;
            var below = Math.Min((int)at, moments - 1);
            var share = at - below;
            return Vector3.Up * (corrections[below] + (corrections[below + 1] - corrections[below]) * share) / up;
        });
    }

    /// <summary>How many moments a second the footing is measured at: as often as a smooth screen shows frames, so a tremble is followed too.</summary>
    private const float FootingRate = 60f;

    private static Dictionary<AnimationChannel, Driven> NodesOf(Node model)
    {
        var nodes = new Dictionary<AnimationChannel, Driven>();
        foreach (var node in model.Tree())
        {
            nodes[AnimationChannel.Position(node)] = new(node, Drive.Move);
            nodes[AnimationChannel.Rotation(node)] = new(node, Drive.Turn);
            nodes[AnimationChannel.Scale(node)] = new(node, Drive.Scale);
        }

        return nodes;
    }

    private enum Drive
    {
        Move,
        Turn,
        Scale,
    }

    // One node's channel, put on the node as an animator would: the tracks add up, scale factors multiply.
    private readonly record struct Driven(Node Node, Drive Drive)
    {
        public void Put(Resting rest, List<Func<float, Vector3>> values, float time)
        {
            var value = values[0](time);
            for (var i = 1; i < values.Count; i++)
            {
                value = Drive == Drive.Scale ? value * values[i](time) : value + values[i](time);
            }

            switch (Drive)
            {
                case Drive.Move:
                    Node.LocalPosition = rest.Position + value;
                    break;
                case Drive.Turn:
                    Node.LocalRotation = rest.Rotation * Quaternion.Euler(value);
                    break;
                case Drive.Scale:
                    Node.LocalScale = rest.Scale * value;
                    break;
            }
        }
    }

    private readonly record struct Resting(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Resting Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

        public void Restore(Node node)
        {
            node.LocalPosition = Position;
            node.LocalRotation = Rotation;
            node.LocalScale = Scale;
        }
    }
}
