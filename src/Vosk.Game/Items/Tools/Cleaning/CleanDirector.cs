/*
 * Trims the spots that CleanSpotIdentifier scripts put on CleanList, once, in the first frame
 * after the game state passes Load. Guests return early from the removal, but OnFrame sets
 * RemoveExcessSpots on them too, so the pass is not tried again. A spot that registers after that
 * pass is not counted.
 */
namespace Vosk.Game;

/// <summary>Keeps a level's cleaning chores to a few of each kind, picked at random once the level has loaded.</summary>
public sealed class CleanDirector : Script
{
    public sealed class CleaningSpots
    {
        public Interaction.InteractionType InteractionType;
        public int CleaningSpotsMax;
    }

    public readonly List<Node> CleanList = [];
    public List<CleaningSpots> cleaningSpots = [];
    public bool RemoveExcessSpots;

    // A stream of its own, so that the chores it keeps leave the game's shared random numbers as they were.
    private RandomStream? random;

    public static CleanDirector? instance => Instances.Of<CleanDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnDestroy()
    {
        // A newer director may hold the place by now, and the old one's end must not clear it.
        if (instance == this)
        {
            Instances.Set<CleanDirector>(null);
        }
    }

    protected override void OnFrame()
    {
        if (!RemoveExcessSpots && GameDirector.instance.currentState > GameDirector.gameState.Load)
        {
            RandomlyRemoveExcessSpots();
            RemoveExcessSpots = true;
        }
    }

    public void RandomlyRemoveExcessSpots()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        foreach (var entry in cleaningSpots)
        {
            // With 7 spots of a kind and a maximum of 4, excess is 3; under the maximum it is
            // negative and the loop is skipped. The maximum must not be negative, or the last pick
            // would draw from an empty list.
            var excess = CleanList.Count(spot => TypeOf(spot) == entry.InteractionType) - entry.CleaningSpotsMax;
            for (var removed = 0; removed < excess; removed++)
            {
                // Listed afresh for each pick, since the one before has left CleanList.
                var ofType = CleanList.Where(spot => TypeOf(spot) == entry.InteractionType).ToList();
                random ??= RandomStream.Of(Node);
                var spot = ofType[random.Range(0, ofType.Count)];
                CleanList.Remove(spot);
                if (!KelmFunc.IsMultiplayer())
                {
                    spot.Destroy();
                    continue;
                }

                if (!spot.Has<NetworkView>())
                {
                    Log.Warning($"{spot.Name} has no network view to be removed by");
                }

                Network.Destroy(spot);
            }
        }
    }

    private static Interaction.InteractionType? TypeOf(Node spot) => spot.Get<CleanSpotIdentifier>()?.InteractionType;
}
