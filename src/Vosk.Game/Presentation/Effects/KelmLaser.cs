/*
 * LaserActive stores the end points and refills isActiveTimer. OnStep counts that timer down and
 * derives isActive from it. While enableLaser is on, OnFrame places the parts, draws lines and
 * lights, runs the hit spot and lastly lets LaserActiveIntroOutro grow or shrink beamThickness.
 * That value is the shared fade: line widths, light ranges and the hit spot's scale are multiplied
 * by it, and the root goes off when it falls below 0.01. The flags laserStart, laserEnd and hitEnd
 * keep one-off sounds from repeating.
 */
namespace Vosk.Game;

/// <summary>
/// A laser beam between two points that its user gives every frame: wobbling lines, lights along it, a spot light,
/// a glowing hit spot, sparks where it grazes, sounds, shakes and a damage volume stretched along it. It stays on for
/// 0.1 s after the last <see cref="LaserActive"/> and then shrinks away.
/// </summary>
public sealed class KelmLaser : Script
{
    private const float HoldTime = 0.1f;
    private const float GraceSoundGap = 0.15f;

    public float hurtColliderBeamThickness = 1f;
    /// <summary>
    /// Its first value scales the nodes in OnCreate. From then on it is the fade level, eased
    /// towards 1 while the beam is active and towards 0 afterwards.
    /// </summary>
    public float beamThickness = 1f;
    public float beamHitSize = 1f;
    public float wobbleAmount = 1f;
    public float laserSpotLightOriginalIntensity = 4f;

    public required Node enableLaser;
    public required Node hitTransform;
    public required Node shootTransform;
    public required Node graceTransform;
    public required Light laserSpotLight;
    public required Node hurtColliderRotation;
    public required Node HitParticlesTransform;
    public required AudioSource audioSource;
    public required AudioSource audioSourceHit;

    public Sound soundLaserStart = new();
    public Sound soundLaserStartGlobal = new();
    public Sound soundLaserEnd = new();
    public Sound soundLaserEndGlobal = new();
    public Sound soundLaserLoop = new();
    public Sound soundLaserHitStart = new();
    public Sound soundLaserHitEnd = new();
    public Sound soundLaserHitLoop = new();
    public Sound soundLaserGrace = new();

    public List<LineRenderer> lineRenderers = [];
    public List<Light> pointLights = [];
    public List<MeshRenderer> hitMeshRenderers = [];
    public List<ParticleSystem> hitParticles = [];
    public List<ParticleSystem> shootParticles = [];
    public List<ParticleSystem> graceParticles = [];
    public HurtCollider? hurtCollider;
    public Light? hitLight;

    public Vector3 startPosition;
    public Vector3 endPosition;
    public bool isHitting = true;
    public bool isActive;
    public float isActiveTimer;
    public bool laserStart;
    public bool laserEnd;
    public bool hitEnd;
    public float graceSoundTimer;
    /// <summary>
    /// Where the last graze sounded. A graze more than one unit from here sounds at once, without
    /// waiting for graceSoundTimer.
    /// </summary>
    public Vector3 graceSoundPosition;

    private float hitLightOriginalIntensity;
    private float originalHitLightRange;
    private float beamThicknessOriginal;
    private Node audioSourceTransform = null!;
    private Node audioSourceHitTransform = null!;

    /// <summary>Keeps the beam on for a little longer; call it every frame while it should show.</summary>
    public void LaserActive(Vector3 _startPosition, Vector3 _endPosition, bool _isHitting)
    {
        // OnFrame draws nothing while the root is off. isActive follows later, in the next OnStep.
        if (!enableLaser.Active)
        {
            enableLaser.Active = true;
        }

        (startPosition, endPosition, isHitting) = (_startPosition, _endPosition, _isHitting);
        // Refilled, not added to, so several calls in a row hold the beam no longer than the last
        // one does.
        isActiveTimer = HoldTime;
    }

