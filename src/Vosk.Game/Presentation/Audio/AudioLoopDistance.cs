/*
 * Runs a looping sound and its particles only while the listener is near. Restart keeps one
 * routine going, which measures the distance, starts the source, fades it through
 * AudioLowPassLogic, stops it once it is silent, and waits before the next look. From its start
 * until it is destroyed, the object is listed in the AudioManager.
 */
namespace Vosk.Game;

/// <summary>Plays an ambient loop and its particles only while the listener is near.</summary>
public sealed class AudioLoopDistance : Script
{
    private const float Margin = 5f;
    private const float FarFromEdge = 20f;

    public ParticleSystem[] particles = [];

    private AudioSource audioSource = null!;
    private AudioLowPassLogic audioLowPassLogic = null!;
    private float volumeDefault;

    protected override void OnCreate()
    {
        audioSource = Get<AudioSource>();
        audioLowPassLogic = Get<AudioLowPassLogic>();
        volumeDefault = audioSource.Volume;
        audioLowPassLogic.Setup();
        // Silencing comes last because volumeDefault and AudioLowPassLogic.Setup both read the
        // source's volume as the full one.
        audioSource.Volume = 0f;
        foreach (var marker in FindAll<AudioLoopDistanceParticle>())
        {
            if (!particles.Any(effect => effect.Node == marker.Node))
            {
                Log.Error("Particle not hooked up to Audio: " + marker.Node.Name);
            }
        }
    }

    protected override void OnEnable() => Restart();

    protected override void OnStart() => AudioManager.instance.audioLoopDistances.Add(this);

    protected override void OnDestroy()
    {
        if (AudioManager.instance != null)
        {
            AudioManager.instance.audioLoopDistances.Remove(this);
        }
    }

    public void Restart()
    {
        // Without this, an older routine would go on beside the new one, and both would move the
        // same volume.
        StopRoutines();
        StartRoutine(FollowDistance());
    }

    private IEnumerator<Wait> FollowDistance()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            var distance = Vector3.Distance(AudioManager.instance.AudioListener.Node.Position, Node.Position);
            var isNear = distance < audioSource.MaxDistance + Margin;
            if (isNear && !audioSource.IsPlaying)
            {
                SetPlaying(true);
            }

            var target = isNear ? volumeDefault : 0f;
            // The distance isn't measured again during a fade. Volume moves by 1 a second, so 0.5
            // takes half a second, and MoveTowards lands exactly on the target, which ends the
            // loop.
            while (audioSource.IsPlaying && audioLowPassLogic.Volume != target)
            {
                audioLowPassLogic.Volume = Calc.MoveTowards(audioLowPassLogic.Volume, target, Time.Delta);
                yield return Wait.Frame;
            }

            if (!isNear && audioSource.IsPlaying)
            {
                SetPlaying(false);
            }

            // More than 20 units inside or outside the range, the listener needs time to reach the
            // edge. With a range of 30, a distance of 60 allows the long wait and 40 the short
            // one.
            var canRest = MathF.Abs(audioSource.MaxDistance - distance) > FarFromEdge;
            yield return Wait.Seconds(canRest ? Random.Range(3f, 6f) : Random.Range(0.5f, 2f));
        }
    }

    private void SetPlaying(bool playing)
    {
        if (playing)
        {
            audioSource.PlayFromAnywhere();
            // Wakes the muffling checks, which switch themselves off while a loop is silent.
            audioLowPassLogic.Setup();
        }
        else
        {
            audioSource.Stop();
        }

        foreach (var effect in particles)
        {
            effect.SetPlaying(playing);
        }
    }
}
