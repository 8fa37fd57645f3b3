/*
 * Defines the flamethrower as one template, whose builder puts the whole gun together on a node.
 * The gun lies along x with its muzzle towards +x. The builder makes the model first, then the
 * muzzle effects and the grab area, and hands these parts to a FlamethrowerValuable. Last it ties
 * events to that component: the grip's start and release work the trigger, a heavy impact can jam
 * it, and destruction sets off the explosion. The wiring has to come last because it needs both
 * the grip and the gun.
 */
namespace Vosk.Content;

/// <summary>
/// A flame gun with a tank on its back, found in the cannery. Pressing its grip with the beam pulls the trigger; a
/// hard knock jams a trigger that nobody pulls for a moment; smashing it blows it up. Its tank holds twelve seconds of flame.
/// </summary>
public static class Flamethrower
{
    /// <summary>
    /// Goes to the gun as the starting value of its fuel timer; the class summary gives the same
    /// figure in words.
    /// </summary>
    private const float Fuel = 12f;

    /// <summary>
    /// Size and place are shared by the visible rubber grip and the grab area around it, so that
    /// moving one moves the other.
    /// </summary>
    private static readonly Vector3 GripSize = new(0.1f, 0.2f, 0.07f);
    private static readonly Vector3 GripAt = new(-0.18f, 0.12f, 0);

    public static Template Template { get; } =
        Valuable.Big(
            "Valuable Flamethrower",
            new(Stuff.Metal, 4000, 6000, Palette.Danger, Palette.Soot, Palette.Warning) { Mass = 2.2f },
            node =>
            {
                var red = Finish.PaintedMetal.Tinted(Palette.Danger);
                // Turned before it is moved, since the steps apply in order: turning last would
                // swing the offset (-0.1, 0.3) round to (0.3, 0.1). Barrel, shroud, nozzle and
                // muzzle all keep to y 0.3 and must be raised or lowered together.
                var barrel = Shape.Cylinder(0.045f, 0.62f, 12, bevel: 0.005f).Turned(z: -90).At(x: -0.1f, y: 0.3f);
                var shroud = Shape.Cylinder(0.06f, 0.22f, 12).Turned(z: -90).At(x: 0.25f, y: 0.3f);
                var nozzle = Shape.Cone(0.05f, 0.1f, topRadius: 0.03f, sides: 12).Turned(z: -90).At(x: 0.45f, y: 0.3f);
                var tank = Shape.Capsule(0.11f, 0.46f, 14).Turned(z: 90).At(x: -0.05f, y: 0.11f);
                var hose = Shape.Tube([(-0.3f, 0.12f, 0.08f), (-0.38f, 0.22f, 0.09f), (-0.3f, 0.3f, 0.02f)], 0.018f);
                var stock = Shape.Box(0.2f, 0.09f, 0.06f, 0.01f).At(x: -0.48f, y: 0.28f);
                var foregrip = Shape.Box(0.05f, 0.13f, 0.05f, 0.01f).At(x: 0.12f, y: 0.22f);
                node.GrabModel(
                    new Parts
                    {
                        { tank, red },
                        { barrel + nozzle + hose, Finish.Steel },
                        { shroud + Shape.Torus(0.06f, 0.01f, 12).Turned(z: 90).At(x: 0.15f, y: 0.3f), Finish.Brass },
                        { stock + foregrip, Finish.Rubber },
                        { Shape.Box(0.06f, 0.05f, 0.03f).At(x: -0.2f, y: 0.11f), Finish.Glow(Palette.Warning, 0.6f) },
                        { Shape.Box(GripSize, 0.01f).Turned(z: -12).At(GripAt), Finish.Rubber },
                    }
                );

                // A node of its own, because the gun is given it as a separate part. The mesh
                // hangs 0.035 below the node, half its height, so the node's origin is at the
                // trigger's upper end and a turn would swing it from there.
                var trigger = node.Child("Trigger", new(-0.12f, 0.24f, 0));
                trigger.Model(Shape.Box(0.02f, 0.07f, 0.02f).At(y: -0.035f), Finish.Steel);
                var center = node.Child("Center", new(-0.05f, 0.15f, 0));

                var muzzle = node.Child("Muzzle", new(0.51f, 0.3f, 0));
                // Points the node's forward axis along x, out of the barrel. The flames, pilot,
                // squirt and sparks are all built under this node and take their direction from
                // it.
                muzzle.LocalRotation = Quaternion.Look(Vector3.Right, Vector3.Up);
                var flames = muzzle.FlameJet();
                // The pilot flame is set playing here, whereas the squirt and sparks are only
                // prepared and handed to the gun.
                var pilot = muzzle.Child("Pilot");
                pilot.Fire(size: 0.06f).Stream(12).Playing();
                var squirt = muzzle.Droplets(new Color(0.3f, 0.25f, 0.1f), size: 0.03f).Burst(12);
                squirt.Shape = EmitterShape.Cone(15f);
                var sparks = muzzle.Sparks(size: 0.03f).Stream(30).Toward(EmitterShape.Cone(30f), (1f, 3f));

                // The scale carries the size: the grip plus 0.3 on each axis comes to 0.4 by 0.5
                // by 0.37, a margin of 0.15 on every side that makes the grip easier to hit with
                // the beam.
                var area = node.Child("Grip Area", GripAt);
                (area.LocalScale, area.Layer, area.Tag) = (
                    GripSize + new Vector3(0.3f),
                    Layers.Triggers,
                    Tags.GrabArea
                );
                // A unit box, because the node's scale already stretches it; giving it the grip's
                // size would apply the size twice. As a trigger it does not push against anything.
                area.Box(Vector3.One).IsTrigger = true;
                // Kept in a variable because the events below subscribe to this same object, and
                // the impact handler reads its state at the moment of the knock.
                var grip = new PhysGrabObjectGrabArea.GrabArea { grabAreaTransform = area };
                node.Add(new PhysGrabObjectGrabArea { grabAreas = [grip] });

                node.Add(
                    new ParticleScriptExplosion
                    {
                        explosionPreset = Explosions.Fire,
                        explosionPrefab = Explosions.Explosion,
                    }
                );
                var gun = node.Add(
                    new FlamethrowerValuable
                    {
                        kelmFlames = flames,
                        triggerMesh = trigger,
                        Center = center,
                        soundFlameEmpty = Foley
                            .Layered((Foley.Click(600f), 0f), (Foley.Hiss(0.25f, 2000f), 0.04f))
                            .Loud(0.5f),
                        fuelTimer = Fuel,
                        flameEndSquirt = squirt,
                        flameEndSparks = sparks,
                    }
                );
                grip.grabAreaEventOnStart += gun.GrabTrigger;
                grip.grabAreaEventOnRelease += gun.ReleaseTrigger;
                // A knock jams a trigger that nobody pulls; a pulled one burns on, rather than going out at the
                // jam's end while the holder still pulls it.
                node.Impacts.onImpactHeavy += () =>
                {
                    if (!grip.grabAreaActive)
                    {
                        gun.TriggerStuck();
                    }
                };
                node.Impacts.onDestroy += gun.Explode;
            }
        );
}
