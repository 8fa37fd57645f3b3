namespace Vosk.Game;

/// <summary>
/// An early, self-standing walker of the hidden kind: a skeleton of ten states with no behaviour yet, a test walk in
/// a circle round where it was placed, prints and sounds under its feet, and a slow breath that the master sends to
/// every peer. It uses none of the enemy framework.
/// </summary>
public sealed class EnemyHiddenOld : Script
{
    private const int NoChange = -1;
    private const float Ended = -123f;
    private const float BreathHold = 0.2f;
    private const float BreathInAfter = 4.5f;
    private const float BreathOutAfter = 3f;

    /// <summary>The states of the skeleton. Their numbers are what the state call carries.</summary>
    public enum State
    {
        Roam = 0,
        PlayerNotice = 1,
        GetPlayer = 2,
        GoToTarget = 3,
        PickUpTarget = 4,
        FindFarawayPoint = 5,
        KidnapTarget = 6,
        TauntTarget = 7,
        DropTarget = 8,
        Despawn = 9,
    }

    public Vector3 startPosition;
    public Vector3 footStepPosition;
    public required Materials.MaterialTrigger material;
    public required Node grounded;
    public required Node footstepParticlesTransform;
    public required ParticleSystem footstepParticleSmoke;
    public bool rightFoot = true;
    public Vector3 previousPosition;
    public required ParticleSystem footstepParticleFoot;
    public bool isSprinting;
    public float sprintingTime;
    public int currentState;
    public bool settingState;
    public int stateSetTo = NoChange;
    public float stateTimer;
    public bool stateEnd;
    public bool stateStart;
    public float initialStateTime;
    public required ParticleSystem breathParticles;
    public float breathTimer;
    public bool isBreathing;
    public bool breatheIn = true;
    public float breathCycleTimer;
    public required Sound soundBreatheIn;
    public required Sound soundBreatheOut;
    public required Sound soundFootstepWalk;
    public required Sound soundFootstepSprint;

    protected override void OnStart()
    {
        startPosition = footStepPosition = previousPosition = Node.Position;
    }

    protected override void OnFrame()
    {
        RunState();
        FootstepLogic();
        SprintTick();
        BreathTick();
        Breathing();
        StateTimerLogic();
        ApplyPendingState();
        Node.Position = startPosition + new Vector3(MathF.Sin(0.5f * Time.Now), 0f, MathF.Cos(0.5f * Time.Now));
    }

    public bool StateIs(int state) => currentState == state;

    /// <summary>Asks for a state; it takes effect on the next frame. A second ask before then is ignored.</summary>
    public void StateSet(int newState)
    {
        if (settingState)
        {
            return;
        }

        if (KelmFunc.IsMultiplayer())
        {
            if (Network.IsMaster && stateSetTo == NoChange)
            {
                settingState = true;
                Network.Call(To.All, StateSetRPC, newState);
            }

            return;
        }

        if (stateSetTo == NoChange)
        {
            stateEnd = true;
            stateTimer = 0f;
            stateSetTo = newState;
            settingState = true;
        }
    }

    [Remote(From.Master)]
    private void StateSetRPC(int state)
    {
        stateSetTo = state;
        stateEnd = true;
        stateTimer = 0f;
    }

    private void RunState()
    {
        switch ((State)currentState)
        {
            case State.Roam:
                StateRoam();
                break;
            case State.PlayerNotice:
                StatePlayerNotice();
                break;
            case State.GetPlayer:
                StateGetPlayer();
                break;
            case State.GoToTarget:
                StateGoToTarget();
                break;
            case State.PickUpTarget:
                StatePickUpTarget();
                break;
            case State.FindFarawayPoint:
                StateFindFarawayPoint();
                break;
            case State.KidnapTarget:
                StateKidnapTarget();
                break;
            case State.TauntTarget:
                StateTauntTarget();
                break;
            case State.DropTarget:
                StateDropTarget();
                break;
            case State.Despawn:
                StateDespawn();
                break;
        }
    }

    // The states are placeholders of this early walker: each only marks that its first frame has passed.
    private void StateRoam() => EndStart(State.Roam);

    private void StatePlayerNotice() => EndStart(State.PlayerNotice);

    private void StateGetPlayer() => EndStart(State.GetPlayer);

    private void StateGoToTarget() => EndStart(State.GoToTarget);

    private void StatePickUpTarget() => EndStart(State.PickUpTarget);

    private void StateFindFarawayPoint() => EndStart(State.FindFarawayPoint);

    private void StateKidnapTarget() => EndStart(State.KidnapTarget);

    private void StateTauntTarget() => EndStart(State.TauntTarget);

    private void StateDropTarget() => EndStart(State.DropTarget);

