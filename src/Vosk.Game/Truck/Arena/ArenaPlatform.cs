/*
 * Carries one floor platform from warning to removal. Arena sets the state on each machine and
 * OnFrame acts on it: Warning lights the lamps and lets the red die down between pulses, GoDown
 * sinks the platform, and End destroys the node. No step leads from Warning to GoDown, so that
 * move must come from outside.
 */
namespace Vosk.Game;

/// <summary>A part of the arena's floor, which glows red and then sinks away.</summary>
public sealed class ArenaPlatform : Script
{
    private const float SinkSpeed = 30f;
    private const float LowestHeight = -60f;

    public required MeshRenderer meshRenderer;
    public required DirtFinderMapFloor[] map;

    public States currentState;

    private List<ArenaLight> lights = [];
    private bool stateStart;

    public enum States
    {
        Idle,
        Warning,
        GoDown,
        End,
    }

    protected override void OnStart()
    {
        lights = FindAll<ArenaLight>();
        meshRenderer.Material.Emission = Color.Black;
    }

    protected override void OnFrame()
    {
        var entering = stateStart;
        // Cleared before the step, because Sink may set End and that mark must last into the next
        // frame.
        stateStart = false;
        switch (currentState)
        {
            case States.Warning:
                Warn(entering);
                break;
            case States.GoDown:
                Sink(entering);
                break;
            case States.End:
                Node.Destroy();
                break;
        }
    }

    public void StateSet(States state) => (currentState, stateStart) = (state, true);

    public void PulsateLights()
    {
        lights.ForEach(light => light.PulsateLight());
        meshRenderer.Material.Emission = Color.Red;
    }

    private void Warn(bool entering)
    {
        if (entering)
        {
            lights.ForEach(light => light.TurnOnArenaWarningLight());
            meshRenderer.Material.Emission = Color.Red;
        }

        // Runs every frame of the warning, so each red set by PulsateLights fades until the next
        // one.
        ArenaLight.Smoulder(meshRenderer.Material);
    }

    private void Sink(bool entering)
    {
        if (entering)
        {
            // Done once, at the start of the sinking; floors without a map object are passed over.
            foreach (var floor in map.Where(floor => floor.MapObject != null))
            {
                floor.MapObject!.Hide();
            }
        }

        // From a height of 0 the way down to -60 takes two seconds at speed 30. The node is then
        // destroyed on the following frame.
        if (Node.Position.Y > LowestHeight)
        {
            Node.Position += Vector3.Down * (SinkSpeed * Time.Delta);
        }
        else
        {
            StateSet(States.End);
        }
    }
}
