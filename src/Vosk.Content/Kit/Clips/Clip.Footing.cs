using System.Collections.Concurrent;

namespace Vosk.Content;

// Keeping a whole clip on the floor. Its limbs are rigid and its motions written by hand, so a slumped, reeling or
// stooping body would push a foot, a hem or a hanging weapon through the boards at some moment or lift all of it off.
public sealed partial class Clip
{
    /// <summary>
    /// Raises or lowers <paramref name="body" /> along its parent's up, moment by moment, so that the lowest point of
    /// <paramref name="model" /> stays as low as at rest throughout the clip. Call it last, while the nodes rest as
    /// the template built them; what the clip does to nodes outside the model is left out of the measure. Given
    /// <paramref name="feet" />, only their lowest point is kept there, and what else the model holds (a mace that
    /// strikes the boards, a hand that reaches down) may go lower or higher.
    /// </summary>
    public Clip Grounded(Node body, Node model, params Node[] feet)
    {
        var soles = feet.Length == 0 ? [new Stance.Sole(model)] : feet.Select(foot => new Stance.Sole(foot)).ToArray();
        var rest = soles.Min(sole => sole.Lowest());
        var nodes = NodesOf(model);
        var driven = Tracks
            .Where(track => nodes.ContainsKey(track.Channel))
            .GroupBy(track => track.Channel, track => track.ValueAt)
            .Select(group => (Target: nodes[group.Key], Values: group.ToList()))
            .ToList();
        var moments = Math.Max(24, (int)MathF.Ceiling(Length * FootingRate));
        var corrections = Measured.GetOrAdd(Fingerprint(body, rest, feet, driven), _ =>
            Measure(body, soles, rest, driven, moments)
        );
        return Track(AnimationChannel.Position(body), time =>
        {
            var at = Math.Clamp(time / Length, 0f, 1f) * moments;
            var below = Math.Min((int)at, moments - 1);
            var share = at - below;
            return Vector3.Up * (corrections[below] + (corrections[below + 1] - corrections[below]) * share);
        });
    }

    /// <summary>How many moments a second the footing is measured at: as often as a smooth screen shows frames, so a tremble is followed too.</summary>
    private const float FootingRate = 60f;

    /// <summary>
    /// Every monster of a kind builds the same clips on the same model, so what one of them measured is kept for the
    /// rest, by what the clip does to which parts.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Body, int Length, long Tracks), float[]> Measured = new();

    // Each correction is kept in the body's parent's own measure at that moment, so that a clip that squashes or
    // swells the model as it goes (welling up, melting down) is raised by the whole of what it sank.
    private float[] Measure(
        Node body,
        Stance.Sole[] soles,
        float rest,
        List<(Driven Target, List<Func<float, Vector3>> Values)> driven,
        int moments
    )
    {
        var rests = driven.Select(entry => entry.Target.Node).Distinct().ToDictionary(node => node, Resting.Of);
        var corrections = new float[moments + 1];
        for (var i = 0; i <= moments; i++)
        {
            var time = Length * i / moments;
            foreach (var (target, values) in driven)
            {
                target.Put(rests[target.Node], values, time);
            }

            var up = body.Parent is { } parent ? MathF.Max(parent.WorldScale.Y, 0.01f) : 1f;
            corrections[i] = (rest - soles.Min(sole => sole.Lowest())) / up;
        }

        foreach (var (node, resting) in rests)
        {
            resting.Restore(node);
        }

        return corrections;
    }

    // Which clip this is, by its model and feet and length and by what its tracks do there at a few moments, rounded.
    private (string Body, int Length, long Tracks) Fingerprint(
        Node body,
        float rest,
        Node[] feet,
        List<(Driven Target, List<Func<float, Vector3>> Values)> driven
    )
    {
        var (low, high) = (new HashCode(), new HashCode());
        low.Add(Loops);
        high.Add(MathF.Round(rest, 4));
        foreach (var foot in feet)
        {
            low.Add(foot.Path);
        }

        foreach (var (target, values) in driven)
        {
            low.Add(target.Node.Path);
            high.Add(target.Drive);
            for (var i = 0; i <= FingerprintMoments; i++)
            {
                foreach (var value in values)
                {
                    var at = value(Length * i / FingerprintMoments) * 1000f;
                    low.Add(MathF.Round(at.X));
                    low.Add(MathF.Round(at.Y));
                    high.Add(MathF.Round(at.Z));
                    high.Add(i);
                }
            }
        }

        return (body.Path, (int)MathF.Round(Length * 1000f), ((long)low.ToHashCode() << 32) | (uint)high.ToHashCode());
    }

    private const int FingerprintMoments = 12;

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

            rest.Put(Node, Drive, value);
        }
    }
}