    private void StateDespawn() => EndStart(State.Despawn);

    private void EndStart(State state)
    {
        if (StateIs((int)state))
        {
            stateStart = false;
        }
    }

    /// <summary>Counts the state's time down, and marks the one frame on which it runs out.</summary>
    private void StateTimerLogic()
    {
        stateEnd = false;
        if (stateTimer > 0f)
        {
            if (initialStateTime == 0f)
            {
                initialStateTime = stateTimer;
            }

            stateTimer = MathF.Max(0f, stateTimer - Time.Delta);
        }

        if (stateTimer <= 0f && stateTimer != Ended)
        {
            initialStateTime = 0f;
            stateTimer = Ended;
            stateEnd = true;
        }
    }

    private void ApplyPendingState()
    {
        if (stateSetTo == NoChange)
        {
            return;
        }

        currentState = stateSetTo;
        stateEnd = false;
        stateStart = true;
        settingState = false;
        stateSetTo = NoChange;
    }

    public void Sprinting()
    {
        isSprinting = true;
        sprintingTime = 0.2f;
    }

    public void Breathing()
    {
        isBreathing = true;
        breathTimer = BreathHold;
    }

    private void SprintTick()
    {
        if (sprintingTime > 0f)
        {
            sprintingTime -= Time.Delta;
        }
        else
        {
            isSprinting = false;
        }
    }

    /// <summary>On the master: in for a long while, out a little sooner, turn about.</summary>
    private void BreathTick()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (breathTimer <= 0f)
        {
            isBreathing = false;
            return;
        }

        breathTimer -= Time.Delta;
        if (!isBreathing)
        {
            return;
        }

        breathCycleTimer += Time.Delta;
        if (breathCycleTimer > (breatheIn ? BreathInAfter : BreathOutAfter))
        {
            breathCycleTimer = 0f;
            if (breatheIn)
            {
                BreatheIn();
            }
            else
            {
                BreatheOut();
            }

            breatheIn = !breatheIn;
        }
    }

    public void BreatheIn()
    {
        if (!KelmFunc.IsMultiplayer())
        {
            BreatheInRPC();
        }
        else if (Network.IsMaster)
        {
            Network.Call(To.All, BreatheInRPC);
        }
    }

    public void BreatheOut()
    {
        if (!KelmFunc.IsMultiplayer())
        {
            BreatheOutRPC();
        }
        else if (Network.IsMaster)
        {
            Network.Call(To.All, BreatheOutRPC);
        }
    }

    [Remote(From.Master)]
    private void BreatheInRPC() => soundBreatheIn.Play(Node.Position);

    [Remote(From.Master)]
    private void BreatheOutRPC()
    {
        soundBreatheOut.Play(Node.Position);
        breathParticles.Play();
    }

    /// <summary>Faces the way it moves, and presses a print into the floor every half stride of ground it covers.</summary>
    private void FootstepLogic()
    {
        var moved = Node.Position - previousPosition;
        var direction = moved.Length() < 0.00001f ? Vector3.Zero : moved.Normalized;
        if (direction != Vector3.Zero)
        {
            Node.Rotation = Quaternion.Look(direction);
        }

        previousPosition = Node.Position;
        var stride = isSprinting ? 1.8f : 1f;
        if (Vector3.Distance(grounded.Position, footStepPosition) <= stride * 0.5f)
        {
            return;
        }

        var forward = Node.Forward;
        var right = Vector3.Cross(Vector3.Up, forward).WithY(0f).Normalized;
        var side = rightFoot ? right : -right;
        rightFoot = !rightFoot;
        var toward = Vector3.Down + side * 0.2f + forward * 0.3f * stride;
        if (!Physics.Raycast(Node.Position, toward, out var hit, 3f, LayerMask.Of(Layers.Default)))
        {
            return;
        }

        footStepPosition = grounded.Position;
        // A hair above the floor, so that the print doesn't flicker into it.
        footstepParticlesTransform.Position = hit.Point + Vector3.Up * 0.02f;
        footstepParticleSmoke.Play();
        // Flat prints take the turn of their node, so turning it along the walk lays the print the way it went.
        var ahead = Node.Position + direction * 1f - hit.Point;
        if (ahead.WithY(0f).LengthSquared() > 1e-8f)
        {
            footstepParticlesTransform.Rotation = Quaternion.Look(ahead.WithY(0f));
        }

        footstepParticleFoot.Play();
        Materials.Instance.Impulse(
            hit.Point,
            Vector3.Down,
            isSprinting ? Materials.SoundType.Heavy : Materials.SoundType.Medium,
            true,
            material,
            Materials.HostType.Enemy
        );
        (isSprinting ? soundFootstepSprint : soundFootstepWalk).Play(hit.Point);
    }
}
