/*
 * Draws small room modules as text, furnishes them and checks which faults are named. PlanFaults
 * is read straight from a template, while ModuleSurvey and spawned modules are used with a Stage
 * in place. In the drawings a character is one metre square, the first row is the north edge and
 * the origin is the middle: column c and row r cover x from c - 8 to c - 7 and z from 7 - r to 8 -
 * r. Moving a row or column therefore moves walls away from the coordinates that the tests give.
 */
namespace Vosk.Tests;

public sealed class FloorPlanTests
{
    /// <summary>
    /// An attribute can hold only constants, so each case picks its mistake by its index in the
    /// array below. The two lists must stay in the same order.
    /// </summary>
    [Theory]
    [InlineData("too narrow for the cart", 0)]
    [InlineData("is inside the Table", 1)]
    [InlineData("floats", 2)]
    [InlineData("sticks into a wall", 3)]
    [InlineData("out of a player's reach", 4)]
    [InlineData("stands in the Crate", 5)]
    public void The_survey_names_a_modules_fault(string fault, int mistake)
    {
        // The corridor's floor runs from x = -2 to 2. In order: two crates side by side across it,
        // a big valuable against the table that Corridor puts at (1.4, 5), a valuable 1 m up with
        // nothing under it, a table whose centre is 0.5 m from the west wall, a valuable on top of
        // a crate 3 m high, and two crates only 0.4 m and 0.3 m apart along the axes.
        Action<FloorPlan>[] mistakes =
        [
            plan => plan.Row(2, _ => Furniture.Crate(), (-1.05f, 0), (1.05f, 0)),
            plan => plan.Valuable(ValuableVolume.Type.Big, 0.4f, 5),
            plan => plan.Add("Ghost", node => node.ValuableVolume(ValuableVolume.Type.Tiny, default), 0, 0, y: 1),
            plan => plan.Put(Furniture.Table(), -1.5f, -4),
            plan => plan.Put(Furniture.Crate(1.2f, 3, 1.2f), 1, -3).Holds(ValuableVolume.Type.Tiny),
            plan => plan.Row(2, _ => Furniture.Crate(), (-1, 0), (-0.6f, 0.3f)),
        ];
        using var stage = new Stage();

        // Looks for a part of one message only, so a mistake may cause other faults as well.
        Assert.Contains(new ModuleSurvey(Corridor(mistakes[mistake])).Faults(), found => found.Contains(fault));
    }

    [Fact]
    public void Furniture_that_stands_on_against_or_is_met_by_other_furniture_is_not_named()
    {
        // Each pair touches in a way that is allowed: a crate on a table, two crates 0.9 m apart,
        // and a railing that runs into a pillar. The railing is 1.6 m long and centred at x = 0.4,
        // so it ends at 0.4 + 0.8 = 1.2, the pillar's own centre.
        var corridor = Corridor(plan =>
        {
            plan.Put(Furniture.Table(1.2f, 0.8f), -1, -3).Stack(Furniture.Crate(0.6f, 0.4f, 0.5f));
            plan.Row(2, _ => Furniture.Crate(), (-1.5f, 0), (-0.6f, 0));
            plan.Put(Fittings.Railing(1.6f), 0.4f, 2.5f);
            plan.Put(Fittings.Pillar(3, 0.2f), 1.2f, 2.5f);
        });
        using var stage = new Stage();

        Assert.DoesNotContain(new ModuleSurvey(corridor).Faults(), found => found.Contains("stands in"));
    }

