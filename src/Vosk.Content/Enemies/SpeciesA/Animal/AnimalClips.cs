namespace Vosk.Content;

/// <summary>
/// The Animal's states: a heavy, head-low trot; a rearing roar when it sees someone; a flat-out, jaw-snapping gallop
/// while it tears round a room; a leap, a fall and a landing; a stun that throws it on its side, kicking; it claws its
/// way up out of the floor, and digs itself back down into it.
/// </summary>
public static class AnimalClips
{
    public const float GallopSeconds = 0.5f;

    public static void Fill(Animator animator, AnimalModel model, EnemyAnimalAnim anim, Node rampage)
    {
        animator.State("Spawn", Spawn(model, anim).Grounded(model.Body, model.Body), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model)).To("Attack", "attack").To("Walk", "move").To("Jump", "jump");
        animator.State("Walk", Walk(model, anim)).To("Attack", "attack").To("Idle", "!move").To("Jump", "jump");
        animator.State("Attack", Gallop(model, anim, rampage), fade: 0.1f).To("Jump", "jump").To("Idle", "!attack");
        animator
            .State("Notice", Rear(model, anim).Grounded(model.Body, model.Body), fade: 0.05f)
            .FromAnyOn("Notice", "!stun", "!despawn")
            .Then("Idle");
        animator.State("Jump", Leap(model, anim).Grounded(model.Body, model.Body), fade: 0.05f).Then("Fall");
        animator.State("Fall", Fall(model), fade: 0.15f).To("Land", "!jump").To("Land", "!falling");
        animator.State("Land", Land(model, anim).Grounded(model.Body, model.Body), fade: 0.05f).Then("Idle");
        animator
            .State("Stun", Stun(model).Grounded(model.Body, model.Body), fade: 0.05f)
            .FromAnyOn("Stun Impulse")
            .To("Get Up", "!stun", "upright");
        animator.State("Get Up", GetUp(model, anim).Grounded(model.Body, model.Body), fade: 0.1f).Then("Idle");
        animator
            .State("Despawn", Despawn(model, anim).Grounded(model.Body, model.Body), fade: 0.1f)
            .FromAny("despawn")
            .Uninterrupted();
    }

    public static Clip Idle(AnimalModel model) =>
        Clip.Loop(3f)
            // Its legs hang from the chest that heaves, so a deep breath would lift its paws off the floor.
            .Breathe(model.Body, 0.015f)
            .Swing(model.Head, x: 6f, y: 10f, phase: 0.2f)
            .Swing(model.Tail, y: 20f, cycles: 2f)
            .Turn(model.Jaw, (0f, 0f, 0f, 0f), (1.8f, 0f, 0f, 0f), (2f, 14f, 0f, 0f), (2.3f, 0f, 0f, 0f));

    /// <summary>A trot on diagonal pairs, head low and swinging; each pair that lands thuds.</summary>
    public static Clip Walk(AnimalModel model, EnemyAnimalAnim anim) =>
        Legs(Clip.Loop(0.8f), model, 30f, 22f)
            .Turn(model.Head, (0f, 12f, 0f, 0f))
            .Swing(model.Head, y: 8f, cycles: 2f)
            .Swing(model.Tail, y: 25f)
            .Every(0.4f, anim.ImpactFootstep, from: 0.1f);

    /// <summary>Flat out: the legs reach and bunch in a gallop, the spine flexes, and the jaws snap at the air.</summary>
    public static Clip Gallop(AnimalModel model, EnemyAnimalAnim anim, Node rampage) =>
        Clip.Loop(GallopSeconds)
            .Stride(model.FrontLeft.Hip, model.BackLeft.Hip, 45f, phase: 0.5f)
            .Stride(model.FrontRight.Hip, model.BackRight.Hip, 45f, phase: 0.4f)
            .Stride(model.FrontLeft.Knee, model.BackLeft.Knee, -30f, phase: 0.75f)
            .Stride(model.FrontRight.Knee, model.BackRight.Knee, -30f, phase: 0.65f)
            .Swing(model.Body, x: 7f)
            .Hop(model.Body, 0.08f)
            .Turn(model.Head, (0f, 18f, 0f, 0f))
            .Swing(model.Head, y: 22f, z: 10f)
            .Turn(model.Jaw, (0f, 10f, 0f, 0f), (0.12f, 38f, 0f, 0f), (0.2f, 4f, 0f, 0f), (GallopSeconds, 10f, 0f, 0f))
            .Turn(model.Tail, (0f, -50f, 0f, 0f))
            .Show(rampage)
            .At(0.05f, anim.ImpactHeavy)
            .At(0.3f, anim.ImpactFootstep);

    /// <summary>It rears up on its hind legs, throws its head back and roars, and crashes back onto its front feet.</summary>
    public static Clip Rear(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(0.9f)
            .Turn(
                model.Body,
                (0f, 0f, 0f, 0f),
                (0.2f, -32f, 0f, 0f, Easing.Out),
                (0.55f, -28f, 0f, 0f),
                (0.75f, 4f, 0f, 0f, Easing.In),
                (0.9f, 0f, 0f, 0f)
            )
            .Move(
                model.Body,
                (0f, 0f, 0f, 0f),
                (0.2f, 0f, 0.22f, -0.15f),
                (0.55f, 0f, 0.2f, -0.15f),
                (0.75f, 0f, 0f, 0f)
            )
            .Turn(
                model.FrontLeft.Hip,
                (0f, 0f, 0f, 0f),
                (0.2f, -50f, 0f, 0f),
                (0.55f, -60f, 0f, 0f),
                (0.75f, 0f, 0f, 0f)
            )
            .Turn(
                model.FrontRight.Hip,
                (0f, 0f, 0f, 0f),
                (0.2f, -40f, 0f, 0f),
                (0.55f, -55f, 0f, 0f),
                (0.75f, 0f, 0f, 0f)
            )
            .Turn(model.BackLeft.Hip, (0f, 0f, 0f, 0f), (0.2f, 30f, 0f, 0f), (0.75f, 0f, 0f, 0f))
            .Turn(model.BackRight.Hip, (0f, 0f, 0f, 0f), (0.2f, 30f, 0f, 0f), (0.75f, 0f, 0f, 0f))
            .Turn(model.Head, (0f, 0f, 0f, 0f), (0.2f, -25f, 0f, 0f), (0.55f, -20f, 0f, 0f), (0.9f, 0f, 0f, 0f))
            .Turn(model.Jaw, (0f, 0f, 0f, 0f), (0.2f, 45f, 0f, 0f), (0.55f, 40f, 0f, 0f), (0.75f, 0f, 0f, 0f))
            .Shake(model.Head, 6f, 0.2f, 0.55f, rate: 20f)
            .At(0.15f, anim.Notice)
            .At(0.75f, anim.MaterialImpactShake);

    public static Clip Leap(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(0.3f).Through((0f, Crouch(model)), (0.3f, Stretched(model), Easing.Out)).At(0.05f, anim.Jump);

    public static Clip Fall(AnimalModel model) => Clip.Loop(0.6f).Hold(Stretched(model)).Swing(model.Tail, x: 20f);

    public static Clip Land(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(0.4f).Through((0f, Crouch(model)), (0.4f, Stance.Rest)).At(0f, anim.Land, anim.ImpactHeavy);

    /// <summary>Knocked over onto its side, legs drawn up and kicking, and jaw hanging.</summary>
    public static Clip Stun(AnimalModel model) =>
        Clip.Loop(1.2f)
            .Hold(Fallen(model).Turn(model.Jaw, x: 25f))
            .Swing(model.FrontLeft.Hip, x: 12f, cycles: 2f)
            .Swing(model.BackRight.Hip, x: -14f, cycles: 2f, phase: 0.3f)
            .Swing(model.FrontRight.Hip, x: 8f, phase: 0.6f)
            .Swing(model.Head, z: 12f);

    // Down with its legs folded along its belly, so that lying beside a wall it keeps them out of the bricks; on its
    // side, it holds its head up off the floor, its ears out of the wall too.
    private static Stance Fallen(AnimalModel model, float roll = 70f) =>
        Stance
            .Rest.Turn(model.Body, z: roll)
            .Move(model.Body, y: -0.4f)
            .Turn(model.Neck, z: -roll)
            .Fold(model.FrontLeft, FrontFold)
            .Fold(model.FrontRight, FrontFold)
            .Fold(model.BackLeft, BackFold)
            .Fold(model.BackRight, BackFold);

    private static readonly (float Hip, float Knee) FrontFold = (-90f, 170f);
    private static readonly (float Hip, float Knee) BackFold = (90f, -170f);

    private static Stance Fold(this Stance stance, (Node Hip, Node Knee) leg, (float Hip, float Knee) fold) =>
        stance.Turn(leg.Hip, x: fold.Hip).Turn(leg.Knee, x: fold.Knee);

    /// <summary>It rolls onto its belly with its legs still folded, gets them under it, and shakes itself.</summary>
    public static Clip GetUp(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(0.9f)
            .Through(
                (0f, Fallen(model)),
                (0.3f, Fallen(model, roll: 0f)),
                (0.55f, Crouch(model), Easing.Out),
                (0.9f, Stance.Rest)
            )
            .Shake(model.Body, 5f, 0.55f, 0.9f, rate: 18f)
            .At(0.3f, anim.StunStop)
            .At(0.45f, anim.ImpactMedium);

    /// <summary>It claws its way up out of the floor.</summary>
    public static Clip Spawn(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(1f)
            .ScaleAbout(
                model.Body,
                BipedClips.FloorUnder(model.Body),
                (0f, 1.3f, 0.02f, 1.3f),
                (0.7f, 0.95f, 1.05f, 0.95f, Easing.Out),
                (1f, 1f, 1f, 1f)
            )
            .Turn(model.Body, (0f, -30f, 0f, 0f), (0.7f, 5f, 0f, 0f), (1f, 0f, 0f, 0f))
            .Swing(model.FrontLeft.Hip, x: -40f, cycles: 3f)
            .Swing(model.FrontRight.Hip, x: 40f, cycles: 3f)
            .At(0f, anim.Dig)
            .At(0.7f, anim.ImpactLight);

    /// <summary>It digs itself down into the floor; the last event takes it out of the level.</summary>
    public static Clip Despawn(AnimalModel model, EnemyAnimalAnim anim) =>
        Clip.Once(1.4f)
            .Turn(model.Body, (0f, 0f, 0f, 0f), (0.3f, 30f, 0f, 0f))
            .ScaleAbout(
                model.Body,
                BipedClips.FloorUnder(model.Body),
                (0.3f, 1f, 1f, 1f),
                (1.3f, 1.35f, 0.02f, 1.35f, Easing.In)
            )
            .Swing(model.FrontLeft.Hip, x: -45f, cycles: 4f)
            .Swing(model.FrontRight.Hip, x: 45f, cycles: 4f)
            .At(0f, anim.DespawnSound)
            .Every(0.35f, anim.Dig)
            .At(1.35f, anim.SetDespawn);

    private static Clip Legs(Clip clip, AnimalModel model, float hips, float knees) =>
        clip.Stride(model.FrontLeft.Hip, model.BackRight.Hip, hips)
            .Stride(model.FrontRight.Hip, model.BackLeft.Hip, hips, phase: 0.5f)
            .Stride(model.FrontLeft.Knee, model.BackRight.Knee, -knees, phase: 0.25f)
            .Stride(model.FrontRight.Knee, model.BackLeft.Knee, -knees, phase: 0.75f);

    private static Stance Crouch(AnimalModel model) =>
        Stance
            .Rest.Move(model.Body, y: -0.15f)
            .TurnBoth(model.FrontLeft.Hip, model.FrontRight.Hip, x: 25f)
            .TurnBoth(model.FrontLeft.Knee, model.FrontRight.Knee, x: -40f)
            .TurnBoth(model.BackLeft.Hip, model.BackRight.Hip, x: -30f)
            .TurnBoth(model.BackLeft.Knee, model.BackRight.Knee, x: 45f);

    private static Stance Stretched(AnimalModel model) =>
        Stance
            .Rest.TurnBoth(model.FrontLeft.Hip, model.FrontRight.Hip, x: -45f)
            .TurnBoth(model.BackLeft.Hip, model.BackRight.Hip, x: 45f)
            .Turn(model.Head, x: -10f);
}
