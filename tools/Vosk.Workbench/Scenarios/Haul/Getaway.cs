namespace Vosk.Workbench;

/// <summary>
/// A lone buyer presses BUY and runs for the truck. As the tube comes down, something dear slides onto the pad unpaid;
/// he starts the truck before the till has finished, the till catches the theft, and the truck drives off all the
/// same, and then from the road to the next level.
/// </summary>
public sealed class Getaway : Scenario
{
    protected override void Play(Stage stage)
    {
        var (pilot, goods) = Shopping.Enter(stage, money: 60, levelsCompleted: 1);
        var wanted = goods.MinBy(item => item.value)!;
        var dear = goods.Where(item => item != wanted).MaxBy(item => item.value)!;
        Shopping.Take(pilot, wanted);
        Shopping.LayOnTill(pilot);
        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(wanted), $"the {wanted.itemName} on the list");
        stage.WaitUntil(() => Shopping.Till.StateIs(ExtractionPoint.State.Active), "the till to be open");
        // Enough for what he chose, and not for the other.
        KelmFunc.StatSetRunCurrency(wanted.value);
        Shopping.PressTill(pilot);

        // The till looks at its pad once, as the tube comes down; what lands there after that is taken unpaid.
        pilot.EachFrame = () =>
        {
            if (Shopping.Till.tubeHit && dear.Node.IsLive && !ShopManager.instance.shoppingList.Contains(dear))
            {
                dear.Get<PhysGrabObject>()
                    .Teleport(Shopping.Till.Node.ToWorldPoint(new(0f, 0.6f, 0f)), Quaternion.Identity);
            }
        };
        stage.Hands.Hold(KeyCode.LeftShift, true);
        FirstHaul.Board(stage, pilot);
        stage.Hands.Release(KeyCode.LeftShift);
        pilot.StartTruck();
        pilot.EachFrame = null;
        stage.Expect(!ShopManager.instance.isThief, "the truck to be starting before the till has finished");
        stage.Say($"the truck starts; the {dear.itemName} lies on the pad unpaid");

        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => ShopManager.instance.isThief, "the theft to be noticed", seconds: 10f);
        stage.Shot("caught");
        stage.Say("the till has seen the theft");
        stage.WaitUntil(() => screen == null, "the truck to leave", seconds: 30f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsLobby(), $"to be on the road, not in {RunManager.instance.levelCurrent.name}");

        FirstHaul.DriveOff(stage, new Pilot(stage));
        stage.Expect(KelmFunc.RunIsLevel(), $"a run level after the road, not {RunManager.instance.levelCurrent.name}");
        stage.Say($"on to {RunManager.instance.levelCurrent.NarrativeName}");
    }
}
