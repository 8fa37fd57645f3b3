namespace Vosk.Engine;

/// <summary>A bus: its volume and pitch act on every source and group that feeds it.</summary>
public sealed class MixerGroup
{
    private float gain = 1f;

    internal MixerGroup(Mixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public Mixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group that this one feeds, which may belong to another mixer.</summary>
    public MixerGroup? Parent { get; set; }

    /// <summary>The level in decibels; -80 is silence.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            gain = Decibels.ToGain(MathF.Min(value, 20f));
        }
    }

    public float Pitch
    {
        get;
        set => field = Math.Clamp(value, 0f, 4f);
    } = 1f;

    /// <summary>The factor between this group's input and the output, with volumes and snapshots.</summary>
    public float TotalGain => OwnGain * (Parent?.TotalGain ?? 1f);

    internal float SnapshotGain { get; set; } = 1f;

    internal float SnapshotTarget { get; set; } = 1f;

    internal float TotalPitch => Pitch * (Parent?.TotalPitch ?? 1f);

    private float OwnGain => gain * SnapshotGain;

    public MixerGroup ExposeVolume(string parameter)
    {
        Mixer.Expose(parameter, () => Volume, value => Volume = value);
        return this;
    }

    public MixerGroup ExposePitch(string parameter)
    {
        Mixer.Expose(parameter, () => Pitch, value => Pitch = value);
        return this;
    }

    /// <summary>
    /// Puts the world's one reverb on this group, and exposes each <see cref="ReverbParameter"/> under its name
    /// after "Reverb", such as "ReverbDecayTime".
    /// </summary>
    public MixerGroup AddReverb()
    {
        var system = Mixer.System;
        if (system.ReverbGroup != null)
        {
            throw new InvalidOperationException($"The reverb is already on {system.ReverbGroup.Name}.");
        }

        system.ReverbGroup = this;
        foreach (var parameter in Enum.GetValues<ReverbParameter>())
        {
            Mixer.Expose(
                $"Reverb{parameter}",
                () => system.Reverb[parameter],
                value => system.Reverb[parameter] = value
            );
        }

        return this;
    }

    /// <summary>The factor from this group's input to another's, or null if it doesn't lead there.</summary>
    internal float? GainInto(MixerGroup? target) => this == target ? 1f : OwnGain * Parent?.GainInto(target);
}
