namespace Vosk.Content;

/// <summary>Says when, where and which way an effect emits, as a chain of calls.</summary>
public static class EffectModifiers
{
    extension(ParticleSystem system)
    {
        /// <summary>Emits so many at once, at a second of each run.</summary>
        public ParticleSystem Burst(int count, float at = 0f)
        {
            system.Bursts = [.. system.Bursts, new ParticleBurst(count, at)];
            system.Duration = MathF.Max(system.Duration, at + 0.01f);
            return system;
        }

        /// <summary>Emits steadily, until it is stopped or for some seconds.</summary>
        public ParticleSystem Stream(float perSecond, float? seconds = null)
        {
            system.RateOverTime = perSecond;
            system.Looping = seconds is null;
            system.Duration = seconds ?? 1f;
            return system;
        }

        /// <summary>Emits along the node's way, until it is stopped.</summary>
        public ParticleSystem Trail(float perMetre)
        {
            system.RateOverDistance = perMetre;
            system.Looping = true;
            return system;
        }

        /// <summary>Plays whenever its node is switched on.</summary>
        public ParticleSystem Playing()
        {
            system.PlayOnEnable = true;
            if (system.IsLive)
            {
                system.Play(withChildren: false);
            }

            return system;
        }

        /// <summary>Emits from another shape, and perhaps at another speed. Shapes aim along +Z.</summary>
        public ParticleSystem Toward(EmitterShape shape, FloatRange? speed = null)
        {
            system.Shape = shape;
            system.StartSpeed = speed ?? system.StartSpeed;
            return system;
        }

        /// <summary>Emits from the rim or surface of its shape only.</summary>
        public ParticleSystem Hollow()
        {
            system.Shape.Hollow = true;
            return system;
        }

        /// <summary>Sets the seconds that a particle lives.</summary>
        public ParticleSystem Lasting(FloatRange seconds)
        {
            system.StartLifetime = seconds;
            return system;
        }

        /// <summary>Has its particles move with the node.</summary>
        public ParticleSystem Attached()
        {
            system.LocalSpace = true;
            return system;
        }

        public ParticleSystem Bouncing(LayerMask layers, float bounce = 0.3f)
        {
            system.CollidesWith = layers;
            system.Bounce = bounce;
            return system;
        }

        /// <summary>Has its node destroyed once it has played out.</summary>
        public ParticleSystem ThenDestroy()
        {
            system.WhenFinished = ParticleEnding.Destroy;
            return system;
        }

        public ParticleSystem At(float x = 0f, float y = 0f, float z = 0f)
        {
            system.Node.LocalPosition = new Vector3(x, y, z);
            return system;
        }
    }
}
