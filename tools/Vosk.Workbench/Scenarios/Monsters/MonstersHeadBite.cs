namespace Vosk.Workbench;

/// <summary>
/// The biting head alone in a bare hall with a player who walks up to it and lets it bite him. Its jaws close over his
/// eyes, and he sees them shut out the light instead of its wax a finger's width from his lens, while one who stands
/// beside him sees it clamp on as it is; once it lets go it looks as it did. He is pictured through his own eyes as
/// it comes, as its jaws close and as it lets go, and from beside him as they close.
/// </summary>
public sealed class MonstersHeadBite : Scenario
{
    private const float Patience = 90f;
    private const float BiteSeconds = 2f;

    // Nearer than this to its skin, a lens shows a player nothing of it but the dark; one frame's lunge behind.
    private const float Engulfed = HeadCloseUp.Shaded / 2f;
    private const float DarkEnough = 0.25f;

    // As far from him as one who watches the bite stands.
    private const float Aside = 2.2f;

    protected override void Play(Stage stage)
    {
        var hall = new LoneMonster(stage, Heads.Head, "head");
        var (pilot, enemy) = (hall.Pilot, hall.Enemy);
        var animator = hall.Parent.Node.Find<EnemyHeadAnimationSystem>().Animator;
        var closeUp = hall.Parent.Node.Find<HeadCloseUp>();
        var skull = hall.Parent.Node.Tree().First(node => node.Name == "Skull");
        var health = pilot.Avatar.playerHealth;
        var before = health.health;
        Vector3 Eye() => Camera.Main.Node.Position;

        // He walks up to it and keeps his eyes on it.
        var biting = stage.RunUntil(
            () => animator.IsIn("Chase Bite"),
            Patience,
            () => pilot.Pursue(skull.Position.WithY(pilot.Feet.Y), 0.8f, skull.Position)
        );
        stage.Expect(biting, $"the head to bite the player who walks up to it, but it is {enemy.CurrentState}");
        pilot.Halt();
        stage.Shot("head-bite-opens-on-him");

        var (nearest, engulfed, brightest, shownAside) = (float.MaxValue, false, 0f, false);
        var (closing, letGo) = (false, false);
        stage.RunUntil(
            () => letGo,
            BiteSeconds,
            () =>
            {
                var gap = closeUp.Gap(Eye());
                nearest = MathF.Min(nearest, gap);
                if (!closing && gap < HeadCloseUp.Unshaded / 2f)
                {
                    closing = true;
                    stage.Shot("head-bite-closes-on-him");
                }

                if (gap > Engulfed)
                {
                    letGo = engulfed && gap > HeadCloseUp.Unshaded * 2f;
                    return;
                }

                engulfed = true;
                brightest = MathF.Max(brightest, closeUp.Shade);
                if (!shownAside)
                {
                    shownAside = true;
                    stage.Shot("head-bite-engulfs-him");
                    SeenFromBeside(stage, closeUp, skull);
                }
            }
        );
        stage.Say($"the head's skin came within {nearest:0.00} m of his lens, drawn at {brightest:0.00} of its light");
        stage.Expect(engulfed, $"the bite to close over his eyes, but it came no nearer than {nearest:0.00} m");
        stage.Expect(
            brightest <= DarkEnough,
            $"the jaws over his eyes to shut out the light, but they showed {brightest:0.00} of it"
        );
        stage.Expect(letGo, "the head to let go of him");
        stage.Shot("head-bite-lets-go");
        stage.Expect(
            closeUp.Shade == 1f,
            $"the head to look as it did once it let go, but it is at {closeUp.Shade:0.00}"
        );
        stage.Run(1f);
        stage.Say($"the bite took him from {before} to {health.health}");
        stage.Expect(health.health < before, "the bite to hurt the player");
    }

    /// <summary>One who stands beside the bitten player sees the head shaded for his own eye: not at all.</summary>
    private static void SeenFromBeside(Stage stage, HeadCloseUp closeUp, Node skull)
    {
        var eye = Camera.Main.Node.Position;
        var away = (eye - skull.Position).WithY(0f).Normalized;
        var beside = eye + Vector3.Cross(Vector3.Up, away) * Aside + away * 0.8f + Vector3.Up * 0.3f;
        closeUp.ShadeFor(beside);
        var shade = closeUp.Shade;
        stage.ShotFrom("head-bite-seen-from-beside", beside, (eye + skull.Position) / 2f);
        closeUp.ShadeFor(eye);
        stage.Expect(shade == 1f, $"one beside him to see the head as it is, but it was at {shade:0.00} of its light");
    }
}
