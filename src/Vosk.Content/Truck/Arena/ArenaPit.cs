/*
 * Builds the arena's whole node tree in code and wires it to the Arena script that runs the
 * contest. The template lays down the network and module parts, then BuildShell makes the
 * enclosing box and its deadly bottom, and Build makes all that stands or hangs inside. Build
 * gathers the nodes, lights and effects returned by its helpers and passes them to a single Arena.
 * Positions are relative to the arena node, whose y = 0 is the top of the platforms and whose x =
 * z = 0 is the middle. The platforms must exist before the crown, whose stand is moved onto the
 * last of them.
 */
using static Vosk.Content.Joinery;
using Slot = Vosk.Game.KelmFunc.itemVolume;

namespace Vosk.Content;

/// <summary>
/// Where a failed run ends: a pit floored by three platforms, an outer ring, a middle ring and the middle, which fall
/// away in that order. The players drop in through a hatch, and the crown waits in its cage in the middle.
/// </summary>
public static class ArenaPit
{
    /// <summary>
    /// Height of the ceiling's underside above the platform tops. The hold must fit below it: its
    /// floor at 9, its room of 3 and its roof of 0.3 reach 12.3.
    /// </summary>
    public const float Ceiling = 14f;

    /// <summary>The half-widths of the three platforms' outer edges, from the first to fall to the last.</summary>
    private static readonly float[] Edges = [12f, 7f, 3f];

    private const float Slab = 0.5f;
    private const float HatchHeight = 9f;
    private const float RoomHeight = 3f;
    /// <summary>
    /// Off the middle in z, so that the drop does not land on the crown: with a depth of 3.6 the
    /// hold covers z from 3.2 to 6.8, which lies over the middle ring (3 to 7).
    /// </summary>
    private static readonly Vector3 Hold = new(0, HatchHeight, 5f);
    /// <summary>
    /// Inner size of the hold: X runs along x, and Y runs along z, not upwards.
    /// </summary>
    private static readonly Vector2 HoldSize = new(5.6f, 3.6f);
    /// <summary>
    /// The crown's origin. The stand is built 0.5 lower, 0.95 high, so changing this height also
    /// stretches or shrinks the pedestal.
    /// </summary>
    private static readonly Vector3 CrownAt = new(0, 1.45f, 0);

    /// <summary>How far below the platforms the pit's deadly bottom lies.</summary>
    private const float Depth = 8f;

    /// <summary>
    /// Must equal the first entry of Edges, or the outer ring would leave a gap at the walls or run
    /// into them.
    /// </summary>
    private const float HalfWidth = 12f;

    /// <summary>How much farther than a one-shot's usual reach the arena's closing tunes carry: across the pit and down it.</summary>
    private const float Pit = 3f;

    /// <summary>A set rather than a floor plan: nothing in it is walked but the platforms, which are its own.</summary>
    public static Template Template { get; } = new("Start Room - Arena", node =>
        {
            node.Add(new NetworkView());
            node.Add(new Module { Checklist = ModuleChecklist.All });
            node.Add(new StartRoom());
            // Shifted back by half its width, so the inner face of the front wall lies at the
            // template's z = 0 and the pit stretches to z = -24.
            var arena = node.Child("Arena", new(0, 0, -HalfWidth));
            BuildShell(arena);
            Build(arena);
        });

