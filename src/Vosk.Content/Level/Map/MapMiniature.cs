/*
 * Builds a small map scene and an orthographic camera that films it from above into a texture,
 * Picture, which a screen can then show. Build makes the over layer with the player's arrow, the
 * backtrack dots and the view, and adds the Map script last, because that script needs the over
 * layer and the view as parents. CreateMap also hands it the templates for floors, walls, doors
 * and covers. What the camera should see must be on the Map layer.
 */
using static Vosk.Content.MapPieces;

namespace Vosk.Content;

/// <summary>The map in the scene, and the camera that films it for the map tool.</summary>
public static class MapMiniature
{
    /// <summary>How far below the level it lies.</summary>
    public const float Depth = 500;

    /// <summary>
    /// The view is 3.3 units wide, which is 33 m of level at the map's scale of a tenth, so a metre
    /// gets a little under 8 pixels.
    /// </summary>
    private const int Pixels = 256;

    // The held tool's screen has to fit between the HUD's lines: a closer view keeps rooms and icons large enough
    // to read on it.
    private const float HalfView = 1.65f;
    /// <summary>
    /// Measured from the view's node. What is laid on the view has to stay below this, or the
    /// camera, looking down, misses it: the completion flash, the highest, is at 0.6.
    /// </summary>
    private const float CameraHeight = 1;
    private const float OverLayerHeight = 1;

    /// <summary>This world's picture of the map.</summary>
    public static RenderTexture Picture =>
        World.Current.Owned(typeof(MapMiniature), () => new RenderTexture(Pixels, Pixels));

    /// <summary>
    /// The node should already be at its place below the level, since all that is built here hangs
    /// from it.
    /// </summary>
    public static void Build(Node node)
    {
        node.Layer = Layers.Map;
        var overLayer = node.Child("Over Layer", Vector3.Up * OverLayerHeight);
        overLayer.Add(new MapLayer());

        // The arrow and the view are both children of this node, so they move with it and the
        // camera stays centred on the arrow.
        var player = overLayer.Child("Player");
        player.Add(new DirtFinderMapPlayer());
        MapIcons.Lay(player, MapIcons.Arrow, MapColors.Player, 0.26f, height: 0.1f);

        node.Child("Backtrack")
            .Add(
                new MapBacktrack
                {
                    pointPrefab = MapIcons.PathDot,
                    amount = 14,
                    spacing = 1.6f,
                    pointWait = 0.05f,
                }
            );
        // BuildView runs as an argument here, so the camera, veil, sweep and notice exist before
        // the Map is created.
        node.Add(CreateMap(overLayer, BuildView(player.Child("View"))));
    }

