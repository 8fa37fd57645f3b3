namespace Vosk.Game;

/// <summary>A volume that notes the local player walking upright into it, while all is calm.</summary>
public sealed class TrapColliderScript : Script
{
    public bool TrapCollision;
    public PlayerAvatar? triggerPlayer;

    /// <summary>For templates: raised with each entry that is noted.</summary>
    public Action? onTrapCollision;

    private static bool IsArmed =>
        !GameDirector.instance.LevelCompleted
        && !GameDirector.instance.LevelEnemyChasing
        && TrapDirector.instance.TrapCooldown <= 0f
        && !PlayerController.instance.Crouching;

    // For a designer the editor draws the volume, in the faint yellow of one not selected, since it selects nothing.
    protected override void OnStart()
    {
        if (GameSettings.Current.Editor)
        {
            EditorBox.Draw(Node, Color.Clear, new Color(1f, 0.95f, 0f, 0.2f));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.TryGet<PlayerTrigger>(out var trigger)
            && trigger.PlayerAvatar.isLocal
            && other.Node.Tag == Tags.Player
            && IsArmed
        )
        {
            triggerPlayer = trigger.PlayerAvatar;
            TrapCollision = true;
            onTrapCollision?.Invoke();
        }
    }
}
