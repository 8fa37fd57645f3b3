namespace Vosk.Content;

/// <summary>
/// The gnome's states: the base spawn, stun, daze and despawn; a still, grinning idle, now and then a fidget with its
/// pickaxe; a quick waddle; a jerk of the head and a raised pickaxe when it notices; the strike, the pickaxe hoisted
/// high and brought down with its whole body behind it; its jump, fall and landing. The strike's downstroke switches
/// its damage volume on.
/// </summary>
public static class GnomeClips
{
    public static void Fill(Animator animator, GnomeModel model, EnemyGnomeAnim anim, Node hurtCollider)
    {
        var rig = model.Rig;
        animator.Bools("Stunned", "Falling", "Moving", "Despawning");
        animator
            .State("Spawn", BipedClips.Spawn(rig).At(0f, anim.Spawn).At(0.8f, anim.MoveLong), fade: 0f)
            .Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "Moving");
        animator.State("Walk", Walk(model, anim), fade: 0.1f).To("Idle", "!Moving");
        animator
            .State("IdleBreaker", Fidget(model, anim), fade: 0.1f)
            .FromAnyOn("IdleBreaker", "!Stunned", "!Despawning", "!Moving")
            .Then("Idle");
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("Notice", "!Stunned", "!Despawning")
            .Then("Idle");
        animator
            .State("Attack", Attack(model, anim, hurtCollider), fade: 0.05f)
            .FromAnyOn("Attack", "!Stunned", "!Despawning")
            .Then("Idle");
        animator.StunStates(rig, "Stun", "Stunned", recover: BipedClips.Recover(rig).At(0.2f, anim.StunOutro));
        animator.State("Jump", BipedClips.Jump(rig, anim.Jump), fade: 0.05f).FromAnyOn("Jump", "!Stunned").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!Falling");
        animator.State("Land", BipedClips.Land(rig, anim.Land), fade: 0.05f).FromAnyOn("Land").Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.Despawn, anim.DespawnSet), fade: 0.1f)
            .FromAny("Despawning")
            .Uninterrupted();
    }

    /// <summary>It stands stock still like the garden ornament it pretends to be, only its cap nodding.</summary>
    public static Clip Idle(GnomeModel model, EnemyGnomeAnim anim) =>
        BipedClips.Idle(model.Rig, 3.2f).Swing(model.Head, x: 4f).At(1.6f, anim.MoveShort);

    /// <summary>A quick, stiff waddle on its stubby legs, rocking from side to side, the pickaxe bobbing.</summary>
    public static Clip Walk(GnomeModel model, EnemyGnomeAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.Footstep, seconds: 0.42f, stride: 40f)
            .Swing(model.Rig.Body, z: 10f)
            .Swing(model.Head, z: -6f)
            .At(0.2f, anim.MoveShort);

    /// <summary>It taps the pickaxe on the floor twice, and its head turns to its neighbour with a chuckle.</summary>
    public static Clip Fidget(GnomeModel model, EnemyGnomeAnim anim)
    {
        var rig = model.Rig;
        var tap = Stance.Rest.Turn(rig.RightArm, x: 25f).Turn(model.Head, y: 30f);
        var lift = Stance.Rest.Turn(rig.RightArm, x: -30f).Turn(model.Head, y: 30f, x: -8f);
        return Clip.Once(1.4f)
            .Through(
                (0f, Stance.Rest),
                (0.25f, lift),
                (0.4f, tap, Easing.In),
                (0.65f, lift),
                (0.8f, tap, Easing.In),
                (1.4f, Stance.Rest)
            )
            .At(0.1f, anim.IdleBreaker);
    }

    /// <summary>Its head snaps round, it rises on its toes and lifts the pickaxe, grinning.</summary>
    public static Clip Notice(GnomeModel model, EnemyGnomeAnim anim)
    {
        var rig = model.Rig;
        var alert = Stance
            .Rest.Move(rig.Body, y: 0.03f)
            .Turn(model.Head, x: -18f)
            .Turn(rig.RightArm, x: -110f)
            .Turn(rig.LeftArm, x: -40f, z: -30f);
        return Clip.Once(0.5f)
            .Through((0f, Stance.Rest), (0.12f, alert, Easing.Out), (0.5f, alert))
            .At(0f, anim.Notice);
    }

    /// <summary>
    /// The strike: the pickaxe hoisted back over its head in both fists, a held beat, then brought down with the whole
    /// body bent behind it; it stays bent a moment, then straightens.
    /// </summary>
    public static Clip Attack(GnomeModel model, EnemyGnomeAnim anim, Node hurtCollider)
    {
        var rig = model.Rig;
        var hoist = Stance
            .Rest.Turn(rig.RightArm, x: -140f)
            .Turn(rig.LeftArm, x: -135f, z: -20f)
            .Turn(rig.Body, x: -14f)
            .Turn(model.Head, x: -12f);
        var down = Stance
            .Rest.Turn(rig.RightArm, x: 20f)
            .Turn(rig.LeftArm, x: 10f, z: -20f)
            .Turn(rig.Body, x: 32f)
            .Move(rig.Body, y: -0.03f)
            .Turn(model.Head, x: 10f);
        return Clip.Once(1.3f)
            .Through(
                (0f, Stance.Rest),
                (0.35f, hoist, Easing.Out),
                (0.55f, hoist),
                (0.68f, down, Easing.In),
                (0.95f, down),
                (1.3f, Stance.Rest)
            )
            .Show(hurtCollider, 0.6f, 0.8f)
            .At(0.1f, anim.PickaxeTell)
            .At(0.68f, anim.PickaxeHit)
            .At(1.25f, anim.AttackDone);
    }
}
