namespace Vosk.Game;

/// <summary>One storey of the map.</summary>
public sealed class MapLayer : Script
{
    public int layer;

    /// <summary>Where it rests while the map is hidden.</summary>
    public Vector3 positionStart;

    protected override void OnStart() => positionStart = Node.Position;
}
