/*
 * Builds the tutorial's page list and hands it to a TutorialDirector under the given root. Build
 * makes the director first, because the event actions that Lessons creates call back into it, then
 * joins lessons, closing page and tips into one list and attaches the director last.
 * TrainingHall.DoorPages refers to lessons by their place in that list, so adding, removing or
 * moving a lesson means checking those numbers too. Bracketed tags such as [grab] are plain text
 * here; nothing in this class replaces them.
 */
using Page = Vosk.Game.TutorialDirector.TutorialPage;

namespace Vosk.Content;

/// <summary>
/// The tutorial's pages, and the tips that are given in other levels. The sixteen lessons come first, in the order
/// that the director teaches them, then the closing page, then the tips, which are found by their names.
/// </summary>
public static class TutorialDirection
{
    public static void Build(Node root)
    {
        // The list starts empty and is filled on the next line, since Lessons needs the director
        // as its argument: the actions it makes keep that reference and use it when they are
        // invoked, not while the pages are built.
        var director = new TutorialDirector { tutorialPages = [] };
        // Counting from 0, the sixteen lessons take places 0 to 15, the closing page 16 and the
        // nineteen tips 17 to 35. A new tip at the end moves nothing, but a new lesson pushes all
        // the pages behind it along by one. The director is attached to its node only after this,
        // so it already holds the full list by then.
        director.tutorialPages.AddRange([.. Lessons(director), Closing, .. Tips]);
        root.Child("Tutorial Director").Add(director);
    }

    /// <summary>
    /// Comes straight after the last lesson, at place 16. It has no StartEvent or EndEvent, so
    /// reaching it neither hands out touch buttons nor ends any.
    /// </summary>
    private static Page Closing =>
        new()
        {
            pageName = "Done",
            video = TrainingFilms.Truck,
            text = "Training complete! Step into the truck and grab its screen with [grab] to clock out.",
            focusText = "Board the truck",
        };