    // The strongroom as it was, with heavy lots 1.2 m down a flight of steps from its lobby; the lobby's own is at
    // the doorway's level, and a medium lot is lifted up the steps.
    [Theory]
    [InlineData(ValuableVolume.Type.VeryTall, -6.4f, 4.4f, true)]
    [InlineData(ValuableVolume.Type.Wide, -4.2f, 3.2f, true)]
    [InlineData(ValuableVolume.Type.Big, 2.3f, 1.6f, true)]
    [InlineData(ValuableVolume.Type.Tall, 6.4f, 4.8f, true)]
    [InlineData(ValuableVolume.Type.Medium, 2.3f, 1.6f, false)]
    [InlineData(ValuableVolume.Type.Big, 2.8f, -6.3f, false)]
    public void A_heavy_lot_placed_further_below_the_way_out_than_one_beam_drags_it_is_named(
        ValuableVolume.Type kind,
        float x,
        float z,
        bool named
    )
    {
        // The first four lots stand on floors at -1.2: three in the large room and the Tall one in
        // the low room behind the crawl gap. The Medium lot shares its spot with the Big one, so
        // only its kind can spare it. The last Big lot is in the lobby: x = 2.8 and z = -6.3 fall
        // in column 10 of row 14, a plain floor cell.
        var vault = ModuleTemplate.DeadEnd(PlainRooms.Depot, "Sunken Vault", tier: 1, plan =>
        {
            plan.Room('k', PlainRooms.Depot.Style, ceiling: 3, floor: -1.2f);
            plan.Room('b', PlainRooms.Depot.Style, ceiling: 1.2f, floor: -1.2f);
            plan.Draw(
                """
                ################
                #kkkkkkkkkk#bbb#
                #kkkkkkkkkk#bbb#
                #kkkkkkkkkk_bbb#
                #kkkkkkkkkk#bbb#
                #OOkkkkvvkk#####
                #OOkkkkvvkk#####
                #######DD#######
                #....#.........#
                #....#.........#
                #....D.........#
                #....D.........#
                #....#.........#
                #####..........#
                #####..........#
                #######++#######
                """
            );
            plan.Valuable(kind, x, z, kind == ValuableVolume.Type.Wide ? 0 : 90);
        });
        using var stage = new Stage();

        var faults = new ModuleSurvey(vault).Faults();

        // Compares both ways: a lot that should pass fails the test if it is named.
        Assert.Equal(named, faults.Any(fault => fault.Contains("below the way out")));
    }

