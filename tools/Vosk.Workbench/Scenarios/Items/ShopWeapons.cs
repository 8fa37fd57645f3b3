namespace Vosk.Workbench;

/// <summary>A player in the shop walks up to the weapon rack and looks over what lies on it, for a picture.</summary>
public sealed class ShopWeapons : Scenario
{
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var (pilot, goods) = Shopping.Enter(stage, money: 60);
        var rack = Scene.FindNamed("Weapon Rack");
        var arms = goods.FindAll(item => (item.Node.Position - rack.Position).Flat.Length() < 1.6f);
        stage.Say($"on the rack: {string.Join(", ", arms.Select(item => item.itemName))}");
        stage.Expect(arms.Count > 0, "the rack to be stocked");
        pilot.TryTravel(rack.Position.WithY(pilot.Feet.Y) + rack.Forward.Flat.Normalized * 2.2f, 0.3f);
        pilot.LookAt(rack.Position + Vector3.Up * 0.9f);
        stage.Run(0.5f);
        stage.Shot("weapon-rack");
        var held = arms[0];
        if (Shopping.TryTake(pilot, held))
        {
            stage.Run(1f);
            stage.Shot("weapon-held");
        }
    }
}
