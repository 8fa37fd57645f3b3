namespace Vosk.Tests;

/// <summary>Whether a monster counts as on the player's screen: in view, near enough and not behind a wall.</summary>
public sealed class OnScreenTests
{
    [Theory]
    // How far ahead the thin man stands, and how far ahead a wall stands across the view, if one does.
    [InlineData(8f, null, true)]
    [InlineData(17f, null, true)]
    [InlineData(8f, 3f, false)]
    [InlineData(17f, 14f, false)]
    // Far enough that a short ray from the monster would stop before it, a wall close to the player hides it too.
    [InlineData(17f, 2f, false)]
    [InlineData(19f, 4f, false)]
    [InlineData(23f, null, false)]
    public void A_monster_counts_as_seen_only_in_plain_view(float ahead, float? wallAhead, bool seen)
    {
        using var room = TestRoom.Empty();

        // At one end of the hall, looking down its length.
        PlayerAvatar.instance.Spawn(new Vector3(0f, 0f, -13f), Quaternion.Identity);
        room.Run(0.3f);
        var eyes = Camera.Main.Node;
        var forward = Vector3.Normalize(eyes.Forward.WithY(0f));
        var feet = eyes.Position.WithY(0f);
        if (wallAhead is { } along)
        {
            var wall = Node.Create("Wall");
            wall.Tag = Tags.Wall;
            wall.Box(new Vector3(8f, 6f, 0.3f), feet + forward * along);
        }

        var enemy = room.Put(ThinMen.ThinMan, TestRoom.Spot).Get<EnemyParent>().Enemy;
        enemy.PlayerAdded(PlayerAvatar.instance.View.Id);
        var place = feet + forward * ahead;
        enemy.Get<EnemyThinMan>().teleportPosition = place;
        enemy.EnemyTeleported(place);
        var onScreen = enemy.OnScreen;
        room.Run(0.8f);

        var away = Vector3.Distance(eyes.Position, enemy.CenterTransform.Position);
        Assert.True(
            onScreen.OnScreenLocal == seen,
            $"{away:0.0} m away with a wall at {wallAhead?.ToString() ?? "none"}, on screen {onScreen.OnScreenLocal}"
        );
    }
}
