/*
 * Builds two valuables that are set off by how they are handled. The broom starts as a closed
 * crate with the broom hidden inside at the same spot, and a heavy impact starts the trap, whose
 * start event calls its activation. The staff is set off by its grab area: taking hold of the
 * crystal raises an event that calls the laser. In both, the parts are built first, then the
 * component that takes them, and the events are joined after that.
 */
namespace Vosk.Content;

/// <summary>The wizard's things in the tower: a broom that flies off by itself and a staff that shoots a laser.</summary>
public static class WizardValuables
{
    // The broom is drawn at this scale, so that its handle's tip lies where its forward ray starts.
    private const float BroomScale = 0.45f;

    /// <summary>
    /// The grab box, the boards and both bursts of debris are sized from this, and the parts are
    /// lifted by half its height, 0.125, so the crate stands on the floor.
    /// </summary>
    private static readonly Vector3 CrateSize = new(1.66f, 0.25f, 0.25f);

    // While it flies, its push gives it the pace of a jog, which a sprinting player can catch up with.
    private const float FlightDrag = 1.8f;

    /// <summary>
    /// A crate that bursts when its trap goes off, on a knock or now and then while it is carried, and lets out a
    /// broom that flies through the rooms until it is caught and put in a cart.
    /// </summary>
    public static Template Broom { get; } =
        Valuable.Wide(
            "Valuable Flying Broom",
            new(Stuff.Wood, 3000, 4500, Palette.Tan, Palette.Umber, Palette.Mustard)
            {
                Mass = 6f,
                Durability = Durabilities.Tough,
            },
            node =>
            {
                // Belongs to the valuable and not to the Box node, so hiding the boards does not
                // take away what can be grabbed.
                node.GrabBox(CrateSize, Vector3.Up * CrateSize.Y / 2f);
                var box = node.Child("Box", Vector3.Up * CrateSize.Y / 2f);
                var slat = Shape.Box(CrateSize.X, 0.06f, 0.01f);
                // The end boards are 0.02 thick and centred 0.01 inside the crate's end, so their
                // outer faces lie flush with it at 0.83.
                var end = Shape.Box(0.02f, CrateSize.Y, CrateSize.Z);
                box.Model(
                    new Parts
                    {
                        { Shape.Box(CrateSize - new Vector3(0.04f), 0.01f), Finish.Planks },
                        {
                            slat.At(y: 0.07f, z: CrateSize.Z / 2f).MirroredY().MirroredZ()
                                + end.At(x: CrateSize.X / 2f - 0.01f).MirroredX(),
                            Finish.DarkWood
                        },
                        { Shape.Box(0.05f, CrateSize.Y + 0.016f, CrateSize.Z + 0.016f).Row(3, x: 0.6f), Finish.Iron },
                    }
                );

                // Everything put under this node is shrunk with it: the handle's tip, drawn at x
                // -1.92, ends up at -0.864. Sizes here must be given before scaling.
                var broom = node.Child("Broom", Vector3.Up * CrateSize.Y / 2f);
                broom.LocalScale = new Vector3(BroomScale);
                // The quarter turn sends the cone's wide top towards +x, so the bristles spread
                // away from the handle's tip at -x.
                var bristles = Shape
                    .Cone(0.1f, 0.95f, topRadius: 0.27f, sides: 14)
                    .Roughened(0.04f, 0.08f)
                    .Turned(z: -90)
                    .At(x: 0.62f);
                var binding = Shape.Cylinder(0.11f, 0.05f, 12).Turned(z: 90).Row(3, x: 0.09f).At(x: 0.6f);
                broom.Model(
                    new Parts
                    {
                        { Shape.Rod(new(-1.92f, 0, 0), new(0.7f, 0, 0), 0.055f, 0.06f, 8), Finish.DarkWood },
                        { Shape.Sphere(0.075f, 8).At(x: -1.9f), Finish.DarkWood },
                        { bristles, Finish.Wicker.Tinted(0xC09048) },
                        { binding, Finish.Brass },
                    }
                );
                // Hidden while the crate is whole. The wind sound is added beneath it, so it stays
                // quiet until the broom is shown.
                broom.Active = false;

                var splinter = Shape.Box(1f, 0.2f, 0.06f).Mesh;
                // Pieces start from the whole volume of the crate and not from one point, so it
                // seems to come apart where it stood.
                var planks = node.Debris("Planks", splinter, Palette.Tan, size: 0.3f).Burst(10).At(y: CrateSize.Y / 2f);
                planks.Shape = EmitterShape.Box(CrateSize);
                var bits = node.Bits(Palette.Umber, size: 0.06f).Burst(30).At(y: CrateSize.Y / 2f);
                bits.Shape = EmitterShape.Box(CrateSize);

                var trap = node.Add(
                    new WizardBroomValuable
                    {
                        box = box,
                        broom = broom,
                        plankParticles = planks,
                        bitParticles = bits,
                        broomBoxBreakSound = Foley
                            .Layered((Foley.Crack(Stuff.Wood, Heft.Heavy), 0f), (Foley.Whoosh(0.6f), 0.08f))
                            .Loud(0.7f),
                        triggerOnTimer = true,
                        trapActivateRarityLevel = Trap.TrapActivateRarityLevel.level1,
                    }
                );
                trap.onTrapStart += trap.TrapActivate;
                // The trap's state is read afresh on each step through the function, so the drag
                // comes and goes with it and needs no event.
                node.Add(new RunningDrag { Running = () => trap.trapActive, Drag = FlightDrag });
                broom.Add(
                    new AudioLoopSpeed { loop = Foley.WindLoop(0.5f).Loud(0.6f).On(broom.Child("Whoosh"), range: 12f) }
                );
                node.Impacts.onImpactHeavy += trap.TrapStart;
            }
        );

