/*
 * Builds a bath duck: the item preset with its price and limits, and the template that assembles
 * its node. The template makes two bodies with the same method, an intact one that shows and a
 * faded one that starts inactive, then adds the hurt ball, trails, battery and explosion. The
 * ItemRubberDuck component comes after these because it is handed the hurt node and both bodies.
 * Last, the impact events are tied to its sounds and the preset is attached.
 */
namespace Vosk.Content;

/// <summary>A yellow bath duck that runs on a battery, faces +z, and goes flat when it runs out.</summary>
public static class RubberDucks
{
    private static readonly Color Yellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Beak = new(1f, 0.45f, 0.08f);
    private static readonly Color Faded = new(0.62f, 0.58f, 0.42f);

    /// <summary>
    /// Written out rather than made with ShopItem.Define, which fixes the top price at 1.3 times
    /// the lowest: from 800 that would give 1040, not the 1100 set here.
    /// </summary>
    public static Preset<Item> DuckItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Rubber Duck",
                itemName = "Rubber Duck",
                description = "Squeeze it, drop it, kick it. It has opinions.",
                itemType = KelmFunc.itemType.grenade,
                itemVolume = KelmFunc.itemVolume.small,
                emojiIcon = KelmFunc.emojiIcon.item_rubber_duck,
                value = new() { valueMin = 800f, valueMax = 1100f },
                maxAmount = 1,
                maxAmountInShop = 1,
            }
        );

    public static Template Duck { get; } = new("Item Rubber Duck", node =>
        {
            node.Prop(Stuff.Plastic, mass: 0.3f, size: 0.3f, colors: [Yellow, Beak]);
            // The name is looked up again below to fill notBrokenObject, so the two strings must
            // stay the same.
            Body(node.Child("Not Broken"), Yellow, Finish.Rubber.Tinted(Beak), height: 1f);
            var broken = node.Child("Broken");
            Body(broken, Faded, Finish.Rubber.Tinted(Beak.Shaded(0.6f)), height: 0.45f);
            // Both bodies stand at the same spot, so one of them has to start inactive or they
            // would show through each other.
            broken.Active = false;
            // The centre height of 0.065 is half of 0.13, so the box stands on the node's origin.
            node.GrabBox(new Vector3(0.11f, 0.13f, 0.15f), new Vector3(0, 0.065f, 0.005f));

            var aim = node.Child("Hurt Transform", new(0, 0.05f, 0));
            // Players lose no health (0) but are still pushed and tumble for half a second, while
            // enemies take 10. The chain ends in Off, so carrying the duck hurts nobody until the
            // ball is switched on.
            aim.HurtBall(0.12f, new(0, 0, 0.12f))
                .HurtsEnemies(10, force: 10f, stunSeconds: 0.5f, stunsUpTo: EnemyType.Light)
                .HurtsPlayers(0, force: 10f, tumbleSeconds: 0.5f)
                .KnocksThings(HurtCollider.BreakImpact.Light, force: 5f)
                .Off();
            // Gives one trail at x = -0.04 and one at x = 0.04, neither emitting at first. Both
            // ends use the same yellow, so the trail fades without changing hue.
            foreach (var side in new[] { -1f, 1f })
            {
                node.Child("Trail", new(side * 0.04f, 0.06f, -0.04f))
                    .Add(
                        new TrailRenderer
                        {
                            Lifetime = 0.3f,
                            StartWidth = 0.04f,
                            StartColor = Yellow.WithAlpha(0.7f),
                            EndColor = Yellow.WithAlpha(0f),
                            Emitting = false,
                        }
                    );
            }
            node.Battery(new(0, 0.16f, 0), autoDrain: false);
            node.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            var duck = node.Add(
                new ItemRubberDuck
                {
                    soundQuack = Foley.Squawk(0.5f).Loud(0.6f),
                    soundSqueak = Foley.Squeak(0.18f, 1700f).Loud(0.5f),
                    soundDuckLoop = Foley.WindLoop(0.25f).Loud(0.3f).On(node),
                    soundDuckExplosion = Foley
                        .Layered((Foley.Explosion(0.5f), 0f), (Foley.Squawk(0.4f), 0f))
                        .Loud(0.8f),
                    soundDuckExplosionGlobal = Foley.Distant(Foley.Explosion(0.6f)).Loud(0.4f),
                    hurtTransform = aim,
                    brokenObject = broken,
                    notBrokenObject = node.FindChild("Not Broken"),
                }
            );
            var knocks = node.Get<PhysGrabObjectImpactDetector>();
            // The handlers are methods of duck, so this must follow its creation. Medium and heavy
            // knocks share the quack.
            knocks.onImpactLight += duck.Squeak;
            knocks.onImpactMedium += duck.Quack;
            knocks.onImpactHeavy += duck.Quack;
            node.Item(DuckItem);
            node.Equippable();
        });

    /// <summary>A plump body, a head and a beak; a low height squashes it as though the air had gone out of it.</summary>
    private static void Body(Node node, Color color, Finish beak, float height)
    {
        var rubber = Finish.Rubber.Tinted(color) with { Gloss = 0.6f };
        // Scales about the node's origin, so parts sink toward y = 0: at height 0.45 the eyes drop
        // from 0.1 to 0.045.
        node.LocalScale = new Vector3(1f, height, 1f);
        node.Model(
            new Parts
            {
                {
                    Shape.Ellipsoid(0.11f, 0.07f, 0.14f, 16).At(y: 0.035f)
                        + Shape.Sphere(0.035f, 14).At(y: 0.09f, z: 0.035f)
                        + Shape.Cone(0.025f, 0.04f, 0f, 8).Turned(x: -60).At(y: 0.055f, z: -0.06f),
                    rubber
                },
                { Shape.Wedge(0.035f, 0.014f, 0.035f).At(y: 0.085f, z: 0.075f), beak },
                {
                    Shape.Sphere(0.006f, 8).At(x: 0.02f, y: 0.1f, z: 0.062f).MirroredX(),
                    Finish.Plastic.Tinted(new Color(0.05f, 0.05f, 0.06f))
                },
            }
        );
    }
}
