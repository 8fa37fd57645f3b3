/*
 * Defines the templates for voice: a client, the player's microphone voice and the spoken chat.
 * Voice carries SpokenChat as the prefab for its speech, and the two share one range, so that
 * typed and spoken words carry equally far. Each sets its own mixer group on the source that
 * MuffledSource returns.
 */
namespace Vosk.Content;

/// <summary>A player's voice in a room, which reads their chat aloud.</summary>
public static class Voices
{
    private const float Range = 22f;
    /// <summary>
    /// Both speech scripts use this pitch, so the whisper differs from the normal voice only in its
    /// voicing source.
    /// </summary>
    private const int Hertz = 125;

    public static Template Client { get; } = new("Voice Client", node => node.Add(new PunVoiceClientLogic()));

    public static Template SpokenChat { get; } = new("Spoken Chat", node =>
        {
            node.MuffledSource(Range).Group = Mixers.Speech;
            // The inner Add calls run first, so both Speech scripts are on the node before
            // TTSVoice. Their order in the list counts: the normal voice is at index 0 and the
            // whisper at index 1.
            node.Add(
                new TTSVoice
                {
                    voices =
                    [
                        node.Add(new Speech { voiceBaseFrequency = Hertz }),
                        node.Add(new Speech { voiceBaseFrequency = Hertz, voicingSource = Voicing.Whisper }),
                    ],
                }
            );
        });

    public static Template Voice { get; } = new("Voice", node =>
        {
            node.Add(new NetworkView { SpawnedByPlayers = true });
            node.MuffledSource(Range).Group = Mixers.Microphone;
            // Nothing here adds this script by name; it comes with the muffled source, so
            // MuffledSource has to be called first.
            var muffler = node.Get<AudioLowPassLogic>();
            muffler.ForceStart = muffler.AlwaysActive = true;
            node.Add(
                new PlayerVoiceChat
                {
                    TTSprefab = SpokenChat,
                    debugClip = Foley.BabbleLoop().Clip(),
                    lowPassLogic = muffler,
                    mixerMicrophoneSound = Mixers.Microphone,
                    mixerMicrophoneSpectate = Mixers.LobbyMicrophone,
                    mixerTTSSound = Mixers.Speech,
                    mixerTTSSpectate = Mixers.LobbySpeech,
                    volumeOn = Mixers.Voice.Snapshot("On"),
                    volumeOff = Mixers.Voice.Snapshot("Off"),
                }
            );
        });
}
