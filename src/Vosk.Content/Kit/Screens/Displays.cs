namespace Vosk.Content;

/// <summary>What the screens of machines in the world share.</summary>
public static class Displays
{
    public static readonly Texture Snow = Bitmap.GreyTile(32, (u, v) => Grit.Hash((int)(u * 8), (int)(v * 32)));

    extension(Node node)
    {
        /// <summary>A canvas that faces +z, of a size in metres, with so many units to the metre.</summary>
        public Node Display(string name, Vector3 position, Vector2 metres, float unitsPerMetre = 100f) =>
            node.Child(name, position, new(0, 180, 0))
                .Screen("Canvas", metres.X * unitsPerMetre, metres.Y * unitsPerMetre, metres.X);

        /// <summary>A sheet of snow that faces +z, and starts switched off.</summary>
        public MeshRenderer Interference(Vector3 position, Vector2 metres)
        {
            var sheet = node.Child("Glitch", position);
            sheet.Active = false;
            return sheet.Draw(Shape.Quad(metres.X, metres.Y), Finish.Screen(Snow));
        }

        /// <summary>A square monitor that faces +z and shows one number.</summary>
        public ArenaPedistalScreen NumberScreen(Vector3 position, float size, Color color, float yaw = 0)
        {
            var monitor = node.Child("Number Screen", position, new(0, yaw, 0));
            monitor.Model(Monitor(size, size));
            var glitch = monitor.Interference(Vector3.Forward * 0.012f, new(size));
            var lines = new SpriteRenderer
            {
                Sprite = Icons.Glow,
                Size = new(size),
                Color = color.WithAlpha(0.25f),
            };
            return monitor.Add(
                new ArenaPedistalScreen
                {
                    screenText = monitor
                        .Display("Number", Vector3.Forward * 0.008f, new(size), 100f / size)
                        .Heading("0", 78f, color),
                    glitchObject = glitch.Node,
                    glitchMeshRenderer = glitch,
                    numberLight = monitor.PointLight(
                        color,
                        range: size * 2.5f,
                        intensity: 0.4f,
                        at: Vector3.Forward * size / 2
                    ),
                    screenScanLines = monitor.Child("Scan Lines", Vector3.Forward * 0.004f, new(0, 180, 0)).Add(lines),
                }
            );
        }
    }

    /// <summary>A dark screen in a casing. Its glass faces +z and lies at z = 0.</summary>
    public static Parts Monitor(float width, float height) =>
        new()
        {
            { Shape.Frame(width + 0.14f, height + 0.14f, 0.07f, 0.14f).At(z: -0.03f), Finish.Iron },
            { Shape.Box(width, height, 0.08f, 0).At(z: -0.04f), Finish.Matte.Tinted(0x07090A) },
        };
}
