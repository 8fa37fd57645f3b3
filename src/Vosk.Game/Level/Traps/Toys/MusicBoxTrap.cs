/*
 * Opens a box while it is held and shuts it on release. A grab raises trapStart, which becomes the
 * wish openTheBox; once lid and dancer have room, the master sends OpenTheBox to the peers with a
 * point in the tune. AnimateLid then swings the lid through Pose, and while MusicBoxPlaying is set
 * OnFrame turns the box, the holder's view and the dancer. When nobody holds the open box,
 * MusicBoxStop starts the closing swing and resets the trap flags for the next grab.
 */
namespace Vosk.Game;

/// <summary>
/// A music box that opens and plays in the hands that hold it, turning its face to them and their view ever to the
/// right, and shuts when it is put down. It opens only where its lid and dancer have room.
/// </summary>
public sealed class MusicBoxTrap : Trap
{
    /// <summary>
    /// In degrees a second: the dancer goes round in 9 seconds, the stand in 18.
    /// </summary>
    private const float DancerTurning = 40f;
    private const float StandTurning = 20f;
    private const float HoldDistance = 1f;

    public required Node colliderLid;
    public required Node colliderDancers;
    public required Node MusicBoxRattler;
    public required Node MusicBoxDancerSpin;
    public required Node MusicBoxDancer;
    public required Node MusicBoxLid;
    public required Node PedestalTransform;
    public required Curve MusicBoxLidCurve;
    public required Curve MusicBoxLidRattlerCurve;
    public required Sound MusicBoxOpenSound;
    public required Sound MusicBoxCloseSound;
    public required Sound MusicBoxMusic;

    public float MusicBoxLidDuration = 0.5f;
    public float MusicBoxLidProgress;
    public bool MusicBoxOpenAnimationActive;
    public bool MusicBoxCloseAnimationActive;
    public bool MusicBoxPlaying;

    /// <summary>An opening is wanted, and waits for room.</summary>
    public bool openTheBox;

    private PhysGrabObject physgrabObject = null!;
    private CollisionFree colliderLidCollision = null!;
    private CollisionFree colliderDancersCollision = null!;
    private Body rb = null!;

    private bool Occupied => colliderLidCollision.colliding || colliderDancersCollision.colliding;

    protected override void OnStart()
    {
        base.OnStart();
        (rb, physgrabObject) = (Get<Body>(), Get<PhysGrabObject>());
        MusicBoxDancer.Active = PedestalTransform.Active = false;
        colliderLidCollision = colliderLid.Get<CollisionFree>();
        colliderDancersCollision = colliderDancers.Get<CollisionFree>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!trapTriggered && physgrabObject.grabbed)
        {
            trapStart = true;
        }

        // A grab during the closing swing waits here until the lid is shut. Both swings count with
        // MusicBoxLidProgress, so they must not overlap.
        if (trapStart && !MusicBoxOpenAnimationActive && !MusicBoxCloseAnimationActive && !trapTriggered)
        {
            openTheBox = trapTriggered = true;
        }

        MusicBoxMusic.PlayLoop(MusicBoxPlaying, 2f, 2f);
        if (openTheBox && !Occupied)
        {
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                // The master draws the point once and sends it, so that the peers start the tune
                // at the same place. The tune needs at least one sound, whose length sets the
                // range.
                Network.Call(To.All, OpenTheBox, Random.Range(0f, MusicBoxMusic.Sounds[0].Length));
            }

