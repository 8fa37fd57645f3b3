namespace Vosk.Content;

/// <summary>
/// The firm's training hall: one long hall from the south, where a new hire begins, to the truck in the north. A
/// bulkhead closes each stretch until the lessons before it are passed.
/// </summary>
public static class TrainingHall
{
    public const float Ceiling = 7.5f;

    /// <summary>The pages after which each bulkhead opens.</summary>
    public static readonly int[] DoorPages = [0, 3, 5, 8, 12, 14];

    private const string Open = "#..........#";
    private const float HalfWidth = 5f;

    // Deep enough to bury the cornice, the deepest moulding on the wall.
    private const float PilasterDepth = 0.3f;

    // A new hire who dies here comes back at a fixed spot five metres west of the world's origin. The hall is moved
    // so that the spot is open floor in the first stretch, behind every bulkhead that is open, from where he walks on
    // to the lesson he had reached.
    public static ModuleTemplate Template { get; } =
        ModuleTemplate.Start(PlainRooms.Depot, "Training Hall", Design, shift: new Vector3(-2f, 0f, 105f));

    /// <summary>The stretches from south to north, and the rows of each.</summary>
    private static readonly (char Sign, int Rows)[] Stretches =
    [
        ('a', 11), // walking
        ('b', 14), // jumping, sneaking, and the crawl under the wall
        ('c', 19), // sprinting and tumbling
        ('d', 11), // grabbing, pushing, turning
        ('e', 12), // toggling, the inventory, the map
        ('f', 12), // the cart
        ('g', 25), // the extraction point and the truck
    ];

    private static void Design(FloorPlan plan)
    {
        foreach (var (sign, _) in Stretches)
        {
            plan.Room(sign, PlainRooms.Depot.Style, ceiling: Ceiling);
        }

        var rows = Rows(out var doorRows, out var stretchRows);
        plan.Draw(string.Join('\n', rows));
        float Z(float row) => rows.Count / 2f - row - 0.5f;

        for (var door = 0; door < DoorPages.Length; door++)
        {
            var page = DoorPages[door];
            plan.Add($"Door {page}", node => TutorialDoors.Build(node, page, Ceiling), 0, Z(doorRows[door]), yaw: -90);
            foreach (var x in (ReadOnlySpan<float>)[HalfWidth - PilasterDepth / 2, PilasterDepth / 2 - HalfWidth])
            {
                plan.Add("Pilaster", BuildPilaster, x, Z(doorRows[door]) - 0.5f);
            }
        }

        Walking(plan, Z(stretchRows['a']));
        Jumping(plan, Z(stretchRows['b']));
        Sprinting(plan, Z(stretchRows['c']));
        Grabbing(plan, Z(stretchRows['d']));
        Equipping(plan, Z(stretchRows['e']));
        Carting(plan, Z(stretchRows['f']));
        Extracting(plan, Z(stretchRows['g']));
    }

    /// <summary>
    /// A steel post up the wall where one stretch meets the next behind a bulkhead. The skirting, rail and cornice of
    /// each stretch run a little past its end, to meet those of a corner, so where two stretches meet on a straight wall
    /// they overlap: the post buries the overlap.
    /// </summary>
    private static void BuildPilaster(Node node)
    {
        var post = Joinery.Solid(PilasterDepth, Ceiling - 0.01f, 0.24f);
        var steel = Finish.PaintedMetal.Tinted(Palette.Slate);
        node.Model(new Parts { { Shape.Box(post.Size).At(post.Center), steel } }, isStatic: true);
        var solid = node.Child("Post");
        solid.Tag = Tags.Wall;
        solid.Box(post).Surfaced(Ground.Metal);
    }

    /// <summary>The drawing, from north to south, with the rows of the doors and the southmost row of each stretch.</summary>
    private static List<string> Rows(out List<int> doorRows, out Dictionary<char, int> stretchRows)
    {
        var north = new List<string> { "############" };
        var doors = new List<int>();
        var stretches = new Dictionary<char, int>();
        for (var index = Stretches.Length - 1; index >= 0; index--)
        {
            var (sign, count) = Stretches[index];
            var row = Open.Replace('.', sign);
            north.AddRange(Enumerable.Repeat(row, count));
            stretches[sign] = north.Count - 1;
            if (index > 0)
            {
                north.Add(row);
                doors.Insert(0, north.Count - 1);
            }
        }

        north.Add("############");

        (doorRows, stretchRows) = (doors, stretches);
        return north;
    }

    /// <summary>Hangs lamps down the middle of a stretch, evenly spaced.</summary>
    private static void HangLamps(FloorPlan plan, float south, float length, int count)
    {
        for (var index = 0; index < count; index++)
        {
            var z = south + length * (index + 0.5f) / count;
            plan.Put(Lamps.Pendant(2.2f, Palette.Bulb).Lit(11), 0, z);
        }
    }

    private static void Walking(FloorPlan plan, float south)
    {
        // Far enough back that the screen over the first bulkhead shows below the task panel.
        plan.Spawn(0, south + 3f);

        // Takes the on-screen controls away but the stick; the bulkheads hand the others out.
        plan.Add("Touch Lessons", node => node.Add(new Tutorial_Temp()), 0, south + 6);
        HangLamps(plan, south, 11, 2);
        plan.Put(Fittings.Sign("INDUCTION", 2.2f, board: Palette.Navy), 0, south - 0.4f, y: 3.2f);
    }

    private static void Jumping(FloorPlan plan, float south)
    {
        plan.Add("Crawl Wall", CrawlWall.Build, 0, south + 10.5f);
        foreach (var x in (ReadOnlySpan<float>)[CrawlWall.SideMiddle, -CrawlWall.SideMiddle])
        {
            plan.Add("Crawl Wall Side", CrawlWall.BuildSide, x, south + 10.5f, footprint: CrawlWall.SideFootprint);
        }
        plan.Add("Step", CrawlWall.BuildStep, 0, south + 1f);
        HangLamps(plan, south + 2, 7, 2);
    }

    private static void Sprinting(FloorPlan plan, float south)
    {
        HangLamps(plan, south, 19, 3);
    }

    private static void Grabbing(FloorPlan plan, float south)
    {
        HangLamps(plan, south, 11, 2);
        for (var index = 0; index < 3; index++)
        {
            var x = (index - 1) * 2.6f;
            plan.Add($"Crate {index + 1}", node => node.Add(Props.Crate), x, south + 6, yaw: index * 20);
        }
    }

    private static void Equipping(FloorPlan plan, float south)
    {
        HangLamps(plan, south, 12, 2);
        plan.Put(Furniture.SteelTable(3.2f), -3.4f, south + 6, yaw: 90);
        TrainingKit.PlaceOn(plan, -3.4f, south + 6, tableHeight: 0.9f);
    }

    private static void Carting(FloorPlan plan, float south)
    {
        HangLamps(plan, south, 12, 2);
        plan.Add("Cart", node => node.Add(Carts.Medium), 0, south + 5.5f);
        for (var index = 0; index < 3; index++)
        {
            var x = (index - 1) * 3f;
            plan.Add(
                $"Ingot {index + 1}",
                node => node.Add(TrainingKit.Ingot),
                x,
                south + 9.5f + index % 2,
                yaw: index * 35
            );
        }
    }

    private static void Extracting(FloorPlan plan, float south)
    {
        HangLamps(plan, south, 25, 3);
        plan.ExtractionPoint(-2.35f, south + 7, yaw: 180);
        plan.Add("Truck", TrainingTruck.Build, 2.7f, south + 13.5f, yaw: 180, footprint: TruckBay.Footprint);
    }
}
