namespace Vosk.Game;

/// <summary>The valuables that a level may hold, by size.</summary>
public sealed class LevelValuables
{
    public List<Template> tiny = [];
    public List<Template> small = [];
    public List<Template> medium = [];
    public List<Template> big = [];
    public List<Template> wide = [];
    public List<Template> tall = [];
    public List<Template> veryTall = [];
}
