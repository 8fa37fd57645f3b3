/*
 * Runs a toilet from flush to blast, with the master deciding and the peers showing it. Flush
 * sends FlushStartRPC, which sets toiletActive; from then on OnFrame raises each peer's own
 * toiletCharge through Swirl, and sound, shake and forces grow with it. When the master's charge
 * passes BlastCharge it sends ExplosionRPC, which ends the swirl and starts the timers that clear
 * the blast away. About once a second the master's Scan notes what lies in the bowl, and its
 * OnStep pushes, tumbles and splashes by what that last scan found.
 */
namespace Vosk.Game;

/// <summary>
/// A toilet that, once flushed, swirls harder and harder for a few seconds and then blows. While it swirls, what lies
/// in the bowl spins and jumps, players in it tumble, the seat rattles and whatever knocks about in it splashes.
/// </summary>
public sealed class ToiletFun : Script
{
    /// <summary>
    /// The charge rises by 2 a second, so from zero it passes BlastCharge after about 3.75 seconds.
    /// This has to stay above BlastCharge, or the clamp in Swirl would hold the charge below the
    /// point where it blows.
    /// </summary>
    private const float MaxCharge = 8f;
    private const float BlastCharge = 7.5f;
    private const float SafetyTime = 3f;
    private const float ScanInterval = 1f;

    public Node sphereChecker = null!;
    public readonly List<PhysGrabObject> physGrabObjects = [];
    public readonly List<PlayerAvatar> playerAvatars = [];
    public PlayerController? playerController;
    public float checkTimer;
    public float toiletCharge;
    public float explosionTimer;
    public float hurtColliderTimer;
    public bool toiletActive;

    public required Node hurtCollider;
    public required Node explosion;
    public required Sound soundLoop;
    public required Sound soundExplosion;
    public required Sound soundFlush;
    public required Sound soundSplash;
    public float safetyTimer;
    public required ParticleSystem smallParticles;
    public required ParticleSystem bigParticles;
    public required ParticleSystem splashBigParticles;
    public required ParticleSystem splashSmallParticles;
    public float splashTimer;
    public float randomForceTimer;
    public Body? hingeRigidBody;
    public float hingeRattlingTimer;

    /// <summary>
    /// Looked up once in OnStart, so a hingeRigidBody that is set later gets no rattle.
    /// </summary>
    private PhysGrabHinge? hinge;
    private bool splashWanted;

    private float BowlSize => sphereChecker.LocalScale.X;

    protected override void OnStart()
    {
        sphereChecker = Find<SphereCollider>(includeInactive: true).Node;
        if (hingeRigidBody != null)
        {
            hinge = hingeRigidBody.Get<PhysGrabHinge>();
        }
    }

    /// <summary>The flush handle.</summary>
    public void Flush()
    {
        // A flush on another peer, or during a swirl, does nothing.
        if (KelmFunc.IsMasterClientOrSingleplayer() && !toiletActive)
        {
            FlushStart();
        }
    }

    public void FlushStart() => Network.Call(To.All, FlushStartRPC);

    [Remote(From.Master)]
    public void FlushStartRPC()
    {
        soundFlush.Play(Node.Position);
        toiletActive = true;
    }

    public void Explosion() => Network.Call(To.All, ExplosionRPC);

    [Remote(From.Master)]
    public void ExplosionRPC()
    {
        GameDirector.instance.CameraShake.ShakeDistance(8f, 3f, 8f, Node.Position, 0.1f);
        GameDirector.instance.CameraImpact.ShakeDistance(20f, 3f, 8f, Node.Position, 0.1f);
        soundExplosion.Play(Node.Position);
        explosion.Active = true;
        hurtCollider.Active = true;
        // Cleared so that the next swirl has the whole of SafetyTime again.
        safetyTimer = 0f;
        toiletActive = false;
        explosionTimer = 3f;
        hurtColliderTimer = 0.5f;
    }

    [Remote(From.Master)]
    public void SplashRPC() => Splash();

    public void Splash()
    {
        splashBigParticles.Play();
        splashSmallParticles.Play();
        soundSplash.Play(Node.Position);
        splashTimer = 1f;
    }

    /// <summary>
    /// Ends a swirl without a blast; OnFrame then lets the charge run down.
    /// </summary>
    public void EndCook() => (safetyTimer, toiletActive) = (0f, false);

    [Remote(From.Master)]
    public void EndCookRPC() => EndCook();

    protected override void OnFrame()
    {
        var delta = Time.Delta;
        // The pitch goes from 1 with no charge to 3 at a charge of 8.
        soundLoop.LoopPitch = 1f + toiletCharge * 0.125f * 2f;
        soundLoop.PlayLoop(toiletActive, 1f, 1f);
        if (toiletActive)
        {
            GameDirector.instance.CameraShake.ShakeDistance(
                (1f + 20f * toiletCharge) / 30f,
                0f,
                3f,
                Node.Position,
                0.5f
            );
        }

        var master = KelmFunc.IsMasterClientOrSingleplayer();
        // Scanning pauses for the 3 seconds after a blast, and until it resumes OnStep goes on
        // working with the last finds.
        if (master && explosionTimer <= 0f)
        {
            checkTimer += delta;
            if (checkTimer > ScanInterval)
            {
                Scan();
                checkTimer = 0f;
            }
        }

        if (splashTimer > 0f)
        {
            splashTimer -= delta;
        }

        if (explosionTimer > 0f)
        {
            explosionTimer -= delta;
            if (explosionTimer <= 0f)
            {
                explosion.Active = false;
            }
        }

        if (hurtColliderTimer > 0f)
        {
            hurtColliderTimer -= delta;
            hurtCollider.Active = hurtColliderTimer > 0f;
        }

        if (toiletActive)
        {
            Swirl(delta, master);
        }
        else
        {
            // A full charge of 8 is gone in 0.4 seconds. A flush before that starts from what is
            // left and so blows sooner.
            toiletCharge = Calc.Clamp(toiletCharge - 20f * delta, 0f, MaxCharge);
            smallParticles.Stop();
            bigParticles.Stop();
        }
    }

