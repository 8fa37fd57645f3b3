/*
 * Defines two physical props: the body that carries a player who tumbles, and the head that
 * remains after death. In both, Prop comes first, because the lines after it use the body and the
 * impact detector found on the node. The scripts are then added with their shapes, effects and
 * sounds, and in Tumble the impact events are connected last, once there is a script to receive
 * them. The head borrows its models from RobotParts, and DeadEye makes its eyes.
 */
namespace Vosk.Content;

/// <summary>The two loose bodies that a level keeps ready for each player.</summary>
public static class PlayerBodies
{
    /// <summary>
    /// How far the middle of the head model lies above the model's origin. DeathHead lowers the
    /// model by this much, so that it turns about its middle and fits the grab box.
    /// </summary>
    private static readonly Vector3 HeadMiddle = Vector3.Up * 0.15f;

    /// <summary>
    /// Draws a face from tests on u and v, both from 0 to 1: a tin box, less two round eyes and a
    /// mouth slit between v 0.275 and 0.345. At (0.5, 0.5) the left eye's centre is 0.21 away and
    /// the right one's 0.23, both beyond their radii, so the point is white. At (0.5, 0.3) it falls
    /// in the slit and is clear.
    /// </summary>
    private static readonly Texture HeadIcon = Bitmap.Picture(32, 32, (u, v) =>
    {
        var point = new Vector2(u, v);
        var inTin = MathF.Abs(u - 0.5f) < 0.46f && MathF.Abs(v - 0.5f) < 0.36f;
        var inEye =
            Vector2.Distance(point, new(0.32f, 0.6f)) < 0.16f || Vector2.Distance(point, new(0.72f, 0.58f)) < 0.11f;
        return inTin && !inEye && MathF.Abs(v - 0.31f) > 0.035f ? Color.White : Color.Clear;
    });

    /// <summary>It has no model: the avatar's robot follows it, curled up.</summary>
    public static Template Tumble { get; } = new("Player Tumble", node =>
        {
            node.Prop(Stuff.Metal, mass: 1.5f, size: 2f);
            node.Get<Body>().AngularDrag = 2f;
            // Players take no damage from it, only a push and a tumble, while enemies take 5. It
            // starts switched off, so a body that is merely lying ready hurts nobody.
            var volume = node.HurtBall(0.45f)
                .HurtsPlayers(0, force: 3f, tumbleSeconds: 1.5f)
                .HurtsEnemies(5, force: 4f, stunSeconds: 2f)
                .Off();
            var tumble = node.Add(
                new PlayerTumble
                {
                    followPosition = node.Child("Follow", Vector3.Down * 0.3f),
                    colliders =
                    [
                        node.GrabBall(0.3f),
                        node.GrabBox(new Vector3(0.4f, 0.34f, 0.34f), new Vector3(0f, 0.42f, 0f)),
                    ],
                    hurtCollider = volume,
                    impactParticle = node.Sparks().Burst(16),
                    impactSound = Foley.Knock(Stuff.Metal, Heft.Heavy, 1.5f),
                    tumbleMoveSound = Foley.RattleLoop(Stuff.Metal, 9f, 1f).Loud(0.2f).On(node),
                    tumbleLaunchSound = RobotSounds.ExtraJump(),
                }
            );
            // The sparks stay off with their node until the script wants them.
            tumble.impactParticle.Node.Active = false;
            volume.onImpactPlayer += tumble.TumbleImpact;
            volume.onImpactEnemy += tumble.HitEnemy;

            // Medium and heavy impacts share one handler, and light ones are not connected, so
            // small bumps while rolling do not reach BreakImpact.
            var detector = node.Impacts;
            detector.destroyDisable = detector.playerHurtDisable = true;
            detector.onImpactMedium += tumble.BreakImpact;
            detector.onImpactHeavy += tumble.BreakImpact;
        });

    public static Template DeathHead { get; } = new("Player Death Head", node =>
        {
            node.Prop(Stuff.Metal, mass: 0.6f);
            node.GrabBox(new Vector3(0.42f, 0.32f, 0.34f));
            node.Impacts.destroyDisable = true;

            // The trim, jaw, shell, eyes and crown all hang from this lowered node, so they stay
            // aligned with one another. The jaw gets a slight turn of its own to hang open and
            // askew.
            var head = node.Child("Head", -HeadMiddle);
            head.Model(RobotParts.HeadTrim);
            head.Child("Jaw", RobotParts.JawHinge, new(9f, 0f, 4f)).Model(RobotParts.Jaw);
            var flash = head.PointLight(Color.White, range: 3f, at: new(0f, 0.22f, 0.4f));
            flash.Node.Active = false;

            node.Add(
                new PlayerDeathHead
                {
                    headRenderer = head.Enamelled(RobotParts.HeadShell),
                    eyeRenderers = [DeadEye(head, RobotParts.LeftEye), DeadEye(head, RobotParts.RightEye)],
                    smokeParticles = node.Smoke(Palette.Ash, 0.35f).Stream(8f).Trail(6f),
                    mapCustom = node.Add(new MapCustom { sprite = HeadIcon, color = Palette.Danger }),
                    arenaCrown = RobotParts.WearCrown(head),
                    eyeFlashLight = flash,
                    eyeFlashPositiveColor = Palette.Extraction,
                    eyeFlashNegativeColor = Palette.Danger,
                    eyeFlashLightIntensity = 2f,
                    eyeFlashPositiveSound = Foley.Chirp((500, 1400), 0.25f),
                    eyeFlashNegativeSound = Foley.Chirp((700, 220), 0.3f),
                    seenSound = Foley.StingerHit().Clip(),
                }
            );
        });

    /// <summary>
    /// Crosses two strokes over a dull eyeball. For a radius of 0.05 they are 0.055 long and
    /// centred 0.04 ahead; half their depth of 0.03 brings the front to 0.055, just proud of the
    /// ball. Only the eyeball's renderer is returned, so a change to it leaves the cross as it is.
    /// </summary>
    private static MeshRenderer DeadEye(Node head, (Vector3 Center, float Radius) lamp)
    {
        var eye = head.Child("Eye", lamp.Center + Vector3.Forward * 0.015f);
        var stroke = Shape.Box(lamp.Radius * 1.1f, 0.016f, 0.03f);
        eye.Model((stroke.Turned(z: 45) + stroke.Turned(z: -45)).At(z: lamp.Radius * 0.8f), RobotParts.Pupil);
        return eye.Draw(RobotParts.Eyeball(lamp.Radius), Finish.Porcelain.Tinted(Palette.Ash));
    }
}
