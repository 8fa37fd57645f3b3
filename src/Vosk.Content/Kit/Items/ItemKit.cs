namespace Vosk.Content;

/// <summary>Makes a grabbable an item. Call these last, since they measure the colliders that it has by then.</summary>
public static class ItemKit
{
    private const int IconPixels = 128;
    private const float IconFieldOfView = 24f;
    private const float Clearance = 0.01f;

    // A price stands a little over the item's top; on a tall one it is kept low enough to be seen from close by.
    private const float HighestPrice = 0.3f;
    private const float PriceClearance = 0.03f;

    private static readonly Vector3 IconAngles = new(25f, 215f, 0f);

    extension(Node node)
    {
        /// <summary>
        /// Gives it a price and a lasting name, and stands it on its slot by the middle of its underside. Its price
        /// shows over its top.
        /// </summary>
        public ItemAttributes Item(Item definition)
        {
            var bounds = node.SolidBounds;
            node.Child("Item Volume", bounds.Center.WithY(bounds.Min.Y - Clearance))
                .Add(new ItemVolume { itemVolume = definition.itemVolume });
            return node.Add(
                new ItemAttributes
                {
                    item = definition,
                    costOffset = Vector3.Up * (MathF.Min(bounds.Extents.Y, HighestPrice) + PriceClearance),
                }
            );
        }

        /// <summary>Lets it be stored in the inventory, with a photograph of itself as its icon.</summary>
        public ItemEquippable Equippable()
        {
            var bounds = node.SolidBounds;
            var distance = 0.85f * bounds.Extents.Length() / MathF.Tan(IconFieldOfView / 2f * Calc.DegreesToRadians);
            var studio = node.Child("Icon Maker", bounds.Center, IconAngles);
            var camera = studio
                .Child("Camera", Vector3.Forward * -distance)
                .Add(
                    new Camera
                    {
                        Enabled = false,
                        FieldOfView = IconFieldOfView,
                        Background = Color.Clear,
                        Fog = false,
                    }
                );
            studio.Add(new KelmIconMaker { iconCamera = camera, renderTexture = new(IconPixels, IconPixels) });
            return node.Add(new ItemEquippable());
        }

        /// <summary>Gives it a battery, and the battery's gauge: a strip of bars that glows over the item at the given place.</summary>
        /// <param name="autoDrain">Whether it runs down by itself while switched on, rather than by what the item does.</param>
        /// <param name="active">Whether it is in use from the start.</param>
        public ItemBattery Battery(Vector3 gaugeAt, bool autoDrain = true, bool active = false)
        {
            var gauge = node.Child("Battery", gaugeAt);
            gauge.Model(Shape.Quad(0.1f, 0.03f), Finish.Glow(Color.White));
            return node.Add(
                new ItemBattery
                {
                    batteryTransform = gauge,
                    autoDrain = autoDrain,
                    batteryActive = active,
                }
            );
        }

        /// <summary>Gives it a glow in its own colour that draws the eye while it lies free and somebody is near.</summary>
        public ItemLight Glow(Color color) =>
            node.Child("Light")
                .Add(
                    new ItemLight
                    {
                        itemLight = node.Child("Glow").PointLight(color, 2.5f, 1f),
                        lightIntensityCurve = Curve.EaseInOut,
                    }
                );

        /// <summary>Gives it a switch that its holder flips with the interact key.</summary>
        public ItemToggle Switch(bool clicks = true) => node.Add(new ItemToggle { playSound = clicks });

        private Bounds SolidBounds =>
            node.FindAll<Collider>(includeInactive: true)
                .Where(collider => !collider.IsTrigger)
                .Select(collider => collider.Bounds)
                .Aggregate((all, bounds) => all.Including(bounds));
    }
}
