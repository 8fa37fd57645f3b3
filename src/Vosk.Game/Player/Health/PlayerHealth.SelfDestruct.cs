namespace Vosk.Game;

public sealed partial class PlayerHealth
{
    /// <summary>On the owner, kills the player. One who can't be hurt just now keeps their health.</summary>
    public void SelfDestruct()
    {
        var before = health;
        health = 0;
        Hurt(1, savingGrace: false);
        if (!playerAvatar.deadSet)
        {
            health = before;
        }
    }
}