    /// <summary>The walls, the ceiling and the pit's bottom, where whoever falls dies.</summary>
    private static void BuildShell(Node node)
    {
        // The walls run from the pit's bottom to the ceiling: 8 + 14 = 22 high, centred at 22 / 2
        // - 8 = 3, so from -8 to 14.
        var (height, wall) = (Depth + Ceiling, 0.6f);
        var shell = node.Child("Shell");
        shell.Tag = Tags.Wall;
        // The order counts: the first four entries are walls and the last two are the ceiling and
        // the bottom, and the models below are split by that position. The two walls along x are
        // longer by both wall thicknesses, so they close the corners that the other two leave
        // open.
        var parts = new (Vector3 Size, Vector3 Center)[]
        {
            (new(2 * HalfWidth + 2 * wall, height, wall), new(0, height / 2 - Depth, HalfWidth + wall / 2)),
            (new(2 * HalfWidth + 2 * wall, height, wall), new(0, height / 2 - Depth, -HalfWidth - wall / 2)),
            (new(wall, height, 2 * HalfWidth), new(HalfWidth + wall / 2, height / 2 - Depth, 0)),
            (new(wall, height, 2 * HalfWidth), new(-HalfWidth - wall / 2, height / 2 - Depth, 0)),
            (new(2 * HalfWidth, wall, 2 * HalfWidth), new(0, Ceiling + wall / 2, 0)),
            (new(2 * HalfWidth, wall, 2 * HalfWidth), new(0, -Depth - wall / 2, 0)),
        };
        foreach (var (size, center) in parts)
        {
            shell.Box(size, center).Surfaced(Ground.Stone);
        }

        // Walls and slabs are joined separately only because they wear different finishes; their
        // sizes and centres come from the same list as the collision boxes, so both stay in step.
        var faces = Shape.Join(parts.Take(4).Select(part => Shape.Box(part.Size, 0.02f).At(part.Center)));
        var slabs = Shape.Join(parts.Skip(4).Select(part => Shape.Box(part.Size, 0.02f).At(part.Center)));
        shell.Model(
            new Parts { { faces, Finish.Brick.Darkened(0.55f) }, { slabs, Finish.Concrete.Darkened(0.4f) } },
            isStatic: true
        );
        node.Room(
            "Arena Room",
            PlainRooms.Depot.Style,
            new Bounds(new(0, (Ceiling - Depth) / 2, 0), new(2 * HalfWidth, Ceiling + Depth, 2 * HalfWidth))
        );
        // Two high and centred at 1 - 8 = -7, the box fills the lowest part of the pit from -8 to
        // -6, far below the platforms' undersides at -0.5.
        node.Child("Pit Bottom")
            .HurtBox(new Vector3(2 * HalfWidth, 2f, 2 * HalfWidth), new(0, 1f - Depth, 0), "Pit")
            .Deadly();
    }

