/*
 * Holds the data from which a level is built and dressed. LevelGenerator takes the counts, start
 * rooms and connecting pieces from it and gets the module lists by type and tier through
 * ModulesOf, which hands out the lists themselves and not copies. EnvironmentDirector reads the
 * fog, and AmbienceBreakers draws from the ambience presets.
 */
namespace Vosk.Game;

/// <summary>What a level is built from, and how it looks and sounds.</summary>
public sealed class Level
{
    /// <summary>Names the level between peers.</summary>
    public required string name;
    public string ResourcePath = "";
    public string NarrativeName = "";

    /// <summary>From 5 on, the run's progress decides instead.</summary>
    public int ModuleAmount = 6;
    public int PassageMaxAmount = 2;
    public bool HasEnemies = true;
    /// <summary>
    /// When null, the generator spawns no connecting pieces; BlockObject works the same way.
    /// </summary>
    public Template? ConnectObject;
    public Template? BlockObject;
    /// <summary>
    /// Needs at least one entry unless a debug start room is set, since the generator takes the
    /// first after a shuffle.
    /// </summary>
    public required List<Template> StartRooms;

    public Texture? LoadingGraphic01;
    public Texture? LoadingGraphic02;
    public Texture? LoadingGraphic03;

    /// <summary>
    /// If this first tier is empty the generator lays no modules at all, whatever the other lists
    /// hold, unless a debug module is set.
    /// </summary>
    public List<Template> ModulesNormal1 = [];
    public List<Template> ModulesPassage1 = [];
    public List<Template> ModulesDeadEnd1 = [];
    public List<Template> ModulesExtraction1 = [];
    public List<Template> ModulesNormal2 = [];
    public List<Template> ModulesPassage2 = [];
    public List<Template> ModulesDeadEnd2 = [];
    public List<Template> ModulesExtraction2 = [];
    public List<Template> ModulesNormal3 = [];
    public List<Template> ModulesPassage3 = [];
    public List<Template> ModulesDeadEnd3 = [];
    public List<Template> ModulesExtraction3 = [];

    public List<LevelValuables> ValuablePresets = [];
    public LevelMusicAsset? MusicPreset;
    public ConstantMusicAsset? ConstantMusicPreset;
    /// <summary>
    /// Peers name an entry by its index, so the order must be the same for everybody.
    /// </summary>
    public List<LevelAmbience> AmbiencePresets = [];

    public Color FogColor = Color.Black;
    public float FogStartDistance;
    /// <summary>
    /// Also decides how far the camera sees, which is one unit more.
    /// </summary>
    public float FogEndDistance = 15f;
    public float ColorTemperature;
    public Color ColorFilter = Color.White;
    public float BloomIntensity = 10f;
    public float BloomThreshold = 0.9f;
    public Color VignetteColor = new(0.02f, 0f, 0.22f, 0f);
    public float VignetteIntensity = 0.4f;
    public float VignetteSmoothness = 0.7f;

    /// <summary>The templates of a type, in its three tiers.</summary>
    public List<Template>[] ModulesOf(Module.Type type) =>
        type switch
        {
            Module.Type.Passage => [ModulesPassage1, ModulesPassage2, ModulesPassage3],
            Module.Type.DeadEnd => [ModulesDeadEnd1, ModulesDeadEnd2, ModulesDeadEnd3],
            Module.Type.Extraction => [ModulesExtraction1, ModulesExtraction2, ModulesExtraction3],
            _ => [ModulesNormal1, ModulesNormal2, ModulesNormal3],
        };

    public override string ToString() => name;
}
