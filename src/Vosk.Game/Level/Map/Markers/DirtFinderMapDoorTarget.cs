/*
 * Copies the real door's pose to the hinge every 0.1 seconds while the map is open, on the storey
 * that AddDoor chose, and destroys the map door once the real one is gone or switched off.
 */
namespace Vosk.Game;

/// <summary>A door on the map, which swings with the real one.</summary>
public sealed class DirtFinderMapDoorTarget : Script
{
    public required Node HingeTransform;

    public Node Target = null!;
    public MapLayer Layer = null!;

    protected override void OnStart() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (Target != null && Target.Active)
        {
            if (Map.Instance.Active)
            {
                Map.Instance.DoorUpdate(HingeTransform, Target, Layer);
            }

            yield return Wait.Seconds(0.1f);
        }

        Node.Destroy();
    }
}
