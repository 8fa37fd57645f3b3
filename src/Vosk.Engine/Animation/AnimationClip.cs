namespace Vosk.Engine;

/// <summary>Tracks and events over a stretch of seconds. It refers to one instance's nodes and scripts directly.</summary>
public class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

    public AnimationClip(float length, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        Loops = loops;
    }

    public float Length { get; }
    public bool Loops { get; }

    protected internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In order of time; those of one moment in the order in which they were added.</summary>
    protected internal IReadOnlyList<(float Time, Action Raise)> Events => events;

    /// <summary>Adds a track. Tracks of one channel add up; scale factors multiply.</summary>
    public void AddTrack(AnimationChannel channel, Func<float, Vector3> valueAt) =>
        tracks.Add(new AnimationTrack(channel, valueAt));

    public void AddEvent(float time, Action raise)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(time, Length);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
    }
}
