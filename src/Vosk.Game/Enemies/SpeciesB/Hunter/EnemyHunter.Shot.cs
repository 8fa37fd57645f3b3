namespace Vosk.Game;

// One shot down the gun's line: the first player with a clear line of fire is hit, else whatever is in the way.
public sealed partial class EnemyHunter
{
    private const float Range = 50f;

    private static LayerMask SweepMask => LayerMask.Of(Layers.Player, Layers.PhysGrabObject);

    /// <summary>On the master, picks where the shot lands and sends it to every peer.</summary>
    private void Shoot()
    {
        var origin = gunAimTransform.Position;
        var forward = gunAimTransform.Forward;
        var radius = shootFast ? 1.5f : 1f;
        if (Vector3.Distance(Node.Position, investigatePoint) > 10f)
        {
            radius = 0.5f;
        }

        var hit = SweepForPlayer(origin, forward, radius) ?? Fallback(origin, forward, Body.Node);
        Network.Call(To.All, ShootRPC, hit);
    }

    private Vector3? SweepForPlayer(Vector3 origin, Vector3 forward, float radius)
    {
        foreach (var hit in Physics.SphereCastAll(origin, radius, forward, Range, SweepMask))
        {
            if (!PlayerOf(hit.Collider.Node, out var player))
            {
                continue;
            }

            if (hit.Point != Vector3.Zero && !LineOfFire(origin, hit.Point))
            {
                continue;
            }

            if (hit.Point != Vector3.Zero)
            {
                return hit.Point;
            }

            // The sphere started inside him: aim at his eyes instead of a contact that has no place.
            return player?.PlayerVisionTarget.VisionTransform.Position;
        }

        return null;
    }

    /// <summary>
    /// The player a swept collider belongs to: a walker on the player layer (who may be nobody's), or a tumbling
    /// body. False for anything else, which the shot passes over.
    /// </summary>
    public static bool PlayerOf(Node collider, out PlayerAvatar? player)
    {
        if (collider.Layer == Layers.Player)
        {
            player = collider.FindAbove<PlayerController>()?.playerAvatarScript ?? collider.FindAbove<PlayerAvatar>();
            return true;
        }

        player = collider.FindAbove<PlayerTumble>()?.playerAvatar;
        return player != null;
    }

    /// <summary>
    /// Whether nothing but players and their tumbling bodies stands between the muzzle and a point. Its own body,
    /// which the rifle is held against, is no obstacle either.
    /// </summary>
    private bool LineOfFire(Vector3 origin, Vector3 point)
    {
        foreach (var blocker in Physics.LinecastAll(origin, point, KelmFunc.LayerMaskGetVisionObstruct()))
        {
            var node = blocker.Collider.Node;
            var passes =
                node.Layer == Layers.Player
                || (node.Layer == Layers.PhysGrabObject && node.FindAbove<PlayerTumble>() != null)
                || IsOwn(blocker, Body.Node);
            if (!passes)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first thing on the aim line, other than the hunter's own body, or else the line's far end.</summary>
    public static Vector3 Fallback(Vector3 origin, Vector3 forward, Node ownBody)
    {
        var mask = KelmFunc.LayerMaskGetVisionObstruct().With(Layers.Enemy);
        foreach (var hit in Physics.RaycastAll(origin, forward, Range, mask))
        {
            if (!IsOwn(hit, ownBody))
            {
                return hit.Point;
            }
        }

        return origin + forward * Range;
    }

    private static bool IsOwn(Hit hit, Node ownBody) => hit.Node == ownBody || hit.Collider.Node.IsWithin(ownBody);

    /// <summary>On every peer: the tracer, the damage at the hit, the flashes, the shakes and the bang.</summary>
    [Remote(From.Master)]
    private void ShootRPC(Vector3 hitPosition)
    {
        var tip = gunTipTransform.Position;
        var toward = hitPosition - tip;
        var direction = toward.Length() <= 0.00001f ? Vector3.Zero : toward.Normalized;
        lineRenderer.Node.Active = true;
        lineRenderer.SetPoints(tip, tip + direction * 0.5f, hitPosition - direction * 0.5f, hitPosition);
        lineRendererLerp = 0f;
        lineRendererActive = true;
        lineRenderer.WidthMultiplier = lineRendererWidthCurve.Evaluate(0f);

        var muzzle = gunTipTransform.Rotation;
        // A bullet that strikes right by it must not stun the one who fired it.
        if (!hurtCollider.ignoreObjects.Contains(Body.physGrabObject))
        {
            hurtCollider.ignoreObjects.Add(Body.physGrabObject);
        }

        hurtCollider.Node.SetPose(hitPosition, Quaternion.Look(gunTipTransform.Forward));
        hurtCollider.Node.Active = true;
        hurtColliderTimer = 0.25f;

        shootEffectTransform.SetPose(tip, muzzle);
        foreach (var effect in shootEffects)
        {
            effect.Play();
        }

        hitEffectTransform.SetPose(hitPosition, muzzle);
        foreach (var effect in hitEffects)
        {
            effect.Play();
        }

        enemyHunterAlwaysActive.Trigger();
        EnemyEffects.Shake(tip, 5f, 5f, near: 3f, far: 15f, impactTime: 0.05f);
        EnemyEffects.Shake(hitPosition, 3f, 3f, near: 3f, far: 10f, impactTime: 0.05f);
        soundShoot.Play(tip);
        soundShootGlobal.Play(tip);
        soundHit.Play(hitPosition);
    }
}