    /// <summary>
    /// Order matters here: BuildCrown looks up the Platforms node and takes its last child, and
    /// BuildBeams needs the mechanism that BuildCrown returns. The Arena is added once the parts it
    /// refers to have been made.
    /// </summary>
    private static void Build(Node node)
    {
        var platforms = node.Child("Platforms");
        // Children are added from the outer ring inwards, which makes the last child the middle
        // platform. BuildCrown relies on this.
        for (var index = 0; index < Edges.Length; index++)
        {
            BuildPlatform(platforms.Child($"Platform {index + 1}"), index);
        }

        var hatch = BuildHold(node.Child("Hold", Hold), out var pipeLights, out var safeBars, out var hurt);
        var crown = BuildCrown(node.Child("Crown", CrownAt));
        BuildScreens(node);
        BuildPitLights(node);
        BuildBeams(node, crown.Mechanic);
        var items = BuildItemVolumes(node.Child("Item Volumes"));
        // One source serves both as the player of the theme and as the Arena's musicSource, so the
        // script's handle acts on the very source that the theme sounds from.
        var music = node.FlatSource(Mixers.Tracks, loop: true);

        node.Add(new NetworkView());
        var arena = node.Add(
            new Arena
            {
                itemsUsables = [Upgrades.EnergyItem],
                itemsMelee = Repeat(
                    5,
                    MeleeWeapons.BaseballBatItem,
                    MeleeWeapons.SledgehammerItem,
                    MeleeWeapons.FryingPanItem,
                    MeleeWeapons.SwordItem,
                    MeleeWeapons.InflatableHammerItem
                ),
                itemsGuns = Repeat(3, Guns.HandgunItem, Guns.ShotgunItem, Guns.TranqItem),
                itemsCarts = [Carts.SmallItem],
                itemsDronesAndOrbs = Repeat(
                    6,
                    Drones.ZeroGravityItem,
                    Drones.TorqueItem,
                    Orbs.ZeroGravityItem,
                    Drones.FeatherItem,
                    Orbs.MagnetItem,
                    Drones.HealItem
                ),
                itemsHealth = [HealthPacks.SmallItem, HealthPacks.MediumItem, HealthPacks.LargeItem],
                itemVolumes = items,
                itemsMidSpawner = node.Child("Weapon Drop", new(0, 6f, 0)),
                floorDoorTransform = hatch,
                floorDoorCurve = Curve.Smooth((0f, 0f), (0.2f, 0.05f), (0.7f, 0.9f), (1f, 1f)),
                hurtCollider = hurt,
                pipeLights = pipeLights,
                safeBars = safeBars,
                arenaMainLight = MainLight(node),
                crownTransform = crown.Crown,
                crownSphere = crown.Cage,
                crownMechanic = crown.Mechanic,
                crownMechanicLineTransform = crown.Line,
                crownCageDestroyParticles = crown.CageBreak,
                crownExplosion = crown.Explosion,
                crownGrab = crown.Grab,
                soundArenaMusic = Foley.Of(Theme).Loud(0.35f).Flat().On(music),
                musicSource = music,
                soundArenaWarning = Foley.Alarm(seconds: 0.5f, hertz: 520f).Loud(0.6f),
                soundArenaRemove = Foley.Layered((Foley.Rumble(2f), 0f), (Foley.Slam(Stuff.Metal, size: 3f), 0f)),
                soundArenaPlayerEliminated = Foley.Jingle("E4 C4 A3:3", Instrument.Chip, 7f).Loud(0.5f),
                soundArenaHatchOpen = Foley.Layered(
                    (Foley.Hydraulic(seconds: 0.5f, size: 2.5f), 0f),
                    (Foley.Clunk(size: 2.5f), 0.4f)
                ),
                soundArenaMusicWinJingle = Foley.Jingle("C5 E5 G5 C6:2 G5 C6:4", Instrument.Bells, 8f).Reach(Pit),
                soundArenaMusicLoseJingle = Foley.Jingle("G4 F#4 F4 E4:6", Instrument.Chip, 5f).Reach(Pit),
                soundCrownCageDestroy = Foley.Layered((Foley.Shatter(Stuff.Glass), 0f), (Foley.Zap(), 0f)),
                soundAllPlayersDead = Foley.Jingle("A4 E5 A5:3", Instrument.Bells, 6f).Reach(Pit),
            }
        );
        // Can only be hooked up now, since the handler is a method of the Arena instance created
        // just above.
        crown.Grab.Pressable().grabAreaEventOnStart = arena.CrownGrab;
        node.Add(new ArenaOpening());
        node.Add(new ArenaHints());
    }

    /// <summary>A march for the last stand: it speeds the heart without drowning the warnings.</summary>
    private static AudioClip Theme =>
        new Score("Last Loser Standing", tempo: 132f) { Hall = 1.2f }
            .Play(Instrument.Bass, "E2 E2 G2 E2 | A2 A2 G2 B1 | E2 E2 G2 E2 | C3 B2 A2 B1", level: 0.5f)
            .Chords(Instrument.Organ, "Em Am Em B", pattern: "0 - 1 2", step: 1f, level: 0.25f)
            .Play(Instrument.Chip, "E5:2 G5 B5 | A5:2 G5 F#5 | E5:2 G5 B5 | C6 B5 A5 F#5", level: 0.3f, pan: 0.2f)
            .ToLoop();

