namespace Vosk.Workbench;

public sealed partial class Pilot
{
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
}
