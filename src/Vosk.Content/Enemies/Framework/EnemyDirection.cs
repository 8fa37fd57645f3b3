namespace Vosk.Content;

/// <summary>Which monsters a level may get, how many, and how long they leave the players in peace.</summary>
public static class EnemyDirection
{
    public static EnemyDirector Director() =>
        new()
        {
            // Each kind stands in one tier only: a kind in every tier came three times as often, and a late level
            // could bring four heads among its eight.
            enemiesDifficulty1 = [Kind(Ducks.Duck), Kind(Animals.Animal), Kind(Upscreams.Upscream), Gnomes.Group()],
            enemiesDifficulty2 =
            [
                Kind(Bowties.Bowtie),
                Kind(CeilingEyes.CeilingEye),
                Bangs.Group(),
                Kind(Floaters.Floater),
                Kind(Hiddens.Hidden),
                Kind(ValuableThrowers.ValuableThrower),
                Kind(Tumblers.Tumbler),
                Kind(SlowMouths.SlowMouth),
            ],
            enemiesDifficulty3 =
            [
                Kind(Heads.Head),
                Kind(Robes.Robe),
                Kind(Beamers.Beamer),
                Kind(ThinMen.ThinMan),
                Kind(Runners.Runner),
                Kind(Hunters.Hunter),
                Kind(SlowWalkers.SlowWalker),
            ],
            amountCurve1 = Curve.Lines((0f, 1f), (0.45f, 2f), (1f, 2f)),
            amountCurve2 = Curve.Lines((0f, 0f), (0.15f, 1f), (0.55f, 2f), (0.85f, 3f)),
            // A first level has one monster of the mildest tier, so that a lone newcomer learns to hide from it before
            // the second level brings one of the hardest as well.
            amountCurve3 = Curve.Lines((0f, 0f), (0.09f, 1f), (0.55f, 2f), (0.95f, 3f)),
            spawnIdlePauseCurve = Curve.Lines((0f, 1f), (0.3f, 0.4f), (1f, 0.05f)),
            despawnedDecreaseMinutes = 10f,
            despawnedDecreasePercent = 0.2f,
        };

    private static EnemySetup Kind(Template template) => new() { spawnObjects = [template] };
}
