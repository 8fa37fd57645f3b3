/*
 * Turns a drawn plan into the grid's cells and its flights of stairs, in three passes that depend
 * on their order. The first gives a floor to each square that walls don't cut off from one, the
 * second swaps a feature's borrowed floor for a cell of its own kind, and the third reads the
 * heights at both ends of the stairs, so it needs the other two finished. A null cell is wall
 * throughout.
 */
namespace Vosk.Content;

public sealed partial class PlanGrid
{
    private const float CrawlHeight = 0.8f;
    private const float PitDepth = 6;
    /// <summary>
    /// An arrow's index is cast to a Side, so the order here must match that enum's.
    /// </summary>
    private const string Arrows = "^>v<";
    private const string Features = "+D_O=" + Arrows;

    /// <summary>Reads rows of characters, north first. A feature belongs to the nearest floor of the legend.</summary>
    public PlanGrid(string drawing, IReadOnlyDictionary<char, Cell> legend)
    {
        // Reversed, so that row 0 is the southernmost and z grows to the north.
        var rows = drawing.Split('\n', StringSplitOptions.TrimEntries).Reverse().ToArray();
        if (rows.Length % 2 != 0 || rows.Any(row => row.Length != rows[0].Length || row.Length % 2 != 0))
        {
            throw new ArgumentException($"A plan needs an even number of rows of one even length:\n{drawing}");
        }

        if (rows.SelectMany(row => row).FirstOrDefault(sign => !IsKnown(sign)) is not '\0' and var unknown)
        {
            throw new ArgumentException($"The plan's legend lacks '{unknown}'.");
        }

        cells = new Cell?[rows[0].Length, rows.Length];
        Spread((x, z) => rows[z][x], legend);
        foreach (var (x, z) in Squares.Where(square => Features.Contains(rows[square.Z][square.X])))
        {
            cells[x, z] = Feature(rows[z][x], cells[x, z] ?? throw new ArgumentException("A feature is walled in."));
        }

        LayFlights();

        bool IsKnown(char sign) => sign == '#' || Features.Contains(sign) || legend.ContainsKey(sign);
    }

    private static Cell Feature(char sign, Cell floor) =>
        sign switch
        {
            '+' => InWall(floor, CellKind.Opening, Doorways.Height),
            'D' => InWall(floor, CellKind.Door, Doorways.Height),
            '_' => InWall(floor, CellKind.Crawl, CrawlHeight),
            'O' => Pit(floor),
            '=' => Pit(floor) with { Deck = floor.Floor, Railed = true },
            _ => Bare(floor, CellKind.Stairs) with { Ascent = (Side)Arrows.IndexOf(sign), Floor = floor.Room.Floor },
        };

    /// <summary>
    /// Keeps only the room and the floor height of the borrowed cell. Stairs that borrow from a low
    /// nook still get the room's own ceiling and finish.
    /// </summary>
    private static Cell Bare(Cell floor, CellKind kind) =>
        new(floor.Room, floor.Floor, floor.Room.Ceiling, floor.Room.Style.Floor, floor.Room.Style.Surface)
        {
            Kind = kind,
        };

    private static Cell InWall(Cell floor, CellKind kind, float height) =>
        Bare(floor, kind) with
        {
            Ceiling = floor.Floor + height,
        };

    /// <summary>
    /// The depth counts from the room's floor: by a stage 0.5 high in a room at 0, the bottom is at
    /// -6, while a bridge's deck lies at 0.5.
    /// </summary>
    private static Cell Pit(Cell floor) => Bare(floor, CellKind.Pit) with { Floor = floor.Room.Floor - PitDepth };

    /// <summary>Lays the legend's floors, and lets each run on under the features around it.</summary>
    private void Spread(Func<int, int, char> signAt, IReadOnlyDictionary<char, Cell> legend)
    {
        var front = new Queue<(int X, int Z)>(Squares.Where(square => legend.ContainsKey(signAt(square.X, square.Z))));
        foreach (var (x, z) in front)
        {
            cells[x, z] = legend[signAt(x, z)];
        }

        // All legend floors are queued before any spreads, so they grow in step and the nearest
        // claims a square first.
        while (front.TryDequeue(out var from))
        {
            foreach (var side in Sides.All)
            {
                var (x, z) = (from.X + (int)side.Direction.X, from.Z + (int)side.Direction.Z);
                if (Holds(x, z) && cells[x, z] == null && signAt(x, z) != '#')
                {
                    cells[x, z] = cells[from.X, from.Z];
                    front.Enqueue((x, z));
                }
            }
        }
    }

    /// <summary>Each block of arrows climbs from the floor behind it to the top of what lies ahead.</summary>
    private void LayFlights()
    {
        foreach (var (_, area) in Areas(cell => cell?.Kind == CellKind.Stairs ? (object)cell.Ascent : null))
        {
            var flight = new Flight(this[area.At(0)]!, area, 0);
            // Reaches a quarter metre past either end, into the next square: 1.75 from the middle
            // of a flight 3 long.
            var reach = flight.Cell.Ascent.Direction * (flight.Length / 2 + 0.25f);
            if (this[flight.Foot - reach] is not { } behind || this[flight.Foot + reach] is not { } ahead)
            {
                throw new ArgumentException($"The stairs at {area.Center} begin or end in a wall.");
            }

            // From beneath a gallery at 3 up to that same gallery, both tops are 3, so the flight
            // starts on the floor below instead.
            var cell = flight.Cell with { Floor = behind.Top < ahead.Top ? behind.Top : behind.Floor };
            Flights.Add(new(cell, area, ahead.Top));
            // The offset tests a point within the square, as its corner may lie on the area's
            // border.
            foreach (var (x, z) in Squares.Where(at => area.Contains(Corner(at.X, at.Z) + new Vector2(0.25f))))
            {
                cells[x, z] = cell;
            }
        }
    }
}