    private void Swirl(float delta, bool master)
    {
        // The frame that runs the timer out leaves it at zero or below, and only the next frame
        // draws a new wait. OnStep gives its random shove in the gap between the two, so drawing
        // the new wait at once would end the shoves.
        if (randomForceTimer > 0f)
        {
            randomForceTimer -= delta;
        }
        else
        {
            randomForceTimer = Random.Range(0.5f, 2f);
        }

        if (!smallParticles.IsPlaying)
        {
            smallParticles.Play();
        }

        if (!bigParticles.IsPlaying)
        {
            bigParticles.Play();
        }

        toiletCharge = Calc.Clamp(toiletCharge + 2f * delta, 0f, MaxCharge);
        if (toiletCharge > BlastCharge)
        {
            // A peer that hears of no blast would swirl on at full charge; this stops it after 3
            // seconds above BlastCharge.
            safetyTimer += delta;
            if (safetyTimer > SafetyTime)
            {
                safetyTimer = 0f;
                toiletActive = false;
            }

            if (master)
            {
                Explosion();
            }
        }
    }

    /// <summary>Notes the first thing in the bowl that can be swirled: a physics object, a player, or this peer's player.</summary>
    private void Scan()
    {
        // Emptied first, so that a bowl with nothing in it also forgets the last find.
        physGrabObjects.Clear();
        playerAvatars.Clear();
        playerController = null;
        var hits = Physics.OverlapSphere(
            sphereChecker.Position,
            0.5f * BowlSize,
            KelmFunc.LayerMaskGetPlayersAndPhysObjects(),
            triggers: false
        );
        // The first match ends the scan, so at most one of the two lists and playerController is
        // filled. A hit that belongs to none of the three kinds is passed over.
        foreach (var hit in hits)
        {
            if (hit.Node.FindAbove<PhysGrabObject>() is { } thing)
            {
                physGrabObjects.Add(thing);
                return;
            }

            if (hit.Node.FindAbove<PlayerAvatar>() is { } avatar)
            {
                playerAvatars.Add(avatar);
                return;
            }

            if (hit.Node.FindAbove<PlayerController>() is { } controller)
            {
                playerController = controller;
                return;
            }
        }
    }

    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        foreach (var thing in physGrabObjects)
        {
            // The find may be a second old or more, so the thing can be gone by now.
            if (thing == null || !thing.IsLive)
            {
                continue;
            }

            if (toiletActive && thing.rb != null)
            {
                thing.rb.AddTorque(Vector3.Up * toiletCharge, ForceMode.Impulse);
                if (randomForceTimer <= 0f)
                {
                    var shove = new Vector3(Random.Range(-1f, 1f), 0f, Random.Range(-1f, 1f)) * toiletCharge;
                    thing.rb.AddForce(shove, ForceMode.Impulse);
                }
            }

            // This doesn't ask for toiletActive, so a knock splashes in an unflushed bowl too. The
            // reach is twice the scan's radius: with a scale of 1, Scan looks 0.5 around the
            // centre and a knock counts up to 1 away.
            var knocked =
                thing.impactHappenedTimer > 0f
                || thing.impactLightTimer > 0f
                || thing.impactMediumTimer > 0f
                || thing.impactHeavyTimer > 0f;
            if (knocked && Vector3.Distance(thing.midPoint, sphereChecker.Position) < BowlSize)
            {
                splashWanted = true;
            }
        }

        if (toiletActive)
        {
            foreach (var avatar in playerAvatars)
            {
                if (avatar != null && avatar.IsLive)
                {
                    Tumble(avatar);
                }
            }

            if (playerController != null)
            {
                Tumble(playerController.playerAvatarScript);
            }
        }

        // The wait keeps a thing that goes on knocking from sending a splash at every step.
        if (splashTimer <= 0f && splashWanted)
        {
            Network.Call(To.All, SplashRPC);
            splashTimer = 0.5f;
        }

        // Dropped even if no splash was sent, so a knock during the wait isn't made up for later.
        splashWanted = false;
        if (toiletActive)
        {
            if (hingeRattlingTimer <= 0f)
            {
                if (hingeRigidBody != null && hinge is { broken: false })
                {
                    // The factors come to a downward push equal to the charge, at most 8, repeated
                    // about every tenth of a second.
                    hingeRigidBody.AddForce(Vector3.Up * -2f * toiletCharge * 0.5f, ForceMode.Impulse);
                }

                hingeRattlingTimer = 0.1f;
            }
            else
            {
                hingeRattlingTimer -= Time.Delta;
            }
        }
    }

    private static void Tumble(PlayerAvatar avatar)
    {
        avatar.tumble.TumbleRequest(true, false);
        avatar.tumble.TumbleOverrideTime(10f);
    }
}
