/*
 * Plain data for one release; BuildName writes the title on a label, through BuildManager.
 */
namespace Vosk.Game;

/// <summary>A release's title and notes.</summary>
public sealed class Version
{
    public string title = "v0.0.0";
    public List<string> newList = [];
    public List<string> changesList = [];
    public List<string> balancingList = [];
    public List<string> fixList = [];
}
