/*
 * Makes the sounds of feet and bodies meeting a floor, chosen by Ground and scaled by Heft.
 * Footstep and Landing are built on Tread, Slide and SlideLoop on Skid, while FloorQuirk borrows
 * whole sounds such as Creak and Splash and only resets their loudness and audio type. Hardness
 * turns Heft into the number that drives weight and loudness. The switches end in a default arm,
 * so a Ground without its own case sounds like water in Tread and Skid but like rattling stone in
 * FloorQuirk.
 */
namespace Vosk.Content;

public static partial class Foley
{
    /// <summary>Heel and toe on a floor.</summary>
    public static Sound Footstep(Ground ground, Heft heft = Heft.Medium) =>
        Shot(
                $"footstep {ground} {heft}",
                0.42f,
                w =>
                    w.Add(Tread(w, ground, Hardness(heft)))
                        .Add(Tread(w, ground, 0f), 0.35f, w.Between(0.05f, 0.085f) - (0.02f * Hardness(heft))),
                variants: 5
            )
            .Loud((ground == Ground.Rug ? 0.7f : 1f) * (0.18f + (0.32f * Hardness(heft))))
            .As(AudioManager.AudioType.Footstep);

    /// <summary>A body or a thing coming down on a floor.</summary>
    public static Sound Landing(Ground ground, Heft heft = Heft.Medium) =>
        Shot($"landing {ground} {heft}", 0.5f, w =>
                w.Add(Tread(w, ground, 1f))
                    .Add(w.Thump(72f, 0.2f + (0.2f * Hardness(heft))), 0.2f + (0.4f * Hardness(heft)))
                    .Drive(1.4f)
            )
            .Loud(0.25f + (0.4f * Hardness(heft)))
            .As(AudioManager.AudioType.MaterialImpact);

    /// <summary>What a floor does now and then under a step: a board creaks, a grate rattles, a puddle splashes.</summary>
    public static Sound FloorQuirk(Ground ground) =>
        (
            ground switch
            {
                Ground.Wood or Ground.Rug => Creak(0.45f, 1.3f),
                Ground.Tile => Squeak(0.12f, 1700f),
                Ground.Catwalk => Rattle(Stuff.Metal, 0.25f, 0.6f),
                Ground.Metal => Creak(0.6f, 2.5f, Stuff.Metal),
                Ground.Wetmetal or Ground.Water => Splash(0.7f),
                Ground.Snow => Creak(0.2f, 0.6f),
                Ground.Grass => Crack(Stuff.Wood, Heft.Light, 0.3f),
                _ => Rattle(Stuff.Stone, 0.3f, 0.3f),
            }
        )
            .Loud(0.18f)
            .As(AudioManager.AudioType.Footstep);

    /// <summary>A body skidding to a halt.</summary>
    public static Sound Slide(Ground ground) =>
        Shot($"slide {ground}", 0.8f, w => Skid(w, ground).Low((7000, 1200)).Swell(0.12f))
            .Loud(0.4f)
            .As(AudioManager.AudioType.MaterialImpact);

    /// <summary>
    /// Leaves out Slide's falling low-pass and its swell: they run once from start to end, and in a
    /// loop they would be heard again every 2 seconds.
    /// </summary>
    public static Sound SlideLoop(Ground ground) =>
        Loop($"slide {ground}", 2f, w => Skid(w, ground)).Loud(0.3f).As(AudioManager.AudioType.MaterialImpact);

