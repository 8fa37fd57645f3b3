/*
 * Plays one continuous visit to a saleroom, taking numbered pictures and checking on the way that
 * sounds are muffled and that the vase breaks. Play builds the scene, then hands one visitor to
 * the helpers, which steer it by setting its goal and sight and run the stage until it arrives.
 * Each helper starts from where the last left the visitor and the lots, so their order matters:
 * the second Knock expects muffled sound because the walks before it have led the listener away.
 * The measured lap runs only when a benchmark is asked for.
 */
namespace Vosk.Workbench;

/// <summary>Walks a flashlight through the saleroom, to show the picture and the sound at their best.</summary>
public sealed class Showroom : Scenario
{
    private static readonly Vector3 Rostrum = new(0, 1.7f, 5);
    private static readonly Vector3 Table = new(3.9f, 0.87f, 3.3f);
    private static readonly Vector3 Plinth = new(1.5f, 1.01f, 3);

    protected override void Play(Stage stage)
    {
        (Graphics.Fog, Graphics.FogColor, Graphics.FogStart, Graphics.FogEnd) = (true, Color.Hex(0x0C111C), 2, 16);
        Graphics.Ambient = Color.Hex(0x303C56);

        Node.Create("Air")
            .Add(
                new AudioSource
                {
                    Clip = Foley.RoomBed(),
                    Loop = true,
                    SpatialBlend = 0,
                    Volume = 0.05f,
                }
            )
            .Play();
        var visitor = Visitor.Create(new(2.9f, -2.9f), new(-0.5f, 1.5f, 3));
        // The step belongs inside the timed part, so that the figure covers the first step with
        // the room in it and not just the spawning.
        stage.Timed("loadMs", () =>
        {
            Saleroom.Room.Spawn();
            stage.Step();
        });
        // The vase is kept out of the lots because BreakVase destroys it, while Knock goes through
        // the lots again at the end and needs each of them whole.
        var vase = Lots.Vase.Spawn(Plinth);
        Node[] lots =
        [
            Lots.Decanter.Spawn(Table + Vector3.Left * 0.6f),
            Lots.Casket.Spawn(Table),
            Lots.Cup.Spawn(Table + Vector3.Right * 0.6f),
        ];
        stage.Run(1);
        stage.Shot("01-saleroom");
        Tour(stage, visitor);

        Knock(stage, lots, muffled: false);
        BreakVase(stage, visitor, vase);
        ShowEffects(stage, visitor);
        MeasureLap(stage, visitor);

        // The visitor moves in a straight line and nothing stops it at a wall, so the way to the
        // store is given as corner points: down to z -4, on to z -6.6, and only then across to x
        // 1.9.
        Walk(stage, visitor, 3.6f, -4, new(3.6f, 1.5f, -8));
        Walk(stage, visitor, 3.6f, -6.6f, new(-3, 1.4f, -7));
        Walk(stage, visitor, 1.9f, -6.5f, new(-3, 1.4f, -7), "08-store");
        Knock(stage, lots, muffled: true);

        // Spawned after the other pictures have been taken, so that the overlay is in none of
        // them.
        TextPage.Overlay.Spawn();
        stage.Run(0.5f);
        stage.Shot("09-rich-text");
    }

    private static void Tour(Stage stage, Visitor visitor)
    {
        Walk(stage, visitor, 0, -2.4f, Rostrum, "02-rostrum");
        Walk(stage, visitor, -2.4f, -1.2f, new(-6, 1.35f, 1.1f), "03-hearth");
        Walk(stage, visitor, 2.4f, -2.2f, new(6, 1.4f, 0.6f), "04-library");
        Walk(stage, visitor, 2.9f, 1.3f, new(3.3f, 1.25f, 3.3f), "05-lots");
    }

    // The tour once more, now that everything on it has been drawn before.
    private static void MeasureLap(Stage stage, Visitor visitor)
    {
        if (stage.Options.Benchmark is not null)
        {
            stage.Measure(() => Tour(stage, visitor));
        }
    }

    private static void Walk(Stage stage, Visitor visitor, float x, float z, Vector3 sight, string? shot = null)
    {
        (visitor.Goal, visitor.Sight) = (new Vector2(x, z), sight);
        // Arrival concerns the place only, and the view may still be turning then. That is why a
        // second is run before a picture is taken, and why a walk without a picture returns at
        // once.
        stage.WaitUntil(() => visitor.HasArrived);
        if (shot is not null)
        {
            stage.Run(1);
            stage.Shot(shot);
        }
    }

