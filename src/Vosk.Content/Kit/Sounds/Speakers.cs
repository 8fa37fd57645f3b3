namespace Vosk.Content;

/// <summary>Builds the sources that things in the world play through.</summary>
public static class Speakers
{
    public const float DefaultRange = 15f;

    extension(Node node)
    {
        /// <summary>Adds a child with a positional source that walls can muffle.</summary>
        public AudioSource Speaker(float range = DefaultRange) => node.Child("Speaker").MuffledSource(range);

        /// <summary>Puts such a source on this very node, for scripts that look for it beside them.</summary>
        public AudioSource MuffledSource(float range = DefaultRange)
        {
            node.Add(new LowPassFilter());
            var source = node.Add(new AudioSource { MaxDistance = range, Group = Mixers.Effects });
            node.Add(new AudioLowPassLogic());
            return source;
        }

        /// <summary>Puts a source without a position on this very node.</summary>
        public AudioSource FlatSource(MixerGroup group, bool loop = false, float volume = 1f) =>
            node.Add(
                new AudioSource
                {
                    Group = group,
                    Loop = loop,
                    Volume = volume,
                    SpatialBlend = 0f,
                    Doppler = 0f,
                    ReverbMix = 0f,
                    Priority = 32,
                }
            );

        /// <summary>Adds a prop's endless loop, which runs, with its particles, only while the listener is near.</summary>
        public AudioLoopDistance DistanceLoop(Sound loop, float range = 10f, params ParticleSystem[] particles)
        {
            var source = node.Speaker(range);
            (source.Clip, source.Volume, source.Pitch, source.Loop) = (loop.Clip(), loop.Volume, loop.Pitch, true);
            Array.ForEach(particles, effect => effect.Node.Add(new AudioLoopDistanceParticle()));
            return source.Node.Add(new AudioLoopDistance { particles = particles });
        }
    }
}
