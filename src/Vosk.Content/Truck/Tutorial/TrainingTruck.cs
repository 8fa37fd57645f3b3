namespace Vosk.Content;

/// <summary>The truck at the end of the training hall. Stepping in turns the new hire toward its screen.</summary>
public static class TrainingTruck
{
    public static void Build(Node node)
    {
        TruckScreenText? screen = null;
        TruckBay.Build(
            node,
            built =>
            {
                TruckScripts.Tutorial(built);
                screen = built;
            },
            boarded: false
        );

        var volume = node.Child("Truck Trigger", new(0, TruckBody.Floor + 1f, -2.2f));
        volume.Layer = Layers.Triggers;
        volume.Box(new Vector3(TruckBody.Inside - 0.2f, 2f, 3f)).IsTrigger = true;
        volume.Add(new TutorialTruckTrigger { lookTarget = screen!.Node });
    }
}