    /// <summary>
    /// The closet covers x from -6 to -3 and z from -1 to 2, with the valuable in its middle. The
    /// case's character is the one cell of the wall at x = -3 to -2 that can open it to the
    /// corridor, so nothing else differs between the two.
    /// </summary>
    [Theory]
    [InlineData('_', true)]
    [InlineData('#', false)]
    public void A_valuable_in_a_closet_is_in_reach_only_through_a_gap_to_crawl_through(char wall, bool reached)
    {
        var closet = ModuleTemplate.Passage(PlainRooms.Depot, "Closet", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    [
                        "#######++#######",
                        .. Enumerable.Repeat("######....######", 5),
                        "##...#....######",
                        $"##...{wall}....######",
                        "##...#....######",
                        .. Enumerable.Repeat("######....######", 6),
                        "#######++#######",
                    ]
                )
            );
            plan.Valuable(ValuableVolume.Type.Small, -4.5f, 0.5f);
        });
        using var stage = new Stage();

        var faults = new ModuleSurvey(closet).Faults();

        Assert.Equal(reached, !faults.Any(fault => fault.Contains("out of a player's reach")));
    }

    /// <summary>
    /// Each row holds a name, the eye, the thing looked at and whether it should be hidden. The
    /// second and third look along the same line in opposite directions: from the corridor the line
    /// meets a solid side wall, but from the turned module it leaves by that module's own doorway.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Views =>
        new()
        {
            { "through the north doorway", new(0f, 1.6f, -4f), new(0f, 1f, 15f), false },
            { "through the east wall", new(0f, 1.6f, 0f), new(15f, 1f, 0f), true },
            { "out of the turned module's doorway", new(12f, 1.6f, 0f), new(0f, 1f, 0f), false },
            { "out of the turned module, past its doorway", new(12f, 1.6f, 0f), new(0f, 1f, 12f), true },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void Modules_side_by_side_show_each_other_only_through_their_doorways(
        string view,
        Vector3 eye,
        Vector3 thing,
        bool hidden
    )
    {
        using var stage = new Stage();
        var corridor = Corridor(_ => { });
        var first = corridor.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        // Modules are 16 m across but stand 15 m apart, so neighbours share their outermost metre
        // of wall and the doorways in it coincide. The third is turned a quarter so that one of
        // its ends, not a side, meets the first module's east wall.
        corridor.SpawnWithoutScripts(new(0f, 0f, 15f), Quaternion.Identity);
        corridor.SpawnWithoutScripts(new(15f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        var sight = new EnclosureSight();
        sight.Add(first.World.Rendering.Enclosures);

        // Flat drops the difference in height, so the camera looks level although the eye is at
        // 1.6 and the thing at 1.
        sight.Look(new(eye, Quaternion.Look((thing - eye).Flat), new(0.8f, 0.45f), 0.05f, 100f), 60f);

        // Assert.True takes a message, which names the view that failed.
        Assert.True(hidden == sight.Hides(new(thing, new(0.5f))), view);
    }

    /// <summary>
    /// The pipes are 6 m long and centred on z. At 3.5 they run from 0.5 to 6.5, all on the wall;
    /// at 1 they run from -2 to 4 and pass its end by 2 m.
    /// </summary>
    [Theory]
    [InlineData(3.5f, false)]
    [InlineData(1f, true)]
    public void A_pipe_run_past_the_corner_of_its_wall_is_named(float z, bool hangs)
    {
        // The corridor widens to the west halfway down, so its west wall ends at z = 0.
        var widening = ModuleTemplate.Passage(PlainRooms.Depot, "Widening", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    [
                        "#######++#######",
                        .. Enumerable.Repeat("######....######", 7),
                        .. Enumerable.Repeat("##........######", 7),
                        "#######++#######",
                    ]
                )
            );
            plan.Put(Fittings.Pipes(6), -2, z, y: 3);
        });

        Assert.Equal(hangs, widening.PlanFaults.Any(fault => fault.Contains("hangs past the end of its wall")));
    }

    // The corridor's west half falls away for two rows; a bridge over all of it leaves no brink to fall from.
    [Theory]
    [InlineData("OO..", true)]
    [InlineData("====", false)]
    public void The_floor_along_a_pits_open_brink_is_marked(string across, bool open)
    {
        // The pit's edge gets a finish with a name of its own, so that the search below can pick
        // out its bands by name. The with expression makes a copy and leaves Finish.Hazard as it
        // is.
        var theme = new Theme("Brink", PlainRooms.Depot.Style) { PitEdge = Finish.Hazard with { Name = "Brink" } };
        var crossing = ModuleTemplate.Passage(theme, "Pit Crossing", tier: 1, plan =>
            plan.Draw(
                string.Join(
                    '\n',
                    [
                        "#######++#######",
                        .. Enumerable.Repeat("######....######", 6),
                        .. Enumerable.Repeat($"######{across}######", 2),
                        .. Enumerable.Repeat("######....######", 6),
                        "#######++#######",
                    ]
                )
            )
        );
        using var stage = new Stage();
        crossing.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);

        var bands = Scene
            .FindAll<MeshRenderer>(includeInactive: true)
            .Where(model => model.Node.Name == "Brink")
            .Select(model => model.Bounds)
            .ToList();

        Assert.Equal(open, bands.Count > 0);
        if (open)
        {
            // The pit covers x from -2 to 0 and z from -1 to 1. Bands 0.3 m wide lie on the floor
            // along its north, south and east sides, which takes the joint box to x = 0.3 and z =
            // ±1.3. The west side is a wall and adds nothing, so the box still starts at x = -2.
            var marked = bands.Aggregate((all, band) => all.Including(band));
            Assert.True(Vector3.Distance(marked.Min, new(-2f, 0f, -1.3f)) < 0.01f, $"{marked.Min}");
            Assert.True(Vector3.Distance(marked.Max, new(0.3f, 0.02f, 1.3f)) < 0.01f, $"{marked.Max}");
        }
    }

    // A level's plans, meshes and textures are made on the thread pool while the window draws, and the check builds
    // modules side by side. The trunk and the crate come in sizes that nothing else uses, so their meshes are first
    // made here, by all the threads at once; the closet walled up to the east holds the one spot out of reach.
    [Fact]
    public void A_module_made_on_many_threads_at_once_comes_out_the_same_on_each()
    {
        // The west closet opens to the hall through the gap in row 6, so the trunk's valuables can
        // be reached. The east one has no gap, which leaves the valuable at (5.5, 0.5) shut in.
        var closet = ModuleTemplate.Passage(PlainRooms.Depot, "Lumber Closet", tier: 1, plan =>
        {
            plan.Room('c', PlainRooms.Depot.Style, ceiling: 2.2f);
            plan.Draw(
                """
                #######++#######
                #####......#####
                #####......#####
                #####......#####
                #####......#####
                #ccc#......#ccc#
                #ccc_......#ccc#
                #ccc#......#ccc#
                #ccc#......#ccc#
                #####......#####
                #####......#####
                ####........####
                ####........####
                #####......#####
                #####......#####
                #######++#######
                """
            );
            plan.Put(Furniture.Trunk(1.13f), -5.6f, 0.5f, 90)
                .Holds(ValuableVolume.Type.Small, ValuableVolume.Type.Tiny);
            plan.Put(Furniture.Crate(0.93f, 0.71f, 0.87f), 1.3f, -4.1f).Holds(ValuableVolume.Type.Tiny);
            plan.Valuable(ValuableVolume.Type.Small, 5.5f, 0.5f);
        });
        var answers = new string[12];
        // Holds every thread until all twelve have arrived, so that they ask for the new meshes at
        // the same moment. The number of participants must equal the number of threads, or they
        // would wait for ever.
        using var together = new Barrier(answers.Length);
        var threads = Enumerable
            .Range(0, answers.Length)
            .Select(index => new Thread(() =>
            {
                together.SignalAndWait();
                try
                {
                    using var stage = new Stage();
                    // Distinct is lazy: the faults are enumerated only when string.Join runs,
                    // after the triangles and the walked area have been read.
                    var faults = new ModuleSurvey(closet).Faults().Distinct();
                    var triangles = Scene
                        .FindAll<MeshRenderer>(includeInactive: true)
                        .Sum(model => model.Mesh?.TriangleCount);
                    // Each thread writes only its own element, so the array needs no lock; the
                    // Join calls below make the results visible before they are compared.
                    answers[index] =
                        $"{triangles} triangles, {stage.World.Navigation.Area} m² walked; {string.Join("; ", faults)}";
                }
                catch (Exception exception)
                {
                    // An exception that left the thread would end the whole test process. Kept as
                    // the answer, it shows up in the assertions instead.
                    answers[index] = exception.ToString();
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Single(answers.Distinct());
        // Equal answers alone would not do, since twelve identical exceptions are equal too. The
        // ending also shows that the shut-in valuable is the only fault.
        Assert.EndsWith("walked; the Small Valuable at (5.5, 0.3) is out of a player's reach", answers[0]);
    }

    /// <summary>
    /// The door's opening runs from z = -1 to 1 in the wall at x = -2. A picture centred at 1.5
    /// still meets the opening or its casing, while one at 2.2 is clear. Straight above the door, a
    /// height of 2.8 is too low and 3.6 is enough.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 2, false)]
    [InlineData(1.5f, 2, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 3.6f, false)]
    [InlineData(0, 2.8f, true)]
    public void A_picture_over_a_door_or_its_casing_is_named(float z, float y, bool covers)
    {
        var hall = DoorToTheSide(plan => plan.Put(Fittings.Landscape(0, 1), -2, z, y: y));

        Assert.Equal(covers, hall.PlanFaults.Any(fault => fault.Contains("covers the opening at (-2, ")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_what_walls_up_an_unused_exit_may_stand_across_it(bool walledUp, bool covers)
    {
        var bookcase = Furniture.Bookcase(1.9f, 2.8f, seed: 3);
        // The north exit spans x from -1 to 1, and the bookcase, 1.9 m wide, stands right in front
        // of it. Only the receiver differs: through IfClosed the bookcase belongs to the closed
        // exit, while put on the plan itself it would block an open one.
        var hall = DoorToTheSide(plan => (walledUp ? plan.IfClosed(Side.North) : plan).Put(bookcase, 0, 7));

        Assert.Equal(covers, hall.PlanFaults.Any(fault => fault.Contains("covers the opening at (")));
    }

    [Theory]
    [InlineData(3.5f, true)]
    [InlineData(4.6f, false)]
    public void Two_pictures_hung_over_each_other_are_named(float z, bool overlap)
    {
        var hall = DoorToTheSide(plan =>
        {
            plan.Put(Fittings.Landscape(0, 1.4f), -2, 3);
            plan.Put(Fittings.Portrait(1), -2, z);
        });

        // The whole message has to match, with the picture put last named first. Centres 0.5 m
        // apart overlap; 1.6 m apart they don't.
        Assert.Equal(
            overlap,
            hall.PlanFaults.Contains("the Portrait at (-2, " + z + ") hangs over the Landscape at (-2, 3)")
        );
    }

    [Fact]
    public void A_crate_put_over_a_pit_is_named_for_standing_in_the_air()
    {
        var pit = ModuleTemplate.Passage(PlainRooms.Depot, "Pit", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    [
                        "#######++#######",
                        .. Enumerable.Repeat("######....######", 6),
                        .. Enumerable.Repeat("######..OO######", 2),
                        .. Enumerable.Repeat("######....######", 6),
                        "#######++#######",
                    ]
                )
            );
            plan.Put(Furniture.Crate(), 0.5f, 0);
            plan.Put(Furniture.Crate(), -1.5f, 0);
        });

        // The pit covers x from 0 to 2, so only the first crate is over it. Comparing the whole
        // list also proves that the crate on the floor at x = -1.5 causes no fault.
        Assert.Equal(["the Crate at (0.5, 0) stands in the air over a pit"], pit.PlanFaults);
    }

    [Fact]
    public void A_walled_up_doorway_under_a_cornice_leaves_no_two_surfaces_in_one_plane()
    {
        var salon = ModuleTemplate.Passage(AuctionHouse.Theme, "Walled Up", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    ["#######++#######", .. Enumerable.Repeat("#..............#", 14), "#######++#######"]
                )
            );
            // Put through IfClosed, the bench belongs to the north exit's walled-up state, which
            // is the one under test here.
            plan.IfClosed(Side.North).Put(Furniture.Bench(), 0, 6.5f, 180);
        });
        using var stage = new Stage();

        Assert.DoesNotContain(new ModuleSurvey(salon).Faults(), fault => fault.Contains("in one plane"));
    }

    /// <summary>A corridor four metres high, with a door in its west wall to a side room.</summary>
    private static ModuleTemplate DoorToTheSide(Action<FloorPlan> furnish) =>
        ModuleTemplate.Passage(PlainRooms.Depot, "Side Door", tier: 1, plan =>
        {
            // The extra metre over the side room's ceiling leaves enough wall above the door to
            // hang a picture clear of it.
            plan.Room('.', PlainRooms.Depot.Style, ceiling: 4);
            plan.Room('r', PlainRooms.Depot.Style, ceiling: 3);
            plan.Draw(
                string.Join(
                    '\n',
                    [
                        "#######++#######",
                        .. Enumerable.Repeat("######....######", 6),
                        .. Enumerable.Repeat("#rrrrD....######", 2),
                        .. Enumerable.Repeat("######....######", 6),
                        "#######++#######",
                    ]
                )
            );
            furnish(plan);
        });

    /// <summary>
    /// A straight corridor, 4 m wide and 14 m long inside, with a doorway 2 m wide at each end. Its
    /// table at (1.4, 5) is there before the caller's furniture, and one case of the survey test
    /// depends on it.
    /// </summary>
    private static ModuleTemplate Corridor(Action<FloorPlan> furnish) =>
        ModuleTemplate.Passage(PlainRooms.Depot, "Corridor", tier: 1, plan =>
        {
            plan.Draw(
                string.Join(
                    '\n',
                    ["#######++#######", .. Enumerable.Repeat("######....######", 14), "#######++#######"]
                )
            );
            plan.Put(Furniture.Table(1, 0.8f), 1.4f, 5);
            furnish(plan);
        });
}
