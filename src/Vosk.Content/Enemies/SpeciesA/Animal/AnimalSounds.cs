/*
 * Mixes the Animal's noises from Foley parts, some a single part, others two or three layered with
 * an offset each, so that a roar can run into a growl, with one loudness set over the whole mix.
 * Animals.Companion calls the methods while it builds the enemy and stores the results on
 * EnemyAnimalAnim.
 */
namespace Vosk.Content;

/// <summary>The Animal thuds along on heavy paws, roars when it sees someone, and snarls as it tears about a room.</summary>
public static class AnimalSounds
{
    public static Sound Step() => Foley.Thud(1.2f).Loud(0.4f);

    public static Sound Stomp() => Foley.Layered((Foley.Thud(1.8f), 0f), (Foley.Rumble(0.4f), 0.02f)).Loud(0.6f);

    public static Sound Despawn() =>
        Foley.Layered((Foley.Growl(1f, 1.4f), 0f), (Foley.Scrape(Stuff.Stone, 1f), 0.1f)).Loud(0.55f);

    public static Sound Jump() => Foley.Layered((Foley.Grunt(1.5f), 0f), (Foley.Whoosh(0.3f, 1.2f), 0.05f)).Loud(0.5f);

    public static Sound Land() => Foley.Layered((Foley.Thud(1.6f), 0f), (Foley.Grunt(1.6f), 0.04f)).Loud(0.6f);

    public static Sound Notice() =>
        Foley.Layered((Foley.Roar(1.1f, 1.3f), 0f), (Foley.Growl(0.5f, 1.4f), 0.6f)).Loud(0.85f);

    public static Sound AttackStart() =>
        Foley.Layered((Foley.Roar(0.6f, 1.2f), 0f), (Foley.Bite(1.3f), 0.2f)).Loud(0.75f);

    /// <summary>
    /// Unlike the rest it needs a node: the loop sits on a child named Snarl, and Companion passes
    /// the model's head, so the snarl moves with it.
    /// </summary>
    public static Sound AttackLoop(Node node) => Foley.GrowlLoop(1.4f).Loud(0.6f).On(node.Child("Snarl"), 18f);

    public static Sound AttackStop() =>
        Foley.Layered((Foley.Breath(0.7f, 1.5f), 0f), (Foley.Grunt(1.5f), 0.15f)).Loud(0.5f);

    public static Sound Hurt() => Foley.Layered((Foley.Yelp(1.5f), 0f), (Foley.Punch(1.2f), 0f)).Loud(0.7f);

    public static Sound Death() =>
        Foley.Layered((Foley.Scream(1f, 1.6f), 0f), (Foley.Splat(1.5f), 0.2f), (Foley.Rip(0.5f), 0.25f)).Loud(0.9f);
}