    /// <summary>
    /// Hangs the camera and its screen effects on the view. The veil lies 1.3 below the view, which
    /// is 0.3 below the map's own level because the over layer is 1 above it. Covers at -0.1 and
    /// -0.2 thus remain over the veil.
    /// </summary>
    private static Node BuildView(Node view)
    {
        // Looking straight down leaves +z at the top of the picture. The far plane is 1 + 1 + 2 =
        // 4 away, so drawing ends 2 below the map's own level, and storeys deeper than that are
        // cut off.
        view.Child("Camera", Vector3.Up * CameraHeight, new(90, 0, 0))
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = HalfView,
                    Far = CameraHeight + OverLayerHeight + 2,
                    Mask = LayerMask.Of(Layers.Map),
                    Background = MapColors.Ground,
                    Target = Picture,
                    Fog = false,
                    Depth = -1,
                }
            );

        // The other storeys are drawn below this veil.
        MapIcons.Lay(view, null, MapColors.Ground.WithAlpha(0.7f), HalfView * 2, height: -OverLayerHeight - 0.3f);

        // The outer node holds the start, at the view's top edge, so the scanline's own z begins
        // at 0. Its limit of -4.95 is one and a half times the view's height of 3.3, so the last
        // third of the way is off the screen and leaves a pause.
        var sweep = view.Child("Sweep", new(0, 0.3f, HalfView)).Child("Scanline");
        sweep.Add(new DirtFinderMapScanlines { Speed = -0.22f, MaxZ = -HalfView * 3 });
        // Lay makes squares only, so the size is replaced by a band as wide as the view.
        MapIcons.Lay(sweep, null, MapColors.Wall.WithAlpha(0.09f), 1).Size = new(HalfView * 2, 0.25f);
        // The cue sits on the view and not on the notice, because the notice starts out inactive.
        view.Add(new DirtFinderMapCompleteCue { effect = BuildNotice(view.Child("Complete", Vector3.Up * 0.5f)) });
        return view;
    }

    private static DirtFinderMapComplete BuildNotice(Node node)
    {
        Label Line(string text, float z) =>
            node.Child("Line", Vector3.Forward * z, new(90, 0, 0)).WorldLabel(text, 0.5f, MapColors.Truck);

        // Set before the script is added, so that the notice is hidden from the start and waits to
        // be activated.
        node.Active = false;
        return node.Add(
            new DirtFinderMapComplete
            {
                FlashRenderer = MapIcons.Lay(node, null, Color.White, HalfView * 2, height: 0.1f),
                FlashCurve = Curve.EaseIn,
                FlashSpeed = 3,
                // Close about the player's arrow, clear of the focus line that crosses the screen's upper part.
                TextTop = Line("ALL CLEAR", 0.6f),
                TextBot = Line("GET OUT", -0.6f),
                CompleteTime = 2.5f,
            }
        );
    }

    /// <summary>
    /// Pairs each kind of marker with its template; 05 and 025 in a name go with a size of 0.5 and
    /// 0.25 tiles. Truck, used and inactive areas come as a floor and a wall in one colour.
    /// Wall1x025Object uses Piece directly, to get an obstacle's colour and height in place of a
    /// wall's.
    /// </summary>
    private static Map CreateMap(Node overLayer, Node view) =>
        new()
        {
            OverLayerParent = overLayer,
            ActiveParent = view,
            LayerPrefab = Layer,
            ModulePrefab = MapIcons.CoverGroup,
            RoomVolume = MapIcons.Cover,
            RoomVolumeOutline = MapIcons.CoverOutline,
            CustomObject = MapIcons.Custom,
            ValuableObject = MapIcons.Valuable,
            FloorObject1x1 = Floor("1x1", Slab(1)),
            FloorObject1x05 = Floor("1x05", Slab(0.5f)),
            FloorObject1x025 = Floor("1x025", Slab(0.25f)),
            FloorObject1x1Diagonal = Floor("1x1 Diagonal", Corner(1)),
            FloorObject1x05Diagonal = Floor("1x05 Diagonal", Corner(0.5f)),
            FloorObject1x025Diagonal = Floor("1x025 Diagonal", Corner(0.25f)),
            FloorObject1x1Curve = Floor("1x1 Curve", Round(1)),
            FloorObject1x05Curve = Floor("1x05 Curve", Round(0.5f)),
            FloorObject1x1CurveInverted = Floor("1x1 Curve Inverted", Spandrel(1)),
            FloorObject1x05CurveInverted = Floor("1x05 Curve Inverted", Spandrel(0.5f)),
            FloorTruck = Zone("Truck Floor", MapColors.Truck),
            FloorUsed = Zone("Used Floor", MapColors.Used),
            FloorInactive = Zone("Inactive Floor", MapColors.Inactive),
            WallTruck = Wall("Truck", Line(1), MapColors.Truck),
            WallUsed = Wall("Used", Line(1), MapColors.Used),
            WallInactive = Wall("Inactive", Line(1), MapColors.Inactive),
            Wall1x1Object = Wall("1x1", Line(1)),
            Wall1x05Object = Wall("1x05", Line(0.5f)),
            Wall1x025Object = Piece("Wall 1x025", Line(0.25f), MapColors.Obstacle, ObstacleHeight),
            Wall1x1DiagonalObject = Wall("1x1 Diagonal", Slanted(Line(1))),
            Wall1x05DiagonalObject = Wall("1x05 Diagonal", Slanted(Line(0.5f))),
            Wall1x025DiagonalObject = Wall("1x025 Diagonal", Slanted(Line(0.25f))),
            Wall1x1CurveObject = Wall("1x1 Curve", Bend(1)),
            Wall1x05CurveObject = Wall("1x05 Curve", Bend(0.5f)),
            Door1x1Object = Wall("Door 1x1", Jambs(1)),
            Door1x05Object = Wall("Door 1x05", Jambs(0.5f)),
            Door1x2Object = Wall("Door 1x2", Jambs(2)),
            Door1x1DiagonalObject = Wall("Door 1x1 Diagonal", Slanted(Jambs(1))),
            Door1x05DiagonalObject = Wall("Door 1x05 Diagonal", Slanted(Jambs(0.5f))),
            Door1x1WizardObject = Wall("Door Tower", Jambs(1).Scaled(z: 2.5f)),
            Door1x1ArcticObject = Wall("Door Cannery", Jambs(1).Row(2, z: 0.06f)),
            DoorBlockedObject = Wall("Barred", Line(1), MapColors.Barred),
            DoorBlockedWizardObject = Wall("Barred Tower", Line(1).Scaled(z: 1.5f), MapColors.Barred),
            DoorBlockedArcticObject = Wall("Barred Cannery", Line(0.2f).Row(4, x: 0.135f), MapColors.Barred),
            StairsObject = Piece(
                "Stairs",
                Line(1).Scaled(z: 1.4f).Row(6, z: 0.085f),
                MapColors.Obstacle,
                ObstacleHeight
            ),
        };
}
