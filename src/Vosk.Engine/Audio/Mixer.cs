namespace Vosk.Engine;

/// <summary>A tree of groups with named parameters and snapshots. It belongs to the world and outlives scenes.</summary>
public sealed class Mixer
{
    private readonly List<MixerGroup> groups = [];
    private readonly Dictionary<string, MixerSnapshot> snapshots = [];
    private readonly Dictionary<string, (Func<float> Get, Action<float> Set)> parameters = [];
    private float transitionLeft;

    internal Mixer(AudioSystem system, string name)
    {
        System = system;
        Name = name;
        Master = new MixerGroup(this, "Master");
        groups.Add(Master);
    }

    public string Name { get; }

    /// <summary>The root group. Give it a <see cref="MixerGroup.Parent"/> to feed this mixer into another.</summary>
    public MixerGroup Master { get; }

    internal AudioSystem System { get; }

    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        var group = new MixerGroup(this, name) { Parent = parent ?? Master };
        groups.Add(group);
        return group;
    }

    /// <summary>Adds a state of the mix, in which groups that it leaves out are at 0 dB. The first one is in force.</summary>
    public MixerSnapshot AddSnapshot(string name, params (MixerGroup Group, float Decibels)[] levels)
    {
        var snapshot = new MixerSnapshot(this, name, levels);
        snapshots.Add(name, snapshot);
        if (snapshots.Count == 1)
        {
            snapshot.TransitionTo(0f);
        }

        return snapshot;
    }

    public MixerGroup Group(string name) =>
        groups.Find(group => group.Name == name)
        ?? throw new KeyNotFoundException($"Mixer {Name} has no group {name}.");

    public MixerSnapshot Snapshot(string name) => snapshots[name];

    /// <summary>Writes an exposed parameter. An unknown name is a logged error.</summary>
    public void SetFloat(string parameter, float value)
    {
        if (!parameters.TryGetValue(parameter, out var exposed))
        {
            Log.Error($"Mixer {Name} exposes no parameter {parameter}.");
        }
        else if (float.IsFinite(value))
        {
            exposed.Set(value);
        }
    }

    public float GetFloat(string parameter) => parameters[parameter].Get();

    internal void Expose(string parameter, Func<float> get, Action<float> set) => parameters.Add(parameter, (get, set));

    internal void Transition(MixerSnapshot snapshot, float seconds)
    {
        foreach (var group in groups)
        {
            group.SnapshotTarget = snapshot.GainOf(group);
        }

        transitionLeft = seconds;
        Advance(0f);
    }

    internal void Advance(float seconds)
    {
        var share = seconds >= transitionLeft ? 1f : seconds / transitionLeft;
        transitionLeft = MathF.Max(0f, transitionLeft - seconds);
        foreach (var group in groups)
        {
            group.SnapshotGain = float.Lerp(group.SnapshotGain, group.SnapshotTarget, share);
        }
    }
}
