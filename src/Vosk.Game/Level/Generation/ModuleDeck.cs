namespace Vosk.Game;

/// <summary>Deals the templates of one module type from its tiers, so that none repeats before it must.</summary>
public sealed class ModuleDeck(IEnumerable<List<Template>> templatesByTier)
{
    private readonly Tier[] tiers = [.. templatesByTier.Select(templates => new Tier(templates))];

    /// <summary>Takes a weight for each tier. Answers nothing without any template or any weight.</summary>
    public Template? PickModule(IReadOnlyList<float> rarities)
    {
        var entrants = tiers.Zip(rarities, (tier, weight) => (Tier: tier, Weight: weight)).ToList();
        entrants.RemoveAll(entrant => entrant.Weight <= 0f);
        if (entrants.Count == 0)
        {
            return null;
        }

        entrants.RemoveAll(entrant => entrant.Tier.IsEmpty);
        if (entrants.Count == 0)
        {
            return tiers.FirstOrDefault(tier => !tier.IsEmpty)?.Deal();
        }

        var fewestLoops = tiers.Min(tier => tier.Loops);
        if (entrants.Exists(entrant => entrant.Tier.Loops == fewestLoops))
        {
            entrants.RemoveAll(entrant => entrant.Tier.Loops != fewestLoops);
        }

        return entrants.MaxBy(entrant => Random.Range(0f, entrant.Weight)).Tier.Deal();
    }

    private sealed class Tier
    {
        private readonly List<Template> shuffled;
        private int index;

        public Tier(List<Template> templates)
        {
            shuffled = [.. templates];
            shuffled.Shuffle();
        }

        public bool IsEmpty => shuffled.Count == 0;

        /// <summary>How often it has been used up.</summary>
        public int Loops { get; private set; }

        public Template Deal()
        {
            var template = shuffled[index++];
            if (index == shuffled.Count)
            {
                shuffled.Shuffle();
                index = 0;
                Loops++;
            }

            return template;
        }
    }
}
