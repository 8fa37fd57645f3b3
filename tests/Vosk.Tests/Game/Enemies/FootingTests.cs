namespace Vosk.Tests;

/// <summary>
/// A monster that walks stands on the floor while it idles and walks: its model neither sinks into the boards nor
/// treads air. The floor is where its body comes to rest, the bottom of its capsule; the model hangs from the body.
/// Whatever else it does standing there, from welling up out of the floor to melting back into it, keeps it out of
/// the boards: a blow struck at the floor, a stoop to look under things, a slump in a daze, a landing.
/// </summary>
public sealed class FootingTests : IDisposable
{
    private const int Moments = 24;

    // A flat foot that rolls off its heel, a robe's hem brushing the boards: no more than this in or above the floor.
    private const float Sinks = 0.05f;
    private const float Floats = 0.05f;

    private readonly Stage stage = new(new StageOptions());

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, string> Walkers =>
        new()
        {
            { "Enemy - Animal", "Idle" },
            { "Enemy - Animal", "Walk" },
            { "Enemy - Bang", "Walk" },
            { "Enemy - Beamer", "Walk" },
            { "Enemy - Bowtie", "Walk" },
            { "Enemy - Duck", "Walk" },
            { "Enemy - Gnome", "Walk" },
            { "Enemy - Hunter", "Idle" },
            { "Enemy - Hunter", "Walk" },
            { "Enemy - Robe", "Idle" },
            { "Enemy - Robe", "Walk" },
            { "Enemy - Runner", "Walk" },
            { "Enemy - Runner", "Sneak" },
            { "Enemy - Slow Walker", "Idle" },
            { "Enemy - Slow Walker", "Walk" },
            { "Enemy - Thin Man", "Idle" },
            { "Enemy - Tumbler", "Idle" },
            { "Enemy - Upscream", "Walk" },
            { "Enemy - Valuable Thrower", "Walk" },
        };

