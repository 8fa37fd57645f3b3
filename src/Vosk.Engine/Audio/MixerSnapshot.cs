namespace Vosk.Engine;

/// <summary>A level for each group of a mixer. It acts on top of the groups' own volumes.</summary>
public sealed class MixerSnapshot
{
    private readonly Mixer mixer;
    private readonly (MixerGroup Group, float Decibels)[] levels;

    internal MixerSnapshot(Mixer mixer, string name, (MixerGroup Group, float Decibels)[] levels)
    {
        this.mixer = mixer;
        this.levels = levels;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Fades from the levels reached so far to this snapshot's, in real time.</summary>
    public void TransitionTo(float seconds) => mixer.Transition(this, seconds);

    internal float GainOf(MixerGroup group)
    {
        foreach (var level in levels)
        {
            if (level.Group == group)
            {
                return Decibels.ToGain(level.Decibels);
            }
        }

        return 1f;
    }
}
