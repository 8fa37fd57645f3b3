namespace Vosk.Content;

/// <summary>The current world's mix: sound, music and voices, each a mixer of its own that feeds the master.</summary>
public static class Mixers
{
    private const float Silent = Decibels.Silence;

    public static Mixer Master =>
        Audio.Mixer("Master", static mixer => mixer.Master.ExposeVolume("Volume").ExposePitch("Pitch"));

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

    private static void LayOutSound(Mixer mixer)
    {
        mixer.Master.Parent = Master.Master;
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
        mixer.Master.ExposeVolume("MusicVolume").Parent = Master.Master;
        var tracks = mixer.AddGroup("Tracks");
        var scares = mixer.AddGroup("Scares");

        mixer.AddSnapshot("On");
        mixer.AddSnapshot("Off", (tracks, Silent), (scares, Silent));
        mixer.AddSnapshot("ScareOnly", (tracks, Silent));
    }

    private static void LayOutVoice(Mixer mixer)
    {
        mixer.Master.Parent = Master.Master;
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
