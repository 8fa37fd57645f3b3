namespace Vosk.Game;

/// <summary>Heals whoever switches it on, once, and then lies about dark. It refuses the healthy.</summary>
public sealed class ItemHealthPack : Script
{
    private const int Refused = -1;
    private const int NobodyAsked = 0;

    public required int healAmount;
    public required ParticleSystem[] particles;
    public required ParticleSystem[] rejectParticles;
    public required PropLight propLight;
    public required Curve lightIntensityCurve;
    public required Renderer mesh;
    public required Sound soundUse;
    public required Sound soundReject;

    public bool used;

    private ItemToggle itemToggle = null!;
    private Color materialEmissionOriginal;
    private float lightIntensityLerp;

    // The player whose peer the master has asked to take the heal, until he answers.
    private int askedOf = NobodyAsked;

    protected override void OnCreate() =>
        (itemToggle, materialEmissionOriginal) = (Get<ItemToggle>(), mesh.Material.Emission);

    protected override void OnFrame()
    {
        // Goods of the shop, by where they were made: switched on there, one stayed on, and as the truck left the shop
        // it healed whoever had switched it on and spent one of the run's own packs.
        if (Get<ItemAttributes>().shopItem)
        {
            return;
        }

        // A player who has left will not answer.
        if (askedOf != NobodyAsked && KelmFunc.PlayerAvatarGetFromPhotonID(askedOf) == null)
        {
            askedOf = NobodyAsked;
        }

        if (used)
        {
            Dim();
        }
        // Once the master has begun to leave the level, the run is saved and sent as it stood, and what health does
        // is kept no longer: a pack switched on then is not used. It stays the run's, as an upgrade does. While one
        // player's peer is asked, another who switches it on waits for the answer, or both would be healed.
        else if (
            itemToggle.toggleState
            && KelmFunc.IsMasterClientOrSingleplayer()
            && !RunManager.instance.restarting
            && askedOf == NobodyAsked
            && itemToggle.TogglingPlayer is { } player
        )
        {
            Treat(player);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var effect in particles.Concat(rejectParticles).Where(effect => effect != null && effect.IsPlaying))
        {
            effect.Release();
        }
    }

    // Only a patient's own peer knows his health as it is when the heal comes: the master's copy of a guest's lags by
    // a round trip, and two packs that a guest switched on at once were both spent on it, the second for nothing. So the
    // master asks him, and settles the pack on his answer.
    private void Treat(PlayerAvatar patient)
    {
        if (patient.isLocal)
        {
            Settle(Heal(patient.playerHealth));
            return;
        }

        askedOf = patient.View.Id;
        Network.Call(To.Only(patient.View.Owner), TreatRPC, askedOf);
    }

    /// <summary>On the patient's own peer: what his health came to, or <see cref="Refused"/> if it healed nothing.</summary>
    private int Heal(PlayerHealth patient) => patient.HealGained(healAmount) > 0 ? patient.health : Refused;

    private void Settle(int health)
    {
        var body = Get<PhysGrabObject>();
        if (health == Refused)
        {
            Network.Call(To.All, RejectRPC);
            itemToggle.ToggleItem(false);
            body.rb.AddForce(Vector3.Up * 2f, ForceMode.Impulse);
            body.rb.AddTorque(Node.Right * -0.05f, ForceMode.Impulse);
            return;
        }

        Get<ItemAttributes>().RemoveFromRun();
        body.impactDetector.indestructibleBreakEffects = true;
        Network.Call(To.All, UsedRPC);
    }

    [Remote(From.Master)]
    private void TreatRPC(int patient)
    {
        var local = PlayerAvatar.instance;
        var health = local != null && local.View.Id == patient ? Heal(local.playerHealth) : Refused;
        Network.Call(To.Master, TreatedRPC, patient, health);
    }

    // The patient's new health reaches the master ahead of this answer, as his own word, which the master keeps even
    // once it has begun to leave the level.
    [Remote(From.Anyone)]
    private void TreatedRPC(int patient, int health)
    {
        var asked = KelmFunc.PlayerAvatarGetFromPhotonID(patient);
        if (!KelmFunc.IsMasterClient() || patient != askedOf || asked == null || Network.Sender != asked.View.Owner)
        {
            return;
        }

        askedOf = NobodyAsked;
        Settle(health);
    }

    [Remote(From.Master)]
    private void UsedRPC()
    {
        used = itemToggle.disabled = Get<ItemAttributes>().disableUI = true;
        if (TryGet<ItemEquippable>(out var equippable))
        {
            equippable.Remove();
        }

        React(particles, soundUse);
    }

    [Remote(From.Master)]
    private void RejectRPC()
    {
        if (itemToggle.TogglingPlayer is { isLocal: true } player)
        {
            player.physGrabber.ReleaseObjectRPC(physGrabEnded: false, disableTimer: 1f);
        }

        React(rejectParticles, soundReject);
    }

    private void React(ParticleSystem[] effects, Sound sound)
    {
        KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.2f, 1f, 6f);
        Array.ForEach(effects, effect => effect.Play());
        sound.Play(Node.Position);
    }

    private void Dim()
    {
        if (lightIntensityLerp >= 1f)
        {
            return;
        }

        lightIntensityLerp += Time.Delta;
        var intensity = lightIntensityCurve.Evaluate(lightIntensityLerp);
        propLight.Get<Light>().Intensity = propLight.originalIntensity = intensity;
        mesh.Material.Emission = Calc.Lerp(Color.Black, materialEmissionOriginal, intensity);
    }
}
