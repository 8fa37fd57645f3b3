using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>Builds damage volumes that do nothing until a chain of calls says whom they hurt, and how.</summary>
public static class DamageVolumes
{
    private const float Cooldown = 0.25f;

    extension(Node node)
    {
        public HurtCollider HurtBox(Vector3 size, Vector3 center = default, string name = "Hurt Collider") =>
            Harmless(node.Child(name, center), new BoxCollider { Size = size });

        public HurtCollider HurtBall(float radius, Vector3 center = default, string name = "Hurt Collider") =>
            Harmless(node.Child(name, center), new SphereCollider { Radius = radius });
    }

    extension(HurtCollider volume)
    {
        /// <summary>With seconds to tumble, the force throws the tumbling body; without, it shoves the walker.</summary>
        public HurtCollider HurtsPlayers(
            int damage,
            float force = 0f,
            float tumbleSeconds = 0f,
            float torque = 0f,
            float cooldown = Cooldown
        )
        {
            (volume.playerLogic, volume.playerDamage, volume.playerDamageCooldown) = (true, damage, cooldown);
            (volume.playerHitForce, volume.playerTumbleForce) = (force, force);
            (volume.playerTumbleTime, volume.playerTumbleTorque) = (tumbleSeconds, torque);
            return volume;
        }

        /// <summary>A force of 5 or more tears things from their holders.</summary>
        public HurtCollider KnocksThings(
            BreakImpact impact,
            float force = 0f,
            float torque = 0f,
            float cooldown = Cooldown
        )
        {
            (volume.physLogic, volume.physImpact, volume.physDamageCooldown) = (true, impact, cooldown);
            (volume.physHitForce, volume.physHitTorque) = (force, torque);
            return volume;
        }

        /// <summary>Tears doors off their hinges, or smashes them outright. It then touches other things too.</summary>
        public HurtCollider BreaksDoors(bool smash = false)
        {
            (volume.physLogic, volume.physHingeBreak, volume.physHingeDestroy) = (true, true, smash);
            return volume;
        }

        public HurtCollider HurtsEnemies(
            int damage,
            float force = 0f,
            float stunSeconds = 0f,
            EnemyType stunsUpTo = EnemyType.Medium,
            float torque = 0f,
            float cooldown = Cooldown
        )
        {
            (volume.enemyLogic, volume.enemyDamage, volume.enemyDamageCooldown) = (true, damage, cooldown);
            (volume.enemyHitForce, volume.enemyHitTorque) = (force, torque);
            (volume.enemyStun, volume.enemyStunTime, volume.enemyStunType) = (stunSeconds > 0f, stunSeconds, stunsUpTo);
            return volume;
        }

        /// <summary>Kills and destroys all that it touches: a pit, a crusher.</summary>
        public HurtCollider Deadly()
        {
            volume.playerLogic = volume.physLogic = volume.enemyLogic = true;
            volume.playerKill = volume.physDestroy = volume.physHingeDestroy = volume.enemyKill = true;
            return volume;
        }

        /// <summary>Spares what is behind a wall or a shut door.</summary>
        public HurtCollider StoppedByWalls()
        {
            volume.playerRayCast = volume.physRayCast = volume.enemyRayCast = true;
            return volume;
        }

        /// <summary>Starts switched off, for a clip or a script to switch its node on.</summary>
        public HurtCollider Off()
        {
            volume.Node.Active = false;
            return volume;
        }
    }

    private static HurtCollider Harmless(Node node, Collider shape)
    {
        node.Layer = Layers.Triggers;
        node.Add(shape).IsTrigger = true;
        return node.Add(
            new HurtCollider
            {
                playerLogic = false,
                playerKill = false,
                playerDamage = 0,
                physLogic = false,
                physDestroy = false,
                physHingeDestroy = false,
                physImpact = BreakImpact.None,
                enemyLogic = false,
                enemyKill = false,
                enemyStun = false,
            }
        );
    }
}
