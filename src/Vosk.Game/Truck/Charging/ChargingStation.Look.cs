/*
 * Draws the station's bar, crystals and glow from the state that the charging logic keeps.
 * SetUpLook runs once from OnStart, after charge and chargeInt are set, and brings the crystals in
 * line with them. From then on OnFrame calls AnimateChargeBar, AnimateCrystals and Glow on each
 * peer, steered by isCharging. UpdateChargeBarRPC sets a new chargeScaleTarget and calls
 * DestroyCrystal when a segment is used up.
 */
namespace Vosk.Game;

public sealed partial class ChargingStation
{
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);

    public required Curve chargeCurve;
    public required Renderer meshObject;
    public required Light subtleLight;

    /// <summary>Its children are the crystals, the front one first.</summary>
    public required Node crystalCylinder;

    public required ParticleSystem lightParticle;
    public required ParticleSystem fireflyParticles;
    public required ParticleSystem bitsParticles;
    public required Sound soundPowerCrystalBreak;

    private readonly List<Node> crystals = [];
    private Node chargeBar = null!;
    private Light light1 = null!;
    private Light light2 = null!;
    private float chargeScale;
    private float chargeScaleTarget;
    private float chargeCurveTime;
    private float crystalCooldown;

    /// <summary>
    /// Encodes a linear intensity with the sRGB curve before shading, so 0.5 becomes about 0.735.
    /// The linear branch covers the darkest values.
    /// </summary>
    private static Color YellowAt(float intensity) =>
        Yellow.Shaded(intensity <= 0.0031308f ? intensity * 12.92f : 1.055f * MathF.Pow(intensity, 1f / 2.4f) - 0.055f);

    private static void SetGlow(Node crystal, float intensity) =>
        crystal.Find<MeshRenderer>().Material.Emission = YellowAt(intensity);

    private void SetUpLook(bool supplied)
    {
        chargeBar = Node.FindChild("Charge");
        light1 = Node.FindChild("Light1").Get<Light>();
        light2 = Node.FindChild("Light2").Get<Light>();
        // With scale and target equal, the bar rests until UpdateChargeBarRPC moves the target.
        chargeScale = chargeScaleTarget = charge;
        chargeBar.LocalScale = new(chargeScale, 1f, 1f);

        crystals.AddRange(crystalCylinder.Children);
        while (crystals.Count > chargeInt)
        {
            RemoveFrontCrystal();
        }

        if (!supplied)
        {
            OutOfCrystalsShutdown();
        }

        // This comes last because the steps above still write to the bar and the lights. In the
        // shop it also removes chargeArea, which keeps OnFrame from charging there.
        Node[] unused = KelmFunc.RunIsShop()
            ? [subtleLight.Node, chargeArea, chargeBar, light1.Node, light2.Node]
            : [Node.FindChild("Locked")];
        Array.ForEach(unused, node => node.Destroy());
    }

    private void OutOfCrystalsShutdown()
    {
        Glow(false);
        subtleLight.Color = new(0.1f, 0.1f, 0.2f);
    }

    private void Glow(bool on)
    {
        // Swings between 0.5 and 1, there and back in 0.2 seconds.
        var pulse = Calc.PingPong(5f * Time.Now, 0.5f) + 0.5f;
        meshObject.Material.Emission = on ? YellowAt(pulse) : Color.Black;
        light1.Enabled = light2.Enabled = on;
        light1.Intensity = light2.Intensity = pulse;
    }

    private void AnimateChargeBar()
    {
        if (chargeScale != chargeScaleTarget)
        {
            chargeCurveTime += Time.Delta;
            // The lerp starts from the scale reached so far, not from the one before the segment
            // was lost, so the steps compound and the bar closes in faster than the curve by
            // itself.
            chargeScale = Calc.Lerp(chargeScale, chargeScaleTarget, chargeCurve.Evaluate(chargeCurveTime));
            chargeBar.LocalScale = new(chargeScale, 1f, 1f);
        }
    }

    private void AnimateCrystals()
    {
        var shiver = isCharging ? PulseCrystals() : CoolCrystals();
        crystalCylinder.LocalEulerAngles = new(90f, 0f, shiver);
    }

    private float PulseCrystals()
    {
        TutorialDirector.instance.playerUsedChargingStation = true;
        // Rewinds the cooling, so CoolCrystals starts from full glow when charging stops.
        crystalCooldown = 0f;
        for (var i = 0; i < crystals.Count; i++)
        {
            // Each index shifts the phase by 5 in a cycle of 2, so neighbours are opposed: one
            // peaks at 1.1 while the next is at 0.1.
            SetGlow(crystals[i], Calc.PingPong(5f * (Time.Now + i + 1f), 1f) + 0.1f);
        }

        return Calc.PingPong(150f * Time.Now, 5f) - 2.5f;
    }

    private float CoolCrystals()
    {
        var cooled = 1f;
        foreach (var crystal in crystals)
        {
            // The clock advances once per crystal: with six it gains 3 per second, with one 0.5.
            // With none, cooled stays 1 and the shiver is zero.
            crystalCooldown += Time.Delta / 2f;
            cooled = chargeCurve.Evaluate(crystalCooldown);
            SetGlow(crystal, Calc.Lerp(1f, 0.1f, cooled));
        }

        return (1f - cooled) * (Calc.PingPong(250f * Time.Now, 10f) - 5f);
    }

    private void DestroyCrystal()
    {
        if (crystals is not [var front, ..])
        {
            return;
        }

        var place = front.Position + front.Up * 0.1f;
        foreach (var particles in new[] { lightParticle, fireflyParticles, bitsParticles })
        {
            particles.Node.Position = place;
            particles.Play();
        }

        soundPowerCrystalBreak.Play(place);
        RemoveFrontCrystal();
    }

    /// <summary>
    /// Needs at least one crystal. SetUpLook's loop condition and DestroyCrystal's pattern both see
    /// to that.
    /// </summary>
    private void RemoveFrontCrystal()
    {
        crystals[0].Destroy();
        crystals.RemoveAt(0);
        if (crystals.Count == 0)
        {
            OutOfCrystalsShutdown();
        }
    }
}
