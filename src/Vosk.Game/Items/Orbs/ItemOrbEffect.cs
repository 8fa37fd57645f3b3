namespace Vosk.Game;

/// <summary>What an orb does to what lies inside its sphere. Each orb carries one of these.</summary>
public abstract class ItemOrbEffect : Script
{
    protected const float Hold = 0.1f;

    public ItemOrb itemOrb = null!;
    public PhysGrabObject physGrabObject = null!;

    protected override void OnStart() => (itemOrb, physGrabObject) = (Get<ItemOrb>(), Get<PhysGrabObject>());

    /// <summary>Each body listed in the sphere that still exists and is not the orb itself, once per listing.</summary>
    protected IEnumerable<PhysGrabObject> Bodies()
    {
        foreach (var body in itemOrb.objectAffected)
        {
            if (body != null && body.Node.IsLive && body != physGrabObject)
            {
                yield return body;
            }
        }
    }
}
