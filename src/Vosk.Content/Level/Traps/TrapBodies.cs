namespace Vosk.Content;

/// <summary>What every trap's template needs: a carriable body, the director's tag and the events that set it off.</summary>
public static class TrapBodies
{
    extension(Node node)
    {
        /// <summary>A worthless grabbable that the trap director counts as one of a type.</summary>
        public void TrapProp(string type, Stuff stuff, float mass, float size = 1f, Node? trigger = null)
        {
            node.Prop(stuff, mass, size);
            node.Add(new TrapTypeIdentifier { trapType = type, Trigger = trigger });
        }

        /// <summary>A timer that every peer hears end, a random number of seconds after it starts.</summary>
        public SyncedEventTimer TrapTimer(float least, float most) =>
            node.Add(new SyncedEventTimer { timerMin = least, timerMax = most });

        /// <summary>Lets a hard knock, and time in a player's hands, roll for setting the trap off.</summary>
        public void SetOffByHandling(Trap trap, Trap.TrapActivateRarityLevel odds)
        {
            trap.triggerOnTimer = true;
            trap.trapActivateRarityLevel = odds;
            node.Impacts.onImpactMedium += trap.TrapStart;
            node.Impacts.onImpactHeavy += trap.TrapStart;
        }
    }

    /// <summary>
    /// A node that turns about one of its own axes while its parts turn about a world axis: the script that drives it
    /// writes its angles about that axis, and the parts are drawn on the returned node as though nothing were turned.
    /// </summary>
    public static (Node Turning, Node Parts) Pivot(Node parent, string name, Vector3 at, Quaternion toWorldAxis)
    {
        var mount = parent.Child($"{name} Mount", at);
        mount.LocalRotation = toWorldAxis;
        var turning = mount.Child(name);
        var parts = turning.Child($"{name} Parts");
        parts.LocalRotation = toWorldAxis.Inverted;
        return (turning, parts);
    }
}
