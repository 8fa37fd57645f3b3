namespace Vosk.Game;

/// <summary>Lets a button or a screen refuse those who hold it.</summary>
internal static class StaticGrabRelease
{
    public static void ShakeOffHolders(this StaticGrabObject held, float disableSeconds)
    {
        foreach (var beam in held.playerGrabbing.ToArray())
        {
            if (KelmFunc.IsMultiplayer())
            {
                Network.Call(To.All, beam.ReleaseObjectRPC, false, disableSeconds);
            }
            else
            {
                beam.ReleaseObject(disableSeconds);
            }
        }
    }
}
