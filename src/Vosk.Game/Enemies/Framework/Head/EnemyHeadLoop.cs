namespace Vosk.Game;

/// <summary>The head's ambient sound, heard while it is in the local player's room or view.</summary>
public sealed class EnemyHeadLoop : Script
{
    public required Enemy Enemy;
    public required AudioSource AudioSource;
    public required float VolumeMax;
    public required float FadeInSpeed;
    public required float FadeOutSpeed;

    private bool Active;

    // Being switched off stops the source, and it starts again from silence.
    protected override void OnDisable()
    {
        Active = false;
        AudioSource.Volume = 0f;
    }

    protected override void OnFrame()
    {
        if (Enemy.PlayerRoom.SameLocal || Enemy.OnScreen.OnScreenLocal)
        {
            if (!Active)
            {
                Active = true;
                AudioSource.Play();
            }

            AudioSource.Volume = MathF.Min(VolumeMax, AudioSource.Volume + FadeInSpeed * Time.Delta);
        }
        else if (Active)
        {
            AudioSource.Volume = MathF.Max(0f, AudioSource.Volume - FadeOutSpeed * Time.Delta);
            if (AudioSource.Volume <= 0f)
            {
                Active = false;
                AudioSource.Stop();
            }
        }
    }
}