    /// <summary>The bulkheads raise these events as they open: each hands out the touch buttons of the lessons ahead.</summary>
    private static IEnumerable<Page> Lessons(TutorialDirector director)
    {
        // Only builds the action; nothing is called until the page's event is raised. Teach(Jump,
        // Crouch), for example, then activates Jump, activates Crouch and ends Crouch, which
        // leaves Jump as the one still active. With no alsoShown names, as in Teach(Grab), the
        // loop does nothing.
        Action Teach(string highlighted, params string[] alsoShown) =>
            () =>
            {
                // Left active here: the EndEvent of a later lesson ends it through Taught.
                director.ActiveCurrentTutorial(highlighted);
                foreach (var name in alsoShown)
                {
                    director.ActiveCurrentTutorial(name);
                    // Ended straight after it is activated, so that the highlighted control is the
                    // only one of the group left active. The order matters: ending first would
                    // leave this one active as well.
                    director.EndCurrentTutorial(name);
                }
            };

        // The counterpart of Teach: it ends the same names that the StartEvent of the group
        // activated. A name from alsoShown is therefore ended twice, as Crouch is, once at the
        // start of Jump and again at the end of Sneak Under. When a control is added to a Teach
        // call, add it to the Taught call that closes the group.
        Action Taught(params string[] names) =>
            () =>
            {
                foreach (var name in names)
                {
                    director.EndCurrentTutorial(name);
                }
            };

        // Places count from 0: Move is 0, Sneak Under 3, Tumble 5, Rotate 8, Map 12 and Cart Fill
        // 14. These six have an EndEvent, and the same numbers stand in TrainingHall.DoorPages, so
        // a group of controls ends with the last lesson before a bulkhead. The lesson that follows
        // starts the next group, except Extraction Point, which has no events. Inventory Fill also
        // has a StartEvent, though no bulkhead stands before it: Interact activates Slots and ends
        // it at once, and here it becomes the highlighted control.
        return
        [
            new()
            {
                // The joystick is ended here without a Teach before it, because it is the one
                // control that the hall leaves on screen from the start.
                pageName = "Move",
                video = TrainingFilms.Walk,
                text = "Walk around with [move].",
                focusText = "Walk around",
                dummyText = "[move] walks. Look around to steer.",
                EndEvent = Taught(TouchControls.Joystick),
            },
            new()
            {
                pageName = "Jump",
                video = TrainingFilms.Jump,
                text = "Press [jump] to jump. Jump up onto the yellow step, and over it.",
                focusText = "Jump over the yellow step",
                dummyText = "Walk at the yellow step and press [jump] to clear it.",
                StartEvent = Teach(TouchControls.Jump, TouchControls.Crouch),
            },
            new()
            {
                pageName = "Sneak",
                video = TrainingFilms.Sneak,
                text = "Hold [crouch] to crouch, and walk while you are down.",
                focusText = "Sneak around",
                dummyText = "Keep [crouch] held, and walk with [move].",
            },
            new()
            {
                pageName = "Sneak Under",
                video = TrainingFilms.Crawl,
                text = "Crouch and crawl into the gap under the wall.",
                focusText = "Crawl under the wall",
                dummyText = "Past the yellow step, crawl to and fro under the wall with [crouch] held.",
                EndEvent = Taught(TouchControls.Jump, TouchControls.Crouch),
            },
            new()
            {
                pageName = "Sprint",
                video = TrainingFilms.Sprint,
                text = "Hold [sprint] while you move to run. Running uses up your energy.",
                focusText = "Run down the hall",
                dummyText = "Walk with [move], and use [sprint] at the same time.",
                StartEvent = Teach(TouchControls.Sprint, TouchControls.Tumble),
            },
            new()
            {
                pageName = "Tumble",
                video = TrainingFilms.Tumble,
                text = "Run, and press [tumble] to throw yourself into a tumble. [jump] gets you back up.",
                focusText = "Tumble and roll",
                dummyText = "Use [sprint] and [move] to run, then press [tumble].",
                EndEvent = Taught(TouchControls.Sprint, TouchControls.Tumble),
            },
            new()
            {
                pageName = "Grab",
                video = TrainingFilms.Grab,
                text = "Look at a crate and lift it with your beam: [grab].",
                focusText = "Grab a crate",
                dummyText = "Walk up to a crate till the dot turns into a ring, then use [grab].",
                StartEvent = Teach(TouchControls.Grab, TouchControls.Rotate),
            },
            new()
            {
                pageName = "Push and Pull",
                video = TrainingFilms.PushAndPull,
                text = "Hold the crate and use [push]. It stays at the reach you took it from.",
                focusText = "Push and pull",
                dummyText = "Grab the crate with [grab], then use [push].",
            },
            new()
            {
                pageName = "Rotate",
                video = TrainingFilms.Rotate,
                text = "Turn what you hold with [grab2].",
                focusText = "Turn a crate",
                dummyText = "Grab the crate with [grab], then use [grab2].",
                EndEvent = Taught(TouchControls.Grab, TouchControls.Rotate),
            },
            new()
            {
                pageName = "Interact",
                video = TrainingFilms.Toggle,
                text = "Some tools switch on and off. Hold the torch and press [interact].",
                focusText = "Switch the torch on and off",
                dummyText = "Grab the torch with [grab], and press [interact] a few times.",
                StartEvent = Teach(TouchControls.Use, TouchControls.Slots, TouchControls.Map),
            },
            new()
            {
                pageName = "Inventory Fill",
                video = TrainingFilms.Inventory,
                text =
                    "Hold a tool and press [inventory1], [inventory2] or [inventory3] to put it away. Fill all three slots.",
                focusText = "Fill your slots",
                dummyText =
                    "Grab each tool in turn and put it in an empty slot: [inventory1], [inventory2] or [inventory3].",
                StartEvent = Teach(TouchControls.Slots),
            },
            new()
            {
                pageName = "Inventory Empty",
                video = TrainingFilms.Inventory,
                text = "Use [inventory1], [inventory2] and [inventory3] again to take the tools back out.",
                focusText = "Empty your slots",
                dummyText = "A tool comes out into your beam. Let it go, and take out the next.",
            },
            new()
            {
                pageName = "Map",
                video = TrainingFilms.Map,
                text = "Open your map with [map].",
                focusText = "Look at the map",
                dummyText = "Keep the map open with [map] for a moment.",
                EndEvent = Taught(TouchControls.Use, TouchControls.Slots, TouchControls.Map),
            },
            new()
            {
                pageName = "Cart Move",
                video = TrainingFilms.Cart,
                text = "Grab the cart by its handle and walk to pull it along.",
                focusText = "Pull the cart",
                dummyText = "Grab the handle with [grab], then walk with [move].",
                StartEvent = Teach(TouchControls.Grab),
            },
            new()
            {
                pageName = "Cart Fill",
                video = TrainingFilms.CartLoad,
                text = "Load the three gold ingots into the cart. Nothing breaks while it rides in there.",
                focusText = "Load the cart",
                dummyText = "Stand back from the cart, hold each ingot over it with [grab], and let go.",
                EndEvent = Taught(TouchControls.Grab),
            },
            new()
            {
                pageName = "Extraction Point",
                video = TrainingFilms.Extraction,
                text = "Press the button of the extraction point, then bring the gold onto it to meet the goal.",
                focusText = "Extract the gold",
                dummyText = "Push the cart under the hood once it has come down.",
            },
        ];
    }

