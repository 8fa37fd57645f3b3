namespace Vosk.Engine;

public sealed partial class Animator
{
    private readonly List<ChannelDriver> drivers = [];
    private int boundStates;

    /// <summary>The state that plays on while it fades out; none when the fade starts from a half-faded pose.</summary>
    private AnimatorState? fading;
    private float fadingTime;
    private float fadeLength;
    private float fadeLeft;

    /// <summary>Whether the previous state is still fading out.</summary>
    public bool IsInTransition => fadeLeft > 0f;

    /// <summary>Sorts the tracks of new states by channel. The pose that their nodes have now is the rest pose.</summary>
    private void Bind()
    {
        for (; boundStates < states.Count; boundStates++)
        {
            Bind(states[boundStates]);
        }
    }

    private void Bind(AnimatorState state)
    {
        var byDriver = state.Clip.Tracks.ToLookup(track => DriverIndex(track.Channel), track => track.ValueAt);
        state.Tracks = [.. drivers.Select((_, index) => byDriver.Contains(index) ? byDriver[index].ToList() : null)];
    }

    private int DriverIndex(AnimationChannel channel)
    {
        var index = drivers.FindIndex(driver => driver.Channel == channel);
        if (index >= 0)
        {
            return index;
        }

        drivers.Add(new ChannelDriver(channel));
        drivers[^1].RememberRest();
        return drivers.Count - 1;
    }

    private void BeginFade(float seconds)
    {
        fading = IsInTransition ? null : current;
        fadingTime = time;
        fadeLength = seconds;
        fadeLeft = seconds;
        foreach (var driver in drivers)
        {
            driver.FadeStart = driver.Value;
        }
    }

    private void AdvanceFade(float seconds)
    {
        fadeLeft = MathF.Max(0f, fadeLeft - seconds);
        if (IsInTransition && fading is { Clip: var clip })
        {
            fadingTime = clip.Loops
                ? (fadingTime + seconds) % clip.Length
                : MathF.Min(fadingTime + seconds, clip.Length);
        }
    }

    private void ApplyPose()
    {
        var share = IsInTransition ? Easing.Smooth.Apply(1f - fadeLeft / fadeLength) : 1f;

        // What is let go comes first: two delegates may well write one field, and the playing state must win.
        for (var i = 0; i < drivers.Count; i++)
        {
            var driver = drivers[i];
            if (!driver.IsHeld || TracksOf(current, i) is not null)
            {
                continue;
            }

            if (share < 1f && driver.Fades)
            {
                driver.Drive(driver.Blend(FadingValue(i), driver.Neutral, share));
            }
            else
            {
                driver.Release();
            }
        }

        for (var i = 0; i < drivers.Count; i++)
        {
            if (TracksOf(current, i) is { } tracks)
            {
                var driver = drivers[i];
                var value = driver.Evaluate(tracks, time);
                driver.Drive(share < 1f && driver.Fades ? driver.Blend(FadingValue(i), value, share) : value);
            }
        }
    }

    private Vector4 FadingValue(int driver) =>
        TracksOf(fading, driver) is { } tracks
            ? drivers[driver].Evaluate(tracks, fadingTime)
            : drivers[driver].FadeStart;

    private static List<Func<float, Vector3>>? TracksOf(AnimatorState? state, int driver) =>
        state is not null && driver < state.Tracks.Length ? state.Tracks[driver] : null;
}
