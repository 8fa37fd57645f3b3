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

    /// <summary>Puts an item down just before the player, takes it up with the beam and switches it on.</summary>
    public static PhysGrabObject SwitchOn(Stage stage, Pilot pilot, Template template)
    {
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.2f + Vector3.Up * 0.2f;
        var body = stage.Put(template, ahead).Get<PhysGrabObject>();
        stage.Run(0.5f);
        pilot.Grab(body);
        // The beam's own click is still settling just after it takes hold.
        stage.Run(0.5f);
        stage.Tap(KeyCode.E);
        return body;
    }
}
