namespace Vosk.Engine;

/// <summary>Works out how a source reaches the listener's ears.</summary>
internal static class Placement
{
    private const float SpeedOfSound = 343f;

    // Anything faster was teleported.
    private const float FastestMover = 40f;

    // The far ear always hears a little, and what is behind is slightly duller than what is ahead.
    private const float Width = 0.85f;
    private const float BehindGain = 0.85f;

    public static void Place(MixVoice voice, Playback playback, AudioSystem system, float seconds)
    {
        var source = playback.Source;
        var blend = Calc.Clamp01(source.SpatialBlend);
        var offset = Quaternion.Conjugate(system.ListenerRotation) * (source.Node.Position - system.ListenerPosition);
        var distance = offset.Length();

        // Close by, the direction swings about wildly, so it counts for less.
        var direction = offset / MathF.Max(distance, 0.7f);
        var reach = Falloff(distance, source.MinDistance, source.MaxDistance);
        var facing = float.Lerp(1f, BehindGain, MathF.Max(0f, -direction.Z));
        var pan = float.Lerp(Math.Clamp(source.Pan, -1f, 1f), direction.X * Width, blend);
        var volume = source.Volume * playback.VolumeScale;
        var direct = volume * float.Lerp(1f, reach * facing, blend) * (source.Group?.TotalGain ?? 1f);
        var send = 0f;
        if (source.Group?.GainInto(system.ReverbGroup) is { } intoReverb)
        {
            // The room fades more slowly than the direct sound, which is how ears judge distance.
            send =
                volume
                * float.Lerp(1f, MathF.Pow(reach, 0.7f), blend)
                * intoReverb
                * Math.Clamp(source.ReverbMix, 0f, 2f);
            direct *= system.Reverb.Gain(ReverbParameter.DryLevel);
        }

        var gains = voice.Share * new Vector3(direct * MathF.Sqrt(1f - pan), direct * MathF.Sqrt(1f + pan), send);
        voice.TargetGains = float.IsFinite(gains.LengthSquared()) ? gains : default;
        voice.Speed = playback.Speed * DopplerShift(voice, distance, source.Doppler * blend, seconds);
        voice.Cutoff = source.Filter is { IsLive: true, Cutoff: >= 0f } filter ? filter.Cutoff : LowPassFilter.Open;
        voice.Loop = source.Loops(playback);
        voice.Rank = source.Priority - MathF.Min(direct, 0.99f);
    }

    private static float Falloff(float distance, float near, float far)
    {
        if (distance >= far)
        {
            return 0f;
        }

        var left = distance <= near ? 1f : (far - distance) / (far - near);
        return left * left;
    }

    private static float DopplerShift(MixVoice voice, float distance, float level, float seconds)
    {
        var speed = (distance - voice.Distance) / seconds;
        if (voice.Distance >= 0f && MathF.Abs(speed) < FastestMover)
        {
            voice.Receding = float.Lerp(voice.Receding, speed, MathF.Min(1f, 8f * seconds));
        }

        voice.Distance = distance;
        return level > 0f ? SpeedOfSound / (SpeedOfSound + (voice.Receding * MathF.Min(level, 4f))) : 1f;
    }
}
