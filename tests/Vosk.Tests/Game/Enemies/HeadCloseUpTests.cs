/*
 * Checks how far HeadCloseUp dims the head's wax for a lens at a given point. The constructor
 * spawns a head without its scripts and adds the component by hand, giving it the skull and jaw to
 * measure from. Each test then calls ShadeFor directly and reads back Shade, the dome material's
 * colour, or both.
 */
namespace Vosk.Tests;

/// <summary>A lens that the head's skin comes up against sees it dark; one that stands off sees it as it is.</summary>
public sealed class HeadCloseUpTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());
    private readonly Node skull;
    private readonly Node jaw;
    private readonly Material wax;
    private readonly Color waxColor;
    private readonly HeadCloseUp closeUp;

    public HeadCloseUpTests()
    {
        var head = Heads.Head.SpawnWithoutScripts(new Vector3(3f, 1f, -2f), Quaternion.Euler(0f, 40f, 0f));
        skull = Part(head, "Skull");
        jaw = Part(head, "Jaw");
        wax = Part(head, "Dome").Get<MeshRenderer>().Material;
        // Read before any ShadeFor call, since ShadeFor changes this material's colour and the
        // tests need the undimmed one to compare with.
        waxColor = wax.Color;
        closeUp = head.Add(new HeadCloseUp { Skull = skull, Jaw = jaw });
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each row gives a lens position in the skull's own axes, then the least and most shade
    /// allowed, where 1 leaves the wax undimmed. The cheek row, 0.15 off the side, must land
    /// strictly between Darkest and 1.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Lenses =>
        new()
        {
            { "a step before its face", 0f, 0.1f, 1.2f, 1f, 1f },
            { "two centimetres before its face", 0f, 0.1f, HeadModel.Radius + 0.02f, 0f, HeadCloseUp.Darkest },
            { "inside its skull", 0f, 0f, 0.1f, 0f, HeadCloseUp.Darkest },
            { "a hand's width off its cheek", HeadModel.Radius + 0.15f, 0f, 0f, HeadCloseUp.Darkest + 0.1f, 0.9f },
            { "two centimetres under its shut chin", 0f, -0.42f, 0.2f, 0f, HeadCloseUp.Darkest },
        };

    [Theory]
    [MemberData(nameof(Lenses))]
    public void A_lens_sees_the_head_as_dark_as_its_skin_is_near(
        string where,
        float x,
        float y,
        float z,
        float least,
        float most
    )
    {
        closeUp.ShadeFor(skull.ToWorldPoint(new Vector3(x, y, z)));

        Assert.InRange(closeUp.Shade, least - 1e-4f, most + 1e-4f);
        Assert.True(
            MathF.Abs(wax.Color.R - waxColor.R * closeUp.Shade) < 1e-4f,
            $"{where}: the wax is drawn at {wax.Color.R / waxColor.R:0.00} of its colour, not {closeUp.Shade:0.00}"
        );
    }

    [Fact]
    public void A_lens_at_its_dropped_chin_is_in_the_dark_though_the_dome_is_well_off()
    {
        // The jaw turns first, because the chin and lens points below are worked out from its
        // current pose.
        jaw.LocalRotation = Quaternion.Euler(70f, 0f, 0f);
        var chin = jaw.ToWorldPoint(HeadModel.ChinAt);

        // Two centimetres before the dropped chin, where the shut one never reaches.
        var lens = chin + jaw.ToWorldDirection(Vector3.Forward) * (HeadModel.ChinSize.Z / 2f + 0.02f);
        closeUp.ShadeFor(lens);

        Assert.True(Vector3.Distance(lens, skull.Position) > HeadModel.DomeSize.Y / 2f + 0.2f);
        Assert.Equal(HeadCloseUp.Darkest, closeUp.Shade, 3);
    }

    [Fact]
    public void The_head_takes_back_its_own_colours_once_the_lens_is_off_it()
    {
        // Darkens the wax first; without this the test would pass even if the colour were never
        // restored.
        closeUp.ShadeFor(skull.Position);
        closeUp.ShadeFor(skull.ToWorldPoint(new Vector3(0f, 0f, 2f)));

        Assert.Equal(1f, closeUp.Shade);
        Assert.Equal(waxColor, wax.Color);
    }

    private static Node Part(Node head, string name) => head.Tree().First(node => node.Name == name);
}