    protected override void OnCreate()
    {
        enableLaser.Active = true;
        lineRenderers = Node.FindAll<LineRenderer>(includeInactive: true);
        startPosition = Node.Position;
        endPosition = Node.Position + Node.Forward * 10f;

        pointLights = Node.FindAll<Light>(includeInactive: true)
            .Where(light => light.Kind == LightKind.Point)
            .Where(light => !light.Shadows)
            .ToList();

        hitMeshRenderers = hitTransform.FindAll<MeshRenderer>(includeInactive: true);
        hitTransform.LocalScale = new Vector3(0.1f);
        hitTransform.Active = false;
        hitParticles = HitParticlesTransform.FindAll<ParticleSystem>(includeInactive: true);
        shootParticles = shootTransform.FindAll<ParticleSystem>(includeInactive: true);
        graceParticles = graceTransform.FindAll<ParticleSystem>(includeInactive: true);
        hurtCollider = Node.FindAll<HurtCollider>(includeInactive: true).FirstOrDefault();
        hitLight = hitTransform.FindAll<Light>(includeInactive: true).FirstOrDefault();
        // LaserEffectIsHitting drives the hit light, so it must not also be moved along the beam.
        // If there is no hit light, nothing is removed.
        pointLights.Remove(hitLight!);
        hitLightOriginalIntensity = hitLight?.Intensity ?? 0f;

        graceTransform.LocalScale *= beamThickness;
        shootTransform.LocalScale *= beamThickness;
        hitTransform.LocalScale *= beamHitSize * beamThickness;

        enableLaser.Active = false;
        // Kept because the fade changes beamThickness; LaserEffectLine measures the extra wobble
        // against it.
        beamThicknessOriginal = beamThickness;
        originalHitLightRange = hitLight?.Range ?? 0f;
        audioSourceTransform = audioSource.Node;
        audioSourceHitTransform = audioSourceHit.Node;
    }

    // Switched off with its user, the beam is over: switched on again, it must not go on shining and burning where it
    // was last aimed, nor shrink away there with its closing sound.
    protected override void OnDisable()
    {
        isActiveTimer = 0f;
        isActive = false;
        beamThickness = 0f;
        laserStart = false;
        // Both closing sounds count as done, so none is played for a beam that was cut off.
        laserEnd = true;
        hitEnd = true;
        SetHurting(false);
        HitParticles(false);
        ShootParticles(false);
        hitTransform.Active = false;
        enableLaser.Active = false;
    }

    protected override void OnStep() => ActiveTimer();

    protected override void OnFrame()
    {
        // Both loops are updated before the early return, so they also learn that the beam has
        // gone off.
        soundLaserLoop.PlayLoopWhenHeard(enableLaser.Active, 2f, 2f);
        soundLaserHitLoop.PlayLoopWhenHeard(enableLaser.Active && isHitting, 2f, 2f);
        if (!enableLaser.Active)
        {
            return;
        }

        // Placement comes first, because the graze cast uses the direction of shootTransform and
        // the hit effects use the position of hitTransform. The fade comes last, as it may switch
        // the root off.
        LaserPositioning();
        AudioSourcePositioning();
        LaserEffectGrace();
        LaserEffectLine();
        LaserEffectIsHitting();
        LaserActiveIntroOutro();
    }

    /// <summary>
    /// Tests for expiry before counting down, so the beam stays active through the step that uses
    /// the time up. With 0.03 s left and steps of 0.02 s, the timer goes to 0.01 and then to -0.01,
    /// and the third step clears isActive.
    /// </summary>
    private void ActiveTimer()
    {
        if (isActiveTimer <= 0f)
        {
            isActive = false;
            HitParticles(false);
            ShootParticles(false);
        }

        if (isActiveTimer > 0f)
        {
            isActive = true;
            isActiveTimer -= Time.Delta;
        }
    }

    /// <summary>
    /// A request to play stops the particles once the beam is inactive, so a beam that fades out
    /// while still hitting gives off no new ones.
    /// </summary>
    private void HitParticles(bool play) => PlayAll(hitParticles, play && isActive);

