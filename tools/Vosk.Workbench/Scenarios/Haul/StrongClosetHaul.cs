namespace Vosk.Workbench;

/// <summary>
/// A lone player walks from the start to the auction house's great saleroom, whose strong closet only a crawl reaches.
/// For each valuable in the closet he crouches and crawls in; one on the closet's wall shelf, over a crouched eye, he
/// stands up in there to take. He backs out with each and carries it to the saleroom's floor; each must come out whole.
/// </summary>
public sealed class StrongClosetHaul : Scenario
{
    /// <summary>Where the closet lies on the saleroom's plan: east of this and north of the wall with the gap in it.</summary>
    private const float ClosetWest = 4f;

    private const float ClosetSouth = 5f;

    /// <summary>How high over the closet's floor its wall shelf stands.</summary>
    private const float ShelfHeight = 1.4f;

    private static readonly Vector3 Floor = new(4f, 0f, 1f);

    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.AuctionHouse, AuctionGreatSaleroom.Template);
        var pilot = new Pilot(stage) { MindsDrops = true };
        var saleroom = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains("Great Saleroom")).Node;
        bool InCloset(Vector3 point) =>
            saleroom.ToLocalPoint(point) is var local && local.X > ClosetWest && local.Z > ClosetSouth;

        var closet = Scene.FindAll<ValuableObject>().Where(valuable => InCloset(valuable.Node.Position)).ToList();
        stage.Say(
            $"in the closet: {string.Join(", ", closet.Select(valuable => $"{valuable.Node.Name} at {saleroom.ToLocalPoint(valuable.Node.Position):0.0}"))}"
        );
        var shelved = closet.Where(valuable => saleroom.ToLocalPoint(valuable.Node.Position).Y > ShelfHeight).ToList();
        stage.Expect(shelved.Count > 0, "a valuable on the closet's shelf");
        var stoodUp = false;
        pilot.EachFrame = () =>
        {
            if (!stoodUp && InCloset(pilot.Feet) && !pilot.Controller.Crouching && pilot.Beam.grabbed)
            {
                stoodUp = true;
                stage.Shot("standing-in-the-closet");
            }
        };

        foreach (var valuable in closet)
        {
            CrawlSpaceHaul.TakeOut(stage, pilot, valuable, saleroom, Floor, InCloset);
        }

        stage.Expect(stoodUp, "the player to have taken hold of a thing standing up in the closet");
    }
}