    /// <summary>
    /// One contact with the floor, returned for the caller to add. Landing passes a weight of 1,
    /// the toe of a footstep 0, and the heel its heft's hardness. Beyond the shared thump, weight
    /// changes only the wood and stone strikes.
    /// </summary>
    private static Wave Tread(Wave w, Ground ground, float weight)
    {
        // More weight makes the thump deeper, longer and louder: 115, 0.1 and 0.2 at weight 0
        // become 80, 0.16 and 0.45 at weight 1. The separate blank keeps the decays below from
        // touching a tread already in w.
        var step = w.Blank(0.36f).Add(w.Thump(115f - (35f * weight), 0.1f + (0.06f * weight)), 0.2f + (0.25f * weight));
        // Where Decay stands matters: on catwalk and wet metal it shortens the thump and strike
        // before the loose clacks or the slosh are added, so those keep their own tails. On tile
        // it shortens the strike alone.
        return ground switch
        {
            Ground.Wood => step.Add(w.Strike(Stuff.Wood, w.Vary(1.25f, 0.15f), 0.3f + (0.4f * weight))),
            Ground.Rug => step.Add(w.Puff((600, 300), 0.13f, 0.008f), 0.45f).Add(w.Puff(2400f, 0.1f, 0.02f), 0.06f),
            Ground.Tile => step.Add(w.Strike(Stuff.Porcelain, 0.9f, 0.2f).Decay(), 0.45f).Add(w.Tick(3200f, 0.03f)),
            Ground.Stone => step.Add(w.Strike(Stuff.Stone, 1.3f, weight), 0.9f).Add(w.Grit(3800f, 900f, 0.12f), 0.3f),
            Ground.Catwalk => step.Add(w.Strike(Stuff.Metal, 0.9f, 0.6f), 0.5f)
                .Decay()
                .Scatter(4, 0.02f, 0.14f, 0.4f, () => w.Clack(w.Vary(1300f, 0.3f))),
            Ground.Snow => step.Add(w.Crackle((2200, 500), 0.24f).Resonate(3f, 850f, 1900f).Swell(0.3f), 0.8f),
            Ground.Metal => step.Add(w.Strike(Stuff.Metal, 2f, 0.4f), 0.9f).Decay(),
            Ground.Wetmetal => step.Add(w.Strike(Stuff.Metal, 2f, 0.3f), 0.7f).Decay().Add(Slosh(w, 0.2f, 0.65f), 0.5f),
            Ground.Gravel => step.Add(w.Grit(2600f, 1800f, 0.3f))
                .Scatter(5, 0.01f, 0.2f, 0.3f, () => w.Strike(Stuff.Stone, 0.3f)),
            Ground.Grass => step.Add(w.Puff(3600f, 0.24f, 0.03f).Flutter(80f, 0.9f), 0.5f)
                .Add(w.Grit(5200f, 500f, 0.2f), 0.35f),
            _ => step.Add(Slosh(w, 0.36f, 1.1f), 1.3f),
        };
    }

    /// <summary>
    /// Unlike Tread, its callers don't add the result, so each arm has to leave its sound in w. The
    /// extra layers tell apart floors that share a material: catwalk pulses where plain metal
    /// scrapes steadily, and gravel crackles over stone. Water has no friction at all, just eight
    /// sloshes a second.
    /// </summary>
    private static Wave Skid(Wave w, Ground ground) =>
        ground switch
        {
            Ground.Wood => Friction(w, Stuff.Wood, 1.4f),
            Ground.Rug => Friction(w, Stuff.Cloth, 1f),
            Ground.Tile => Friction(w, Stuff.Porcelain, 1.8f),
            Ground.Stone => Friction(w, Stuff.Stone, 1.4f),
            Ground.Catwalk => Friction(w, Stuff.Metal, 1f).Tremolo(22f, 0.7f),
            Ground.Metal => Friction(w, Stuff.Metal, 1.8f),
            Ground.Wetmetal => Friction(w, Stuff.Metal, 1.8f).Every(30f, 0.4f, _ => w.Bubble(1100f, 0.03f), 0.9f),
            Ground.Snow => Friction(w, Stuff.Cloth, 1f).Add(w.Crackle(1800f).Band(1300f, 2f)),
            Ground.Gravel => Friction(w, Stuff.Stone, 1f).Add(w.Crackle(700f).Band(2800f), 2f),
            Ground.Grass => Friction(w, Stuff.Paper, 1f).Add(w.Noise().Band(4200f).Flutter(40f, 0.8f), 0.6f),
            _ => w.Every(8f, 1f, _ => Slosh(w, 0.4f, 1.1f), 0.6f),
        };
}
