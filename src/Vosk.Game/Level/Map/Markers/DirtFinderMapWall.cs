namespace Vosk.Game;

/// <summary>Puts a wall, a doorway or stairs on the map, posed and scaled like its node.</summary>
public sealed class DirtFinderMapWall : Script
{
    public WallType Type;

    public enum WallType
    {
        Wall_1x1,
        Door_1x1,
        Door_1x2,
        Door_Blocked,
        Door_1x1_Diagonal,
        Wall_1x05,
        Wall_1x025,
        Wall_1x1_Diagonal,
        Wall_1x05_Diagonal,
        Wall_1x025_Diagonal,
        Door_1x05_Diagonal,
        Door_1x1_Wizard,
        Door_Blocked_Wizard,
        Stairs,
        Door_1x05,
        Door_1x1_Arctic,
        Door_Blocked_Arctic,
        Wall_1x1_Curve,
        Wall_1x05_Curve,
    }

    protected override void OnStart() => StartRoutine(LevelGenerator.WhenGenerated(() => Map.Instance.AddWall(this)));
}
