namespace Vosk.Workbench;

/// <summary>
/// The screens. An old television that a player holds comes on by itself: static, then the cat talks and then the
/// mouse, until it switches itself off with a last burst and stays dark. Along a wall hang a dozen flat screens, each
/// rolled broken or working; he walks up to a working one, and a face lunges out of it at him, once.
/// </summary>
public sealed class TrapsScreens : Scenario
{
    private const int PerRow = 12;
    private const int Rows = 3;

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel();
        stage.Run(1f);
        Television();
        FlatScreens();
    }

    private void Television()
    {
        var node = stage.Put(Traps.Television, new(0f, 0f, 1.4f), 180f);
        var tv = node.Get<TrapTV>();
        var body = node.Get<PhysGrabObject>();
        stage.WaitUntil(() => body.spawned, "the television to settle");
        stage.Run(0.5f);
        pilot.Grab(body);
        stage.Run(0.3f);
        // What the roll while it is held sets off, without waiting on the dice.
        tv.TrapActivateSync();
        var snowed = stage.RunUntil(() => tv.screen.TVStatic.Enabled, 0.5f);
        stage.Expect(snowed, "the show to open with static");
        pilot.Release();
        pilot.WalkTo(new(0f, 0f, 0.3f), facing: () => body.centerPoint);
        var cat = Screen(tv, () => tv.cartoon.state == TVCartoon.stateCatTalk, "cat", 6f);
        stage.Expect(
            cat.CatMaterial!.Offset.Y == 0f && cat.MouseMaterial!.Offset.Y == 0.5f,
            "only the cat's talking frames to show"
        );
        Screen(tv, () => tv.cartoon.state == TVCartoon.stateMouseTalk, "mouse", 12f);
        stage.Expect(tv.cartoon.MouseMaterial!.Offset.Y == 0f, "the mouse's talking frames to show");
        var dark = stage.RunUntil(() => !tv.TVScreen.Active, 50f);
        stage.Expect(dark && !tv.trapActive, "the set to switch itself off when its timer runs out");
        tv.TrapActivateSync();
        stage.Run(0.5f);
        stage.Expect(!tv.TVScreen.Active && !tv.trapActive, "a set that has been on and off to stay dark");
        stage.Shot("tv-dark");
    }

    private TVCartoon Screen(TrapTV tv, Func<bool> talking, string who, float within)
    {
        var talks = stage.RunUntil(talking, within);
        stage.Expect(talks, $"the {who} to talk");
        stage.Run(0.4f);
        pilot.LookAt(tv.TVScreen.Position);
        stage.Run(0.1f);
        stage.ShotFrom(
            $"tv-{who}-talks",
            tv.TVScreen.Position + tv.TVScreen.Forward * 0.55f + Vector3.Up * 0.05f,
            tv.TVScreen.Position
        );
        return tv.cartoon;
    }

    private void FlatScreens()
    {
        pilot.WalkTo(new(0f, 0f, 6f));
        // Each rolls for itself, one in eight working: a row along the wall, and another while none works.
        var screens = new List<FlatScreenTV>();
        for (var row = 0; row < Rows && !screens.Exists(screen => !screen.broken); row++)
        {
            screens.AddRange(
                Enumerable
                    .Range(0, PerRow)
                    .Select(i => stage.Put(Traps.FlatScreen, new(-11f + i * 2f, 1.1f + row * 0.8f, 14.9f), 180f))
                    .Select(node => node.Get<FlatScreenTV>())
            );
            stage.Run(1f);
        }

        var working = screens.Where(screen => !screen.broken).ToList();
        stage.Say($"{working.Count} of {screens.Count} flat screens work");
        stage.Expect(
            working.Count > 0 && working.Count < screens.Count / 2,
            "most screens to be broken and some to work"
        );
        stage.Expect(
            screens.TrueForAll(screen =>
                screen.brokenPlane.Active == screen.broken && screen.jumpScare.Active != screen.broken
            ),
            "the broken ones to show their cracks and hide their scare"
        );
        stage.ShotFrom("flat-screens", new(0f, 1.7f, 9f), new(0f, 1.7f, 15f));

        var scare = working[0];
        var health = pilot.Avatar.playerHealth.health;
        var front = scare.Node.Position + scare.Node.Forward * 3f;
        pilot.WalkTo(front.WithY(0f), facing: () => scare.Node.Position);
        var scared = stage.RunUntil(
            () => scare.timer > 0f,
            4f,
            () => pilot.SteerToward((scare.Node.Position + scare.Node.Forward * 0.8f).WithY(0f))
        );
        pilot.Halt();
        stage.Expect(scared, "walking up to a working screen to set off its scare");
        stage.Run(0.1f);
        stage.Shot("flat-screen-scare");
        stage.Expect(scare.regularPlane.Active, "the face to show during the scare");
        stage.Run(1.6f);
        stage.Say($"after the scare the player has {pilot.Avatar.playerHealth.health} of {health} health");
        stage.Expect(pilot.Avatar.playerHealth.health < health, "the scare's shove to hurt");
        stage.Expect(
            scare.broken && scare.brokenPlane.Active && !scare.jumpScare.Active,
            "the screen to be broken after its scare"
        );
    }
}