    private static void Knock(Stage stage, Node[] lots, bool muffled)
    {
        foreach (var lot in lots)
        {
            var knocker = lot.Get<Knocker>();
            // The count is read before the push, so that only a knock which comes after it ends
            // the wait. The lots go one at a time, which ties each check of the muffler to the lot
            // that has just knocked.
            var before = knocker.Knocks;
            lot.Get<Body>().AddForce(Vector3.Up * 2.6f, ForceMode.VelocityChange);
            stage.WaitUntil(() => knocker.Knocks > before, $"{lot.Name} to knock", seconds: 2);
            stage.Expect(lot.Find<Muffler>().IsMuffled == muffled, "only a wall to muffle it");
            stage.Say($"{lot.Name} knocks{(muffled ? " behind the wall" : "")}");
            stage.Run(0.8f);
        }
    }

    private static void BreakVase(Stage stage, Visitor visitor, Node vase)
    {
        Walk(stage, visitor, 2.7f, 1.0f, Plinth + Vector3.Up * 0.3f, "06-vase");
        // Fetched while the vase still exists, because the shards are looked for in the pieces
        // after the vase itself has gone.
        var pieces = vase.Get<Breakable>().pieces;
        vase.Get<Body>().AddForce(new Vector3(-0.2f, 1.5f, -1.5f), ForceMode.VelocityChange);
        // The variable is never reassigned, so the comparison turns true only through the node's
        // own equality, once the vase is destroyed. Until then the last argument keeps the
        // visitor's sight on the moving vase.
        stage.WaitUntil(
            () => vase == null,
            "the vase to break on the floor",
            seconds: 3,
            () => visitor.Sight = vase.Position + Vector3.Up * 0.5f
        );
        // Short enough to catch the shards in flight for the check and the picture; the longer run
        // afterwards gives them time to come down.
        stage.Run(0.16f);
        stage.Expect(pieces.Find<ParticleSystem>().Particles.Length > 0, "shards to fly");
        stage.Shot("07-shards");
        stage.Run(1.5f);
    }

    // Each effect alone, and stronger than the game has it, so that it can be told from the bare picture.
    private static void ShowEffects(Stage stage, Visitor visitor)
    {
        Walk(stage, visitor, 2.6f, -1.8f, Rostrum);
        var camera = visitor.Get<Camera>();
        // The chained assignment gives both names the same object, so switching an effect on
        // through the local shows in the camera's picture.
        var strong = camera.Effects = PostEffects.None();
        (strong.Grain.Intensity, strong.Bloom.Intensity, strong.Vignette.Intensity) = (0.8f, 10, 0.55f);
        strong.Bloom.Threshold = 0.5f;
        (strong.Grading.Saturation, strong.Grading.Temperature) = (-60, -40);
        (strong.LensDistortion.Intensity, strong.ChromaticAberration.Intensity, strong.MotionBlur.ShutterAngle) = (
            70,
            1,
            360
        );
        stage.Run(1);
        stage.Shot("effect-none");
        PostEffect[] effects =
        [
            strong.Grain,
            strong.Bloom,
            strong.Grading,
            strong.Vignette,
            strong.LensDistortion,
            strong.ChromaticAberration,
            strong.MotionBlur,
        ];
        foreach (var effect in effects)
        {
            effect.Active = true;
            // Motion blur needs a moving view, so the sight jumps to the left just before its
            // picture. Seen from (2.6, -1.8), that is a turn of about 57 degrees away from the
            // rostrum. It comes last in the list, so no other effect is pictured during the swing.
            visitor.Sight = effect == strong.MotionBlur ? new Vector3(-6, 1.5f, 0) : Rostrum;
            stage.Step();
            if (stage.Options.Shots is not null)
            {
                // A smear needs the frame before it to have been drawn.
                stage.TakePicture();
            }

            stage.Step();
            // The picture is named after the effect's type, without "Effect" and in lower case: a
            // type called GrainEffect would give "effect-grain".
            stage.Shot($"effect-{effect.GetType().Name.Replace("Effect", "").ToLowerInvariant()}");
            effect.Active = false;
        }

        // Fresh settings, as Visitor.Create gives them, replace the exaggerated ones before the
        // lap is measured and the last pictures are taken.
        camera.Effects = new PostEffects();
    }
}
