namespace Vosk.Workbench;

public sealed partial class Pilot
{
    private const float StuckSeconds = 1f;
    private const float StuckDistance = 0.3f;

    private static readonly string[] Words = ["hello", "over here", "run", "help", "money", "what was that"];

    private static readonly KeyCode[] PoseKeys = [KeyCode.Space, KeyCode.LeftCtrl, KeyCode.Q];
    private static readonly KeyCode[] SlotKeys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3];
    private static readonly KeyCode[] SideKeys = [KeyCode.None, KeyCode.None, KeyCode.A, KeyCode.D];

    private static readonly KeyCode[] WanderingKeys =
    [
        KeyCode.W,
        KeyCode.A,
        KeyCode.S,
        KeyCode.D,
        KeyCode.LeftShift,
        KeyCode.Tab,
        KeyCode.MouseLeft,
        KeyCode.MouseRight,
    ];

    /// <summary>Whether there is a body that the keys move: none in a menu, nor while the player is dead.</summary>
    public static bool HasBody =>
        PlayerController.instance != null && PlayerAvatar.instance is { isDisabled: false, deadSet: false };

    /// <summary>
    /// Plays like a restless player for some seconds: it walks for a while and turns where it meets a wall, sprints,
    /// crouches, jumps, tumbles, grabs and throws what it finds, opens the map, tries the inventory slots, turns
    /// the wheel, chats a word, and pauses. It never clicks on a menu.
    /// </summary>
    public void Wander(RandomStream dice, float seconds)
    {
        var end = stage.Seconds + seconds;
        while (stage.Seconds < end && Stage.IsPlaying)
        {
            var stretch = Math.Min(dice.Range(0.5f, 5f), end - stage.Seconds);
            switch (dice.Range(0, 12))
            {
                case < 4:
                    Stroll(dice, stretch, sprint: dice.Chance(0.3f));
                    break;
                case 4:
                    Tap(dice.Pick(PoseKeys));
                    Stroll(dice, stretch, sprint: false);
                    break;
                case 5:
                    FetchSomething(dice, stretch);
                    break;
                case 6:
                    stage.Hands.Press(KeyCode.Tab);
                    Stroll(dice, stretch, sprint: false);
                    stage.Hands.Release(KeyCode.Tab);
                    break;
                case 7:
                    Tap(dice.Pick(SlotKeys));
                    Glance(dice, stretch);
                    break;
                case 8:
                    stage.Hands.Scroll(dice.Range(-3, 4));
                    Glance(dice, stretch);
                    break;
                case 9:
                    Chat(dice);
                    break;
                case 10:
                    PauseAWhile(stretch);
                    break;
                default:
                    Glance(dice, stretch);
                    break;
            }
        }

        ReleaseEverything();
    }

    /// <summary>Lets go of every key that wandering may hold.</summary>
    public void ReleaseEverything()
    {
        foreach (var key in WanderingKeys)
        {
            stage.Hands.Release(key);
        }

        stage.Step();
    }

    private void Tap(KeyCode key)
    {
        stage.Hands.Press(key);
        stage.Step();
        stage.Hands.Release(key);
    }

    /// <summary>Walks ahead and a little aside, and turns away from whatever stops it.</summary>
    private void Stroll(RandomStream dice, float seconds, bool sprint)
    {
        var side = dice.Pick(SideKeys);
        var turn = dice.Range(-40f, 40f);
        var lastPlace = HasBody ? Feet : Vector3.Zero;
        var sinceMoved = 0f;
        stage.Hands.Hold(KeyCode.W, true);
        stage.Hands.Hold(KeyCode.LeftShift, sprint);
        if (side != KeyCode.None)
        {
            stage.Hands.Press(side);
        }

        stage.Run(seconds, () =>
        {
            Turn(new Vector2(turn, dice.Range(-10f, 10f)));
            sinceMoved += stage.FrameSeconds;
            if (!HasBody)
            {
                return;
            }

            if ((Feet - lastPlace).Flat.Length() > StuckDistance)
            {
                (lastPlace, sinceMoved) = (Feet, 0f);
            }
            else if (sinceMoved > StuckSeconds)
            {
                // A wall: turn well away from it, the way a player would.
                Turn(new Vector2(dice.Range(90f, 180f) * (dice.Chance(0.5f) ? 1f : -1f), 0f) / stage.FrameSeconds);
                sinceMoved = 0f;
            }
        });
        stage.Hands.Release(KeyCode.W);
        stage.Hands.Release(KeyCode.LeftShift);
        if (side != KeyCode.None)
        {
            stage.Hands.Release(side);
        }
    }

    /// <summary>Looks about without walking.</summary>
    private void Glance(RandomStream dice, float seconds)
    {
        var speed = new Vector2(dice.Range(-90f, 90f), dice.Range(-30f, 30f));
        stage.Run(seconds, () => Turn(speed));
    }

    /// <summary>Goes to the nearest valuable, holds it up for a while, and flings it with a quick turn.</summary>
    private void FetchSomething(RandomStream dice, float seconds)
    {
        if (!HasBody)
        {
            Glance(dice, seconds);
            return;
        }

        var feet = Feet;
        var nearest = Scene
            .FindAll<ValuableObject>()
            .Where(valuable => valuable.Node.IsLive)
            .MinBy(valuable => (valuable.Node.Position - feet).Length());
        if (nearest == null || (nearest.Node.Position - feet).Length() > 20f)
        {
            Stroll(dice, seconds, sprint: false);
            return;
        }

        var target = nearest.Node;
        TryTravel(target.Position, within: 1.2f);
        Try(() => !target.IsLive || HasBody && Miss(target.Position).Length() < 3f, 2f, TurnToAndFollow);
        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(dice.Range(0.5f, 2.5f), () => Turn(new Vector2(dice.Range(-20f, 20f), 0f)));
        if (dice.Chance(0.5f))
        {
            stage.Hands.Press(KeyCode.MouseRight);
            stage.Run(0.5f, () => stage.Hands.MoveMouse(new Vector2(dice.Range(-8f, 8f), dice.Range(-8f, 8f))));
            stage.Hands.Release(KeyCode.MouseRight);
        }

        stage.Hands.Scroll(dice.Range(-2, 3));
        Turn(new Vector2(dice.Range(-400f, 400f), dice.Range(-100f, 100f)));
        stage.Step();
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Step();

        void TurnToAndFollow()
        {
            if (HasBody && target.IsLive)
            {
                TurnToward(target.Position);
            }
        }
    }

    private void Chat(RandomStream dice)
    {
        Tap(KeyCode.T);
        stage.Step(2);
        stage.Type(dice.Pick(Words));
        Tap(dice.Chance(0.8f) ? KeyCode.Enter : KeyCode.Escape);
        stage.Step(2);
    }

    private void PauseAWhile(float seconds)
    {
        Tap(KeyCode.Escape);
        stage.Run(Math.Min(seconds, 2f));
        Tap(KeyCode.Escape);
        stage.Step(2);
    }

    /// <summary>Moves the mouse one frame's worth of a turn, in degrees a second right and up.</summary>
    private void Turn(Vector2 degreesPerSecond)
    {
        if (CameraAim.Instance == null)
        {
            return;
        }

        var degreesPerPixel = InputManager.instance.mouseSensitivity * CameraAim.Instance.AimSpeedMouse;
        stage.Hands.MoveMouse(degreesPerSecond * stage.FrameSeconds / degreesPerPixel);
    }
}
