namespace Vosk.Game;

/// <summary>The tags that rules look for on nodes.</summary>
public static class Tags
{
    public const string Untagged = "";

    /// <summary>Blocks sight, sound and damage.</summary>
    public const string Wall = "Wall";
    public const string Ceiling = "Ceiling";
    public const string Player = "Player";
    public const string Enemy = "Enemy";

    /// <summary>The colliders of a body that can be grabbed.</summary>
    public const string PhysGrabObject = "Phys Grab Object";

    /// <summary>A child that outlives the grabbable body that it hangs on.</summary>
    public const string PhysGrabController = "Phys Grab Controller";
    public const string GrabArea = "Grab Area";

    /// <summary>The volume inside a cart.</summary>
    public const string Cart = "Cart";
    public const string PropLights = "Prop Lights";
    public const string PropEmission = "Prop Emission";
}
