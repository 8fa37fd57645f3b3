namespace Vosk.Content;

/// <summary>Effects that any loose thing can give off. Each removes itself.</summary>
public static class SharedEffects
{
    /// <summary>Where a lost thing is put back into the level.</summary>
    public static Template Teleport { get; } = new("Teleport Effect", node =>
        {
            node.Flash(Palette.Frost, size: 1.2f).Burst(1).Playing();
            node.Ring(Palette.Frost, size: 2f).Burst(1).Playing();
            node.Glitter(Palette.Frost).Burst(24).Playing();
            node.Add(new Lifetime { seconds = 3f });
        });

    /// <summary>Where a thrown thing strikes somebody.</summary>
    public static Template Impact { get; } = new("Phys Impact Effect", node =>
        {
            node.Flash(Palette.Bulb, size: 0.9f).Burst(1).Playing();
            node.Sparks().Burst(14).Playing();
            node.Dust(size: 0.4f).Burst(5).Playing();
            node.Add(new Lifetime { seconds = 3f });
        });

    private sealed class Lifetime : Script
    {
        public required float seconds;

        protected override void OnStart() => Node.Destroy(seconds);
    }
}
