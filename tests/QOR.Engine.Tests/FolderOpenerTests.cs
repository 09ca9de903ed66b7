/*
 * Checks that opening a folder with an uninstalled program returns a message and throws nothing.
 */
namespace QOR.Engine.Tests;

public class FolderOpenerTests
{
    [Fact]
    public void A_missing_opener_is_reported_in_one_phrase_instead_of_thrown()
    {
        var opener = new SystemFolderOpener("qor-no-such-opener");

        Assert.Equal("qor-no-such-opener is not installed", opener.Open(Path.GetTempPath()));
    }
}