    private void ShootParticles(bool play) => PlayAll(shootParticles, play && isActive);

    private static void PlayAll(List<ParticleSystem> systems, bool play)
    {
        foreach (var system in systems)
        {
            if (play)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }

    private float Length => Vector3.Distance(startPosition, endPosition);

    private void LaserPositioning()
    {
        Node.Position = startPosition;
        hitTransform.LookAt(startPosition);
        shootTransform.LookAt(endPosition);
        graceTransform.LookAt(endPosition);
        shootTransform.Position = startPosition;

        // The hit node looks back at the source, so moving along its forward direction brings the
        // spot 0.3 units in front of the end point.
        hitTransform.Position = endPosition + hitTransform.Forward * 0.3f;
        audioSourceHitTransform.Position = hitTransform.Position;
        HitParticlesTransform.Position = hitTransform.Position;
        HitParticlesTransform.LookAt(startPosition);

        if (hurtCollider != null)
        {
            var volume = hurtCollider.Node;
            volume.LocalScale = new(hurtColliderBeamThickness, hurtColliderBeamThickness, Length);
            // Shifts the volume by half its width and height. A thickness of 1 gives (-0.5, -0.5,
            // 0), which centres a box that extends from its corner.
            volume.LocalPosition = new(-0.5f * volume.LocalScale.X, -0.5f * volume.LocalScale.Y, 0f);
        }

        hurtColliderRotation.LookAt(endPosition);
        laserSpotLight.Node.LookAt(endPosition);
        laserSpotLight.Range = 1.5f * Length;
        laserSpotLight.Intensity = laserSpotLightOriginalIntensity * beamThickness;
    }

    private void AudioSourcePositioning()
    {
        if (AudioListenerFollow.instance is not { } listener)
        {
            return;
        }

        // Puts the sound at the point of the beam nearest to the listener. For a beam from x = 0
        // to x = 10 and a listener at x = 4, z = 3, the share is 40 / 100 = 0.4, so the source
        // sits at x = 4. The clamp keeps it between the ends, and a beam without length uses its
        // start.
        var beam = endPosition - startPosition;
        var squared = beam.LengthSquared();
        var along =
            squared > 0f ? Calc.Clamp01(Vector3.Dot(listener.Node.Position - startPosition, beam) / squared) : 0f;
        audioSourceTransform.Position = startPosition + beam * along;
    }

    private void LaserEffectGrace()
    {
        // Counted down every frame, ahead of the impulse test, so that the gap between sounds is
        // measured in full time.
        Countdown.Run(ref graceSoundTimer);

        if (!KelmFunc.FPSImpulse15())
        {
            return;
        }

        var hits = Physics.SphereCastAll(
            startPosition,
            hurtColliderBeamThickness,
            shootTransform.Forward,
            Length,
            KelmFunc.LayerMaskGetVisionObstruct()
        );
        foreach (var hit in hits)
        {
            foreach (var system in graceParticles)
            {
                // A hit at the world's origin is passed over as having no contact point, and a
                // fading beam makes no sparks.
                if (hit.Point == Vector3.Zero || !isActive)
                {
                    continue;
                }

                system.EmitAt(hit.Point, 3);
                // The first particle system to get here plays the sound and sets both values,
                // which keeps the other systems silent for the same point.
                if (Vector3.Distance(hit.Point, graceSoundPosition) > 1f || graceSoundTimer <= 0f)
                {
                    soundLaserGrace.Play(hit.Point);
                    graceSoundPosition = hit.Point;
                    graceSoundTimer = GraceSoundGap;
                }
            }
        }
    }

    private void LaserEffectLine()
    {
        var length = Length;
        var t = Time.Now;
        // Two points per unit of length, rounded up: 3.2 units give 7 points, and a beam without
        // length gives none.
        var count = (int)MathF.Ceiling(2f * length);
        // The wobble grows as the beam thins out. With an original thickness and a wobbleAmount of
        // 1, it goes from 0.035 at full thickness to 0.055 at none.
        var wobble = (beamThicknessOriginal - beamThickness) * 0.02f + wobbleAmount * 0.035f;
        // Beams of up to 32 units keep their points on the stack; longer ones allocate an array
        // every frame.
        Span<Vector3> points = count <= 64 ? stackalloc Vector3[count] : new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var point = Calc.Lerp(startPosition, endPosition, Calc.Clamp01((float)i / count));
            // Sine and cosine of the same phase carry each point round a small circle, one radian
            // ahead of the point before it.
            points[i] =
                point
                + Vector3.Right * (wobble * MathF.Sin(i + 60f * t))
                + Vector3.Up * (wobble * MathF.Cos(i + 60f * t));
        }

        foreach (var line in lineRenderers)
        {
            if (line.Material is { } material)
            {
                material.Offset = new(-30f * t, 0f);
            }

            // Pulses between 0.8 and 1.2 times the current thickness.
            line.WidthMultiplier = (Calc.PingPong(60f * t, 0.4f) + 0.8f) * beamThickness;
            line.PointCount = count;
            line.SetPoints(points);
            // A beam that hits nothing tapers to a point.
            line.EndWidth = isHitting ? beamThickness * 0.4f : 0f;
        }

        // One light per two units, as far as there are lights: 7 units ask for 4, which stand at
        // 0, 1/3, 2/3 and 1 of the way. A single light stands at the start, where the lower bound
        // of 1 below prevents a division by zero.
        var used = Math.Min(pointLights.Count, (int)MathF.Ceiling(0.5f * length));
        for (var i = 0; i < pointLights.Count; i++)
        {
            var light = pointLights[i];
            if (i < used)
            {
                var spot = Calc.Lerp(startPosition, endPosition, Calc.Clamp01((float)i / Math.Max(used - 1, 1)));
                light.Node.Position = Ease.Toward(light.Node.Position, spot, 20f);
                // A light that was off jumps to its place, so that it does not glide in from where
                // it went out, and grows from a range of 0.
                if (!light.Node.Active)
                {
                    light.Node.Position = spot;
                    light.Node.Active = true;
                    light.Range = 0f;
                }

                // The fade is applied to the stored range, which the next frame eases again. A
                // thickness of 0.5 thus holds a range that began at 4 or below to at most 2.
                light.Range = beamThickness * Ease.Toward(light.Range, 4f, 10f);
                light.Intensity = Calc.PingPong(20f * t, 2f) + 4f;
            }
            else if (light.Node.Active)
            {
                // Lights that a shortened beam no longer needs shrink before they go off.
                light.Range = Ease.Toward(light.Range, 0f, 8f);
                if (light.Range < 0.05f)
                {
                    light.Node.Active = false;
                }
            }
        }
    }

