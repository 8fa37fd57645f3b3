/*
 * Picks level points for the thin man and carries out its jumps. Teleport chooses and checks a
 * point, then records it in teleportPosition and raises teleporting. TeleportEffectRPC starts the
 * short timer, and TeleportCompletion, run each frame on the master, finishes the jump once that
 * timer is out. OnSpawn uses the same path to place it, or sends it away again when no place is
 * found.
 */
namespace Vosk.Game;

// How it moves: from one level point to another, in a puff, with a tenth of a second between leaving and arriving.
public sealed partial class EnemyThinMan
{
    /// <summary>
    /// Length of the upward ray in Fits. The ray starts 0.1 above the point, so something 3.6 above
    /// it still rules the point out.
    /// </summary>
    private const float Headroom = 3.5f;
    private const float Apart = 2f;

    public bool otherEnemyFetch = true;
    public List<EnemyThinMan> otherEnemies = [];
    public Vector3 teleportPosition;
    public Vector3 lastTeleportPosition;
    public float teleportTimer;
    public bool teleporting;
    public float teleportRoamTimer;

    public void OnSpawn()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // The list is gathered on the first spawn and reused on later ones.
        if (otherEnemyFetch)
        {
            otherEnemyFetch = false;
            otherEnemies = OthersOfTheLevel();
        }

        if (KelmFunc.EnemySpawnIdlePause())
        {
            lastTeleportPosition = Node.Position;
            KelmFunc.EnemySpawn(enemy);
            // OnFrame writes teleportPosition to the node every frame, so it must be read again
            // after EnemySpawn, or the node would be put back at an older place.
            teleportPosition = Node.Position;
            teleporting = true;
        }
        else if (Teleport(spawn: true, leave: false))
        {
            SetRoamTimer();
        }
        else
        {
            enemy.EnemyParent.Despawn();
            enemy.EnemyParent.DespawnedTimerSet(3f, false);
            // Returns before UpdateState, so a thin man that found no place does not start
            // standing.
            return;
        }

        UpdateState(State.Stand);
    }

    private List<EnemyThinMan> OthersOfTheLevel()
    {
        var others = new List<EnemyThinMan>();
        foreach (var parent in EnemyDirector.instance.enemiesSpawned)
        {
            foreach (var other in parent.Node.FindAll<EnemyThinMan>(includeInactive: true))
            {
                // Leaves itself out, or Fits would refuse points within 2 of its own body.
                if (other != this)
                {
                    others.Add(other);
                }
            }
        }

        return others;
    }

    /// <summary>Tries to jump to another level point; answers whether it did.</summary>
    public bool Teleport(bool spawn, bool leave)
    {
        var here = Node.Position;
        List<LevelPoint>? candidates;
        if (leave)
        {
            candidates = KelmFunc.LevelPointGetFurthestFromPlayer(here, 5f) is { } furthest ? [furthest] : null;
        }
        else
        {
            // Each wider search runs only when the one before it gave null. An empty list ends the
            // search and fails at the count below.
            candidates = KelmFunc.LevelPointGetWithinDistance(here, 3f, 30f)
                ?? KelmFunc.LevelPointGetWithinDistance(here, 3f, 50f)
                ?? KelmFunc.LevelPointGetWithinDistance(here, 0f, 999f);
        }

        if (candidates == null)
        {
            return false;
        }

        // Now and then, and often once it has someone in mind, it goes to where the players are.
        var near = (int)Random.Range(0f, 100f) < 3;
        if (HasTarget)
        {
            // The cast drops the fraction, so 0 to 29 pass: about 30 in 100, against 3 in 100
            // without a target.
            near = (int)Random.Range(0f, 100f) < 30;
        }

        if (near && !leave)
        {
            candidates = KelmFunc.LevelPointsGetAllCloseToPlayers();
        }

        if (candidates.Count == 0)
        {
            return false;
        }

        var point = Random.Pick(candidates).Node.Position;
        // One point is drawn and tested per call. If it does not fit, the caller gets false and
        // has to try again itself.
        if (!Fits(point))
        {
            return false;
        }

        // Set only after Fits has passed, because Fits measures the new point against the start of
        // the previous jump.
        lastTeleportPosition = here;
        teleportPosition = point;
        teleporting = true;
        if (spawn)
        {
            // A spawn has no departure to show, so it is moved at once. The raised teleporting
            // flag still makes TeleportCompletion play the arrival.
            enemy.EnemyTeleported(teleportPosition);
        }
        else
        {
            TeleportEffect(lastTeleportPosition, intro: true);
        }

        return true;
    }

    /// <summary>Headroom, no other thin man close by, not where the last jump began, and room for its body.</summary>
    private bool Fits(Vector3 point) =>
        !Physics.Raycast(point + Vector3.Up * 0.1f, Vector3.Up, Headroom, LayerMask.Of(Layers.Default))
        && !otherEnemies.Exists(other => other.IsLive && Vector3.Distance(other.Body.Node.Position, point) < Apart)
        && Vector3.Distance(point, lastTeleportPosition) >= 1f
        && !KelmFunc.EnemyPhysObjectBoundingBoxCheck(Node.Position, point, Body.rb);

    /// <summary>On the master, arrives a tenth of a second after it left.</summary>
    private void TeleportCompletion()
    {
        Countdown.Run(ref teleportTimer);
        // The arrival effect sets the timer again, but with teleporting lowered that second
        // countdown leads to nothing.
        if (teleportTimer <= 0f && teleporting)
        {
            enemy.EnemyTeleported(teleportPosition);
            TeleportEffect(teleportPosition, intro: false);
            teleporting = false;
        }
    }

    private void TeleportEffect(Vector3 position, bool intro)
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, TeleportEffectRPC, position, intro);
        }
        else
        {
            TeleportEffectRPC(position, intro);
        }
    }

    [Remote(From.Master)]
    private void TeleportEffectRPC(Vector3 position, bool intro)
    {
        anim.particleSmokeCalmFill.Play();
        (intro ? anim.teleportIn : anim.teleportOut).Play(Node.Position);
        teleportTimer = 0.1f;
        anim.rattleImpulse = true;
    }
}
