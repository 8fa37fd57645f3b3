namespace Vosk.Game;

/// <summary>The layers that nodes are on, and which of them touch and trigger each other.</summary>
public static class Layers
{
    /// <summary>Floors, walls and furniture.</summary>
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>What the beam can hold on an avatar. It meets nothing, or it would shove its own bearer.</summary>
    public const int PlayerHandle = 3;

    /// <summary>The body that pushes loose things in a guest's place.</summary>
    public const int PlayerPusher = 4;

    /// <summary>What the player holds, drawn over the world.</summary>
    public const int TopLayer = 6;
    public const int Player = 7;

    /// <summary>An avatar's visible body, for the name check and the spectating camera.</summary>
    public const int PlayerVisuals = 8;

    /// <summary>Stops players only, such as the ramp over a flight of stairs.</summary>
    public const int PlayerOnlyCollision = 9;
    public const int Enemy = 10;
    public const int Interaction = 11;
    public const int RoomVolume = 12;

    /// <summary>Volumes that notice players, enemies and loose things.</summary>
    public const int Triggers = 13;

    /// <summary>Blocks an enemy's sight and nothing else.</summary>
    public const int HideTriggers = 14;

    /// <summary>Level points.</summary>
    public const int Other = 15;

    /// <summary>Loose things, which include enemies' bodies and tumbling players.</summary>
    public const int PhysGrabObject = 16;
    public const int PhysGrabObjectCart = 17;

    /// <summary>Doors and lids on their hinges. They pass through the level, so that no frame can jam them.</summary>
    public const int PhysGrabObjectHinge = 18;
    public const int StaticGrabObject = 19;

    /// <summary>A solid part of a loose thing that the beam passes through.</summary>
    public const int IgnorePhysGrab = 20;

    /// <summary>What a cart slides on; it meets only the level.</summary>
    public const int CartWheels = 21;

    /// <summary>Probes that notice the level as well as loose things.</summary>
    public const int CollisionCheck = 22;

    /// <summary>Ground that only the navigation mesh knows.</summary>
    public const int NavmeshOnly = 23;

    /// <summary>The miniature of the level, which only the map's camera sees.</summary>
    public const int Map = 24;

    private static readonly LayerMask Level = LayerMask.Of(Default, StaticGrabObject, IgnoreRaycast);
    private static readonly LayerMask Movers = LayerMask.Of(
        Player,
        Enemy,
        PhysGrabObject,
        PhysGrabObjectCart,
        IgnorePhysGrab
    );

    /// <summary>A layer that is not named here meets nothing, and is only found by queries.</summary>
    public static CollisionTable Collisions { get; } =
        new(
            (Default, Level | Movers),
            (StaticGrabObject, Movers),
            (IgnoreRaycast, Movers),
            (Player, Movers),
            (Enemy, Movers),
            (PhysGrabObject, Movers),
            (PhysGrabObjectCart, Movers),
            (IgnorePhysGrab, Movers),
            (PhysGrabObjectHinge, Movers),
            (PlayerOnlyCollision, LayerMask.Of(Player)),
            (PlayerPusher, Movers.Without(Player, Enemy).With(PhysGrabObjectHinge)),
            (CartWheels, Level),
            (Triggers, Movers.With(PhysGrabObjectHinge)),
            (CollisionCheck, Level | Movers.With(PhysGrabObjectHinge))
        );
}