    private void LaserEffectIsHitting()
    {
        var t = Time.Now;
        var scaled = beamThickness * beamHitSize;
        if (isHitting)
        {
            HitParticles(true);
            ShootParticles(true);
            // A spot that is still off marks the beginning of a hit. Scale and light start from
            // zero for the easing below to raise, and clearing hitEnd makes a closing sound due.
            if (!hitTransform.Active)
            {
                hitTransform.Active = true;
                GameDirector.instance.CameraShake.ShakeDistance(8f, 3f, 8f, hitTransform.Position, 0.1f);
                GameDirector.instance.CameraImpact.ShakeDistance(12f, 3f, 8f, hitTransform.Position, 0.1f);
                hitTransform.LocalScale = Vector3.Zero;
                if (hitLight != null)
                {
                    hitLight.Intensity = 0f;
                }

                soundLaserHitStart.Play(hitTransform.Position);
                hitEnd = false;
            }

            GameDirector.instance.CameraShake.ShakeDistance(8f, 0f, 6f, hitTransform.Position, 0.1f);
            hitTransform.LocalScale = scaled * Ease.Toward(hitTransform.LocalScale, Vector3.One, 40f);
            if (hitLight != null)
            {
                hitLight.Intensity =
                    beamThickness * Ease.Toward(hitLight.Intensity, hitLightOriginalIntensity, 40f)
                    + beamThickness * 0.5f * MathF.Sin(40f * t);
                hitLight.Range = originalHitLightRange * beamThickness;
            }

            for (var i = 0; i < hitMeshRenderers.Count; i++)
            {
                var mesh = hitMeshRenderers[i];
                // The first mesh is kept smaller than the rest. All swell by up to 15 percent,
                // with Y a quarter of a cycle apart from X and Z.
                var size = i == 0 ? 0.85f : 1.55f;
                var swell = 0.15f * MathF.Sin(60f * t);
                mesh.Node.LocalScale = size * new Vector3(1f + swell, 1f + 0.15f * MathF.Cos(60f * t), 1f + swell);
                if (mesh.Material is { } material)
                {
                    material.Offset = new(10f * t, 0f);
                    material.Tiling = new(1f + 0.4f * MathF.Sin(20f * t), 1f + 0.4f * MathF.Cos(10f * t));
                }
            }

            return;
        }

        EndHitSound();
        hitTransform.LocalScale = scaled * Ease.Toward(hitTransform.LocalScale, Vector3.Zero, 40f);
        if (hitLight != null)
        {
            hitLight.Intensity = beamThickness * Ease.Toward(hitLight.Intensity, 0f, 40f);
        }

        // The spot stays on until it has visibly shrunk. Switching it off then lets the next hit
        // count as a new one.
        if (hitTransform.LocalScale.X < 0.01f)
        {
            HitParticles(false);
            ShootParticles(false);
            hitTransform.Active = false;
        }
    }

