/*
 * Drives the steps of the tour that change the whole picture: glitches, post-processing overrides,
 * the rewind, a death and the change of level. Each one triggers its effect, lets it run until it
 * can be seen, and takes a picture. Where an effect passes by itself, the step also waits for its
 * end, so that the next picture starts from the usual look. Die leaves the player dead and
 * watching, and Load then ends that level, so these two come last and in this order.
 */
namespace Vosk.Workbench;

public sealed partial class HudTour
{
    /// <summary>
    /// The health entries expect the glitch to follow from the damage or healing itself. The two
    /// hurts take 65 in all before any healing, so the player has to come in with more than that.
    /// </summary>
    private void Glitch()
    {
        var glitch = CameraGlitch.Instance;
        var health = pilot.Avatar.playerHealth;
        (string Name, Action Play)[] kinds =
        [
            ("tiny", glitch.PlayTiny),
            ("short", glitch.PlayShort),
            ("long", glitch.PlayLong),
            ("hurt-short", () => health.Hurt(5, savingGrace: false)),
            ("hurt-long", () => health.Hurt(60, savingGrace: false)),
            ("heal-short", () => health.Heal(5)),
            ("heal-long", () => health.Heal(50)),
            ("upgrade", glitch.PlayUpgrade),
            ("look-away", glitch.DoNotLookEffectSet),
        ];
        // LookAt takes a point in the world, so this is the spot one unit above the origin and not
        // the upward direction.
        pilot.LookAt(Vector3.Up);
        foreach (var (name, play) in kinds)
        {
            play();
            stage.Step(3);
            stage.Shot($"glitch-{name}");
            stage.Expect(glitch.ActiveParent.Active, $"the {name} glitch to show");
            // A glitch has three frames and this second to pass; one that lasts longer fails the
            // next check.
            stage.Run(1f);
            stage.Expect(!glitch.ActiveParent.Active, $"the {name} glitch to pass");
        }
    }

    private void OverridePost()
    {
        var post = PostProcessing.Instance;
        var owner = pilot.Avatar.Node;
        (string Name, Action Request, Func<float> Read)[] overrides =
        [
            (
                "vignette",
                () => post.VignetteOverride(Palette.Arcane, 0.6f, 1f, 5f, 5f, 0.1f, owner),
                () => post.vignette.Intensity
            ),
            (
                "saturation",
                () => post.SaturationOverride(-100f, 5f, 5f, 0.1f, owner),
                () => post.colorGrading.Saturation
            ),
            ("contrast", () => post.ContrastOverride(60f, 5f, 5f, 0.1f, owner), () => post.colorGrading.Contrast),
        ];
        foreach (var (name, request, read) in overrides)
        {
            // Read before the first request, since it is the mark both for the change and for the
            // return. The return is compared approximately, as the value eases back.
            var usual = read();
            stage.Run(0.4f, request);
            Show($"post-{name}");
            stage.Expect(read() != usual, $"the {name} to change");
            stage.WaitUntil(() => Calc.Approximately(read(), usual), $"the {name} to return");
        }

        stage.Run(0.6f, () => VideoOverlay.Instance.Override(0.1f, 1f, 5f));
        Show("video-noise");
    }

    private void Rewind()
    {
        // The walk comes before the effect, so that there is a stretch of movement behind the
        // player when the rewind starts.
        foreach (var corner in new Vector3[] { new(-9f, 0f, -9f), new(-9f, 0f, 9f), new(6f, 0f, 9f), new(0f, 0f, 4f) })
        {
            pilot.WalkTo(corner);
        }

        var rewind = RewindEffect.Instance;
        rewind.PlayRewindEffect();
        stage.Run(0.5f);
        Show("rewind", "REWIND");
        stage.WaitUntil(() => !rewind.PlayRewind);
        stage.Expect(!rewind.RewindEffectUI.Active, "the live picture to return");
        stage.Run(4f);
    }

    private void Die()
    {
        var health = pilot.Avatar.playerHealth;
        pilot.LookAt(Vector3.Up);
        // Leaves exactly 5 health whatever the earlier steps did: from 90 it takes 85. The text
        // 5/100 below depends on it.
        health.Hurt(health.health - 5, savingGrace: false);
        TutorialDirector.instance.ActivateTip("Healing", 0f, true);
        stage.Run(1.5f);
        Show("nearly-dead", "5/100");
        stage.Expect(HurtVignette.instance.image.Alpha > 0.5f, "the hurt vignette");

        // He dies with the map out, and goes on holding its key while he watches.
        var picture = RenderTextureMain.instance;
        stage.Hands.Press(KeyCode.Tab);
        stage.WaitUntil(() => Map.Instance.Active, "the map to come out");
        health.Hurt(100, savingGrace: false);
        stage.WaitUntil(CameraFreeze.IsFrozen, "the picture to freeze");
        Show("death", "STOP");
        stage.Expect(
            HUD.instance.hidden && picture.textureWidth < picture.textureWidthOriginal,
            "a coarse, bare picture"
        );

        stage.WaitUntil(() => stage.Shows("Watching"), "the watched player's name");
        stage.Run(1f);
        Show("spectating", "Guest 1");
        stage.Expect(
            !stage.Shows("/100") && picture.textureWidth == picture.textureWidthOriginal,
            "a sharp picture without vitals"
        );
        stage.Expect(!stage.Shows("to watch another player"), "no word of watching another, with only one standing");
        // Tab is still down here, which gives the check its meaning; it is released only
        // afterwards.
        stage.Expect(!Map.Instance.Active, "no map for a watcher");
        stage.Hands.Release(KeyCode.Tab);
    }

    private void Load()
    {
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        stage.WaitUntil(() => GameDirector.instance.currentState == GameDirector.gameState.EndWait, "the level to end");
        stage.Run(0.4f);
        stage.Shot("loading");
        stage.Expect(stage.Shows("LOADING"));
        stage.WaitUntil(() => stage.Shows("SHOP"), "the shop's intro", seconds: 60f);
        stage.Run(2.2f);
        stage.Shot("level-intro");
        stage.WaitForPlay();
        stage.Run(3f);
        // This is the currency of 128 that FillTheScreen set, so the check holds only if that step
        // has run and nothing was spent since.
        Show("shop", "$128K");
    }
}
