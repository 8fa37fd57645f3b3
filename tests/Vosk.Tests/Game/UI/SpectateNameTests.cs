namespace Vosk.Tests;

public sealed class SpectateNameTests
{
    // A dead player who watched another while a tip came up, such as the one after the last extraction, saw the
    // watched player's name and the word over it hidden under the tip's card.
    [Fact]
    public void The_watched_players_name_stays_clear_of_a_tip()
    {
        using var room = TestRoom.Empty();
        var name = SpectateNameUI.instance;
        name.SetName("Somebody");
        var tip = Scene.FindAll<TutorialUI>().Single();
        tip.Text.Text = "That was the last extraction. Get back to the truck!";
        room.Run(1.5f, () =>
        {
            name.Show();
            tip.Show();
        });

        var card = CanvasRect.Of(tip.Node).OnCanvas;
        var lines = name.Node.FindAll<Label>().FindAll(label => label.IsLive && label.PlainText.Length > 0);
        Assert.Contains(lines, label => label.PlainText == "Somebody");
        Assert.All(lines, label =>
            Assert.False(card.Overlaps(OnCanvas(label)), $"'{label.PlainText}' at {OnCanvas(label)}, the tip at {card}")
        );
    }

    private static Rect OnCanvas(Label label)
    {
        var area = label.TextArea;
        var (corner, far) = (
            label.Node.ToWorldPoint(new Vector3(area.Min, 0f)),
            label.Node.ToWorldPoint(new Vector3(area.Max, 0f))
        );
        return Rect.Between(
            Vector2.Min(corner.AsVector2(), far.AsVector2()),
            Vector2.Max(corner.AsVector2(), far.AsVector2())
        );
    }
}
