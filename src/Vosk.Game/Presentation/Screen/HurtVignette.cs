/*
 * Moves lerp toward 1 while the player is hurt and back toward 0 otherwise, about a second each
 * way. OnFrame turns it into the picture's scale and colour, through introCurve going in and
 * outroCurve going out.
 */
namespace Vosk.Game;

/// <summary>Closes in from the edges of the screen while the local player is nearly dead.</summary>
public sealed class HurtVignette : Script
{
    private const int LowHealth = 10;

    public required Picture image;
    public required Color activeColor;
    public required Color inactiveColor;
    public required float activeScale;
    public required float inactiveScale;
    public required Curve introCurve;
    public required Curve outroCurve;

    private float lerp;

    public static HurtVignette instance => Instances.Of<HurtVignette>();

    protected override void OnStart() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated || KelmFunc.MenuLevel())
        {
            return;
        }

        var avatar = PlayerController.instance.playerAvatarScript;
        // Health of 9 counts as hurt, 10 does not.
        var hurt = !avatar.isDisabled && avatar.playerHealth.health < LowHealth;
        // Once the end is reached the picture is left as it is, until hurt changes.
        if (hurt ? lerp >= 1f : lerp <= 0f)
        {
            return;
        }

        lerp += hurt ? Time.Delta : -Time.Delta;
        var share = (hurt ? introCurve : outroCurve).Evaluate(lerp);
        image.Node.LocalScale = Vector3.One * Calc.Lerp(inactiveScale, activeScale, share);
        image.Color = Calc.Lerp(inactiveColor, activeColor, share);
    }
}
