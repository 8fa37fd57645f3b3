/*
 * Moves a camera, a listener and a flashlight about as one node, steered from outside through Goal
 * and Sight. Create builds the node with its parts and the picture it draws into; from then on
 * OnFrame moves it, sounds its steps, bobs and turns the view and sways the beam. Callers set the
 * two properties and poll HasArrived.
 */
namespace Vosk.Workbench;

/// <summary>An eye with a flashlight, which walks straight to where it is sent and turns to what it is shown.</summary>
public sealed class Visitor : Script
{
    private const float EyeHeight = 1.5f;
    private const float Speed = 2.2f;
    private const float Stride = 0.9f;
    private const float TurnRate = 4;

    public required Node flashlight;
    public required AudioSource feet;
    public required AudioClip[] steps;

    /// <summary>
    /// Counted in strides, not metres: the whole part is the number of steps taken, and the
    /// fraction is how far the present one has got.
    /// </summary>
    private float walked;

    public Vector2 Goal { get; set; }
    public Vector3 Sight { get; set; }
    /// <summary>
    /// Height is left out, since the bobbing keeps changing it.
    /// </summary>
    public bool HasArrived => Vector2.Distance(Node.Position.XZ, Goal) < 0.01f;

    /// <summary>Makes a visitor whose view fills the window at the game's own render size.</summary>
    public static Visitor Create(Vector2 place, Vector3 sight)
    {
        var node = Node.Create("Visitor");
        node.Position = new Vector3(place.X, EyeHeight, place.Y);
        node.LookAt(sight);
        node.Tag = Camera.MainTag;
        var picture = new RenderTexture(Graphics.ScreenWidth * 2 / 3, Graphics.ScreenHeight * 2 / 3)
        {
            FillsWindow = true,
        };
        node.Add(
            new Camera
            {
                Target = picture,
                Effects = new PostEffects(),
                FieldOfView = 62,
            }
        );
        node.Add(new AudioListener());
        Node.Create("Display").Canvas("View").Picture(picture).Cover().Opaque = true;

        var beam = node.SpotLight(
            Color.Hex(0xFFF4E0),
            range: 18,
            angle: 46,
            intensity: 0.8f,
            at: new(0.45f, -0.35f, 0)
        );
        beam.Shadows = true;
        // The goal starts as the place itself, so a new visitor counts as arrived and stands still
        // until it is sent somewhere.
        return node.Add(
            new Visitor
            {
                flashlight = beam.Node,
                feet = node.Add(new AudioSource { SpatialBlend = 0, Volume = 0.15f }),
                steps = Foley.Footstep(Ground.Wood).Sounds,
                Goal = place,
                Sight = sight,
            }
        );
    }

    protected override void OnFrame()
    {
        var from = Node.Position.Flat;
        var to = Calc.MoveTowards(from, new Vector3(Goal.X, 0, Goal.Y), Speed * Time.Delta);
        var stepsBefore = (int)walked;
        walked += Vector3.Distance(from, to) / Stride;
        if ((int)walked > stepsBefore)
        {
            feet.PlayOneShot(steps[stepsBefore % steps.Length]);
        }

        // The bob follows the strides, so it stops when the walk does. The eye is lowest, at
        // 1.475, on each whole stride, just as a step sounds, and highest, at 1.525, halfway
        // between.
        Node.Position = to.WithY(EyeHeight - 0.025f * MathF.Cos(walked * MathF.Tau));
        Node.Rotation = Ease.Toward(Node.Rotation, Quaternion.Look(Sight - Node.Position), TurnRate);
        flashlight.LocalEulerAngles = new Vector3(
            1.5f * MathF.Sin(Time.Now * 1.3f) - 2,
            3 * MathF.Sin(Time.Now * 0.9f) - 4,
            0
        );
    }
}
