using TextLine = Vosk.Game.TruckScreenText.TextLine;
using TextPages = Vosk.Game.TruckScreenText.TextPages;

namespace Vosk.Content;

/// <summary>What the firm has to say in each kind of truck. The pages stand in the order that the screen counts on.</summary>
public static class TruckScripts
{
    public static void Run(TruckScreenText screen)
    {
        screen.onChatMessage = screen.ChatMessageLevel;
        screen.pages =
        [
            Page(
                "Start",
                Say(
                    "Good evening, valued appliances {:)}",
                    "Rise and grind {clock}",
                    "Nobody lives here. Probably {eyes}"
                ),
                Say("The survey lists $[goalmax] of goods. I want $[goal] {$$$}"),
                Say(
                    "Dents come out of your pay {heart}",
                    "Lift with your beam, not your back {point}",
                    "Ignore any screaming {shades}"
                )
            ),
            Answer(
                screen,
                "EndNotEnough",
                PointAtGoal(
                    screen,
                    // What lies on a pad has not reached the firm yet, though the haul at the top of the screen counts it: say so.
                    Say(
                        "No. [haul] has reached me, not $[goal] {fedup}",
                        "[haul] sent so far. Fill the pad to its goal {pointleft}"
                    )
                )
            ),
            Answer(
                screen,
                "EndEnough",
                Say("[haul]! Almost adequate {:D}", "[haul] {$$$} Mind the door."),
                Depart(screen.GotoNextLevel)
            ),
            Slackers(screen, "[allplayerintruck]"),
        ];
    }

    public static void Shop(TruckScreenText screen)
    {
        screen.screenType = TruckScreenText.ScreenType.TruckShopScreen;
        screen.onChatMessage = screen.ChatMessageShop;
        screen.pages =
        [
            Page(
                "Start",
                Say("Welcome to the company store {shoppingcart}", "Your wages missed me. Send them home {$$}"),
                Say("Put it on the pad, press BUY. It will be waiting on my shelves {check}")
            ),
            Page("NotEnough", Say("Your balance is a tragedy {:'(}")),
            Answer(
                screen,
                "Enough",
                Say("No refunds {:)}", "A pleasure to be paid {heart}"),
                Depart(screen.ShopCompleted)
            ),
            Page("Stealing", Say("Shoplifting? {thief}"), Say("Please enjoy these free samples {creepycrying}")),
            Slackers(screen, "[betrayplayers]"),
        ];
    }

    public static void Lobby(TruckScreenText screen, TruckScreenOpen shutter)
    {
        screen.screenType = TruckScreenText.ScreenType.TruckLobbyScreen;
        screen.onChatMessage = screen.ChatMessageLobby;
        screen.chatMessageString = "{truck} Are we there yet?";
        screen.pages =
        [
            Page(
                "Start",
                Say("This ride counts as your holiday {shades}", "Sit back. There are no seats {:P}"),
                Say("Charge up, pack up, then tell me when you are bored {message}")
            ),
            Page("FailFirst", Say("That was a first warning {:(}")),
            Page("FailSecond", Say("That was a second warning {fedup}")),
            Page("FailThird", Say("I have priced you as scrap {heartbreak}")),
            Answer(
                screen,
                "HitRoad",
                Say("We are now {:D}", "Close enough {arrowright}"),
                Depart(shutter.TruckScreenOpenStart)
            ),
        ];
    }

    /// <summary>
    /// The screen keeps quiet until the new hire steps into the truck, which turns to its greeting: the step in passes
    /// it on only to a screen that has nothing to finish.
    /// </summary>
    public static void Tutorial(TruckScreenText screen)
    {
        screen.onChatMessage = screen.ChatMessageTutorial;
        screen.pages =
        [
            Page("Start"),
            Page(
                "Hurry",
                Turn(screen, Say("Your training is being billed to you {:)}")),
                Say("Hold this screen with your beam to leave {point}")
            ),
            Answer(screen, "Hired", Say("You are hired. My condolences {heart}"), Depart(screen.TutorialFinish)),
        ];
    }

    /// <summary>Starts a page with a flash of the screen and a bleep.</summary>
    private static TextLine Turn(TruckScreenText screen, TextLine line)
    {
        line.onLineStart += screen.PageTransitionEffect;
        return line;
    }

    /// <summary>Shows whoever stands in the truck where the goal is, while the line is typed.</summary>
    private static TextLine PointAtGoal(TruckScreenText screen, TextLine line)
    {
        line.onLineStart += screen.ArrowPointAtGoal;
        return line;
    }

    private static TextLine Say(params string[] variants) => new() { textLines = [.. variants] };

    private static TextPages Page(string name, params TextLine[] lines) =>
        new() { pageName = name, textLines = [.. lines] };

    /// <summary>A page that begins with the player's message, which the screen turns to with a flash.</summary>
    private static TextPages Answer(TruckScreenText screen, string name, params TextLine[] lines) =>
        Page(
            name,
            [
                Turn(
                    screen,
                    new()
                    {
                        textLines = ["[hitroad]"],
                        typingSpeed = new() { delay = 0.01f },
                    }
                ),
                .. lines,
            ]
        );

    private static TextLine Depart(Action leave) => new() { textLines = ["{truck}{arrowright}"], onLineEnd = leave };

    private static TextPages Slackers(TruckScreenText screen, string roll) =>
        Answer(
            screen,
            "AllPlayersInTruck",
            Say(roll),
            new()
            {
                textLines = ["Too slow. I am writing them off {clock}"],
                onLineEnd = screen.SelfDestructPlayersOutsideTruck,
            }
        );
}