    // Every clip that plays with the monster on the floor. A notice may hop, a rampage leap and a blow lift a foot, so
    // only sinking is asked of these. A strike at the boards is held to the same depth as a footstep: the mace's
    // spikes or a fist may touch the floor, and that is all the blow needs to read as landing.
    public static TheoryData<string, string> Standing =>
        new()
        {
            { "Enemy - Animal", "Spawn" },
            { "Enemy - Animal", "Attack" },
            { "Enemy - Animal", "Notice" },
            { "Enemy - Animal", "Land" },
            { "Enemy - Animal", "Stun" },
            { "Enemy - Animal", "Get Up" },
            { "Enemy - Animal", "Despawn" },
            { "Enemy - Bang", "Spawn" },
            { "Enemy - Bang", "Fuse" },
            { "Enemy - Bang", "Stun" },
            { "Enemy - Bang", "Dazed" },
            { "Enemy - Bang", "Recover" },
            { "Enemy - Bang", "Land" },
            { "Enemy - Bang", "Despawn" },
            { "Enemy - Beamer", "Spawn" },
            { "Enemy - Beamer", "Run" },
            { "Enemy - Beamer", "AttackStart" },
            { "Enemy - Beamer", "Attacking" },
            { "Enemy - Beamer", "AttackOutro" },
            { "Enemy - Beamer", "Melee" },
            { "Enemy - Beamer", "Stun" },
            { "Enemy - Beamer", "Dazed" },
            { "Enemy - Beamer", "Recover" },
            { "Enemy - Beamer", "Land" },
            { "Enemy - Beamer", "Despawn" },
            { "Enemy - Bowtie", "Spawn" },
            { "Enemy - Bowtie", "Leave" },
            { "Enemy - Bowtie", "Notice" },
            { "Enemy - Bowtie", "Yell" },
            { "Enemy - Bowtie", "Stun" },
            { "Enemy - Bowtie", "Dazed" },
            { "Enemy - Bowtie", "Recover" },
            { "Enemy - Bowtie", "Land" },
            { "Enemy - Bowtie", "Despawn" },
            { "Enemy - Duck", "Spawn" },
            { "Enemy - Duck", "Preen" },
            { "Enemy - Duck", "Notice" },
            { "Enemy - Duck", "Land" },
            { "Enemy - Duck", "Turn" },
            { "Enemy - Duck", "Lunge" },
            { "Enemy - Duck", "Calm" },
            { "Enemy - Duck", "Stun" },
            { "Enemy - Duck", "Dazed" },
            { "Enemy - Duck", "Recover" },
            { "Enemy - Duck", "Despawn" },
            { "Enemy - Gnome", "Spawn" },
            { "Enemy - Gnome", "IdleBreaker" },
            { "Enemy - Gnome", "Notice" },
            { "Enemy - Gnome", "Attack" },
            { "Enemy - Gnome", "Stun" },
            { "Enemy - Gnome", "Dazed" },
            { "Enemy - Gnome", "Recover" },
            { "Enemy - Gnome", "Land" },
            { "Enemy - Gnome", "Despawn" },
            { "Enemy - Runner", "Spawn" },
            { "Enemy - Runner", "Notice" },
            { "Enemy - Runner", "Attack" },
            { "Enemy - Runner", "Rush" },
            { "Enemy - Runner", "LookUnderIntro" },
            { "Enemy - Runner", "LookUnder" },
            { "Enemy - Runner", "Stun" },
            { "Enemy - Runner", "Dazed" },
            { "Enemy - Runner", "Recover" },
            { "Enemy - Runner", "Land" },
            { "Enemy - Runner", "Despawn" },
            { "Enemy - Thin Man", "Rattle 1" },
            { "Enemy - Thin Man", "Rattle 2" },
            { "Enemy - Thin Man", "Scream" },
            { "Enemy - Thin Man", "Stun" },
            { "Enemy - Thin Man", "Dazed" },
            { "Enemy - Thin Man", "Despawn" },
            { "Enemy - Tumbler", "Spawn" },
            { "Enemy - Tumbler", "Land" },
            { "Enemy - Tumbler", "Tell" },
            { "Enemy - Tumbler", "Stun" },
            { "Enemy - Tumbler", "Dazed" },
            { "Enemy - Tumbler", "Recover" },
            { "Enemy - Tumbler", "Despawn" },
            { "Enemy - Thin Man", "Death" },
            { "Enemy - Upscream", "Spawn" },
            { "Enemy - Upscream", "Notice" },
            { "Enemy - Upscream", "Attack" },
            { "Enemy - Upscream", "IdleBreak" },
            { "Enemy - Upscream", "Stun" },
            { "Enemy - Upscream", "Dazed" },
            { "Enemy - Upscream", "Recover" },
            { "Enemy - Upscream", "Land" },
            { "Enemy - Upscream", "Despawn" },
            { "Enemy - Slow Walker", "Spawn" },
            { "Enemy - Slow Walker", "Notice" },
            { "Enemy - Slow Walker", "Attack" },
            { "Enemy - Slow Walker", "Stuck Attack" },
            { "Enemy - Slow Walker", "Look Under" },
            { "Enemy - Slow Walker", "Looking Under" },
            { "Enemy - Slow Walker", "Look Under Attack" },
            { "Enemy - Slow Walker", "Look Under Outro" },
            { "Enemy - Slow Walker", "Stun" },
            { "Enemy - Slow Walker", "Dazed" },
            { "Enemy - Slow Walker", "Recover" },
            { "Enemy - Slow Walker", "Land" },
            { "Enemy - Hunter", "Spawn" },
            { "Enemy - Hunter", "Aim" },
            { "Enemy - Hunter", "Aiming Hold" },
            { "Enemy - Hunter", "Shoot" },
            { "Enemy - Hunter", "Leave Start" },
            { "Enemy - Hunter", "Leave Hold" },
            { "Enemy - Hunter", "Stun" },
            { "Enemy - Hunter", "Dazed" },
            { "Enemy - Hunter", "Recover" },
            { "Enemy - Hunter", "Despawn" },
            { "Enemy - Valuable Thrower", "Spawn" },
            { "Enemy - Valuable Thrower", "Walk Slow" },
            { "Enemy - Valuable Thrower", "Notice" },
            { "Enemy - Valuable Thrower", "Pickup" },
            { "Enemy - Valuable Thrower", "Hold" },
            { "Enemy - Valuable Thrower", "Throw" },
            { "Enemy - Valuable Thrower", "Stun" },
            { "Enemy - Valuable Thrower", "Dazed" },
            { "Enemy - Valuable Thrower", "Recover" },
            { "Enemy - Valuable Thrower", "Land" },
            { "Enemy - Robe", "Robe Spawn" },
            { "Enemy - Robe", "Watched" },
            { "Enemy - Robe", "Attack" },
            { "Enemy - Robe", "Idle Break" },
            { "Enemy - Robe", "Look Under" },
            { "Enemy - Robe", "Looking Under" },
            { "Enemy - Robe", "Look Under Attack" },
            { "Enemy - Robe", "Stun" },
            { "Enemy - Robe", "Dazed" },
            { "Enemy - Robe", "Recover" },
            { "Enemy - Robe", "Death" },
            { "Enemy - Robe", "Despawn" },
        };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_walking_monster_keeps_its_feet_on_the_floor(string template, string state)
    {
        var lowest = LowestOver(template, state);

        Assert.True(lowest.Min() > -Sinks, $"{template} sinks {-lowest.Min() * 100f:0} cm into the floor in {state}");
        Assert.True(lowest.Max() < Floats, $"{template} lifts off the floor by {lowest.Max() * 100f:0} cm in {state}");
    }

