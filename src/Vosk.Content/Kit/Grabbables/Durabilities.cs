namespace Vosk.Content;

/// <summary>How much things stand. A knock of 37.5 m/s over the fragility chips, and one of 62.5 breaks heavily.</summary>
public static class Durabilities
{
    /// <summary>Chips at 0.9 m/s, and two heavy breaks end it.</summary>
    public static Durability Delicate => new() { fragility = 42f, durability = 55f };

    /// <summary>Chips at 1.2 m/s, and three heavy breaks end it.</summary>
    public static Durability Fragile => new() { fragility = 32f, durability = 72f };

    /// <summary>Chips at 1.6 m/s, and four heavy breaks end it.</summary>
    public static Durability Sturdy => new() { fragility = 24f, durability = 86f };

    /// <summary>Chips at 2.1 m/s, and six heavy breaks end it.</summary>
    public static Durability Tough => new() { fragility = 18f, durability = 95f };

    public static Durability Of(Stuff stuff) =>
        stuff switch
        {
            Stuff.Glass => Delicate,
            Stuff.Porcelain => Fragile,
            Stuff.Wood or Stuff.Stone or Stuff.Plastic => Sturdy,
            _ => Tough,
        };
}
