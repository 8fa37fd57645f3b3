namespace Vosk.Workbench;

/// <summary>
/// A lone buyer lays what he wants on the till's pad, presses BUY and, as the tube comes down, slides something dear
/// onto the pad unpaid. He runs for the truck as the till catches the theft and throws its grenades, starts the truck
/// while its screen still scolds him, and the truck drives off all the same, and then from the road to the next level.
/// </summary>
public sealed class Getaway : Scenario
{
    /// <summary>How often he holds the dear thing out for the till before he gives up.</summary>
    private const int MostTries = 3;

    protected override void Play(Stage stage)
    {
        var (pilot, goods) = Shopping.Enter(stage, money: 60, levelsCompleted: 1);
        var wanted = goods.MinBy(item => item.value)!;
        Shopping.Take(pilot, wanted);
        Shopping.LayOnTill(pilot);
        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(wanted), $"the {wanted.itemName} on the list");
        stage.WaitUntil(() => Shopping.Till.StateIs(ExtractionPoint.State.Active), "the till to be open");
        // Enough for what he chose, and not for the other.
        KelmFunc.StatSetRunCurrency(wanted.value);

        // Some of the shelves' goods are out of a beam's sight from the floor; the first dear thing that can be taken
        // will do.
        var dear = goods
            .Where(item => item != wanted && item.value > wanted.value)
            .OrderBy(item => item.value)
            .First(item => Shopping.TryTake(pilot, item));
        ShopTrip.SetAside(stage, pilot, dear);
        Shopping.PressTill(pilot);
        var tries = 1;
        while (!ShopTrip.WaitAtTheEdge(stage, pilot, dear))
        {
            stage.Expect(++tries <= MostTries, $"the till not to see the {dear.itemName} in {MostTries} tries");
            stage.Say($"the till saw the {dear.itemName} come onto the pad too soon; out again");
            ShopTrip.SetAside(stage, pilot, dear);
            Shopping.PressTill(pilot);
        }

        ShopTrip.SlipIn(stage, pilot, dear);
        stage.Say($"the {dear.itemName} slides onto the pad as the tube comes down; he runs for the truck");

        var screen = TruckScreenText.instance;
        stage.Hands.Hold(KeyCode.LeftShift, true);
        FirstHaul.Board(stage, pilot);
        stage.Hands.Release(KeyCode.LeftShift);
        stage.WaitUntil(() => ShopManager.instance.isThief, "the theft to be noticed", seconds: 10f);
        stage.Expect(
            screen.currentPageIndex == (int)TruckScreenText.ShopScreenPage.Stealing,
            "the truck to have seen the theft"
        );
        stage.Expect(
            !wanted.Node.IsLive && KelmFunc.StatGetRunCurrency() == 0 && dear.Node.IsLive,
            $"the {wanted.itemName} paid for, and the {dear.itemName} not"
        );
        stage.Shot("caught");
        stage.Say($"the till has seen the theft of the {dear.itemName}, and the truck scolds him");

        pilot.StartTruck();
        stage.Expect(
            screen.currentPageIndex == (int)TruckScreenText.ShopScreenPage.Enough,
            "the truck to leave on its own page, not the thief's"
        );
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsLobby(), $"to be on the road, not in {RunManager.instance.levelCurrent.name}");

        FirstHaul.DriveOff(stage, new Pilot(stage));
        stage.Expect(KelmFunc.RunIsLevel(), $"a run level after the road, not {RunManager.instance.levelCurrent.name}");
        stage.Say($"on to {RunManager.instance.levelCurrent.NarrativeName}");
    }
}
