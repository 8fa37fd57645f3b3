/*
 * Carries a shot from the master to every peer. Shoot calls ShootRPC, which plays the sounds,
 * shake and flash everywhere and, on the master alone, goes on to Fire. Fire spends the battery,
 * casts one ray for each bullet and hands each end point to ShootBullet, whose ShootBulletRPC
 * spawns the streak on every peer. Where a bullet ends is thus settled once, on the master, and
 * the other peers only draw it.
 */
namespace Vosk.Game;

public sealed partial class ItemGun
{
    private const float ShakeNear = 3f;
    private const float ShakeFar = 16f;

    private static LayerMask BulletMask => KelmFunc.LayerMaskGetVisionObstruct().With(Layers.Enemy);

    /// <summary>The direction of one bullet: the muzzle's, bent by up to half the spread in a random twist.</summary>
    public static Vector3 BulletDirection(Vector3 forward, float spread)
    {
        if (spread <= 0f)
        {
            return forward;
        }

        // A spread of 10 bends the ray by 0 to 5 degrees, so the bullets fall in a cone 10 degrees
        // wide.
        var angle = Random.Range(0f, spread / 2f);
        var twist = Random.Range(0f, 360f);
        // The axis is square to forward, so a turn about it tilts the ray by the full angle; the
        // twist then swings the tilted ray round the muzzle's line.
        var axis = Vector3.Cross(forward, Random.OnUnitSphere).Normalized;
        var bent = Quaternion.AngleAxis(twist, forward) * Quaternion.AngleAxis(angle, axis);
        return Vector3.Transform(forward, bent).Normalized;
    }

    [Remote(From.Master)]
    private void ShootRPC()
    {
        // Scales the distances as well as the strength: a multiplier of 2 moves ShakeNear and
        // ShakeFar to 6 and 32.
        var m = cameraShakeMultiplier;
        var muzzle = gunMuzzle.Position;
        KelmFunc.CameraShakeImpactDistance(muzzle, 5f * m, 0.1f, ShakeNear * m, ShakeFar * m);
        KelmFunc.CameraShakeDistance(muzzle, 0.1f * m, 0.1f * m, ShakeNear * m, ShakeFar * m);
        soundShoot.Play(muzzle);
        soundShootGlobal.Play(muzzle);
        MuzzleFlash();
        StartTriggerAnimation();
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Fire();
        }
    }

    private void Fire()
    {
        if (investigateRadius > 0f)
        {
            KelmFunc.EnemyInvestigate(Node.Position, investigateRadius);
        }

        var forward = gunMuzzle.Forward;
        physGrabObject.rb.AddForceAt(-forward * gunRecoilForce, gunMuzzle.Position, ForceMode.Impulse);
        // Spent once a shot, however many bullets leave the gun.
        if (batteryDrainFullBar)
        {
            itemBattery.RemoveFullBar(batteryDrainFullBars);
        }
        else
        {
            itemBattery.batteryLife -= batteryDrain;
        }

        for (var index = 0; index < numberOfBullets; index++)
        {
            var direction = BulletDirection(forward, gunRandomSpread);
            var hit = Physics.Raycast(gunMuzzle.Position, direction, out var found, gunRange, BulletMask);

            // A miss is drawn along the muzzle to full range, whichever way the spread bent its ray.
            var end = hit ? found.Point : gunMuzzle.Position + forward * gunRange;
            ShootBullet(end, hit);
        }
    }

    [Remote(From.Master)]
    private void ShootBulletRPC(Vector3 _endPosition, bool _hit)
    {
        // Two hands on a firing gun are thrown apart.
        if (physGrabObject.playerGrabbing.Count > 1)
        {
            foreach (var holder in physGrabObject.playerGrabbing)
            {
                holder.OverrideGrabRelease();
            }
        }

        // ActivateAll reads the end point, the hit flag and the curve, so they are filled in
        // before it is called.
        var bullet = bulletPrefab
            .Spawn(gunMuzzle.Position, gunMuzzle.Rotation, prepare: node =>
            {
                var script = node.Get<ItemGunBullet>();
                (script.hitPosition, script.bulletHit) = (_endPosition, _hit);
                script.shootLineWidthCurve = shootLineWidthCurve;
            })
            .Get<ItemGunBullet>();
        soundHit.Play(_endPosition);
        bullet.ActivateAll();
    }
}
