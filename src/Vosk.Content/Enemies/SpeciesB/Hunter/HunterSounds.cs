namespace Vosk.Content;

/// <summary>
/// The hunter's long gun cracks and booms down the corridors; its bolt clacks and its cartridges clink; its heavy
/// boots thump, its oilskin creaks, and it grunts when it is hurt.
/// </summary>
public static class HunterSounds
{
    public static Sound Hurt() => Foley.Layered((Foley.Grunt(1.3f), 0f), (Foley.Breath(0.4f, 1.2f), 0.1f)).Loud(0.7f);

    public static Sound Death() =>
        Foley
            .Layered(
                (Foley.Moan(1.1f, 1.3f), 0f),
                (Foley.Knock(Stuff.Metal, Heft.Heavy, 0.9f), 0.25f),
                (Foley.Thud(1.4f), 0.4f)
            )
            .Loud(0.85f);

    public static Sound Shoot() =>
        Foley.Layered((Foley.Explosion(0.3f), 0f), (Foley.Crack(Stuff.Metal, Heft.Light, 0.5f), 0f)).Loud(0.9f);

    /// <summary>The report as it carries through the whole level.</summary>
    public static Sound ShootGlobal() => Foley.Distant(Foley.Explosion(0.45f), hall: 3f).Loud(0.45f);

    public static Sound Hit() =>
        Foley.Layered((Foley.Crack(Stuff.Stone, Heft.Light, 0.5f), 0f), (Foley.Hiss(0.15f, 3500f), 0.01f)).Loud(0.6f);

    public static Sound FootstepShort() => Foley.Footstep(Ground.Wood, Heft.Heavy).Loud(0.4f);

    public static Sound FootstepLong() =>
        Foley
            .Layered((Foley.Footstep(Ground.Wood, Heft.Heavy), 0f), (Foley.Creak(0.3f, 0.6f, Stuff.Cloth), 0.04f))
            .Loud(0.5f);

    public static Sound Reload01() => Foley.Layered((Foley.Latch(0.8f), 0f), (Foley.Click(500f), 0.08f)).Loud(0.55f);

    public static Sound Reload02() =>
        Foley.Layered((Foley.Ratchet(0.2f, 30f, 0.6f), 0f), (Foley.Latch(1f), 0.18f)).Loud(0.55f);

    public static Sound MoveShort() => Foley.Rustle(0.25f, 1400f).Loud(0.3f);

    public static Sound MoveLong() => Foley.Rustle(0.6f, 1200f).Loud(0.35f);

    public static Sound GunLong() => Foley.Scrape(Stuff.Metal, 0.5f, 0.5f).Loud(0.35f);

    public static Sound GunShort() => Foley.Knock(Stuff.Metal, Heft.Light, 0.5f).Loud(0.4f);

    public static Sound Spawn() => Foley.Layered((Foley.Warp(0.9f, true, 1.2f), 0f), (Foley.Breath(0.6f), 0.3f));

    public static Sound Despawn() => Foley.Warp(0.9f, false, 1.2f).Loud(0.7f);

    public static Sound LeaveStart() =>
        Foley.Layered((Foley.Breath(0.8f, 1.3f), 0f), (Foley.Scrape(Stuff.Metal, 0.4f, 0.4f), 0.3f)).Loud(0.5f);

    /// <summary>
    /// The cock of the hammer as it raises the gun: one of a few. It is the one warning of the shot, at most a second
    /// ahead, so it carries over a building's hum to whoever the hunter may aim at, a dozen metres off.
    /// </summary>
    public static Sound AimStart() => Foley.Latch(1.1f).Loud(1f).Reach(2f);

    /// <summary>The same, a faint click from afar, so that everyone knows a shot is coming.</summary>
    public static Sound AimStartGlobal() => Foley.Distant(Foley.Latch(1.1f)).Loud(0.25f);

    /// <summary>Near and far takes of each draw, pair by pair.</summary>
    public static (AudioClip[] Near, AudioClip[] Far) AimStartClips()
    {
        var near = new List<AudioClip>();
        var far = new List<AudioClip>();
        foreach (var size in (float[])[0.9f, 1.1f, 1.3f])
        {
            near.Add(Foley.Layered((Foley.Latch(size), 0f), (Foley.Click(800f / size), 0.06f)).Sounds[0]);
            far.Add(Foley.Distant(Foley.Latch(size)).Sounds[0]);
        }

        return ([.. near], [.. far]);
    }
}
