namespace Vosk.Tests;

public sealed class FloorPlanTests
{
    [Theory]
    [InlineData("too narrow for the cart", 0)]
    [InlineData("is inside the Table", 1)]
    [InlineData("floats", 2)]
    [InlineData("sticks into a wall", 3)]
    public void The_survey_names_a_modules_fault(string fault, int mistake)
    {
        Action<FloorPlan>[] mistakes =
        [
            plan => plan.Row(2, _ => Furniture.Crate(), (-1.05f, 0), (1.05f, 0)),
            plan => plan.Valuable(ValuableVolume.Type.Big, 0.4f, 5),
            plan => plan.Add("Ghost", node => node.ValuableVolume(ValuableVolume.Type.Tiny, default), 0, 0, y: 1),
            plan => plan.Put(Furniture.Table(), -1.5f, -4),
        ];
        using var stage = new Stage();

        Assert.Contains(new ModuleSurvey(Corridor(mistakes[mistake])).Faults(), found => found.Contains(fault));
    }

    private static ModuleTemplate Corridor(Action<FloorPlan> furnish) =>
        ModuleTemplate.Passage(PlainRooms.Depot, "Corridor", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    ["#######++#######", .. Enumerable.Repeat("######....######", 14), "#######++#######"]
                )
            );
            plan.Put(Furniture.Table(1, 0.8f), 1.4f, 5);
            furnish(plan);
        });
}
