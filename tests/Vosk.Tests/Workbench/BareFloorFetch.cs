namespace Vosk.Tests;

/// <summary>The hauling pilot's usual start on a bare floor: a thing lying mid-room, taken up from 1.5 m behind it.</summary>
internal static class BareFloorFetch
{
    public static (Pilot Pilot, PhysGrabObject Thing) Fetched(TestRoom room, Template template, string name)
    {
        var thing = room.Put(template, new Vector3(0f, 0.05f, 0f)).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(Vector3.Back * 1.5f, Quaternion.Identity);
        room.Run(2f);
        Assert.True(pilot.TryFetch(thing), $"the {name} was not taken ({pilot.Mishap})");
        return (pilot, thing);
    }
}
