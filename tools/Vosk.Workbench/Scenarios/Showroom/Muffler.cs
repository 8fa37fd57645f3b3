namespace Vosk.Workbench;

/// <summary>Closes its node's low-pass filter while a wall stands between it and the camera.</summary>
public sealed class Muffler : Script
{
    private const float OpenCutoff = 22000;
    private const float WalledCutoff = 1000;

    public bool IsMuffled { get; private set; }

    protected override void OnFrame()
    {
        IsMuffled = false;
        if (Camera.Main != null)
        {
            foreach (
                var hit in Physics.LinecastAll(Node.Position, Camera.Main.Node.Position, LayerMask.Of(Layers.Default))
            )
            {
                IsMuffled |= hit.Node.Tag == Tags.Wall;
            }
        }

        Get<LowPassFilter>().Cutoff = IsMuffled ? WalledCutoff : OpenCutoff;
    }
}
