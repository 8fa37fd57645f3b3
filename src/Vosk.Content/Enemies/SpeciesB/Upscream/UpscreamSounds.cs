namespace Vosk.Content;

/// <summary>
/// The Upscream is quiet until it screams: a shrill, tearing shriek right in one's face, heard faintly through the
/// building. It pads on bony feet, and wheezes and growls when it stretches and when it spots someone, loud enough for
/// a player with his back to it to know that it is coming.
/// </summary>
public static class UpscreamSounds
{
    public static Sound AttackLocal() =>
        Foley.Layered((Foley.Breath(0.3f, 0.8f, inhale: true), 0f), (Foley.Scream(1.2f, 0.8f), 0.25f)).Loud(0.95f);

    public static Sound AttackGlobal() => Foley.Distant(Foley.Scream(1.2f, 0.8f)).Loud(0.35f).Reach(3f);

    public static Sound Hurt() => Foley.Yelp(0.8f).Loud(0.7f);

    public static Sound Death() =>
        Foley
            .Layered((Foley.Scream(0.8f, 0.7f), 0f), (Foley.Splat(1.2f), 0.15f), (Foley.Crack(Stuff.Wood), 0.2f))
            .Loud(0.9f);

    public static Sound Jump() => Foley.Grunt(0.8f).Loud(0.45f);

    public static Sound Land() => Foley.Layered((Foley.Thud(0.9f), 0f), (Foley.Breath(0.4f, 0.8f), 0.05f)).Loud(0.5f);

    public static Sound Step() => Foley.Thud(0.6f).Loud(0.3f);

    public static Sound IdleBreak() =>
        Foley.Layered((Foley.Breath(0.6f, 0.8f, inhale: true), 0f), (Foley.Growl(0.9f, 0.7f), 0.15f)).Loud(0.9f);

    public static Sound Despawn() => Foley.Layered((Foley.Moan(1f, 0.9f), 0f), (Foley.Rumble(1.2f), 0.1f)).Loud(0.6f);
}
