/*
 * Marks where the director may spawn a valuable of one size, at the node's own position and
 * rotation. When all peers have their valuables, the director calls Setup, which looks for a
 * matching one close by, moves it to the volume's parent and destroys the node. In the editor the
 * node stays instead, and SafetyCheck logs the colliders inside the size's box.
 */
namespace Vosk.Game;

/// <summary>A place for a valuable of one size. Its node is the middle of the bottom back edge of that size's box.</summary>
public sealed class ValuableVolume : Script
{
    private const float SearchRadius = 2f;
    /// <summary>
    /// How far a valuable may lie from the node and still count as spawned here.
    /// </summary>
    private const float SamePlace = 0.1f;
    private const float FloorClearance = 0.01f;

    public required Type VolumeType;
    public Module Module = null!;

    /// <summary>
    /// The order is a contract: PlanSizeClasses uses these values as indexes into its array of
    /// sizes, so a change here needs the same change there.
    /// </summary>
    public enum Type
    {
        Tiny,
        Small,
        Medium,
        Big,
        Wide,
        Tall,
        VeryTall,
    }

    private Mesh SizeBox =>
        VolumeType switch
        {
            Type.Tiny => AssetManager.instance.valuableMeshTiny,
            Type.Small => AssetManager.instance.valuableMeshSmall,
            Type.Medium => AssetManager.instance.valuableMeshMedium,
            Type.Big => AssetManager.instance.valuableMeshBig,
            Type.Wide => AssetManager.instance.valuableMeshWide,
            Type.Tall => AssetManager.instance.valuableMeshTall,
            _ => AssetManager.instance.valuableMeshVeryTall,
        };

    protected override void OnStart() => Module = FindAbove<Module>();

    /// <summary>Hands the valuable that was placed here to the volume's parent, and retires.</summary>
    public void Setup()
    {
        var propSwitch = FindAbove<ValuablePropSwitch>();
        if (propSwitch != null && Node.Parent != propSwitch.ValuableParent)
        {
            Log.Error($"Valuable Volume: Child of ValuablePropSwitch but not valuable parent... ({Node.Path})");
        }

        // The director also calls inactive volumes; those neither adopt a valuable nor are
        // destroyed.
        if (!IsLive)
        {
            return;
        }

        // Comes before the node is destroyed, while its position and parent can still be read.
        AdoptValuable();
        if (GameSettings.Current.Editor)
        {
            StartRoutine(SafetyCheck());
        }
        else
        {
            Node.Destroy();
        }
    }

    /// <summary>For developers: reports what stands in the way of a valuable of the full size.</summary>
    public IEnumerator<Wait> SafetyCheck()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return Wait.Frame;
        }

        var extents = SizeBox.Bounds.Extents;
        // Moves from the bottom back edge to the box's middle, raised a little so that the floor
        // itself is not reported. On a level volume, half a depth of 0.5 and half a height of 0.25
        // put the centre 0.5 forward and 0.26 up.
        var center = Node.Position + Node.Forward * extents.Z + Node.Up * extents.Y + Vector3.Up * FloorClearance;
        var obstacles = Physics.OverlapBox(center, extents, Node.Rotation, LayerMask.Of(Layers.Default), false);
        if (obstacles.Count > 0)
        {
            Log.Error($"Valuable Volume: Overlapping colliders: ({Node.Path})");
        }

        foreach (var obstacle in obstacles)
        {
            Log.Error($"     {obstacle.Node.Name}");
        }
    }

    private void AdoptValuable()
    {
        // The wide sphere only gathers candidates; WasPlacedHere narrows them by size and
        // distance. Without a match nothing moves, as for a volume that was left empty.
        foreach (var collider in Physics.OverlapSphere(Node.Position, SearchRadius, LayerMask.All))
        {
            var valuable = collider.FindAbove<ValuableObject>();
            if (collider.Node.Tag == Tags.PhysGrabObject && valuable != null && WasPlacedHere(valuable))
            {
                valuable.Node.SetParent(Node.Parent);
                return;
            }
        }
    }

    private bool WasPlacedHere(ValuableObject valuable) =>
        valuable.volumeType == VolumeType && Vector3.Distance(valuable.Node.Position, Node.Position) < SamePlace;
}
