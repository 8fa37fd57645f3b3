namespace Vosk.Game;

/// <summary>Marks the one voice client, which outlives scenes.</summary>
public sealed class PunVoiceClientLogic : Script
{
    public static PunVoiceClientLogic instance => Instances.Of<PunVoiceClientLogic>();

    protected override void OnCreate()
    {
        Log.Info("PunVoiceClientLogic Awake");
        Instances.SetPersistent(this);
    }
}