    /// <summary>A staff with a crystal at its head, that shoots a laser along itself when it is taken by the crystal.</summary>
    public static Template Staff { get; } =
        Valuable.Wide(
            "Valuable Wizard Staff",
            new(Stuff.Wood, 3500, 5000, Palette.Arcane, Palette.Amethyst, Palette.Umber)
            {
                Mass = 2.5f,
                Durability = Durabilities.Sturdy,
            },
            node =>
            {
                const float Length = 1.55f;
                var shaft = Shape
                    .Tube(
                        [(-Length / 2f, 0, 0), (-0.2f, 0.01f, 0), (0.4f, -0.01f, 0), (Length / 2f - 0.14f, 0.01f, 0)],
                        0.03f,
                        0.022f
                    )
                    .Roughened(0.004f, 0.05f);
                var claws = Shape
                    .Tube([(0, 0, 0.03f), (0.07f, 0, 0.07f), (0.15f, 0, 0.06f), (0.2f, 0, 0.02f)], 0.012f, 0.006f)
                    .Turned(x: 90)
                    .Ring(3)
                    .Turned(z: -90);
                // Where the shaft ends and the crystal begins, 0.635. The shaft's last point
                // spells out the same sum, so change both together; the crystal, laser tip, light
                // and grab area are all placed from here.
                var head = Length / 2f - 0.14f;
                node.GrabModel(
                    new Parts
                    {
                        { shaft, Finish.DarkWood },
                        { claws.Turned(z: 90).At(x: head), Finish.Bronze },
                        { Shape.Cylinder(0.036f, 0.08f, 10).Turned(z: 90).At(x: -0.25f), Finish.Bronze },
                        {
                            Shape.Ellipsoid(0.22f, 0.13f, 0.13f, 10).At(x: head + 0.1f),
                            Finish.Crystal.Tinted(Palette.Arcane).Glowing(Palette.Arcane, 0.7f)
                        },
                    }
                );

                // Turned so that its forward points along the staff's +x, since the laser is built
                // under it and shoots forward. At 0.815 it lies beyond the shaft's end.
                var tip = node.Child("Laser Tip", new(head + 0.18f, 0, 0));
                tip.LocalRotation = Quaternion.Look(Vector3.Right, Vector3.Up);
                var laser = tip.Laser(Palette.Arcane.Shaded(1.3f));
                // The laser's hurt volume may be inactive while nothing is firing, and a plain
                // search would pass over it.
                var volume = laser.Node.Find<HurtCollider>(includeInactive: true);
                // The cooldown limits a beam that stays on its target: 8 every 0.3 seconds is at
                // most about 27 a second for a player, and the 15 for enemies comes to 50.
                volume.HurtsPlayers(8, force: 4f, cooldown: 0.3f).KnocksThings(HurtCollider.BreakImpact.Light, 3f);
                volume.HurtsEnemies(15, force: 3f, cooldown: 0.3f).StoppedByWalls();
                // The beam starts at the staff's own head, so without this it could strike the
                // staff that fires it.
                volume.ignoreObjects.Add(node.Get<PhysGrabObject>());
                node.PointLight(Palette.Arcane, 1.2f, 0.8f, new(head + 0.08f, 0, 0));

                // Taking hold of it by its crystal sets it off.
                var crystal = node.Child("Crystal Area", new(head + 0.06f, 0, 0));
                (crystal.LocalScale, crystal.Layer, crystal.Tag) = (
                    new(0.4f, 0.3f, 0.3f),
                    Layers.Triggers,
                    Tags.GrabArea
                );
                // A unit box takes its size from the node's scale, here 0.4 by 0.3 by 0.3. Centred
                // at x 0.695, it begins at 0.495, so the last 0.14 of the shaft counts as the
                // crystal too.
                crystal.Box(Vector3.One).IsTrigger = true;
                var area = new PhysGrabObjectGrabArea.GrabArea { grabAreaTransform = crystal };
                node.Add(new PhysGrabObjectGrabArea { grabAreas = [area] });
                var staff = node.Add(new ValuableWizardStaff { kelmLaser = laser, laserTransform = tip });
                area.grabAreaEventOnStart += staff.StaffLaser;
            }
        );
}
