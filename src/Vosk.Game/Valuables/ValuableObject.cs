/*
 * Gives a grabbable body its mass and dollar value and keeps track of its finding and its
 * delivery. On start it reports to ValuableDirector, whose clients wait for that count, and begins
 * a routine in which the master rolls the value and sends it to the others. Each frame the master
 * may check whether it lies in an extraction room and, on a change, has every peer update the haul
 * list. Each machine also runs the reminder check for its own player.
 */
namespace Vosk.Game;

/// <summary>Makes a grabbable body loot: it has a value, counts as haul in an extraction room, and can be found.</summary>
public sealed class ValuableObject : Script
{
    private const float RollPollInterval = 0.05f;
    private const float RoomCheckInterval = 0.5f;
    private const float ReminderDistance = 20f;

    public required Durability durabilityPreset;
    public required Value valuePreset;
    public required PhysAttribute physAttributePreset;
    public required PhysAudio audioPreset;
    public float audioPresetPitch = 1f;
    public required Gradient particleColors;
    public required ValuableVolume.Type volumeType;

    public float dollarValueOriginal = 100f;
    public float dollarValueCurrent = 100f;
    /// <summary>
    /// Set on each peer as its value arrives. Until then the two amounts above are not the rolled
    /// ones.
    /// </summary>
    public bool dollarValueSet;

    /// <summary>Unless 0, the exact value to take in place of a roll. Set it right after the spawn.</summary>
    public int dollarValueOverride;

    public float rigidBodyMass;

    /// <summary>Whether it lies in an extraction room and is on the haul list. Only the master knows.</summary>
    public bool inStartRoom;

    public RoomVolumeCheck roomVolumeCheck = null!;
    public PhysGrabObject physGrabObject = null!;
    public bool discovered;
    public bool discoveredReminder;

    private float inStartRoomCheckTimer;
    private float discoveredReminderTimer;

    protected override void OnStart()
    {
        physGrabObject = Get<PhysGrabObject>();
        roomVolumeCheck = Get<RoomVolumeCheck>();
        StartRoutine(DollarValueSet());

        physGrabObject.massOriginal = rigidBodyMass = physAttributePreset.mass;
        if (TryGet<Body>(out var body))
        {
            body.Mass = rigidBodyMass;
        }

        // SetupClient compares this count with the master's target, so only valuables that start
        // during generation may raise it. Later ones do not join valuableList here either.
        if (!LevelGenerator.IsGenerated)
        {
            ValuableDirector.instance.valuableSpawnAmount++;
            ValuableDirector.instance.valuableList.Add(this);
        }

        if (volumeType is ValuableVolume.Type.Tiny or ValuableVolume.Type.Small)
        {
            physGrabObject.clientNonKinematic = true;
        }

        // The bracket that shows it found measures its meshes; they are made now rather than at first sight.
        foreach (var model in FindAll<MeshRenderer>(includeInactive: true))
        {
            model.Mesh?.PrepareAside();
        }
    }

    protected override void OnFrame()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && !Countdown.Run(ref inStartRoomCheckTimer))
        {
            inStartRoomCheckTimer = RoomCheckInterval;
            TrackExtractionRoom();
        }

        DiscoverReminderLogic();
    }

    /// <summary>The local player has spotted it. Everybody learns that it is found; the bracket is local.</summary>
    public void Discover(ValuableDiscoverGraphic.State state)
    {
        // For one already found, as with a reminder, only the local bracket is made and nothing is
        // sent.
        if (!discovered)
        {
            Network.Call(To.All, DiscoverRPC);
        }

        ValuableDiscover.instance.New(physGrabObject, state);
    }

    public void AddToDollarHaulList() => Network.Call(To.All, AddToDollarHaulListRPC);

    public void RemoveFromDollarHaulList() => Network.Call(To.All, RemoveFromDollarHaulListRPC);

    /// <summary>
    /// Sets the value on this machine only; DollarValueSet sends it on. An override is taken as it
    /// is, without rounding to hundreds.
    /// </summary>
    public void DollarValueSetLogic() =>
        DollarValueSetRPC(dollarValueOverride != 0 ? dollarValueOverride : RollWholeHundreds());

    /// <summary>
    /// Rounds to whole dollars, then to hundreds: 149 gives 100 and 151 gives 200. An exact half
    /// goes to the even hundred, so 150 and 250 both give 200, and a roll of 50 or less gives 0.
    /// </summary>
    private float RollWholeHundreds()
    {
        var dollars = MathF.Round(Random.Range(valuePreset.valueMin, valuePreset.valueMax));
        return MathF.Round(dollars / 100f) * 100f;
    }

    private IEnumerator<Wait> DollarValueSet()
    {
        // Waits at least once even if the level is long done, which leaves the spawner time to set
        // dollarValueOverride.
        do
        {
            yield return Wait.Seconds(RollPollInterval);
        } while (LevelGenerator.Instance.State <= LevelGenerator.LevelState.Valuable);

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            DollarValueSetLogic();
            // Sends the value just set here, so that the peers take the master's roll and make
            // none of their own.
            Network.Call(To.Others, DollarValueSetRPC, dollarValueCurrent);
            RoundDirector.instance.haulGoalMax += (int)dollarValueCurrent;
        }
    }

    /// <summary>
    /// Compares the room with the result of the last check, so a call goes out only on entering or
    /// leaving, not at each check.
    /// </summary>
    private void TrackExtractionRoom()
    {
        var inExtractionRoom = roomVolumeCheck.CurrentRooms.Exists(static room => room.Extraction);
        if (inExtractionRoom && !inStartRoom)
        {
            AddToDollarHaulList();
        }
        else if (!inExtractionRoom && inStartRoom)
        {
            RemoveFromDollarHaulList();
        }

        inStartRoom = inExtractionRoom;
    }

    private void DiscoverReminderLogic()
    {
        // The order matters: the timer does not run before the valuable is found, and a reminder
        // already given ends the checks for good.
        if (!discovered || discoveredReminder || Countdown.Run(ref discoveredReminderTimer))
        {
            return;
        }

        // Restarted before the tests below, so a valuable in a cart, or a missing player, also
        // waits 2 to 5 seconds for the next try.
        discoveredReminderTimer = Random.Range(2f, 5f);
        var player = PlayerController.instance;
        if (!physGrabObject.impactDetector.inCart && player != null && player.IsLive)
        {
            // True once the local player is more than 20 units away at the moment of a check; at
            // exactly 20 it stays false.
            discoveredReminder = Vector3.Distance(Node.Position, player.Node.Position) > ReminderDistance;
        }
    }

    [Remote(From.Anyone)]
    private void DiscoverRPC()
    {
        // Two players may spot it at once, and it needs one icon.
        if (!discovered)
        {
            discovered = true;
            Map.Instance.AddValuable(this);
        }
    }

    [Remote(From.Master)]
    private void DollarValueSetRPC(float value)
    {
        dollarValueOriginal = dollarValueCurrent = value;
        dollarValueSet = true;
    }

    [Remote(From.Master)]
    private void AddToDollarHaulListRPC()
    {
        var haul = RoundDirector.instance.dollarHaulList;
        // Keeps the node on the list once, so that a single removal is enough to take it off.
        if (!haul.Contains(Node))
        {
            haul.Add(Node);
        }
    }

    [Remote(From.Master)]
    private void RemoveFromDollarHaulListRPC() => RoundDirector.instance.dollarHaulList.Remove(Node);
}
