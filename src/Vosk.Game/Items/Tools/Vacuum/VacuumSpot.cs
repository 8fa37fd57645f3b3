/*
 * Runs Amount down from 1 to 0 while DecreaseTimer lasts, and maps it through curves to the pile's
 * scale, alpha and light. The vacuum sets cleanInput each frame, and OnFrame turns it into a fresh
 * timer. In multiplayer the input first goes out as start and stop calls, so each machine shrinks
 * its own copy. At zero, Decrease frees the clean effect and removes the node, which in
 * multiplayer is left to the master.
 */
namespace Vosk.Game;

/// <summary>
/// A pile of dust on the floor. Vacuumed, it shrinks and fades; once little is left it goes on by itself, and at
/// nothing it gleams and is gone, for everybody.
/// </summary>
public sealed class VacuumSpot : Script
{
    private const float HoldInput = 0.1f;
    private const float SelfFinish = 0.2f;

    public float Amount = 1f;
    public float DecreaseSpeed = 0.5f;
    public required Node PileMesh;
    public required MeshRenderer PileRenderer;
    public required Node DecalMesh;
    public required MeshRenderer DecalRenderer;
    public float PileRendererAlpha;
    public float DecalRendererAlpha;
    public required Curve ScaleCurve;
    public required Curve AlphaCurve;
    public required Light Light;
    public float LightIntensity;
    public float DecreaseTimer;
    public required CleanEffect CleanEffect;
    public bool multiplayerCleaning;
    public bool cleanInput;
    public bool cleanInputPrevious;
    public bool syncDestroy;

    private bool emptied;

    protected override void OnStart()
    {
        // The starting light and alphas are kept, so that fading multiplies them instead of its
        // own last result.
        LightIntensity = Light.Intensity;
        (PileRendererAlpha, DecalRendererAlpha) = (PileRenderer.Material.Color.A, DecalRenderer.Material.Color.A);
    }

    protected override void OnFrame()
    {
        if (DecreaseTimer > 0f && !emptied)
        {
            Decrease();
        }

        // Decrease may just have destroyed the node.
        if (!Node.IsLive)
        {
            return;
        }

        if (KelmFunc.IsMultiplayer())
        {
            // Calls go out only when the input changes, not in each frame it is held.
            if (cleanInput && cleanInput != cleanInputPrevious)
            {
                Network.Call(To.All, StartCleaningRPC);
            }

            if (!cleanInput && cleanInputPrevious)
            {
                Network.Call(To.All, StopCleaningRPC);
            }

            // The local input must be stored before the shared state overwrites it, or another
            // player's cleaning would be taken for input from here and sent on.
            cleanInputPrevious = cleanInput;
            cleanInput = multiplayerCleaning;
        }

        // The flag is used up and becomes a 0.1 s hold, so the pile keeps shrinking across frames
        // without input.
        if (cleanInput)
        {
            (cleanInput, DecreaseTimer) = (false, HoldInput);
        }
    }

    private void Decrease()
    {
        Amount -= DecreaseSpeed * Time.Delta;
        // Above a fifth the pile needs renewed input. From there the timer stands still and the
        // rest goes unaided: 0.2 at 0.5 a second takes 0.4 s.
        if (Amount > SelfFinish)
        {
            DecreaseTimer -= Time.Delta;
        }

        var alpha = Calc.Clamp01(AlphaCurve.Evaluate(Amount));
        PileRenderer.Material.Color = PileRenderer.Material.Color.WithAlpha(alpha * PileRendererAlpha);
        DecalRenderer.Material.Color = DecalRenderer.Material.Color.WithAlpha(alpha * DecalRendererAlpha);
        var height = Calc.Clamp01(ScaleCurve.Evaluate(Amount));
        // At height 0 the pile is still 0.6 wide and 0.5 high, and the decal below 0.8 wide, so it
        // is the alpha that can make them vanish.
        var spread = 1f - 0.4f * (1f - height);
        PileMesh.LocalScale = new Vector3(spread, 0.5f + 0.5f * height, spread);
        var decal = 1f - 0.2f * (1f - height);
        DecalMesh.LocalScale = new Vector3(decal, 1f, decal);
        Light.Intensity = height * LightIntensity;
        if (Amount > 0f)
        {
            return;
        }

        // A guest's pile waits for the host to take it away; it gleams once.
        emptied = true;
        CleanEffect.Node.Active = true;
        CleanEffect.Clean();
        // Unparented before the node is destroyed, or the effect would go with it.
        CleanEffect.Node.SetParent(null);
        if (!KelmFunc.IsMultiplayer())
        {
            Node.Destroy();
        }
        else if (Network.IsMaster && !syncDestroy)
        {
            syncDestroy = true;
            Network.Destroy(Node);
        }
    }

    [Remote(From.Anyone)]
    private void StartCleaningRPC() => multiplayerCleaning = true;

    [Remote(From.Anyone)]
    private void StopCleaningRPC() => multiplayerCleaning = false;
}
