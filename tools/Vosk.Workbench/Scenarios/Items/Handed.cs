namespace Vosk.Workbench;

/// <summary>Things a scenario hands the player.</summary>
internal static class Handed
{
    /// <summary>Puts a thing down just before the player and takes it up with the beam, and lets it settle there.</summary>
    public static PhysGrabObject TakeUp(Stage stage, Pilot pilot, Template template)
    {
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.2f + Vector3.Up * 0.3f;
        var thing = stage.Put(template, ahead).Get<PhysGrabObject>();
        stage.Run(0.6f);
        pilot.Grab(thing);
        stage.Run(0.8f);
        return thing;
    }
}