    [Theory]
    [MemberData(nameof(Standing))]
    public void A_monster_on_the_floor_never_sinks_into_it(string template, string state)
    {
        var lowest = LowestOver(template, state);

        Assert.True(lowest.Min() > -Sinks, $"{template} sinks {-lowest.Min() * 100f:0} cm into the floor in {state}");
    }

    // Standing still, nothing rolls off a heel or swings a hem: the soles rest on the boards however the body breathes
    // or sways above them, stretches up over them in a start, or hangs dazed over them.
    private const float Rests = 0.02f;

    public static TheoryData<string, string> Still =>
        new()
        {
            { "Enemy - Animal", "Idle" },
            { "Enemy - Bang", "Idle" },
            { "Enemy - Beamer", "Idle" },
            { "Enemy - Bowtie", "Idle" },
            { "Enemy - Duck", "Idle" },
            { "Enemy - Gnome", "Idle" },
            { "Enemy - Hunter", "Idle" },
            { "Enemy - Runner", "Idle" },
            { "Enemy - Slow Walker", "Idle" },
            { "Enemy - Thin Man", "Idle" },
            { "Enemy - Thin Man", "Stun" },
            { "Enemy - Thin Man", "Dazed" },
            { "Enemy - Duck", "Notice" },
            { "Enemy - Upscream", "Idle" },
            { "Enemy - Valuable Thrower", "Idle" },
        };

    [Theory]
    [MemberData(nameof(Still))]
    public void A_monster_standing_still_rests_its_soles_on_the_floor(string template, string state)
    {
        var lowest = LowestOver(template, state);

        Assert.True(lowest.Min() > -Rests, $"{template} sinks {-lowest.Min() * 100f:0.0} cm into the floor in {state}");
        Assert.True(lowest.Max() < Rests, $"{template} lifts off the floor by {lowest.Max() * 100f:0.0} cm in {state}");
    }

    // Beside a wall in a passage its body stands as near the bricks as its collider lets it; so must it lie there.
    private const float Pokes = 0.05f;

    [Theory]
    [InlineData("Stun")]
    [InlineData("Get Up")]
    public void A_knocked_over_animal_keeps_its_legs_within_its_body_s_width(string state)
    {
        var monster = Stage
            .Catalog.FindTemplate("Enemy - Animal")!
            .SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        var enable = Part(monster, "Enable");
        enable.Active = true;
        var capsule = Part(enable, "Rigidbody").Find<CapsuleCollider>();
        var (middle, radius) = (capsule.Node.Position.X, capsule.Radius * capsule.Node.WorldScale.X);
        var animator = monster.Find<Animator>();
        var model = Part(enable, "Visuals");

        var (widest, part) = Enumerable
            .Range(0, Moments)
            .SelectMany(moment =>
            {
                animator.Pose(state, moment / (float)Moments);
                return model
                    .FindAll<MeshRenderer>()
                    .Where(renderer => renderer.Enabled && renderer.Mesh != null)
                    .Select(renderer =>
                        (
                            Reach: renderer.Mesh!.Vertices.Max(vertex =>
                                MathF.Abs(Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix).X - middle)
                            ),
                            renderer.Node.Name
                        )
                    )
                    .ToList();
            })
            .MaxBy(reach => reach.Reach);

