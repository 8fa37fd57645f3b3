/*
 * Builds the two first-person arms. Build hangs the beam arm from the eye, so it moves with the
 * view, while the glove intro hangs from the rig and is given the eye to follow. Each arm gets an
 * Animator whose clips call back into its script for sounds, so the script is created before the
 * states that refer to it. Sleeve dresses both arms from a hand and the shared forearm.
 */
namespace Vosk.Content;

/// <summary>What players see of themselves: the beam arm, and the glove that they pull on when a level begins.</summary>
public static class FirstPerson
{
    /// <summary>Where the beam leaves the arm, seen from the eye.</summary>
    public static readonly Vector3 BeamOrigin = new(0.3f, -0.27f, 0.56f);

    private static readonly Finish Rubber = Finish.Plastic.Tinted(Palette.Mustard);

    public static void Build(Node rig, Node eye)
    {
        BeamArm(eye.Child("Arm"));
        Intro(rig.Child("Arm Intro"), eye);
    }

    private static void BeamArm(Node node)
    {
        node.Layer = Layers.TopLayer;
        var backaway = node.Child("Back Away");
        // The offset puts the wrist at (0.33, -0.32, 0.43). With the tilt, the orb 0.12 ahead of
        // it ends at about (0.31, -0.29, 0.54), close to BeamOrigin, so the beam seems to leave
        // the orb. Change the offset, the angles or the orb's distance together.
        var arm = backaway.Child("Pose", BeamOrigin + new Vector3(0.03f, -0.05f, -0.13f), new(-16f, -10f, 0f));
        Sleeve(arm, RobotParts.Emitter);
        arm.Model(Shape.Sphere(0.02f).At(z: 0.12f), Finish.Glow(Palette.Beam, 1f), "Orb").CastsShadows = false;

        // The probe is a sibling of "Back Away", not a child. If it moved with the arm, drawing
        // back would pull it out of the wall, and the arm would jitter in and out.
        var feeler = node.Child("Contact", BeamOrigin);
        feeler.Layer = Layers.CollisionCheck;
        feeler.Add(new Body { IsKinematic = true, Interpolate = false });
        feeler.Ball(0.08f).IsTrigger = true;
        backaway.Add(
            new PlayerArmBackaway { ArmCollision = feeler.Add(new PlayerArmCollision()), BackAwayTarget = -0.14f }
        );

        var animator = node.Add(new Animator());
        var script = node.Add(
            new PlayerArmAnimation
            {
                Model = backaway,
                MoveShort = Whirr(0.15f),
                MoveLong = Whirr(0.35f),
            }
        );
        // Both stances are offsets from the rest pose, so they follow when the arm's placement
        // changes.
        var low = Stance.Rest.Move(arm, x: -0.02f, y: -0.03f, z: -0.03f).Turn(arm, x: -8);
        var flat = Stance.Rest.Move(arm, x: 0.02f, y: -0.02f, z: 0.04f).Turn(arm, x: 12, z: 25);
        animator.State("Stand", Clip.Loop(3f).Bob(arm, y: 0.003f), fade: 0.25f).To("Crouch", "Crouching");
        // The postures form a chain: Stand, Crouch, Crawl. A player who drops straight to the
        // floor passes through Crouch, so Crouching must be set as well as Crawling for the arm to
        // get there.
        animator
            .State("Crouch", Clip.Once(0.3f).Hold(low).At(0f, script.PlayMoveShort), fade: 0.25f)
            .To("Stand", "!Crouching")
            .To("Crawl", "Crawling");
        // The only way out leads back to Crouch, whose clip plays the short whirr again on entry.
        animator
            .State("Crawl", Clip.Once(0.3f).Hold(flat).At(0f, script.PlayMoveLong), fade: 0.25f)
            .To("Crouch", "!Crawling");
    }

