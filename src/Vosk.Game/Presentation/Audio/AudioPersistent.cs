namespace Vosk.Game;

/// <summary>A one-shot that plays on through a scene load.</summary>
public sealed class AudioPersistent : Script
{
    private AudioSource audioSource = null!;

    protected override void OnCreate()
    {
        audioSource = Get<AudioSource>();
        Node.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (!audioSource.IsPlaying)
        {
            Node.Destroy();
        }
    }
}
