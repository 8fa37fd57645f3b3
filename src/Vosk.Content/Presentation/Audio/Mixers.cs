namespace Vosk.Content;

/// <summary>The current world's mix: sound, music and voices, each a mixer of its own that feeds the master.</summary>
public static class Mixers
{
    private const float Silent = Decibels.Silence;

    /// <summary>
    /// The kit masters each clip well below full scale, so that a place's few sounds together never come near it.
    /// This lifts the whole mix to where a player expects a game at its usual volume: a place's music and walking
    /// near -23 LUFS, and a blast close by short of full scale, leaving the limiter only the rare pile-up.
    /// </summary>
    private const float MakeUp = 6f;

    public static Mixer Master => Audio.Mixer("Master", LayOutMaster);

    public static Mixer Sound => Audio.Mixer("Sound", LayOutSound);

    public static Mixer Music => Audio.Mixer("Music", LayOutMusic);

    public static Mixer Voice => Audio.Mixer("Voice", LayOutVoice);

    /// <summary>Everything in the world, with the reverb of the listener's room.</summary>
    public static MixerGroup Effects => Sound.Group("Effects");

    /// <summary>Stays audible while a cutscene, an outro or a death hushes the world.</summary>
    public static MixerGroup Cutscene => Sound.Group("Cutscene");

    /// <summary>No snapshot touches it, so it plays on through a scene load.</summary>
    public static MixerGroup Persistent => Sound.Group("Persistent");

    public static MixerGroup Tracks => Music.Group("Tracks");

    public static MixerGroup Scares => Music.Group("Scares");

    public static MixerGroup Microphone => Voice.Group("Microphone");

    public static MixerGroup LobbyMicrophone => Voice.Group("Lobby Microphone");

    public static MixerGroup Speech => Voice.Group("Speech");

    public static MixerGroup LobbySpeech => Voice.Group("Lobby Speech");

    /// <summary>Where the sound, music and voice mixers meet, under the player's master volume.</summary>
    private static MixerGroup Output => Master.Group("Output");

    private static void LayOutMaster(Mixer mixer)
    {
        mixer.Master.ExposeVolume("Volume").ExposePitch("Pitch");
        mixer.AddGroup("Output").Volume = MakeUp;
    }

    private static void LayOutSound(Mixer mixer)
    {
        mixer.Master.Parent = Output;
        mixer.AddGroup("Persistent").ExposeVolume("PersistentVolume");
        var sound = mixer.AddGroup("Sound").ExposeVolume("SoundVolume");
        var world = mixer.AddGroup("World", sound);
        mixer.AddGroup("Effects", world).AddReverb();
        mixer.AddGroup("Cutscene", sound);

        // Off hushes the world with its parent: a fade between it and CutsceneOnly, which hushes the world alone,
        // would otherwise open the world halfway, and a level's start or end would blurt out on the loading screen.
        mixer.AddSnapshot("On");
        mixer.AddSnapshot("Off", (sound, Silent), (world, Silent));
        mixer.AddSnapshot("Spectate", (world, -4f));
        mixer.AddSnapshot("CutsceneOnly", (world, Silent));
    }

    private static void LayOutMusic(Mixer mixer)
    {
        mixer.Master.ExposeVolume("MusicVolume").Parent = Output;
        var tracks = mixer.AddGroup("Tracks");
        var scares = mixer.AddGroup("Scares");

        mixer.AddSnapshot("On");
        mixer.AddSnapshot("Off", (tracks, Silent), (scares, Silent));
        mixer.AddSnapshot("ScareOnly", (tracks, Silent));
    }

    private static void LayOutVoice(Mixer mixer)
    {
        mixer.Master.Parent = Output;
        var microphones = mixer.AddGroup("Microphones").ExposeVolume("MicrophoneVolume");
        var speakers = mixer.AddGroup("Spoken Chat").ExposeVolume("TTSVolume");
        mixer.AddGroup("Microphone", microphones);
        mixer.AddGroup("Speech", speakers);
        var lobbyMicrophone = mixer.AddGroup("Lobby Microphone", microphones);
        var lobbySpeech = mixer.AddGroup("Lobby Speech", speakers);

        // The living don't hear the dead.
        mixer.AddSnapshot("On");
        mixer.AddSnapshot("Off", (lobbyMicrophone, Silent), (lobbySpeech, Silent));
    }
}