    private static void Intro(Node node, Node eye)
    {
        node.Layer = Layers.TopLayer;
        // What is seen sits one level below the animator and the script, so hiding it does not
        // switch off the nodes that have to finish the clip.
        var shown = node.Child("Shown");
        var arm = shown.Child("Arm", new(-0.2f, -0.62f, 0.42f), new(-55f, 25f, 0f));
        Sleeve(arm, Glove());
        var cuff = arm.Child("Glove Cuff");
        cuff.Model(Shape.Cone(0.075f, 0.09f, 0.05f, 10).Turned(x: 90).At(z: -0.045f), Rubber);

        var animator = node.Add(new Animator());
        var intro = node.Add(
            new ArmIntroController
            {
                Animator = animator,
                CameraTransform = eye,
                Hide = shown,
                WaitTimer = 0f,
                MoveShort = Whirr(0.15f),
                MoveLong = Whirr(0.35f),
                GlovePull = Foley.Squeak(0.4f, 700f).Loud(0.15f).Flat(),
                GloveSnap = Foley.Pop(0.8f).Loud(0.35f).Flat(),
            }
        );

        // At rest the arm is at y -0.62, below the view; raised lifts it to -0.14. Snapped builds
        // on raised, not on stretched, so the cuff springs back from 2.6 times its length to
        // normal.
        var raised = Stance.Rest.Move(arm, x: 0.08f, y: 0.48f);
        var stretched = raised.Turn(arm, z: -20).Scale(cuff, 0.85f, 0.85f, 2.6f);
        var snapped = raised.Move(arm, y: 0.03f).Turn(arm, z: 12);
        // The pull takes 0.25 seconds and the release only 0.05, which makes it read as a snap;
        // its sound starts at 0.49, just before the pose lands. The clip ends in the rest pose,
        // out of view, so that AnimationDone can hide the arm without a visible jump. Move a key
        // and its sound together.
        animator.State(
            "Glove",
            Clip.Once(0.85f)
                .Through(
                    (0.2f, raised, Easing.Out),
                    (0.45f, stretched),
                    (0.5f, snapped, Easing.In),
                    (0.6f, raised),
                    (0.85f, Stance.Rest, Easing.In)
                )
                .At(0f, intro.PlayMoveLong)
                .At(0.2f, intro.PlayGlovePull)
                .At(0.49f, intro.PlayGloveSnap)
                .At(0.6f, intro.PlayMoveShort)
                .AtEnd(intro.AnimationDone)
        );
    }

    /// <summary>
    /// The fingers are moved forward first and turned afterwards, so they swing about the wrist and
    /// fan out at -16, 0 and 16 degrees. Turning before moving would leave them stacked in one
    /// place. The thumb does the same at 60 degrees.
    /// </summary>
    private static Parts Glove() =>
        new()
        {
            { Shape.RoundedBox(0.11f, 0.05f, 0.11f, 0.022f).At(z: 0.045f), Rubber },
            {
                Shape.Many(3, i => Shape.Capsule(0.018f, 0.12f, 8).Turned(x: 90).At(z: 0.13f).Turned(y: 16f * (i - 1))),
                Rubber
            },
            { Shape.Capsule(0.019f, 0.1f, 8).Turned(x: 90).At(z: 0.06f).Turned(y: 60f).At(z: 0.02f), Rubber },
        };

    /// <summary>
    /// Adds the forearm to the given hand, so the caller's Parts are changed; Glove builds new ones
    /// for each call. Shadows go off on inactive renderers too, because an arm floating before the
    /// camera would throw a shadow that belongs to no body.
    /// </summary>
    private static void Sleeve(Node wrist, Parts hand)
    {
        hand.Add(RobotParts.Arm, Vector3.Back * (RobotParts.ArmLength - 0.08f));
        wrist.Model(hand).FindAll<MeshRenderer>(includeInactive: true).ForEach(part => part.CastsShadows = false);
    }

    private static Sound Whirr(float seconds) => Foley.Servo(seconds, 0.8f).Loud(0.05f).Flat();
}
