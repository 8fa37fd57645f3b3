namespace Vosk.Tests;

public sealed class ExtractionTests
{
    private static readonly Template Point = new("Lone Extraction Point", ExtractionBay.Build);

    private static readonly Template Lamp = new("Ceiling Lamp", node => node.Add(new Light()).Culled());

    private static RoundDirector Round => RoundDirector.instance;

    [Fact]
    public void The_first_of_two_points_pays_its_goal_and_returns_the_surplus_as_a_bag()
    {
        using var room = TestRoom.Empty();
        var first = room.Put(Point, new(-6f, 0f, 8f)).Get<ExtractionPoint>();
        var second = room.Put(Point, new(6f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.2f);
        Round.StartRoundLogic(9_332);

        Fill(room, first, 7166);
        Assert.Equal(4_666, first.haulGoal);
        Assert.False(Round.allExtractionPointsCompleted);
        room.Stage.WaitUntil(() => first.StateIs(ExtractionPoint.State.Complete), seconds: 40f);
        room.Run(0.5f);
        var bag = Scene.FindAll<ValuableObject>().Single(valuable => valuable.Node.Name.Contains("Surplus"));
        Assert.Equal((4, 2_500f), (KelmFunc.StatGetRunCurrency(), bag.dollarValueCurrent));
        Assert.Equal(0, KelmFunc.StatGetRunTotalHaul());
        Assert.False(Round.allExtractionPointsCompleted);
        Assert.False(second.isLocked);
    }

    [Fact]
    public void A_haul_that_falls_short_before_the_tube_comes_down_is_not_taken()
    {
        using var room = TestRoom.Empty();
        var point = room.Put(Point, new(0f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.2f);
        Round.StartRoundLogic(5_000);

        var strongbox = Fill(room, point, 5_000);
        room.Stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Warning), seconds: 10f);
        strongbox.Teleport(new(0f, 1f, 2f), Quaternion.Identity);
        room.Stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Cancel), seconds: 5f);
        room.Stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), seconds: 5f);

        Assert.True(strongbox != null);
        Assert.Equal(0, KelmFunc.StatGetRunCurrency());
        Assert.Equal(5_000, point.haulGoal);
        Assert.False(Round.allExtractionPointsCompleted);
    }

    [Fact]
    public void Both_of_two_points_pay_and_the_last_one_puts_the_lights_out_before_it_pays()
    {
        using var room = TestRoom.Empty();
        var lamp = room.Put(Lamp, new(0f, 2.5f, 6f)).Get<Light>();
        var first = room.Put(Point, new(-6f, 0f, 8f)).Get<ExtractionPoint>();
        var second = room.Put(Point, new(6f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.2f);
        Round.StartRoundLogic(9_332);

        Fill(room, first, 7_166);
        room.Stage.WaitUntil(() => first.StateIs(ExtractionPoint.State.Complete), seconds: 40f);
        room.Run(0.5f);
        Assert.Equal((false, 1f), (Round.allExtractionPointsCompleted, lamp.Intensity));

        // The bag from the first point is left where it fell; the second point is paid in full from a new haul.
        Fill(room, second, 6_000);
        room.Stage.WaitUntil(() => Round.allExtractionPointsCompleted, seconds: 40f);
        Assert.Equal((ExtractionPoint.State.Extracting, 4), (second.currentState, KelmFunc.StatGetRunCurrency()));
        room.Run(0.2f);
        Assert.Equal(0f, lamp.Intensity);

        room.Stage.WaitUntil(() => second.StateIs(ExtractionPoint.State.Complete), seconds: 10f);
        room.Run(0.5f);
        Assert.Equal(
            (10, 6, 2, 2),
            (
                KelmFunc.StatGetRunCurrency(),
                KelmFunc.StatGetRunTotalHaul(),
                Round.extractionPointsCompleted,
                Round.extractionPoints
            )
        );
    }

    // A guest counts the haul again when its own tube hits the floor, a moment after the master's. When the master had
    // called the last extraction off, the guest put its lights out all the same, for the rest of the level.
    [Fact]
    public void A_guest_keeps_its_lights_while_the_master_calls_the_last_extraction_off()
    {
        using var stage = new Stage();
        stage.BeginRoom(2, Levels.AuctionHouse, delay: 0.05f, levelsCompleted: 1);
        var guest = stage.Peers[1];
        var points = Scene.FindAll<ExtractionPoint>();
        Assert.Equal(2, points.Count);
        bool GuestsLightsAreOut() => stage.On(guest, () => RoundDirector.instance.allExtractionPointsCompleted);

        Activate(stage, points[0]);
        PutWorth(stage, points[0], points[0].haulGoal);
        stage.WaitUntil(() => points[0].StateIs(ExtractionPoint.State.Complete), seconds: 40f);
        stage.Run(1f);
        var last = points[1];
        Activate(stage, last);
        var haul = PutWorth(stage, last, last.haulGoal);
        stage.WaitUntil(() => last.StateIs(ExtractionPoint.State.Extracting), seconds: 40f);
        // Taken off the pad a moment before the master's tube hits the floor.
        stage.Run(0.35f);
        haul.Teleport(last.Node.Position + new Vector3(0f, 0.3f, 9f), Quaternion.Identity);
        stage.WaitUntil(() => last.StateIs(ExtractionPoint.State.Active), seconds: 5f);
        Assert.False(GuestsLightsAreOut());

        PutWorth(stage, last, last.haulGoal);
        stage.WaitUntil(() => Round.allExtractionPointsCompleted, seconds: 40f);
        stage.Run(0.5f);
        Assert.True(GuestsLightsAreOut());
    }

    // The screen's glitch is the point's own noise: a player across the level is not to hear it in his head.
    [Fact]
    public void A_points_screen_glitches_where_the_screen_is()
    {
        using var room = TestRoom.Empty();
        var point = room.Put(Point, new(0f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.5f);
        var glitches = new HashSet<AudioSource>();

        point.OnClick();
        room.Run(6f, () =>
            glitches.UnionWith(
                World.Current.Audio.PlayingSources.Where(source =>
                    Array.IndexOf(point.soundEmojiGlitch.Sounds, source.Clip) >= 0
                )
            )
        );

        Assert.NotEmpty(glitches);
        Assert.All(glitches, glitch => Assert.Equal(1f, glitch.SpatialBlend));
    }

    // Every word a point's two text screens are given stays on its glass: the longest state words, the glitch at its
    // widest, and the amounts a haul or a surplus runs to.
    [Fact]
    public void Each_word_of_a_points_screens_fits_on_its_glass()
    {
        using var room = TestRoom.Empty();
        var point = room.Put(Point, new(0f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.2f);
        string[] words =
        [
            "TAX RETURN",
            "EXTRACTING",
            "COMPLETED",
            "!!!!!!!!!",
            "TAXTAX$$$",
            "$$TAX$9$$",
            "+$49.999",
            "$1.234.567",
        ];

        foreach (var screen in new[] { point.haulGoalScreen, point.tubeScreenText })
        {
            var glass = CanvasRect.Of(screen.Node.Parent!).Size;
            foreach (var word in words)
            {
                screen.Text = word;
                Assert.True(
                    screen.TextSize.X <= glass.X && screen.TextSize.Y <= glass.Y,
                    $"\"{word}\" takes {screen.TextSize} on {screen.Node.Parent!.Name}'s {glass}"
                );
            }
        }
    }

    /// <summary>Wakes a point and sets a valuable of some worth on its pad.</summary>
    [Fact]
    public void What_is_flung_over_an_idle_point_lands_on_its_tube_and_is_not_shut_inside()
    {
        using var room = TestRoom.Empty();
        var point = room.Put(Point, new(0f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.5f);
        Assert.True(point.StateIs(ExtractionPoint.State.Idle));

        var strongbox = room.Put(AuctionValuables.Strongbox, point.Node.Position + new Vector3(0.3f, 4f, 0f));
        room.Run(3f);
        Assert.True(
            strongbox.Position.Y > 2f,
            $"the strongbox lies at {strongbox.Position}, inside the tube lowered over the pad"
        );
    }

    // The falling tube strikes whoever stands under its rim once, for half a full health, and throws him clear of the
    // volume that takes everything left inside; on the ramp's edge he is struck, a step in front of it he is not.
    [Theory]
    [InlineData(0.9f, 50)]
    [InlineData(1.9f, 50)]
    [InlineData(3.2f, 0)]
    public void The_tube_strikes_who_stands_under_it_once_and_throws_him_out(float fromMiddle, int lost)
    {
        using var room = TestRoom.Empty();
        var point = room.Put(Point, new(0f, 0f, 8f)).Get<ExtractionPoint>();
        room.Run(0.2f);
        Round.StartRoundLogic(5_000);
        Fill(room, point, 5_000);
        var player = PlayerAvatar.instance;
        player.Spawn(point.Node.Position + new Vector3(0f, 0f, fromMiddle), Quaternion.Look(Vector3.Back));

        var hits = new List<int>();
        var health = player.playerHealth.health;
        room.Stage.WaitUntil(
            () =>
            {
                if (player.playerHealth.health != health)
                {
                    hits.Add(health - player.playerHealth.health);
                    health = player.playerHealth.health;
                }

                return point.StateIs(ExtractionPoint.State.Complete);
            },
            seconds: 30f
        );

        Assert.Equal(lost == 0 ? [] : new[] { lost }, hits);
        Assert.False(player.isDisabled);
    }

    // A small thing that rolls against a mast where it stands out of the wall, or lands on the wall's top beside it,
    // is put out of the drawn iron, where it can be seen and taken up again.
    [Theory]
    [InlineData(-2.17f, 0.1f, -2.2f)]
    [InlineData(2.17f, 0.1f, -2.2f)]
    [InlineData(2.05f, 3.3f, -2.37f)]
    public void A_small_thing_is_not_left_inside_a_mast(float x, float y, float z)
    {
        using var room = TestRoom.Empty();
        var bay = room.Put(Point, new(0f, 0f, 8f));
        room.Run(0.2f);
        var can = room.Put(Grenades.Human, bay.Position + new Vector3(x, y, z));
        room.Run(2f);

        // The masts are 30 cm square, 33 cm in from the bay's sides and 10 cm out of the wall's face.
        var at = can.Position - bay.Position;
        Assert.False(MathF.Abs(MathF.Abs(at.X) - 2.17f) < 0.15f && at.Z is > -2.45f and < -2.15f, $"in a mast at {at}");
        Assert.True(at.Y > -0.05f && Vector3.Distance(at, new(x, at.Y, z)) < 0.6f, $"thrown to {at}");
    }

    private static PhysGrabObject Fill(TestRoom room, ExtractionPoint point, int worth)
    {
        point.OnClick();
        room.Stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.haulGoal > 0);
        var pad = point.Node.Position;
        var valuable = room.Put(AuctionValuables.Strongbox, pad + new Vector3(-0.5f, 0.05f, 0f)).Get<ValuableObject>();
        valuable.dollarValueOverride = worth;
        room.Stage.WaitUntil(
            () => !Hauler.IsTaking(point),
            $"the haul of ${Round.currentHaul} to meet ${point.haulGoal}",
            10f
        );
        return valuable.physGrabObject;
    }

    private static void Activate(Stage stage, ExtractionPoint point)
    {
        point.OnClick();
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active) && point.haulGoal > 0);
    }

    private static PhysGrabObject PutWorth(Stage stage, ExtractionPoint point, int worth)
    {
        var valuable = stage.Put(AuctionValuables.Strongbox, point.Node.Position + new Vector3(-0.5f, 0.05f, 0f));
        valuable.Get<ValuableObject>().dollarValueOverride = worth;
        return valuable.Get<PhysGrabObject>();
    }
}
