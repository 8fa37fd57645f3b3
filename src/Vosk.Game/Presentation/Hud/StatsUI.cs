/*
 * Lists the local player's upgrades in two labels, names in one and counts in the other. OnFrame
 * requests Hide every frame and adds Show while showStatsTimer runs, and the base lets Show win.
 * ShowStats starts that timer with a shake and a pulse.
 */
namespace Vosk.Game;

/// <summary>The list of the local player's upgrades, shown after one is used and beside the map.</summary>
public sealed class StatsUI : KelmUI
{
    private const float ShowSeconds = 5f;

    public required Node scanlineObject;
    public Label Text = null!;

    private Label textNumbers = null!;
    private Label upgradesHeader = null!;
    private float showStatsTimer;
    private bool fetched;

    public static StatsUI instance => Instances.Of<StatsUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
        Text = Get<Label>();
        textNumbers = Node.FindChild("StatsNumbers").Get<Label>();
        upgradesHeader = Node.FindChild("Upgrades Header").Get<Label>();
        Text.Text = textNumbers.Text = "";
        upgradesHeader.Enabled = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Without a steady request to hide, the base would slide the element in by itself.
        Hide();
        if (Countdown.Run(ref showStatsTimer))
        {
            Show();
        }

        // Reading the base's showTimer makes a Show from any caller count, and fetched limits the
        // query to once per showing.
        var showing = showTimer > 0f;
        if (showing && !fetched)
        {
            Fetch();
        }

        fetched = showing;
    }

    public void Fetch()
    {
        Text.Text = textNumbers.Text = "";
        var playerUpgrades = StatsManager.instance.FetchPlayerUpgrades(PlayerController.instance.playerSteamID);
        foreach (var (name, count) in playerUpgrades)
        {
            if (count > 0)
            {
                // Each upgrade adds one line to both labels, which keeps name and count level.
                Text.Text += name.ToUpperInvariant() + "\n";
                textNumbers.Text += $"<b>{count}\n</b>";
            }
        }

        upgradesHeader.Enabled = scanlineObject.Active = Text.Text.Length > 0;
    }

    public void ShowStats()
    {
        KelmUISpringShakeY(20f, 10f, 0.3f);
        KelmUISpringScale(0.4f, 5f, 0.2f);
        showStatsTimer = ShowSeconds;
    }
}
