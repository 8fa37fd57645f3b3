namespace Vosk.Content;

/// <summary>
/// A clip, written as a chain of calls. Times are seconds, angles degrees, and all values are offsets from the rest
/// pose; whatever a clip says about one node adds up. Keys start from rest unless one stands at 0. After the last key
/// a loop returns to its start, and any other clip holds.
/// </summary>
public sealed partial class Clip : AnimationClip
{
    private Clip(float seconds, bool loops)
        : base(seconds, loops) { }

    public static Clip Once(float seconds) => new(seconds, loops: false);

    public static Clip Loop(float seconds) => new(seconds, loops: true);

    /// <summary>A clip in which nothing happens, for a state that only waits.</summary>
    public static Clip Still() => Loop(1f);

    /// <summary>Moves a node along its parent's axes.</summary>
    public Clip Move(Node node, params Keyframe[] keys) => Keys(AnimationChannel.Position(node), keys);

    /// <summary>Turns a node about its own resting axes.</summary>
    public Clip Turn(Node node, params Keyframe[] keys) => Keys(AnimationChannel.Rotation(node), keys);

    public Clip Scale(Node node, params Keyframe[] keys) => Keys(AnimationChannel.Scale(node), keys);

    /// <summary>
    /// Scales an unturned node about a point of its parent's space instead of about its origin, moving it to match: a
    /// figure squashed down onto the floor under it stays standing on that floor.
    /// </summary>
    public Clip ScaleAbout(Node node, Vector3 pivot, params Keyframe[] keys)
    {
        var reach = pivot - node.LocalPosition;
        return Scale(node, keys)
            .Move(node, [.. keys.Select(key => key with { Value = reach * (Vector3.One - key.Value) })]);
    }

    /// <summary>Goes from stance to stance. A node that one of them leaves out is at rest in it.</summary>
    public Clip Through(params StanceKey[] keys)
    {
        foreach (var channel in keys.SelectMany(key => key.Stance.Channels).Distinct())
        {
            Keys(channel, [.. keys.Select(key => new Keyframe(key.Time, key.Stance.ValueOf(channel), key.Easing))]);
        }

        return this;
    }

    /// <summary>Keeps a stance throughout, under whatever else the clip does.</summary>
    public Clip Hold(Stance stance) => Through((0f, stance));

    /// <summary>Writes a number of a script, light or material, which returns to 0 when the state is left.</summary>
    public Clip Value(Action<float> write, params Keyframe[] keys) => Keys(AnimationChannel.Number(write), keys);

    /// <summary>Has a node on for a stretch and off for the rest of the clip. Call it again for more stretches.</summary>
    public Clip Show(Node node, float from = 0f, float until = float.PositiveInfinity) =>
        During(AnimationChannel.Active(node), from, until);

    /// <summary>Has a node off for one stretch and on for the rest of the clip.</summary>
    public Clip Hide(Node node, float from = 0f, float until = float.PositiveInfinity) =>
        Track(AnimationChannel.Active(node), time => time >= from && time < until ? Vector3.Zero : Vector3.One);

    /// <summary>Has a script's flag true for a stretch, and false otherwise.</summary>
    public Clip Flag(Action<bool> write, float from = 0f, float until = float.PositiveInfinity) =>
        During(AnimationChannel.Flag(write), from, until);

    /// <summary>Raises events, in order, at a second of the clip.</summary>
    public Clip At(float time, params Action[] events)
    {
        Array.ForEach(events, raise => AddEvent(time, raise));
        return this;
    }

    public Clip AtEnd(params Action[] events) => At(Length, events);

    /// <summary>Raises an event at even intervals, such as the two footsteps of a walk.</summary>
    public Clip Every(float interval, Action raise, float from = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);

        // The end of a loop is its start again, where the event would be raised twice.
        for (var i = 0; from + i * interval < Length - 0.001f; i++)
        {
            AddEvent(from + i * interval, raise);
        }

        return this;
    }

    /// <summary>Drives a channel by any function of the clip's seconds.</summary>
    public Clip Track(AnimationChannel channel, Func<float, Vector3> valueAt)
    {
        AddTrack(channel, valueAt);
        return this;
    }

    private Clip During(AnimationChannel channel, float from, float until) =>
        Track(channel, time => time >= from && time < until ? Vector3.One : Vector3.Zero);

    private Clip Keys(AnimationChannel channel, Keyframe[] keys)
    {
        var all = keys.OrderBy(key => key.Time).ToList();
        ArgumentOutOfRangeException.ThrowIfGreaterThan(all[^1].Time, Length, nameof(keys));
        if (all[0].Time > 0f)
        {
            all.Insert(0, new Keyframe(0f, channel.Neutral));
        }

        if (Loops && all[^1].Time < Length)
        {
            all.Add(all[0] with { Time = Length });
        }

        return Track(channel, time => Interpolate(all, time));
    }

    private static Vector3 Interpolate(List<Keyframe> keys, float time)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return from.Value
                    + (to.Value - from.Value) * to.Easing.Apply((time - from.Time) / (to.Time - from.Time));
            }
        }

        return keys[^1].Value;
    }
}
