namespace Vosk.Content;

/// <summary>The tutorial's pages, and the tips that are given in other levels.</summary>
public static class TutorialDirection
{
    public static void Build(Node root) =>
        root.Child("Tutorial Director")
            .Add(
                new TutorialDirector
                {
                    tutorialPages =
                    [
                        new()
                        {
                            pageName = "Move",
                            video = Videos.Static,
                            text = "Walk with [move].",
                            focusText = "Get moving",
                        },
                    ],
                }
            );
}