    /// <summary>
    /// Fills a list of the given length by going round the kinds in order. Five of five kinds gives
    /// one of each; a count of 5 with two kinds A and B would give A B A B A, and a count below the
    /// number of kinds would drop the last ones. With no kinds, a count above zero fails on the
    /// division by zero.
    /// </summary>
    private static List<Item> Repeat(int count, params Preset<Item>[] kinds) =>
        [.. Enumerable.Range(0, count).Select(index => (Item)kinds[index % kinds.Length])];

    /// <summary>
    /// Builds one platform from its place in Edges. Collision, deck, trim and map floors all come
    /// from the same list of rectangles, so a change in Pieces reaches them all. Index 2 is written
    /// out as the middle platform for its colour and lamp spacing, so a change in the number of
    /// Edges needs a look at those places too.
    /// </summary>
    private static void BuildPlatform(Node node, int index)
    {
        // The next edge inwards is the hole in this platform, which gives 12 and 7, then 7 and 3,
        // then 3 and 0. Zero tells Pieces that there is no hole.
        var (outer, inner) = (Edges[index], index + 1 < Edges.Length ? Edges[index + 1] : 0f);
        var pieces = Pieces(outer, inner).ToList();
        node.Tag = Tags.Wall;
        foreach (var piece in pieces)
        {
            // Lowered by half its thickness, so that the top, on which players stand, is at y = 0.
            node.Box(new Vector3(piece.Size.X, Slab, piece.Size.Y), new(piece.Center.X, -Slab / 2, piece.Center.Y))
                .Surfaced(Ground.Metal);
        }

        var deck = Shape.Join(
            pieces.Select(piece =>
                Shape.Box(piece.Size.X, Slab, piece.Size.Y, 0.04f).At(piece.Center.X, -Slab / 2, piece.Center.Y)
            )
        );
        var body = node.Model(deck, Finish.TreadPlate.Tinted(index == 2 ? Palette.Mustard : Palette.Slate), "Deck");
        // A thin hazard strip just inside the +z edge of each rectangle, raised to 0.01 so that it
        // shows above the deck.
        var trim = Shape.Join(
            pieces.Select(piece =>
                Shape
                    .Box(piece.Size.X, 0.04f, 0.12f, 0)
                    .At(piece.Center.X, 0.01f, piece.Center.Y + piece.Size.Y / 2 - 0.06f)
            )
        );
        node.Model(trim, Finish.Hazard, "Trim");
        var maps = pieces
            .Select(piece => node.MapFloor(new Vector3(piece.Center.X, 0.05f, piece.Center.Y), piece.Size))
            .ToArray();

        // Halfway across the band, where the lamps go. On a diagonal each coordinate is only about
        // 0.71 of the distance, so the factor 1.41 undoes that: 9.5 * 1.41 * 0.71 is about 9.5 in
        // both x and z, the centre of the ring's corner. The middle platform uses 1.2 on a reach
        // of 1.5, which puts its lamps about 1.27 out along each axis, clear of the crown's stand.
        var lampReach = (outer + inner) / 2f;
        for (var side = 0; side < 4; side++)
        {
            var angle = side * MathF.PI / 2f + MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * lampReach * (index == 2 ? 1.2f : 1.41f);
            Lamp(node, at.WithY(0.02f));
        }

        node.Add(new ArenaPlatform { meshRenderer = body, map = maps });
    }

    /// <summary>The floor between two squares around the middle, as rectangles of a centre and a size in x and z.</summary>
    private static IEnumerable<(Vector2 Center, Vector2 Size)> Pieces(float outer, float inner)
    {
        // Without a hole the floor is one square, and the four-strip layout below would overlap
        // itself.
        if (inner <= 0f)
        {
            yield return (Vector2.Zero, new(outer * 2f, outer * 2f));
            yield break;
        }

        // For 12 and 7 the band is 5 wide and its middle lies at 9.5. The two strips along x take
        // the full 24 by 5, corners included, while the two at the sides are 5 by 14 and fit
        // between them, so no floor is covered twice.
        var band = outer - inner;
        var middle = (outer + inner) / 2f;
        yield return (new(0, middle), new(outer * 2f, band));
        yield return (new(0, -middle), new(outer * 2f, band));
        yield return (new(middle, 0), new(band, inner * 2f));
        yield return (new(-middle, 0), new(band, inner * 2f));
    }

