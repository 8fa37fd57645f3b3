/*
 * Makes a write fail by throwing from the Changing handler for "settings", then checks that the
 * old text is still there and no temporary file remains.
 */
namespace Vosk.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void A_file_that_cannot_take_its_place_leaves_no_temporary_copy_behind()
    {
        var data = new MemoryFolder();
        data.WriteText("settings", "old");
        data.Changing += path => _ = path == "settings" ? throw new IOException("A folder is in the way.") : 0;

        Assert.Throws<IOException>(() => data.WriteText("settings", "new"));

        Assert.Equal("old", data.ReadText("settings"));
        Assert.False(data.Exists("settings.tmp"));
    }
}
