/*
 * Runs a stream as a cycle of numbered stages: idle, starting, flowing, ending and back to idle. A
 * subclass supplies IsOn and the light, and positions the stream through Place. OnFrame runs one
 * stage method per frame, and that method picks its successor through SetStage, so a change takes
 * effect on the next frame. SetStage also raises stateStart, which the starting and ending stages
 * consume to do their one-time work.
 */
namespace Vosk.Game;

/// <summary>
/// A stream of particles with a glow and sounds that flows while its user says so: it starts with a sound and a
/// light, flows, and ends with a burst and a sound. The kinds differ only in how they are kept on.
/// </summary>
public abstract class StreamEffect : Script
{
    public required Node BaseParticlesTransform;
    public List<ParticleSystem> baseParticles = [];
    public bool baseParticlesPlaying;
    public List<ParticleSystem> pukeParticles = [];
    public ParticleSystem? pukeEnd;
    public Sound soundPukeStart = new();
    public Sound soundPukeEnd = new();
    public Sound soundPukeLoop = new();
    /// <summary>
    /// True from a stage change until the new stage first runs; each stage method lowers it.
    /// </summary>
    public bool stateStart;

    /// <summary>The stage, numbered as both kinds number their states: none, start, flowing, end.</summary>
    protected int stage;

    protected abstract bool IsOn { get; }

    protected abstract Light? StreamLight { get; }

    protected override void OnCreate() =>
        baseParticles = BaseParticlesTransform.FindAll<ParticleSystem>(includeInactive: true);

    protected void Place(Vector3 position, Quaternion rotation)
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Node.SetPose(position, rotation);
    }

    protected void SetStage(int next)
    {
        // Asking for the current stage again leaves stateStart alone, so repeated calls don't
        // replay the start or end sound.
        if (next != stage)
        {
            stage = next;
            stateStart = true;
        }
    }

    /// <summary>Runs first in each frame, for a kind that keeps itself on by a timer.</summary>
    protected virtual void Tick() { }

    protected override void OnFrame()
    {
        // Runs before Tick, so the loop sound goes by the timer as the last frame left it, while
        // the stage below sees it after Tick.
        soundPukeLoop.PlayLoopWhenHeard(IsOn, 2f, 2f);
        Tick();
        switch (stage)
        {
            case 0:
                Idle();
                break;
            case 1:
                Starting();
                break;
            case 2:
                Flowing();
                break;
            default:
                Ending();
                break;
        }
    }

    public void PlayBaseParticles(bool play)
    {
        // The stages call this every frame; the flag lets only a change reach the particle
        // systems.
        if (play == baseParticlesPlaying)
        {
            return;
        }

        foreach (var system in baseParticles)
        {
            Switch(system, play);
        }

        baseParticlesPlaying = play;
    }

    public void PlayAllParticles(bool play)
    {
        foreach (var system in pukeParticles)
        {
            Switch(system, play);
        }
    }

    private static void Switch(ParticleSystem system, bool play)
    {
        if (play)
        {
            system.Play();
        }
        else
        {
            system.Stop();
        }
    }

    private void Idle()
    {
        stateStart = false;
        PlayBaseParticles(false);
        if (IsOn)
        {
            SetStage(1);
        }
    }

    private void Starting()
    {
        if (stateStart)
        {
            stateStart = false;
            soundPukeStart.Play(Node.Position);
            if (StreamLight is { } light)
            {
                light.Node.Active = true;
                light.Intensity = 0f;
            }

            PlayAllParticles(true);
        }

        PlayBaseParticles(true);
        // Starting lasts one frame whatever IsOn says; if the stream is already off, Flowing ends
        // it on the next.
        SetStage(2);
    }

    private void Flowing()
    {
        stateStart = false;
        PlayBaseParticles(true);
        if (StreamLight is { } light)
        {
            // The ripple of up to 0.05 either way is stored in the intensity, so the next frame
            // eases from the rippled value.
            light.Intensity = Ease.Toward(light.Intensity, 1f, 20f) + 0.05f * MathF.Sin(20f * Time.Now);
        }

        if (!IsOn)
        {
            SetStage(3);
        }
    }

    private void Ending()
    {
        if (stateStart)
        {
            stateStart = false;
            soundPukeEnd.Play(Node.Position);
            if (StreamLight is { } light)
            {
                light.Node.Active = false;
            }

            PlayAllParticles(false);
            pukeEnd?.Play();
        }

        PlayBaseParticles(false);
        var fading = StreamLight;
        // Without a light this is 0, so the stage ends in its first frame. With one, the stage
        // lasts until the value drops below 0.01, and IsOn isn't read again until Idle.
        var intensity = fading == null ? 0f : Ease.Toward(fading.Intensity, 0f, 40f);
        if (fading != null)
        {
            fading.Intensity = intensity;
        }

        if (intensity < 0.01f)
        {
            if (fading != null)
            {
                fading.Intensity = 0f;
            }

            SetStage(0);
        }
    }
}
