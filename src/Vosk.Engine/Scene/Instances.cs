namespace Vosk.Engine;

/// <summary>The current world's managers: what stands behind a static <c>instance</c> property.</summary>
public static class Instances
{
    /// <summary>The script last set for a type, or null if there is none or it has been destroyed.</summary>
    public static T Of<T>()
        where T : Component
    {
        var slots = World.Current.InstanceSlots;
        var index = Slot<T>.Index;
        return index < slots.Count && slots[index] is { IsDestroyed: false } instance ? (T)instance : null!;
    }

    public static void Set<T>(T? instance)
        where T : Component
    {
        var slots = World.Current.InstanceSlots;
        while (slots.Count <= Slot<T>.Index)
        {
            slots.Add(null);
        }

        slots[Slot<T>.Index] = instance;
    }

    /// <summary>Makes the first comer the instance; false, and nothing changed, if another one already is.</summary>
    public static bool Claim<T>(T instance)
        where T : Component
    {
        if (Of<T>() != null && Of<T>() != instance)
        {
            return false;
        }

        Set(instance);
        return true;
    }

    /// <summary>Makes the first comer the instance. A later one's node is destroyed, and the answer is false.</summary>
    public static bool SetFirst<T>(T instance)
        where T : Component
    {
        if (!Claim(instance))
        {
            instance.Node.Destroy();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Makes the first comer the instance and keeps its node across scenes. A later one's node is switched off and
    /// destroyed, and the answer is false.
    /// </summary>
    public static bool SetPersistent<T>(T instance)
        where T : Component
    {
        if (!Claim(instance))
        {
            instance.Node.Active = false;
            instance.Node.Destroy();
            return false;
        }

        instance.Node.KeepAcrossScenes();
        return true;
    }

    private static int slotCount;

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
