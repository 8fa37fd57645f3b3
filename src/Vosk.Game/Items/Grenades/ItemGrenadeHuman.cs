/*
 * Spawn marks the grenade as spawned and starts Launch, which waits for the body, switches the
 * grenade on and throws it.
 */
namespace Vosk.Game;

/// <summary>A small grenade. Out of a bundle, it arms itself and flies off.</summary>
public sealed class ItemGrenadeHuman : HomemadeGrenade
{
    public void Spawn()
    {
        Get<ItemGrenade>().isSpawnedGrenade = true;
        StartRoutine(Launch());
    }

    public void Explosion() => Blast(forceMulti: 2f);

    private IEnumerator<Wait> Launch()
    {
        var (grabbable, body) = (Get<PhysGrabObject>(), Get<Body>());
        // An impulse does nothing to a kinematic body, so the throw waits until physics moves it.
        yield return Wait.Until(() => grabbable.spawned && !body.IsKinematic);

        Get<ItemToggle>().ToggleItem(true);
        Get<ItemGrenade>().tickTime = Random.Range(1.5f, 3f);
        // Pitch stays within 45 degrees of level, while yaw covers the whole circle.
        var direction = Quaternion.Euler(Random.Range(-45, 45), Random.Range(-180, 180), 0f) * Vector3.Forward;
        body.AddForce(direction * Random.Range(5, 10), ForceMode.Impulse);
        body.AddTorque(Random.InsideUnitSphere * Random.Range(5f, 10f), ForceMode.Impulse);
    }
}
