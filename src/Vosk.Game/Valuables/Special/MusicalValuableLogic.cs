namespace Vosk.Game;

/// <summary>
/// A valuable with a row of keys: a beam that presses it plays the key under its grab point, and with pitch shift the
/// player bends the notes he played by stretching his beam. Notes draw enemies. The key is chosen where the press is
/// handled and sent to every peer, which all play it.
/// </summary>
public sealed class MusicalValuableLogic : Script
{
    private const float NoteStep = 0.05f;
    private const int PlayingPriority = 225;
    private const int BendingPriority = 20;
    private const int ReleasedPriority = 50;
    private const float NoiseRange = 25f;

    public required Node musicKeysStart;
    public required Node musicKeysEnd;
    public float volume = 0.25f;
    public float lowKeyAmpAmount;
    public bool hasPitchShift;
    public float pitchShiftAmount = 1f;
    public int numberOfOctaves = 6;
    public List<Sound> musicKeys = [];
    public PhysGrabObject physGrabObject = null!;
    public PhysGrabObjectGrabArea grabArea = null!;
    public int numberOfKeys = 108;
    public readonly Dictionary<AudioSource, PhysGrabber> currentlyPlayedKeys = [];
    public bool grabbedByLocalPlayer;

    protected override void OnStart()
    {
        grabArea = Get<PhysGrabObjectGrabArea>();
        physGrabObject = Get<PhysGrabObject>();
        numberOfKeys = musicKeys.Count * numberOfOctaves;
    }

    protected override void OnFrame()
    {
        if (hasPitchShift)
        {
            PitchShiftLogic();
        }
    }

    /// <summary>Plays the key under the beam of whoever last began to press the keys.</summary>
    public void MusicKeyPressed()
    {
        if (grabArea.GetLatestGrabber() is not { } player || player.physGrabber == null)
        {
            return;
        }

        var key = KeyAt(player.physGrabber.physGrabPoint.Position);
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, MusicKeyPressedRPC, key, player.physGrabber.View.Id);
        }
        else
        {
            MusicKeyPressedRPC(key, -1);
        }
    }

    /// <summary>The key of the row nearest to a point: the row's ends catch all beyond them.</summary>
    public int KeyAt(Vector3 point)
    {
        var (start, end) = (musicKeysStart.Position, musicKeysEnd.Position);
        var length = Vector3.Distance(start, end);
        var direction = length > 0.00001f ? (end - start) / length : Vector3.Zero;
        var along = Vector3.Dot(point - start, direction);
        if (along <= 0f)
        {
            return 0;
        }

        return along >= length ? numberOfKeys - 1 : (int)(along / (length / numberOfKeys));
    }

    [Remote(From.Master)]
    public void MusicKeyPressedRPC(int keyIndex, int grabberID)
    {
        PlayKey(keyIndex, grabberID);
        KelmFunc.EnemyInvestigate(physGrabObject.midPoint, NoiseRange);
    }

    public void PlayKey(int key, int grabberID)
    {
        if (musicKeys.Count == 0)
        {
            return;
        }

        var perSample = numberOfKeys / musicKeys.Count;
        for (var i = 0; i < numberOfKeys; i++)
        {
            if (key < i * perSample || key >= (i + 1) * perSample)
            {
                continue;
            }

            var beam = grabberID == -1 ? PhysGrabber.instance : PhysGrabber.WithId(grabberID);
            var sample = musicKeys[i % musicKeys.Count];
            sample.Volume = (lowKeyAmpAmount * Calc.Clamp01(1f - (float)key / (numberOfKeys - 1)) + 1f) * volume;
            sample.Pitch = 1f + (key - i * perSample) * NoteStep;
            if (sample.PlayOwn(physGrabObject.midPoint) is not { } source)
            {
                return;
            }

            source.Priority = PlayingPriority;
            if (hasPitchShift && beam != null)
            {
                currentlyPlayedKeys[source] = beam;
            }

            return;
        }
    }

    public void UpdateGrabbedByLocalPlayerGrabRelease()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, UpdateGrabbedByThisPhysGrabberGrabReleaseRPC, PhysGrabber.instance.View.Id);
        }
        else
        {
            RemovePhysGrabberFromDictionary(PhysGrabber.instance);
        }
    }

    [Remote(From.Anyone)]
    public void UpdateGrabbedByThisPhysGrabberGrabReleaseRPC(int grabberID)
    {
        if (PhysGrabber.WithId(grabberID) is { } beam)
        {
            RemovePhysGrabberFromDictionary(beam);
        }
    }

    /// <summary>Stops bending the first note that a beam played.</summary>
    public void RemovePhysGrabberFromDictionary(PhysGrabber _physGrabber)
    {
        foreach (var (source, beam) in currentlyPlayedKeys)
        {
            if (beam == _physGrabber)
            {
                source.Priority = ReleasedPriority;
                currentlyPlayedKeys.Remove(source);
                return;
            }
        }
    }

    private void PitchShiftLogic()
    {
        var local = PhysGrabber.instance;
        if (local == null || !local.grabbed || local.grabbedPhysGrabObject != physGrabObject)
        {
            if (grabbedByLocalPlayer && local != null)
            {
                UpdateGrabbedByLocalPlayerGrabRelease();
            }

            grabbedByLocalPlayer = false;
        }
        else
        {
            grabbedByLocalPlayer = true;
        }

        // Straight over the notes, not over a copy, which would be a little garbage every frame from every such
        // valuable: taking an entry out of a dictionary leaves its walk going.
        foreach (var (source, beam) in currentlyPlayedKeys)
        {
            if (source == null || source.IsDestroyed || beam == null || beam.IsDestroyed || !source.IsPlaying)
            {
                currentlyPlayedKeys.Remove(source!);
                continue;
            }

            var stretch =
                (beam.physGrabPointPullerPosition - beam.physGrabPoint.Position).ClampLength(beam.forceMax) * 10f;
            var target = Calc.Clamp(stretch.Length() / beam.forceMax + 1f, 1f, 1f + pitchShiftAmount);
            source.Pitch += (target - source.Pitch) * Calc.Clamp01(10f * Time.Delta);
            source.Priority = BendingPriority;
        }
    }
}