    private void LaserActiveIntroOutro()
    {
        if (isActive)
        {
            laserEnd = false;
            if (!laserStart)
            {
                soundLaserStart.Play(audioSourceTransform.Position);
                soundLaserStartGlobal.Play(audioSourceTransform.Position);
                laserStart = true;
            }

            beamThickness = Ease.Toward(beamThickness, 1f, 10f);
            // Damage starts only when the beam is almost at full thickness, and stops below as
            // soon as the beam is inactive, before the fade has finished.
            if (beamThickness > 0.95f)
            {
                SetHurting(true);
            }

            return;
        }

        // A root switched on before the physics step has marked the beam active goes straight off again, and only
        // a beam that has shown is over.
        var wasShowing = beamThickness >= 0.01f;
        beamThickness = Ease.Toward(beamThickness, 0f, 10f);
        SetHurting(false);
        if (beamThickness < 0.01f)
        {
            enableLaser.Active = false;
            beamThickness = 0f;
            if (wasShowing)
            {
                PutOutHitSpot();
            }
        }

        // Due on the first inactive frame after an active one, so the closing sounds accompany the
        // fade and do not wait for its end.
        if (!laserEnd)
        {
            soundLaserEnd.Play(audioSourceTransform.Position);
            soundLaserEndGlobal.Play(audioSourceTransform.Position);
            laserEnd = true;
        }

        // A beam that is renewed during its fade plays its starting sounds again.
        laserStart = false;
    }

    /// <summary>
    /// Reached both when a hit ends and when the whole beam goes out; hitEnd lets just one of them
    /// sound.
    /// </summary>
    private void EndHitSound()
    {
        if (!hitEnd)
        {
            soundLaserHitEnd.Play(hitTransform.Position);
            hitEnd = true;
        }
    }

    // A beam that goes out while it still ends on something takes its hit spot with it, so that the next beam's hit
    // comes up again with its sound and shakes.
    private void PutOutHitSpot()
    {
        if (hitTransform.Active)
        {
            EndHitSound();
            HitParticles(false);
            ShootParticles(false);
            hitTransform.Active = false;
        }
    }

    private void SetHurting(bool on)
    {
        // The damage volume is optional, and without one the laser keeps its other effects.
        if (hurtCollider != null)
        {
            hurtCollider.Node.Active = on;
        }
    }
}
