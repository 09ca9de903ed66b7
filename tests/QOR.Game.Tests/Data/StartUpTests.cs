/*
 * Launches the game on a headless host and checks where start-up ends: in "Start" with both save
 * files written, or still in "Boot" when the configuration document is missing, unparsable or
 * lacks a key. Launches meant to succeed go through GameFixture.Boot, which runs frames until
 * "Start" is active; the others use BootAndWait, which also returns after a failed fetch. Stores
 * and loader are then read through their Instance properties.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Manager;

namespace QOR.Game.Tests.Data;

public class StartUpTests
{
    [Fact]
    public void Launch_goes_from_Boot_to_Start_with_both_saves_and_one_surviving_loader()
    {
        using var game = new GameFixture(configDocument: SixLevels).Boot();

        Assert.Equal("Start", game.ActiveScene);
        Assert.True(File.Exists(game.DataPath("UserInfo.json")));
        Assert.True(File.Exists(game.DataPath("CheckpointInfo.json")));
        Assert.Single(game.World.Scenes.Persistent.Roots, n => n.name == "LoadJsonFile");
        Assert.NotNull(LoadJsonFile.Instance.jsonData);
        Assert.Equal(6, UserInfo.Instance.GetCheckpointCount());
    }

    [Fact]
    public void A_second_launch_reads_the_saves_back()
    {
        var folder = Directory.CreateTempSubdirectory("qor-relaunch-").FullName;
        try
        {
            // This game is disposed before the next one is built, and a folder passed in is kept,
            // so the 41 gold can come back only through the save files.
            using (new GameFixture(folder, SixLevels).Boot()) UserInfo.Instance.AddGold(41);
            using var again = new GameFixture(folder, SixLevels).Boot();

            Assert.Equal("Start", again.ActiveScene);
            // The document gives 3 money, so the second launch must hold 44: 44 - 3 = 41.
            Assert.Equal(41, UserInfo.Instance.GetCurrentUser().money - InitialMoney());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(GameFixture.MissingDocument, "qor.json")]
    [InlineData("this is not json", "qor.json")]
    public void A_missing_or_invalid_document_stops_in_Boot_with_the_error_logged_and_shown(string document, string named)
    {
        using var game = new GameFixture(configDocument: document).BootAndWait();

        Assert.Equal("Boot", game.ActiveScene);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains(named));
        Assert.Null(UserInfo.Instance.userData);
        Assert.False(File.Exists(game.DataPath("UserInfo.json")));
        var label = game.Host.FindNode("BootCanvas/LoadingLabel")!.GetComponent<Text>()!;
        Assert.Contains(named, label.text);
        Assert.DoesNotContain('\n', label.text);
    }

    [Fact]
    public void A_document_lacking_a_key_fails_the_lookup_with_the_key_named()
    {
        // This text parses, so the fetch succeeds; start-up fails later, when "checkpointInfo" is
        // looked up.
        using var game = new GameFixture(configDocument: """{"userInfo":{"hp":1}}""").BootAndWait();

        Assert.Equal("Boot", game.ActiveScene);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("\"checkpointInfo\""));
    }

    private static readonly string SixLevels = StoreWorld.Document(StoreWorld.Levels(6));

    private static int InitialMoney() => LoadJsonFile.Instance.GetObjectByKey<User>("userInfo").money;
}