    /// <summary>
    /// The pages are built anew at each read, and Build reads them once. The names serve as keys,
    /// so a renamed tip must also be renamed wherever it is asked for. Several tips reuse the film
    /// of a lesson, so a changed film shows in both places.
    /// </summary>
    private static IEnumerable<Page> Tips =>
        [
            Tip("Jumping", TrainingFilms.Jump, "Jump with [jump] to get over things in your way."),
            Tip("Sprinting", TrainingFilms.Sprint, "Run with [sprint]. It uses up your energy."),
            Tip("Sneaking", TrainingFilms.Sneak, "Crouch with [crouch] to keep low."),
            Tip("Hiding", TrainingFilms.Crawl, "Crouch with [crouch] under low things to crawl and hide."),
            Tip("Tumbling", TrainingFilms.Tumble, "Tumble with [tumble] to roll out of trouble."),
            Tip(
                "Pushing and Pulling",
                TrainingFilms.PushAndPull,
                "What you hold stays as far off as you took it from: walk to bring it nearer."
            ),
            Tip("Rotating", TrainingFilms.Rotate, "Turn what you hold with [grab2]. Long things fit through doors."),
            Tip("Reviving", TrainingFilms.Heart, "Carry a fallen friend's head to the truck or an extraction point."),
            Tip("Healing", TrainingFilms.Heart, "Hold a hurt friend with [grab] to give them some of your health."),
            Tip(
                "Cart Handling 2",
                TrainingFilms.Cart,
                "Grab the cart by its handle to steer it. Nothing breaks inside."
            ),
            Tip(
                "Item Toggling",
                TrainingFilms.Toggle,
                "Some tools switch on and off with [interact] while you hold them."
            ),
            Tip(
                "Inventory Fill",
                TrainingFilms.Inventory,
                "Put what you hold away with [inventory1], [inventory2] or [inventory3]."
            ),
            Tip("Map", TrainingFilms.Map, "Open your map with [map] to find your way."),
            Tip("Charging Station", TrainingFilms.Truck, "Flat batteries charge at the station inside the truck."),
            Tip("Only One Extraction", TrainingFilms.Extraction, "Only one extraction point works at a time."),
            Tip("Chat", TrainingFilms.Chat, "Say something with [chat]. Your robot speaks it out loud."),
            Tip("Final Extraction", TrainingFilms.Truck, "That was the last extraction. Get back to the truck!"),
            Tip("Multiple Extractions", TrainingFilms.Extraction, "Extracted! Look at the map for the next point."),
            Tip(
                "Shop",
                TrainingFilms.CartLoad,
                "Put what you want on the pad, then press the button on the red BUY stand."
            ),
        ];

    /// <summary>
    /// Sets only the name, the film and the text. The focusText, the dummyText and both events keep
    /// their defaults, so a tip gives no task line and touches no on-screen controls.
    /// </summary>
    private static Page Tip(string name, VideoClip video, string text) =>
        new()
        {
            pageName = name,
            video = video,
            text = text,
        };
}