    private static void Lamp(Node platform, Vector3 at)
    {
        var lamp = platform.Child("Warning Lamp", at);
        lamp.Model(Shape.Cylinder(0.22f, 0.06f, 14).At(y: 0.03f), Finish.Iron);
        lamp.Model(Shape.Dome(0.16f, 12).At(y: 0.06f), Finish.Glow(Palette.Danger, 0.6f), "Lens");
        var light = lamp.PointLight(Palette.Danger, range: 5f, intensity: 0.5f, at: Vector3.Up * 0.4f);
        // Dark at first, with an ArenaLight on the same node to take charge of it; the glowing
        // lens is a model and does not depend on this light.
        light.Enabled = false;
        lamp.Add(new ArenaLight());
    }

    /// <summary>The room above the pit in which the players begin, standing on the hatch.</summary>
    private static Node BuildHold(Node node, out Node pipeLights, out Node safeBars, out Node hurt)
    {
        // Half the inner room, 2.8 by 1.8. Walls are placed outside these lines, so their inner
        // faces bound exactly HoldSize.
        var (halfX, halfZ) = (HoldSize.X / 2, HoldSize.Y / 2);
        var walls = node.Child("Walls");
        walls.Tag = Tags.Wall;
        // The wall on the +x side is 0.5 shorter and sits 0.25 higher, so it spans 0.5 to 3 and
        // leaves a gap at its foot on the side where the hatch slides out. The last entry is the
        // roof, which covers the tops of the walls.
        var sides = new (Vector3 Size, Vector3 Center)[]
        {
            (new(HoldSize.X + 0.6f, RoomHeight, 0.3f), new(0, RoomHeight / 2, halfZ + 0.15f)),
            (new(HoldSize.X + 0.6f, RoomHeight, 0.3f), new(0, RoomHeight / 2, -halfZ - 0.15f)),
            (new(0.3f, RoomHeight, HoldSize.Y), new(-halfX - 0.15f, RoomHeight / 2, 0)),
            (new(0.3f, RoomHeight - 0.5f, HoldSize.Y), new(halfX + 0.15f, RoomHeight / 2 + 0.25f, 0)),
            (new(HoldSize.X + 0.6f, 0.3f, HoldSize.Y + 0.6f), new(0, RoomHeight + 0.15f, 0)),
        };
        foreach (var (size, center) in sides)
        {
            walls.Box(size, center).Surfaced(Ground.Metal);
        }

        walls.Model(
            new Parts
            {
                {
                    Shape.Join(sides.Select(side => Shape.Box(side.Size, 0.02f).At(side.Center))),
                    Finish.Corrugated.Darkened(0.6f)
                },
            },
            isStatic: true
        );
        // The players stand along the hold's length, facing one of its pipe lights, which warn of the drop.
        node.Child("Start", Vector3.Zero, new(0, 90, 0)).SpawnPoints(new Vector3(0, 0, 1.1f));
        node.LevelPoint(new Vector3(0, 0, -0.9f));

        // Its local z runs along the world's x, so that it slides out under the wall that stands clear of it.
        var hatch = node.Child("Hatch", Vector3.Zero, new(0, 90, 0));
        // Because the hatch is turned by 90 degrees, the two sizes swap: HoldSize.Y is the slab's
        // local x and HoldSize.X its local z, which in the room gives 5.6 by 3.6 again. The slab's
        // top is at 0, level with the hold's floor line.
        var slab = hatch.Child("Slab");
        slab.Tag = Tags.Wall;
        slab.Box(new Vector3(HoldSize.Y, 0.3f, HoldSize.X), new(0, -0.15f, 0)).Surfaced(Ground.Metal);
        slab.Model(
            new Parts
            {
                { Shape.Box(HoldSize.Y, 0.3f, HoldSize.X, 0.03f).At(y: -0.15f), Finish.TreadPlate },
                {
                    Shape.Box(HoldSize.Y, 0.02f, 0.3f, 0).At(y: 0.01f).Ring(2, HoldSize.X / 2 - 0.15f, 180),
                    Finish.Hazard
                },
            }
        );

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Set 0.02 in from the inner wall face and turned so that each sign's local z points
            // into the room: 90 degrees at -x, -90 at +x.
            var sign = node.Child("Sign", new(side * (halfX - 0.02f), 1.7f, 0), new(0, -90 * side, 0));
            Fittings.Sign("MIND THE DROP", 2.2f, ink: Palette.Mustard, board: Palette.Slate.Shaded(0.5f)).Build(sign);
        }

