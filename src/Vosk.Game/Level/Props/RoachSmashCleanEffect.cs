namespace Vosk.Game;

/// <summary>Lets the sparkle over a squashed roach play out a moment after the squash.</summary>
public sealed class RoachSmashCleanEffect : Script
{
    public required CleanEffect cleanEffect;
    public float CleanEffectDelay = 1f;

    public float CleanEffectTimer;
    public bool CleanEffectDone;

    protected override void OnFrame()
    {
        if (CleanEffectDone)
        {
            return;
        }

        if (CleanEffectTimer > CleanEffectDelay)
        {
            cleanEffect.Clean();
            CleanEffectDone = true;
        }
        else
        {
            CleanEffectTimer += Time.Delta;
        }
    }
}
