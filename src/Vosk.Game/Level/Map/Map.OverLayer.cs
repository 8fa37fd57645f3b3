/*
 * Fills the plane above the storeys with room covers and with icons for valuables and custom
 * markers. Each Add method spawns a template under OverLayerParent, places it and hands it its
 * references. Covers then move under a group for their module, which MapModule shrinks and
 * destroys as a whole, while icons follow their source by calling back into CustomPositionSet and
 * IconAlpha.
 */
namespace Vosk.Game;

public sealed partial class Map
{
    private const float OtherLayerAlpha = 0.3f;
    private const float CoverThickness = 0.1f;
    private const float OutlineMargin = 0.25f;

    public required Template ModulePrefab;
    public required Template RoomVolume;
    public required Template RoomVolumeOutline;
    public required Template CustomObject;
    public required Template ValuableObject;

    public readonly List<MapModule> MapModules = [];

    /// <summary>Covers one box of a room, and answers the group of its module's covers.</summary>
    public MapModule AddRoomVolume(Vector3 position, Quaternion rotation, Vector3 scale, Module module)
    {
        var cover = SpawnNamed(RoomVolume, OverLayerParent, "Room Volume");
        PlaceOnOverLayer(cover, position);
        cover.Rotation = rotation;
        cover.LocalScale = scale.WithY(CoverThickness);

        var outline = RoomVolumeOutline.Spawn(OverLayerParent);
        outline.Follow(cover);
        // The margin is added once to the whole width and depth, so a cover scaled 5 by 3 gets a
        // 5.25 by 3.25 outline of the same thickness.
        outline.LocalScale = cover.LocalScale + new Vector3(OutlineMargin, 0f, OutlineMargin);

        // Entries that have become null are passed over before their module is read.
        var group = MapModules.Find(other => other != null && other.module == module) ?? AddCoverGroup(module);
        cover.SetParent(group.Node);
        outline.SetParent(group.Node);
        return group;
    }

    public void AddValuable(ValuableObject valuable)
    {
        var icon = SpawnNamed(ValuableObject, OverLayerParent, valuable.Node.Name).Get<MapValuable>();
        PlaceOnOverLayer(icon.Node, valuable.Node.Position);
        icon.target = valuable;
        // Relies on the order of the volume types: Medium and the ones before it get the small
        // icon.
        icon.spriteRenderer.Sprite =
            valuable.volumeType <= ValuableVolume.Type.Medium ? icon.spriteSmall : icon.spriteBig;
    }

    public void AddCustom(MapCustom mapCustom, Texture sprite, Color color)
    {
        var icon = SpawnNamed(CustomObject, OverLayerParent, mapCustom.Node.Name).Get<MapCustomEntity>();
        CustomPositionSet(icon.Node, mapCustom.Node);
        icon.Parent = mapCustom.Node;
        icon.mapCustom = mapCustom;
        icon.spriteRenderer.Sprite = sprite;
        icon.spriteRenderer.Color = color;
        // Comes after Parent is set, because Follow destroys an icon that has no parent.
        icon.StartFollowing();
        mapCustom.mapCustomEntity = icon;
    }

    /// <summary>Gives an icon the place and heading of what it stands for.</summary>
    public void CustomPositionSet(Node target, Node source)
    {
        PlaceOnOverLayer(target, source.Position);
        target.LocalRotation = source.Rotation.Heading;
    }

    /// <summary>Puts a node on the plane above all storeys, over a point of the world.</summary>
    public void PlaceOnOverLayer(Node target, Vector3 position, Vector3 offset = default)
    {
        // With a Scale of 0.1, a point at (20, 8, 30) lands 2 and 3 from the parent; the next line
        // drops the height, that of the offset included.
        target.Position = position * Scale + OverLayerParent.Position + offset;
        target.LocalPosition = target.LocalPosition.Flat;
    }

    /// <summary>Icons are faint for things on other storeys than the player's.</summary>
    public float IconAlpha(Node source) => LayerAt(source.Position) == PlayerLayer ? 1f : OtherLayerAlpha;

    private MapModule AddCoverGroup(Module module)
    {
        var group = SpawnNamed(ModulePrefab, OverLayerParent, module.Node.Name).Get<MapModule>();
        group.module = module;
        // The covers shrink toward this point, since MapModule scales the group's node.
        group.Node.Position = PositionOn(OverLayerParent.Get<MapLayer>(), module.Node.Position);
        MapModules.Add(group);
        return group;
    }
}