        pipeLights = node.Child("Pipe Lights");
        foreach (var x in (ReadOnlySpan<float>)[-halfX + 0.2f, halfX - 0.2f])
        {
            pipeLights.Model(
                Shape.Capsule(0.05f, HoldSize.Y - 0.4f, 8).Turned(x: 90).At(x, RoomHeight - 0.2f, 0),
                Finish.Glow(Palette.Danger, 1.5f)
            );
            pipeLights.PointLight(Palette.Danger, range: 5f, intensity: 1.2f, at: new(x * 0.8f, RoomHeight - 0.5f, 0));
        }

        // The tubes and both red lights hang under this one node, so a single switch brings up the
        // whole warning. The bulb added next belongs to the hold itself and burns regardless.
        pipeLights.Active = false;
        node.PointLight(Palette.Bulb, range: 6f, intensity: 0.8f, at: new(0, RoomHeight - 0.4f, 0));

        safeBars = node.Child("Safety Bars");
        // Five posts spaced (5.6 - 0.8) / 4 = 1.2 apart, from x = -2.4 to 2.4, under a rail at
        // height 1. They stand 0.25 in from the -z wall.
        safeBars.Model(
            Shape.Join(
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Shape
                            .Cylinder(0.035f, 1f, 8)
                            .At(-halfX + 0.4f + i * (HoldSize.X - 0.8f) / 4, 0.5f, -halfZ + 0.25f)
                    )
            ) + Shape.Cylinder(0.035f, HoldSize.X - 0.6f, 8).Turned(z: 90).At(0, 1f, -halfZ + 0.25f),
            Finish.Hazard
        );

        // Covers the whole floor of the hold to a height of 2 and deals no damage, only a push and
        // a short tumble. It stays inactive until it is needed, or it would knock over players as
        // they start.
        hurt = node.Child("Shove")
            .HurtBox(new Vector3(HoldSize.X, 2f, HoldSize.Y), new(0, 1f, 0))
            .HurtsPlayers(0, force: 4f, tumbleSeconds: 0.5f)
            .Node;
        hurt.Active = false;
        return hatch;
    }

    /// <summary>
    /// Carries the crown's parts to Build and BuildBeams. Several of them are plain Nodes, so the
    /// compiler will not notice if two are swapped in the constructor call.
    /// </summary>
    private sealed record CrownParts(
        Node Crown,
        MeshRenderer Cage,
        Node Mechanic,
        Node Line,
        Node CageBreak,
        Node Explosion,
        StaticGrabObject Grab
    );

    /// <summary>A turned column of the given height: a stepped foot, a slim shaft and a wide cap under the crown.</summary>
    private static Shape Pedestal(float height) =>
        Shape.Lathe(
            [
                (0, 0),
                (0.45f, 0),
                (0.45f, 0.08f),
                (0.4f, 0.11f),
                (0.4f, 0.16f),
                (0.3f, 0.24f),
                (0.27f, 0.32f),
                (0.27f, height - 0.22f),
                (0.31f, height - 0.15f),
                (0.42f, height - 0.09f),
                (0.44f, height - 0.05f),
                (0.44f, height),
                (0, height),
            ],
            20
        );

    /// <summary>The two gilt rings round the shaft, at its foot and under its cap.</summary>
    private static Shape PedestalBands(float height) =>
        Shape.Cylinder(0.285f, 0.04f, 20).At(y: 0.34f) + Shape.Cylinder(0.285f, 0.04f, 20).At(y: height - 0.24f);

    private static CrownParts BuildCrown(Node node)
    {
        // Made under the arena rather than under the crown's node, since it stands on the floor at
        // y = 0 while the crown's node is 1.45 up.
        var stand = node.Parent!.Child("Crown Stand");
        stand.Tag = Tags.Wall;
        stand.Box(Solid(0.9f, CrownAt.Y - 0.5f, 0.9f));
        stand.Model(
            new Parts
            {
                { Pedestal(CrownAt.Y - 0.5f), Finish.Marble },
                { PedestalBands(CrownAt.Y - 0.5f), Finish.Gold },
            },
            isStatic: true
        );
        // Hands the stand to the middle platform, so it goes wherever that platform goes; the
        // crown's own node stays outside. The platform and its parent both sit at the arena's
        // origin, so the stand's place is the same under either parent.
        stand.SetParent(node.Parent!.FindChild("Platforms").Children[^1]);

        var crown = node.Child("Crown Model");
        var band = Shape.Cylinder(0.2f, 0.12f, 18).At(y: 0.06f);
        var points = Shape.Cone(0.05f, 0.14f, 0, 6).At(0.17f, 0.17f, 0).Ring(6);
        var gems = Shape.Sphere(0.03f, 8).At(0.2f, 0.06f, 0).Ring(6);
        crown.Model(new Parts { { band + points, Finish.Gold }, { gems, Finish.Glow(Palette.Danger, 1.2f) } });
        var grab = node.Handle("Crown Grab", new(0.5f, 0.4f, 0.5f), new(0, 0.1f, 0));

        // Its ball keeps the beam from the crown until the cage breaks.
        var cage = node.Child("Cage", new(0, 0.1f, 0));
        // The drawn sphere has the same radius and centre as this ball, so what players see is
        // what blocks. It encloses the grab box, which is also centred 0.1 up.
        cage.Ball(0.62f);
        var sphere = cage.Draw(
            Shape.Sphere(0.62f, 18).TwoSided(),
            Finish.Screen(Displays.Snow) with
            {
                Color = Palette.Beam.WithAlpha(0.45f),
                Blend = BlendMode.Alpha,
            }
        );

        var mechanic = node.Child("Mechanism", new(0, 1.6f, 0));
        mechanic.Model(Shape.Torus(0.5f, 0.05f, 20).Ring(2, 0, 90).Turned(x: 90), Finish.Iron);
        var line = node.Child("Line", new(0, 2.4f, 0));
        // The cylinder is raised by half its length, so the cable starts at the node's own origin
        // and runs 6 upwards.
        line.Model(Shape.Cylinder(0.03f, 6f, 8).At(y: 3f), Finish.Steel);

        var cageBreak = node.Child("Cage Break");
        cageBreak.Shards(Palette.Beam).Toward(EmitterShape.Sphere(0.6f), (2f, 6f)).Burst(40).Playing();
        cageBreak.Flash(Palette.Beam, size: 3f).Burst(1).Playing();
        // The bursts are set to play, but the node is off, so nothing shows until the node is
        // activated.
        cageBreak.Active = false;

        // The crown takes its wearer with it, for the game only ends when nobody is left.
        var explosion = node.Child("Explosion");
        explosion.Flash(Palette.Gold, size: 6f).Burst(1).Playing();
        explosion.Sparks(Palette.Gold).Toward(EmitterShape.Sphere(0.4f), (4f, 10f)).Burst(60).Playing();
        explosion.Smoke(Palette.Ash, size: 1.6f).Burst(20).Playing();
        // Measured from the crown at 1.45, the box reaches from about -0.05 to 4.95 in height and
        // 4 to each side, which covers the middle platform, 3 to each side, with 1 to spare.
        explosion.HurtBox(new Vector3(8f, 5f, 8f), new(0, 1f, 0)).Deadly();
        explosion.Active = false;
        return new(crown, sphere, mechanic, line, cageBreak, explosion, grab);
    }

    private static void BuildScreens(Node node)
    {
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            // Turning one offset by each yaw puts a screen on every wall, 0.1 in front of its face
            // at 12: z = -11.9, x = -11.9, z = 11.9, then x = 11.9.
            var at = Quaternion.Euler(0, yaw, 0) * new Vector3(0, 5f, -11.9f);
            node.NumberScreen(at, 1.4f, Palette.Danger, yaw);
        }
    }

    private static void BuildBeams(Node node, Node target)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            // Starting at 45 degrees puts the emitters towards the corners, at about 7.8 in x and
            // z and 1.5 below the ceiling. All four share one target, the mechanism above the
            // crown.
            var angle = corner * MathF.PI / 2f + MathF.PI / 4f;
            var holder = node.Child(
                "Beam",
                new Vector3(MathF.Cos(angle) * 11f, Ceiling - 1.5f, MathF.Sin(angle) * 11f)
            );
            holder.Model(Shape.Sphere(0.25f, 12), Finish.Glow(Palette.Beam, 1.2f));
            var beam = holder.Child("Line");
            beam.Add(
                new LineRenderer
                {
                    Width = 0.2f,
                    StartColor = Palette.Beam,
                    EndColor = Palette.Beam.WithAlpha(0.4f),
                }
            );
            beam.Add(new ArenaBeam { lineTarget = target });
        }
    }

    private static Node BuildItemVolumes(Node node)
    {
        // Nineteen slots in the order in which they go round the ring, so slots of one size sit
        // side by side. A change in the number of entries moves the others, since the spacing
        // comes from the length.
        Slot[] slots =
        [
            Slot.upgrade,
            .. Enumerable.Repeat(Slot.large, 6),
            .. Enumerable.Repeat(Slot.medium, 3),
            .. Enumerable.Repeat(Slot.small, 5),
            Slot.large_plus,
            .. Enumerable.Repeat(Slot.healthPack, 3),
        ];
        for (var index = 0; index < slots.Length; index++)
        {
            // With 19 slots the step is about 18.9 degrees. The radius 9.5 is the middle of the
            // outer ring's band where it crosses an axis. The negated yaw turns each slot's local
            // x outwards, because a positive yaw runs the other way round than this angle.
            var angle = index * MathF.Tau / slots.Length;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 9.5f;
            node.ItemSlot(slots[index], at, yaw: -angle * Calc.RadiansToDegrees);
        }

        return node;
    }

    /// <summary>Lamps high on the walls, and a red glow down the pit, where whoever falls dies.</summary>
    private static void BuildPitLights(Node node)
    {
        for (var side = 0; side < 4; side++)
        {
            var at = Quaternion.Euler(0, side * 90f, 0) * new Vector3(0, 6f, -11.4f);
            node.PointLight(Palette.Amber, range: 22f, intensity: 0.9f, at: at).Culled(levelLight: false);
            // Directly below the wall lamp, at 2 - 8 = -6, so 2 above the pit's bottom.
            node.PointLight(Palette.Danger, range: 10f, intensity: 0.6f, at: at.WithY(2f - Depth));
        }
    }

    private static Light MainLight(Node node)
    {
        // Both dark and disabled: it lights nothing until it is enabled and its intensity is
        // raised as well. The Arena receives it as arenaMainLight.
        var light = node.PointLight(Palette.Bulb, range: 30f, intensity: 0f, at: new(0, Ceiling - 2f, 0));
        light.Enabled = false;
        return light;
    }
}
