namespace Vosk.Game;

/// <summary>The whistle of a stunned gnome flung through the air, on every peer.</summary>
public sealed class EnemyGnomeStunFly : Script
{
    public required Enemy enemy;
    public required EnemyGnome enemyGnome;
    public float soundTimer;

    /// <summary>Keeps the whistle off for a while after a respawn.</summary>
    public float spawnTimer;
    public required Sound sound;

    protected override void OnFrame()
    {
        var body = enemy.Rigidbody;
        if (
            enemyGnome.currentState == EnemyGnome.State.Stun
            && enemy.Stunned
            && body.physGrabObject.playerGrabbing.Count == 0
            && body.velocity.Length() > 2f
        )
        {
            soundTimer = 0.5f;
        }

        if (enemy.EnemyParent.Spawned && enemy.Node.Active)
        {
            sound.PlayLoop(soundTimer > 0f && spawnTimer <= 0f, 5f, 5f);
        }
        else
        {
            spawnTimer = 2f;
            sound.PlayLoop(false, 5f, 50f);
        }

        Countdown.Run(ref spawnTimer);
        Countdown.Run(ref soundTimer);
    }
}