        Assert.True(
            widest < radius + Pokes,
            $"its {part} reaches {(widest - radius) * 100f:0} cm past its side in {state}"
        );
    }

    // How far the model's lowest point is above the floor at each of so many moments of a state.
    private static List<float> LowestOver(string template, string state)
    {
        var monster = Stage.Catalog.FindTemplate(template)!.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        var enable = Part(monster, "Enable");
        enable.Active = true;
        var body = Part(enable, "Rigidbody");
        var capsule = body.Find<CapsuleCollider>();
        var floor = capsule.Node.Position.Y - capsule.Height * capsule.Node.WorldScale.Y / 2f;
        var animator = monster.Find<Animator>();
        var model = Part(enable, "Visuals");

        return Enumerable
            .Range(0, Moments)
            .Select(moment =>
            {
                animator.Pose(state, moment / (float)Moments);
                return Lowest(model) - floor;
            })
            .ToList();
    }

    // The bulky walkers, in the clips they play while they walk through a building, and in those they play where
    // they stop on their way, turned either way as far as the stop turns them: the beamer braces to fire wherever it
    // sights someone, and sweeps its beam 35 degrees to each side with its whole body.
    public static TheoryData<string, string[], float> Bulky { get; } =
        new()
        {
            { "Enemy - Slow Walker", ["Idle", "Walk"], 0f },
            { "Enemy - Beamer", ["Idle", "Walk", "Run"], 0f },
            { "Enemy - Beamer", ["AttackStart", "Attacking", "AttackOutro"], 35f },
        };

    [Theory]
    [MemberData(nameof(Bulky))]
    public void A_bulky_walker_walks_between_the_open_leaves_of_a_doorway(string template, string[] states, float turns)
    {
        var doorway = Doorway.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        // The navigation mesh keeps walkers out of the room that each open leaf takes at its end of the opening.
        var leaves = doorway.FindAll<BoxCollider>().Where(box => box.Node.Name == "Leaf Clearance").ToList();
        var between =
            leaves.Max(box => box.Node.Position.X - box.Size.X / 2f)
            - leaves.Min(box => box.Node.Position.X + box.Size.X / 2f);
        var monster = Stage.Catalog.FindTemplate(template)!.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        Part(monster, "Enable").Active = true;
        var animator = monster.Find<Animator>();
        var model = Part(monster, "Visuals");

        var widest = states
            .SelectMany(state =>
                Enumerable
                    .Range(0, Moments)
                    .SelectMany(moment =>
                    {
                        animator.Pose(state, moment / (float)Moments);
                        var points = Points(model).ToList();
                        return new[] { -turns, 0f, turns }.Select(turn =>
                        {
                            var across = points.Select(point => Across(point, turn)).ToList();
                            return across.Max() - across.Min();
                        });
                    })
            )
            .Max();

        Assert.True(
            widest < between,
            $"{template} is {widest:0.00} m across, and the open leaves {between:0.00} m apart"
        );
    }

    private static Template Doorway { get; } = new("Doorway", node => Doorways.Hang(node, AuctionHouse.Theme));

    // How far across the doorway a point of a model turned so many degrees about its feet lies.
    private static float Across(Vector3 point, float turn) =>
        Vector3.Transform(point, Quaternion.Euler(0f, turn, 0f)).X;

    private static Node Part(Node node, string name) => node.Tree().First(part => part.Name == name);

    private static float Lowest(Node model) => Points(model).Min(point => point.Y);

    // Where the model's drawn points stand: glows and sparks, which pass through anything, left out.
    private static IEnumerable<Vector3> Points(Node model) =>
        model
            .FindAll<MeshRenderer>()
            .Where(renderer =>
                renderer.Enabled && renderer.Mesh != null && renderer.Material.Blend != BlendMode.Additive
            )
            .SelectMany(renderer =>
                renderer.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix))
            );
}
