/*
 * Holds the hammer's place at the roach through two phases, told apart by Spawning. The controller
 * activates the node and calls Spawn, after which each frame follows the roach with the mesh
 * hidden. When the flight ends the controller calls Hit, which shows the mesh and lets the
 * countdown run until HitDone.
 */
namespace Vosk.Game;

/// <summary>The hammer where it lands: it rides along with the roach until it strikes, then rests on the smear.</summary>
public sealed class SledgehammerHit : Script
{
    public required SledgehammerController Controller;

    /// <summary>What the hammer faces where it lands; the player's eye unless set.</summary>
    public Node? LookAtTransform;
    public required ToolActiveOffset Intro;
    public required Node MeshTransform;
    public bool DebugDelayDisable;
    public float DelayTime = 0.4f;
    public float DelayTimer;
    public bool Spawning;
    public RoachTrigger? Roach;

    protected override void OnStart() => LookAtTransform ??= KelmFunc.MainCamera().Node;

    public void Spawn(RoachTrigger roach)
    {
        (Intro.Active, Intro.ActiveLerp) = (true, 1f);
        Roach = roach;
        Face(roach.RoachOrbit.Node.Position);
        // Set here but not counted down while Spawning is true, so the full 0.4 seconds start at
        // Hit.
        DelayTimer = DelayTime;
        MeshTransform.Active = false;
        Spawning = true;
    }

    public void Hit()
    {
        MeshTransform.Active = true;
        Controller.SoundHit.Play(Node.Position);
        Spawning = false;
    }

    protected override void OnFrame()
    {
        if (Spawning)
        {
            if (Roach != null && Roach.Node.IsLive)
            {
                Face(Roach.RoachOrbit.Node.Position);
            }

            return;
        }

        if (!DebugDelayDisable)
        {
            DelayTimer -= Time.Delta;
            if (DelayTimer <= 0f)
            {
                // HitDone deactivates this node, which keeps the expired timer from calling it
                // again on later frames.
                Controller.HitDone();
            }
        }
    }

    private void Face(Vector3 position)
    {
        var toward = ((LookAtTransform ?? KelmFunc.MainCamera().Node).Position - position).Flat;
        // Within a millimetre horizontally (0.001 squared is 1e-6) there is no usable direction,
        // so the old rotation stays.
        Node.SetPose(position, toward.LengthSquared() < 1e-6f ? Node.Rotation : Quaternion.Look(toward, Vector3.Up));
    }
}
