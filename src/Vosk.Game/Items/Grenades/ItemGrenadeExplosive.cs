/*
 * Blasts on Explosion, and in a shop with a thief it switches itself on at start and is pushed by
 * LaunchAtThief.
 */
namespace Vosk.Game;

/// <summary>The plain grenade. It is also what the shop throws at a thief.</summary>
public sealed class ItemGrenadeExplosive : Script
{
    protected override void OnStart()
    {
        if (KelmFunc.RunIsShop() && KelmFunc.IsMasterClientOrSingleplayer() && ShopManager.instance.isThief)
        {
            StartRoutine(LaunchAtThief());
            Get<ItemToggle>().ToggleItem(true);
            Get<ItemGrenade>().isSpawnedGrenade = true;
        }
    }

    public void Explosion() =>
        Get<ParticleScriptExplosion>()
            .Spawn(Node.Position, size: 1.2f, damage: 75, enemyDamage: 160, forceMulti: 4f)
            .Sparing(Get<PhysGrabObject>());

    private IEnumerator<Wait> LaunchAtThief()
    {
        // OnStart doesn't wait for this, so the grenade is already switched on when the push
        // comes.
        yield return Wait.Seconds(0.2f);
        var checkout = ShopManager.instance.extractionPoint;
        // The sum is not normalised: a throw with more lift or side is also a little harder.
        var direction =
            checkout.Forward + Vector3.Up * Random.Range(0.1f, 0.5f) + checkout.Right * Random.Range(-0.5f, 0.5f);
        Get<Body>().AddForce(direction * Random.Range(3, 7), ForceMode.Impulse);
    }
}
