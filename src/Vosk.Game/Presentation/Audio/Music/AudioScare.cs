/*
 * Both random stingers go through PlayCustom, which fades the level's music and then puts the clip
 * on the one source here, so a new scare takes that source over from the last. PlayImpact and
 * PlaySoft do so at volume 1 and only in the Main state.
 */
namespace Vosk.Game;

/// <summary>Plays the stingers of scares on the source beside it.</summary>
public sealed class AudioScare : Script
{
    /// <summary>
    /// Twice LevelMusic.ThreatFadeSpeed, so a scare overrides even a fade that a threat has already
    /// begun.
    /// </summary>
    private const float ScareFadeSpeed = 20f;

    public required AudioClip[] impactSounds;
    public required AudioClip[] softSounds;

    public static AudioScare instance => Instances.Of<AudioScare>();

    protected override void OnCreate() => Instances.Set(this);

    public void PlayImpact() => PlayOneOf(impactSounds);

    public void PlaySoft() => PlayOneOf(softSounds);

    /// <summary>Unlike the others, this also sounds outside play.</summary>
    public void PlayCustom(AudioClip _sound, float _volume = 0.3f, float _interrupt = ScareFadeSpeed)
    {
        if (IsLive)
        {
            LevelMusic.instance.Interrupt(_interrupt);
            Get<AudioSource>().PlayClip(_sound, _volume);
        }
    }

    private void PlayOneOf(AudioClip[] sounds)
    {
        if (GameDirector.instance.currentState == GameDirector.gameState.Main)
        {
            PlayCustom(Random.Pick(sounds), 1f);
        }
    }
}