            // Dropped on other peers too, which then wait for the master's call.
            openTheBox = false;
        }

        // Has to run before the return below, because the closing swing goes on after
        // MusicBoxPlaying is cleared.
        AnimateLid();
        if (!MusicBoxPlaying)
        {
            return;
        }

        // Left alone while any holder is rotating it by hand, so that the two don't pull against
        // each other.
        if (KelmFunc.IsMasterClientOrSingleplayer() && !physgrabObject.playerGrabbing.Exists(beam => beam.isRotating))
        {
            physgrabObject.TurnXYZ(Quaternion.Euler(0f, 180f, 0f), Quaternion.Identity, Quaternion.Identity);
        }

        if (PhysGrabber.instance is { } beam && beam.grabbed && beam.grabbedObject == rb)
        {
            // The target lies to the right of wherever the camera now looks, so it moves on as the
            // view turns and is never reached.
            var aside = Node.Position + CameraAim.Instance.Node.Right * 100f;
            CameraAim.Instance.AimTargetSoftSet(aside, 0.01f, 1f, 1f, Node, 100);
            beam.OverrideGrabDistance(HoldDistance);
        }

        enemyInvestigate = true;
        MusicBoxDancer.LocalRotation *= Quaternion.Euler(0f, 0f, DancerTurning * Time.Delta);
        MusicBoxDancerSpin.LocalRotation *= Quaternion.Euler(0f, StandTurning * Time.Delta, 0f);
        // During the opening Pose moves the rattler, so Rattle has to wait. A box let go in that
        // half second is shut only when the swing is over.
        if (!MusicBoxOpenAnimationActive)
        {
            Rattle();
            if (!physgrabObject.grabbed)
            {
                MusicBoxStop();
            }
        }
    }

    /// <summary>Opens the lid and starts the tune at a point of it.</summary>
    [Remote(From.Master)]
    public void OpenTheBox(float musicTime)
    {
        Shake();
        MusicBoxOpenAnimationActive = true;
        MusicBoxOpenSound.Play(physgrabObject.centerPoint);
        MusicBoxDancer.Active = PedestalTransform.Active = true;
        // Cleared here as well, for a peer that still found the space occupied when the master's
        // call came.
        openTheBox = false;
        Solid(colliderDancers, true);
        Solid(colliderLid, true);
        MusicBoxMusic.StartTimeOverride = musicTime;
    }

    public void MusicBoxStop()
    {
        MusicBoxCloseAnimationActive = true;
        MusicBoxPlaying = trapStart = trapTriggered = false;
        MusicBoxCloseSound.Play(physgrabObject.centerPoint);
        Shake();
        Solid(colliderDancers, false);
        Solid(colliderLid, false);
    }

    /// <summary>Opens it without a holder, once it has room.</summary>
    public void MusicBoxStart()
    {
        if (!trapTriggered)
        {
            openTheBox = trapTriggered = true;
        }
    }

    private void AnimateLid()
    {
        if (MusicBoxOpenAnimationActive)
        {
            MusicBoxPlaying = true;
            if (Pose(MusicBoxLidCurve.Evaluate(MusicBoxLidProgress / MusicBoxLidDuration)))
            {
                MusicBoxOpenAnimationActive = false;
            }
        }

        // The check of the flag must stand before Pose, which moves the progress on whenever it is
        // called. Closing runs the opening curve as 1 minus its value, and the dancer is hidden
        // only at the end.
        if (
            MusicBoxCloseAnimationActive
            && Pose(1f - MusicBoxLidCurve.Evaluate(MusicBoxLidProgress / MusicBoxLidDuration))
        )
        {
            MusicBoxCloseAnimationActive = MusicBoxPlaying = false;
            MusicBoxDancer.Active = PedestalTransform.Active = false;
        }
    }

    /// <summary>Poses lid, rattler, pedestal and dancer for a share of the lid's swing; answers whether it is over.</summary>
    private bool Pose(float open)
    {
        MusicBoxLidProgress += Time.Delta;
        var swing = MusicBoxLidRattlerCurve.Evaluate(MusicBoxLidProgress / MusicBoxLidDuration);
        // The lid goes from -90 degrees shut to -190 open. Only the scales below use the clamped
        // share, so a curve that overshoots to 1.1 swings the lid to -200 while the dancer stays
        // at its full size of 3.
        MusicBoxLid.LocalEulerAngles = new Vector3(-100f * open - 90f, 0f, 0f);
        MusicBoxRattler.LocalEulerAngles = new Vector3(0f, 0f, -300f * swing);
        var rise = Calc.Clamp01(open);
        PedestalTransform.LocalScale = new Vector3(1f, 0.15f + 0.85f * rise, 1f);
        MusicBoxDancer.LocalScale = Vector3.One * (0.5f + 2.5f * rise);
        if (MusicBoxLidProgress < MusicBoxLidDuration)
        {
            return false;
        }

        // Back to zero for the next swing, whichever way it goes.
        MusicBoxLidProgress = 0f;
        return true;
    }

    private void Rattle()
    {
        var t = Time.Now;
        // Three sines of different speed on each axis make the shaking look irregular, and half
        // their sum stays within 1.5 degrees.
        MusicBoxRattler.LocalEulerAngles = new Vector3(
            0.5f * (MathF.Sin(50f * t) - MathF.Sin(10f * t) - MathF.Sin(70f * t)),
            0f,
            0.5f * (MathF.Sin(20f * t) + MathF.Sin(50f * t) - MathF.Sin(70f * t))
        );
    }

    private void Shake() => GameDirector.instance.CameraImpact.ShakeDistance(3f, 3f, 8f, Node.Position, 0.1f);

    private static void Solid(Node space, bool open)
    {
        // Shut, the space is a trigger that blocks nothing; open, it is solid and carries the tag
        // and layer of a thing that can be grabbed.
        space.Get<Collider>().IsTrigger = !open;
        space.Tag = open ? Tags.PhysGrabObject : Tags.Untagged;
        space.Layer = open ? Layers.PhysGrabObject : Layers.Triggers;
    }
}
