/*
 * Ties floors to their sounds through the Ground enum. Build makes one preset for each ground and
 * puts the list in a Materials component, while Surfaced marks a collider's node with the ground
 * it is made of. Preset and surface carry the same Ground value, which is what links them. The
 * sliding loop is a template apart, with a looping source.
 */
namespace Vosk.Content;

/// <summary>What each kind of floor sounds like under feet, and under things that land or slide on it.</summary>
public static class SurfaceSounds
{
    public static Template SlideLoop { get; } = new("Material Sliding Loop", node =>
        {
            node.MuffledSource().Loop = true;
            node.Add(new MaterialSlidingLoop());
        });

    /// <summary>
    /// The list comes from the enum, so a new Ground gets a preset with no change here, but the
    /// Foley calls in PresetOf must then cope with it. None gets no preset.
    /// </summary>
    public static void Build(Node root) =>
        root.Child("Materials")
            .Add(
                new Materials
                {
                    MaterialList =
                    [
                        .. Enum.GetValues<Ground>().Where(static ground => ground != Ground.None).Select(PresetOf),
                    ],
                }
            );

    /// <summary>Says what a floor's collider is made of. All the colliders of one node share that.</summary>
    public static T Surfaced<T>(this T collider, Ground ground)
        where T : Collider
    {
        // A surface already on the node is reused, so the last call decides the ground for all the
        // node's colliders. To mix grounds, use separate nodes.
        if (!collider.Node.TryGet<MaterialSurface>(out var surface))
        {
            surface = collider.Node.Add(new MaterialSurface());
        }

        surface.Type = ground;
        return collider;
    }

    /// <summary>
    /// The rare sounds get more frequent and louder with weight: the interval for impacts falls
    /// from 6 to 4 to 2, and for footsteps from 16 to 10 to 7.
    /// </summary>
    private static MaterialPreset PresetOf(Ground ground) =>
        new()
        {
            Name = ground.ToString(),
            Type = ground,
            ImpactLight = Foley.Landing(ground, Heft.Light),
            ImpactMedium = Foley.Landing(ground, Heft.Medium),
            ImpactHeavy = Foley.Landing(ground, Heft.Heavy),
            RareImpactLight = Quirk(ground, every: 6, volume: 0.6f),
            RareImpactMedium = Quirk(ground, every: 4, volume: 0.8f),
            RareImpactHeavy = Quirk(ground, every: 2, volume: 1f),
            FootstepLight = Foley.Footstep(ground, Heft.Light),
            FootstepMedium = Foley.Footstep(ground, Heft.Medium),
            FootstepHeavy = Foley.Footstep(ground, Heft.Heavy),
            RareFootstepLight = Quirk(ground, every: 16, volume: 0.4f),
            RareFootstepMedium = Quirk(ground, every: 10, volume: 0.7f),
            RareFootstepHeavy = Quirk(ground, every: 7, volume: 1f),
            SlideOneShot = Foley.Slide(ground),
            SlideLoop = Foley.SlideLoop(ground).Pitched(0.5f),
        };

    /// <summary>
    /// The volume is a share of the sound's own, not a replacement for it. With every = 6, Min and
    /// Current are 6 and Max is 12.
    /// </summary>
    private static RareSound Quirk(Ground ground, int every, float volume)
    {
        var sound = Foley.FloorQuirk(ground);
        return new RareSound
        {
            Sound = sound.Loud(sound.Volume * volume),
            Min = every,
            Max = every * 2,
            Current = every,
        };
    }
}
