namespace Vosk.Game;

/// <summary>Heals whoever switches it on, once, and then lies about dark. It refuses the healthy.</summary>
public sealed class ItemHealthPack : Script
{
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

        if (used)
        {
            Dim();
        }
        // Once the master has begun to leave the level, the run is saved and sent as it stood, and what health does
        // is kept no longer: a pack switched on then is not used. It stays the run's, as an upgrade does.
        else if (
            itemToggle.toggleState
            && KelmFunc.IsMasterClientOrSingleplayer()
            && !RunManager.instance.restarting
            && itemToggle.TogglingPlayer is { } player
        )
        {
            Treat(player.playerHealth);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var effect in particles.Concat(rejectParticles).Where(effect => effect != null && effect.IsPlaying))
        {
            effect.Release();
        }
    }

    private void Treat(PlayerHealth patient)
    {
        var body = Get<PhysGrabObject>();
        if (patient.health >= patient.maxHealth)
        {
            Network.Call(To.All, RejectRPC);
            itemToggle.ToggleItem(false);
            body.rb.AddForce(Vector3.Up * 2f, ForceMode.Impulse);
            body.rb.AddTorque(Node.Right * -0.05f, ForceMode.Impulse);
            return;
        }

        patient.HealOther(healAmount);
        KeepHeal(patient);
        Get<ItemAttributes>().RemoveFromRun();
        body.impactDetector.indestructibleBreakEffects = true;
        Network.Call(To.All, UsedRPC);
    }

    // A patient's own word on his health reaches the master a moment after the heal, by when the master may have begun
    // to leave the level and have sent and saved the tables as they stood, so that he would come to the next level
    // as hurt as before, the pack spent. The master that gives the heal keeps it at once, on every peer; its own
    // player's heal has kept itself already.
    private void KeepHeal(PlayerHealth patient)
    {
        if (patient.playerAvatar.isLocal)
        {
            return;
        }

        // From the tables, which hold the heals kept so, rather than from his copy here, which waits for his word.
        var (stats, steamID) = (StatsManager.instance, patient.playerAvatar.steamID);
        var most = PlayerHealth.BaseHealth + stats.GetPlayerMaxHealth(steamID);
        var healed = Calc.Clamp(stats.GetPlayerHealth(steamID) + Math.Min(healAmount, most), 0, most);
        PunManager.instance.UpdateStat(nameof(StatsManager.playerHealth), steamID, healed);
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
