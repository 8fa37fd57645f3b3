/*
 * Supplies the actions that the cheat scripts bind to keys in their own OnFrame: healing, hurting,
 * striking, spawning and calling enemies. FollowCamera moves the node to the main camera, and the
 * actions that use a place take it from that node. StrikeOn both starts a strike and times it, so
 * it has to be called in every frame and not just on a key press.
 */
namespace Vosk.Game;

/// <summary>What the developers' function-key cheats have in common.</summary>
public abstract class CheatScript : EditorScript
{
    private const float HurtSeconds = 0.2f;

    /// <summary>The damage volume that F2 switches on.</summary>
    public HurtCollider? hurtCollider;

    private float hurtColliderTimer;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The volume may be active in the scene as saved, and must not hurt before the key is
        // pressed.
        SetHurting(false);
    }

    protected static void HealOn(KeyCode key, int amount)
    {
        if (Input.Down(key) && PlayerAvatar.instance != null)
        {
            PlayerAvatar.instance.playerHealth.Heal(amount, true);
        }
    }

    protected static void HurtSelfOn(KeyCode key)
    {
        if (Input.Down(key) && PlayerAvatar.instance != null)
        {
            PlayerAvatar.instance.playerHealth.Hurt(10, true, -1);
        }
    }

    /// <summary>Answers false while there is no living player to follow.</summary>
    protected bool FollowCamera()
    {
        // Before the level is generated, a spectating camera in the Main state counts as having no
        // player to follow, even if an avatar exists.
        var spectatesEarly =
            !LevelGenerator.Instance.Generated
            && SpectateCamera.instance != null
            && GameDirector.instance.currentState == GameDirector.gameState.Main;
        if (spectatesEarly || PlayerAvatar.instance == null || PlayerAvatar.instance.deadSet)
        {
            return false;
        }

        Node.Follow(KelmFunc.MainCamera().Node);
        return true;
    }

    protected void StrikeOn(KeyCode key)
    {
        // A press sets the timer to the full 0.2 seconds, also in the middle of a strike; without
        // one, the timer just runs on.
        hurtColliderTimer = Input.Down(key) ? HurtSeconds : hurtColliderTimer;
        SetHurting(Countdown.Run(ref hurtColliderTimer));
    }

    protected void SpawnAhead(Template valuable)
    {
        // On a client in someone else's room the key does nothing, since the master spawns for the
        // whole room.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.SpawnForRoom(valuable, Node.Position + Node.Forward * 2f, Quaternion.Identity);
        }
    }

    protected void CallAllEnemies() => KelmFunc.EnemyInvestigate(Node.Position, 999f);

    private void SetHurting(bool hurting)
    {
        if (hurtCollider != null)
        {
            hurtCollider.Node.Active = hurting;
        }
    }
}
