/*
 * Polls the local player's health each frame, redraws the number and bar, and jolts on a change:
 * red for a loss, white for a gain.
 */
namespace Vosk.Game;

/// <summary>The local player's health, as a number and a bar.</summary>
public sealed class HealthUI : KelmUI
{
    public required Label Text;
    public required Picture FillImg;

    private PlayerHealth? playerHealth;
    private int playerHealthPrevious;

    public static HealthUI instance => Instances.Of<HealthUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The previous value starts at 0, so a player found with 100 health causes a white jolt on
        // the following frame.
        if (playerHealth != null && playerHealth.health != playerHealthPrevious)
        {
            Jolt(playerHealth.health < playerHealthPrevious ? Color.Red : Color.White, pulse: 0.3f);
            playerHealthPrevious = playerHealth.health;
        }

        if (playerHealth == null && LevelGenerator.Instance.Generated)
        {
            playerHealth = PlayerController.instance.playerAvatarScript.playerHealth;
        }

        if (playerHealth != null)
        {
            // The cast keeps the fraction: 50 of 100 fills 0.5, where whole-number division would
            // give 0.
            FillImg.FillAmount = Calc.Clamp01(playerHealth.health / (float)playerHealth.maxHealth);
            Text.Write($"{playerHealth.health}<color=\"white\">/</color>{playerHealth.maxHealth}");
        }
    }
}
