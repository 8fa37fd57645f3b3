namespace Vosk.Game;

/// <summary>Gives its node an icon on the map, until the node is first switched off.</summary>
public sealed class MapCustom : Script
{
    public required Texture sprite;
    public Color color = new(0f, 1f, 0.92f);

    public MapCustomEntity? mapCustomEntity;

    protected override void OnStart() =>
        StartRoutine(LevelGenerator.WhenGenerated(() => Map.Instance.AddCustom(this, sprite, color)));

    /// <summary>Repeat it for as long as the icon must stay away.</summary>
    public void Hide()
    {
        if (mapCustomEntity != null)
        {
            mapCustomEntity.Hide();
        }
    }
}
