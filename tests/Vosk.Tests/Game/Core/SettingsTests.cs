/*
 * Checks that stored settings survive a relaunch and that damaged ones fall back to defaults. Most
 * tests follow one path: Choose stores known values, Damage edits the file's text, Relaunch starts
 * the game again, and the values are read back through the director. Choose has to come first,
 * because Damage needs a file to edit.
 */
using static Vosk.Game.DataDirector.Setting;

namespace Vosk.Tests;

public sealed class SettingsTests : IDisposable
{
    private const string FileName = "SettingsData.es3";
    private const string Broken = "Failed to load settings: ";

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    private static DataDirector Settings => DataDirector.instance;

    /// <summary>
    /// The first four rows spoil only Gamma, which falls back to 40 while colour 3 is kept;
    /// 99999999999 is a number, but too large for an int. The last row turns the colour's text into
    /// a bare number, so the colour falls back to 0 and Gamma keeps 55.
    /// </summary>
    [Theory]
    [InlineData("\"Gamma\":55", "\"Gamma\":\"bright\"", 40, 3)]
    [InlineData("\"Gamma\":55", "\"Gamma\":[55]", 40, 3)]
    [InlineData("\"Gamma\":55", "\"Gamma\":99999999999", 40, 3)]
    [InlineData("\"Gamma\":55", "\"Gamma\":null", 40, 3)]
    [InlineData("\"value\" : \"3\"", "\"value\" : 3", 55, 0)]
    public void A_value_of_the_wrong_kind_falls_back_alone_and_the_next_launch_is_clean(
        string entry,
        string damage,
        int gamma,
        int color
    )
    {
        Choose();
        Damage(text => text.Replace(entry, damage, StringComparison.Ordinal));

        Relaunch();

        Assert.Equal((30, gamma, color), (Fetch(MasterVolume), Fetch(Gamma), Settings.ColorGetBody()));
        Assert.Single(stage.Logged, line => line.Text.StartsWith(Broken, StringComparison.Ordinal));
        AssertCleanOnNextLaunch(gamma);
    }

    [Fact]
    public void A_file_cut_short_is_replaced_by_the_defaults()
    {
        Choose();
        Damage(text => text[..(text.Length / 2)]);

        Relaunch();

        Assert.Equal((75, 40, 0), (Fetch(MasterVolume), Fetch(Gamma), Settings.ColorGetBody()));
        Assert.Single(stage.Logged, line => line.Text.StartsWith(Broken, StringComparison.Ordinal));
        // Reads the stored value, which shows that the defaults were also written back over the
        // broken file.
        Assert.Equal(75, DataDirector.StoredValue(MasterVolume));
    }

    [Fact]
    public void The_first_launch_opens_as_loud_as_a_launch_with_the_default_volumes_stored()
    {
        var first = StingLoudness();
        Assert.Equal(0.4f, first, 0.04f);

        // Saving without changing a setting puts the default volumes on disk, so the second launch
        // reads what the first had to assume.
        stage.BeginBackstage();
        Settings.SaveSettings();
        stage.Relaunch();

        Assert.Equal(first, StingLoudness(), 1e-4f);
    }

    [Fact]
    public void Before_any_scene_a_setting_reads_as_the_director_will_load_it()
    {
        Choose();
        Damage(text => text.Replace("\"Gamma\":55", "\"Gamma\":\"bright\"", StringComparison.Ordinal));

        Assert.Equal((30, 40), (DataDirector.StoredValue(MasterVolume), DataDirector.StoredValue(Gamma)));
        // Choose never sets this one, and it must read as null, not as a default.
        Assert.Null(DataDirector.StoredValue(AmbienceVolume));
    }

    private void Choose()
    {
        stage.BeginBackstage();
        Settings.SettingValueSet(MasterVolume, 30);
        Settings.SettingValueSet(Gamma, 55);
        Settings.ColorSetBody(3);
        Settings.SaveSettings();
    }

    private void Damage(Func<string, string> change)
    {
        var text = stage.World.Data.ReadText(FileName);
        var damaged = change(text);
        // Guards against a replacement that matches nothing, which would leave the file whole and
        // the test without meaning.
        Assert.NotEqual(text, damaged);
        stage.World.Data.WriteText(FileName, damaged);
    }

    private void Relaunch()
    {
        stage.AllowError(Broken);
        stage.Relaunch();
        stage.BeginBackstage();
    }

    private void AssertCleanOnNextLaunch(int gamma)
    {
        // The log already holds the expected complaint from the launch before, so only lines added
        // after this count are examined.
        var logged = stage.Logged.Count;
        stage.Relaunch();
        stage.BeginBackstage();

        Assert.Equal((30, gamma), (Fetch(MasterVolume), Fetch(Gamma)));
        Assert.DoesNotContain(stage.Logged.Skip(logged), line => line.Level >= LogLevel.Warning);
    }

    private float StingLoudness()
    {
        Scene.Load(SplashScene.Name);
        stage.Step();
        var sting = Scene.Find<AudioSource>();
        Assert.True(sting.IsPlaying);
        // The source's own volume is multiplied by its group's total gain, so a volume setting
        // counts wherever it is applied.
        return sting.Volume * sting.Group!.TotalGain;
    }

    private static int Fetch(DataDirector.Setting setting) => Settings.SettingValueFetch(setting);
}
