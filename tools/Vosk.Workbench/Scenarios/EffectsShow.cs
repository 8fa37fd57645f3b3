/*
 * Builds a camera, a light and a floor, then plays the effects row by row in front of them. Each
 * row is created, run, measured, checked for live particles, photographed and destroyed before the
 * next takes its place. The check only proves that particles exist; their looks are left to the
 * pictures.
 */
namespace Vosk.Workbench;

/// <summary>Every stock particle effect five to a picture, to be judged by eye.</summary>
public sealed class EffectsShow : Scenario
{
    private const int PerRow = 5;

    /// <summary>
    /// The order decides the picture: 15 entries in rows of five give effects-1 to effects-3.
    /// </summary>
    private static readonly Func<Node, ParticleSystem>[] Stock =
    [
        node => node.Smoke().Stream(10f),
        node => node.Dust().Stream(25f),
        node => node.Steam().Stream(30f),
        node => node.Fire().Stream(40f),
        node => node.Embers().Stream(20f),
        node => node.Sparks().Stream(60f).At(y: 0.6f),
        node => node.Glitter().Stream(15f).At(y: 0.6f),
        node => node.Swirl(Color.Hex(0x60FF90)).Stream(40f),
        node => node.Ring(Color.Hex(0x60C0FF), size: 2f).Stream(4f).At(y: 0.3f),
        node => node.Lightning().Stream(40f).At(y: 0.6f),
        node => node.Flash().Stream(12f).At(y: 0.6f),
        node => node.Bits(Color.Hex(0xE05040)).Stream(60f).At(y: 0.8f),
        node => node.Shards(Color.Hex(0xC0E0FF)).Stream(60f).At(y: 0.8f),
        node => node.Droplets(Color.Hex(0x90E030)).Stream(60f).At(y: 0.3f),
        node => node.Bubbles(Color.Hex(0xB0FFD0)).Stream(14f).At(y: 0.3f),
    ];

    protected override void Play(Stage stage)
    {
        var camera = Node.Create("Camera");
        camera.SetPose(new Vector3(0f, 1.6f, -4.2f), Quaternion.Euler(10f, 0f, 0f));
        camera.Add(new Camera());
        camera.PointLight(Color.White, range: 12f);
        Node.Create("Floor")
            .Add(
                new MeshRenderer
                {
                    Mesh = Shape.Box(20f, 0.02f, 8f).Mesh,
                    Material = new Material { Color = Palette.Grey(0.25f) },
                }
            );

        foreach (var (index, effects) in Stock.Chunk(PerRow).Index())
        {
            var row = Node.Create("Row");
            // Places 0 to 4 land at -3.2 to 3.2 across; the 2 is the middle of five, so it must
            // change with PerRow. ToList makes the effects at once, where a lazy query would wait
            // until it was read.
            var systems = effects
                .Select((make, place) => make(row.Child("Place", Vector3.Right * (place - 2) * 1.6f)).Playing())
                .ToList();
            stage.Run(3f);
            stage.Measure(() => stage.Run(1.1f));
            stage.Expect(systems.TrueForAll(system => system.Count > 0), "every effect shows particles");
            stage.Shot($"effects-{index + 1}");
            row.Destroy();
        }
    }
}
