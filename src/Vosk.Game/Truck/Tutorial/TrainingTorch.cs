/*
 * Each frame the beam is compared with the toggle's state, and beam and lens are written together
 * when the two differ, so the lens keeps its starting emission until the first change.
 */
namespace Vosk.Game;

/// <summary>The training hall's torch: its beam and lens follow its switch.</summary>
public sealed class TrainingTorch : Script
{
    public required Light beam;
    public required Renderer lens;
    public Color lensOn = Color.White;
    public Color lensOff = Color.Black;

    private ItemToggle toggle = null!;

    protected override void OnStart() => toggle = Get<ItemToggle>();

    protected override void OnFrame()
    {
        var on = toggle.toggleState;
        if (beam.Enabled != on)
        {
            beam.Enabled = on;
            lens.Material.Emission = on ? lensOn : lensOff;
        }
    }
}
