namespace Vosk.Workbench;

public sealed partial class Pilot
{
    /// <summary>How long the view takes to follow the body down into a crouch, or up out of one.</summary>
    private const float CrouchSettling = 0.5f;

    /// <summary>
    /// Crouches where he stands, beside a table or another low thing, and crawls in under it to a point; expects him to
    /// lie crawling there.
    /// </summary>
    public void CrawlUnder(Vector3 place)
    {
        LookAt(place + Vector3.Up * 0.3f);
        stage.Hands.Press(KeyCode.LeftCtrl);
        WalkTo(place, within: 0.15f);
        stage.Hands.Release(KeyCode.LeftCtrl);
        stage.Run(1f);
        stage.Expect(Controller.Crawling, "the player to crawl under the table");
    }

    /// <summary>Holds the crouch key down, or lets it up, and waits for the view to come down or up with the body.</summary>
    public void Crouch(bool down)
    {
        stage.Hands.Hold(KeyCode.LeftCtrl, down);
        if (Controller.Crouching == down)
        {
            return;
        }

        Try(() => Controller.Crouching == down, 1f);
        Try(() => false, CrouchSettling);
    }
}
