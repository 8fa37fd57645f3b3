namespace Vosk.Tests;

public sealed class PausePageTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(60f, 100)]
    public void Self_destruction_kills_or_leaves_the_health_whole(float invincibleFor, int healthLeft)
    {
        using var room = TestRoom.Empty();
        var hands = new MenuHands(room.Stage);
        var player = PlayerAvatar.instance;
        player.playerHealth.InvincibleSet(invincibleFor);

        hands.Pause();
        hands.Press("Self-destruct", "Do it");

        Assert.Equal(healthLeft, player.playerHealth.health);
        Assert.Equal(healthLeft == 0, player.deadSet);
    }
}
