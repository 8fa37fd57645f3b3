/*
 * Checks the save file's format, its survival of damage and interruption, and what a new or
 * missing run leaves behind. The constructor writes one known save, with currency 7 and one
 * player, and the tests reopen it through the game or decrypt it themselves with the helpers at
 * the end. Those helpers derive the cipher on their own, so the format is tested against a second
 * implementation and not against the game's own reader. Stage, statistics and data folder are
 * shared within a test, and Dispose closes the stage after it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vosk.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly Stage stage = new();

    public SaveTests()
    {
        stage.BeginBackstage();
        // The currency and the player have to be set before SaveFileCreate, which writes them out;
        // the name it chose is then kept, because later steps may change saveFileCurrent.
        Stats.runStats[RunStat.Currency] = 7;
        Stats.PlayerAdd("1", "Åsa");
        Stats.SaveFileCreate();
        Name = Stats.saveFileCurrent;
    }

    private static StatsManager Stats => StatsManager.instance;
    private string Name { get; }
    private string Path => $"saves/{Name}/{Name}.es3";
    private DataFolder Data => stage.World.Data;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_save_can_be_read_with_nothing_but_the_password()
    {
        var text = Encoding.UTF8.GetString(Decrypt(Data.Read(Path)));
        var document = JsonNode.Parse(text)!.AsObject();
        var tables = document["dictionaryOfDictionaries"]!["value"]!.AsObject();

        Assert.Equal("VOSK_SAVE_2000_01_01_12_00_00", Name);
        Assert.Equal(
            ["dictionaryOfDictionaries", "playerNames", "timePlayed", "dateAndTime", "teamName"],
            document.Select(key => key.Key)
        );
        // The layout is pinned as text, since parsing would hide it: entries are indented with
        // tabs and the file ends without a line break, while the tables sit compactly on one line.
        Assert.EndsWith("\t\"teamName\" : {\n\t\t\"__type\" : \"string\",\n\t\t\"value\" : \"V.O.S.K.\"\n\t}\n}", text);
        Assert.Contains("\"value\" : {\"runStats\":{\"level\":0,\"currency\":7,\"lives\":3,", text);
        Assert.Equal("Åsa", (string?)document["playerNames"]!["value"]!["1"]);
        Assert.Equal(18, tables.Count);
        Assert.False(tables.ContainsKey("playerColor"));
        Assert.DoesNotContain(stage.Logged, line => line.Text.Contains(Stage.DefaultSettings.SavePassword));
    }

    [Fact]
    public void A_save_rewritten_by_a_json_tool_loads_as_it_was()
    {
        var document = JsonNode.Parse(Decrypt(Data.Read(Path)))!;
        // ToJsonString drops the tabs and line breaks and may escape letters such as Å, so loading
        // must depend on the JSON alone and not on the layout.
        Data.Write(Path, Encrypt(document.ToJsonString()));

        RunManager.instance.ResetProgress();
        Assert.True(Stats.LoadGame(Name));

        Assert.Equal(("Åsa", 7), (Stats.playerNames["1"], Stats.GetRunStatCurrency()));
    }

    [Fact]
    public void Wherever_the_power_fails_the_old_run_or_the_new_one_loads()
    {
        var operationsLeft = int.MaxValue;
        // Each change to the data folder uses up one of operationsLeft, and the change that finds
        // none left throws. With a budget of 2, two changes go through and the third is cut.
        Data.Changing += path => _ = operationsLeft-- > 0 ? 0 : throw new PowerCut();
        var (cuts, finished) = (0, false);

        while (!finished)
        {
            var before = Stats.GetRunStatCurrency();
            Stats.runStats[RunStat.Currency]++;
            // The budget grows by one each round, from 0, so the save is cut at its first change,
            // then at its second, and so on until it gets through.
            operationsLeft = cuts++;
            finished = Record.Exception(Stats.SaveFileSave) is not PowerCut;
            // The limit is lifted before loading, so that a change made while reading the save
            // back is not cut as well.
            operationsLeft = int.MaxValue;

            RunManager.instance.ResetProgress();
            Assert.True(Stats.LoadGame(Name));
            // Starting from 7, a cut save must load as 7 again and the finished one as 8. Loading
            // also resets the figure for the next round.
            Assert.Equal(finished ? before + 1 : before, Stats.GetRunStatCurrency());
        }

        // More than three rounds means that at least budgets 0, 1 and 2 were cut short, so the
        // loop did test several points of failure.
        Assert.True(cuts > 3);
        Assert.True(Data.Exists($"saves/{Name}/{Name}_BACKUP1.es3"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("foreign")]
    [InlineData("another password")]
    [InlineData("no tables")]
    [InlineData("tables of the wrong type")]
    public void A_damaged_save_starts_nothing_and_is_left_as_it_is(string damage)
    {
        var good = Data.Read(Path);
        var text = Encoding.UTF8.GetString(Decrypt(good));
        // Each kind fails at a different depth. Truncating keeps about half, rounded down to whole
        // 16-byte blocks (1008 bytes become 496), so the length alone does not give it away.
        // Garbling overwrites bytes 40 to 103 and leaves the leading salt and the length intact.
        // The last two decrypt and parse well, but lack the tables or hold a list where a number
        // belongs.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "truncated" => good[..(good.Length / 32 * 16)],
            "garbled" => [.. good[..40], .. new byte[64], .. good[104..]],
            "foreign" => "A letter to the bank."u8.ToArray(),
            "another password" => Encrypt(text, "guess"),
            "no tables" => Encrypt(text.Replace("\"dictionaryOfDictionaries\"", "\"other\"")),
            _ => Encrypt(text.Replace("\"lives\":3", "\"lives\":[3]")),
        };
        Data.Write(Path, damaged);
        stage.AllowError("Could not read");

        KelmFunc.MenuActionSingleplayerGame(Name);
        // Saving straight after the failed load must write nothing: the damaged bytes stay as they
        // are and no second file appears beside them.
        Stats.SaveFileSave();
        stage.Step();

        Assert.False(RunManager.instance.restarting);
        Assert.Equal(0, Stats.GetRunStatCurrency());
        Assert.Empty(Stats.playerNames);
        Assert.Null(Stats.SaveFileGetRunLevel(Name));
        Assert.Equal(damaged, Data.Read(Path));
        Assert.Single(Data.Files($"saves/{Name}"));
    }

    [Fact]
    public void A_missing_save_is_not_played_under_the_last_runs_name()
    {
        Assert.False(Stats.LoadGame("VOSK_SAVE_gone"));
        Stats.SaveFileSave();

        Assert.Equal([Name], Stats.SaveFileGetAll());
        Assert.Single(Data.Files($"saves/{Name}"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../saves")]
    [InlineData("")]
    public void A_run_name_cannot_reach_outside_its_folder(string name)
    {
        stage.AllowError("Could not delete");

        Stats.SaveFileDelete(name);

        // The settings file lies one level above the saves folder, so it would vanish if a name
        // led the deletion up to the parent.
        Assert.True(Data.Exists(Path) && Data.Exists("SettingsData.es3"));
    }

    [Fact]
    public void A_new_run_forgets_the_last_ones_players()
    {
        RunManager.instance.ResetProgress();
        Stats.SaveFileCreate();

        Assert.Empty(Stats.SaveFileGetPlayerNames(Stats.saveFileCurrent)!);
        // The names come from the file of the run asked for, so the older save still lists its
        // player after the reset.
        Assert.Equal(["Åsa"], Stats.SaveFileGetPlayerNames(Name)!);
    }

    [Fact]
    public void Settings_outlast_a_launch_and_a_colour_that_is_no_number_is_the_first()
    {
        DataDirector.instance.SettingValueSet(DataDirector.Setting.Gamma, 55);
        DataDirector.instance.SaveSettings();
        // Written after SaveSettings, so that the text replaces the colour in the finished file
        // and the other settings stay valid.
        SaveDocument.Save("PlayerBodyColor", "teal", new SaveDocumentSettings("SettingsData.es3"));

        stage.Relaunch();
        stage.BeginBackstage();

        Assert.Equal(55, DataDirector.instance.SettingValueFetch(DataDirector.Setting.Gamma));
        Assert.Equal(0, DataDirector.instance.ColorGetBody());
    }

    [Fact]
    public void A_run_saved_here_names_the_workbench_torch_only_once_it_has_owned_one()
    {
        var games = GameContent.Catalog.All<Preset<Item>>().Select(item => item.Value.itemAssetName).ToHashSet();
        // The second argument must lie within the first, so a fresh save may name only items from
        // the catalogue.
        Assert.Subset(games, SavedItems());

        Stats.itemsPurchased.Increment(Torch.AssetName);
        Stats.SaveFileSave();
        Assert.Contains(Torch.AssetName, SavedItems());
    }

    /// <summary>The kinds of item that the save's item tables name, by count or by copy.</summary>
    private HashSet<string> SavedItems()
    {
        var document = JsonNode.Parse(Decrypt(Data.Read(Path)))!.AsObject();
        var tables = document["dictionaryOfDictionaries"]!["value"]!.AsObject();
        // A key is cut at its first slash, so "name/2" and "name" count as one kind, and the set
        // drops the repeats.
        return
        [
            .. tables
                .Where(table => table.Key.StartsWith("item", StringComparison.Ordinal))
                .SelectMany(table => table.Value!.AsObject().Select(entry => entry.Key.Split('/')[0])),
        ];
    }

    /// <summary>
    /// Derives a 16-byte AES key from the password and the file's salt; a null password means the
    /// stage's default one. Iteration count, hash and key length must match the game's, or neither
    /// side can read the other's files.
    /// </summary>
    private static Aes Cipher(byte[] salt, string? password = null)
    {
        var cipher = Aes.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(
            password ?? Stage.DefaultSettings.SavePassword,
            salt,
            100,
            HashAlgorithmName.SHA1,
            16
        );
        return cipher;
    }

    /// <summary>
    /// The first 16 bytes serve twice, as the salt for the key and as the initialisation vector;
    /// the rest is ciphertext.
    /// </summary>
    private static byte[] Decrypt(byte[] file) => Cipher(file[..16]).DecryptCbc(file[16..], file[..16]);

    private static byte[] Encrypt(string text, string? password = null)
    {
        var salt = new byte[16];
        return [.. salt, .. Cipher(salt, password).EncryptCbc(Encoding.UTF8.GetBytes(text), salt)];
    }

    /// <summary>
    /// A type of its own lets the test tell its simulated cut from any other exception.
    /// </summary>
    private sealed class PowerCut : Exception;
}
