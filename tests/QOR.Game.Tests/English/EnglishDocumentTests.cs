/*
 * Compares the English configuration and text tables with their Chinese counterparts, and checks
 * what the game shows when English texts are missing. The comparisons gather their differences in
 * a list, so one failing run names them all. Tests of the running game share a temporary folder
 * whose preference file selects English, written by the constructor before a game can start from
 * it. Overlays then replace or remove single asset files.
 */
using System.Text.Json;
using QOR.Engine;
using QOR.Game.Tests.Assets;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.English;

/// <summary>The English configuration document and the English table of the templates' texts, against what they translate.</summary>
public sealed class EnglishDocumentTests : IDisposable
{
    private const string EnglishPath = "StreamingAssets/en/qor.json";

    private readonly string _folder = Directory.CreateTempSubdirectory("qor-english-doc-").FullName;

    /// <summary>
    /// Language 1 selects English; the file must exist before a game boots on this folder.
    /// </summary>
    public EnglishDocumentTests() => File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), """{"Language":1}""");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_english_tower_is_the_chinese_one_cell_for_cell_and_number_for_number_with_every_name_in_english()
    {
        // A byte order mark left at the start of the string would make the JSON parser throw.
        using var chinese = JsonDocument.Parse(File.ReadAllText(RepoFiles.ConfigPath).TrimStart('\uFEFF'));
        using var english = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, EnglishPath)));
        var differences = new List<string>();

        Compare(chinese.RootElement, english.RootElement, "$", differences);

        Assert.True(differences.Count == 0, string.Join("\n", differences));
        // A known name must be present, so the comparison is not the only evidence of real English
        // names.
        Assert.Contains("Golden Bull", RepoFiles.StringsIn(Path.Combine(AppContext.BaseDirectory, EnglishPath)));
    }

    // Equal shapes and values everywhere, except that a name or description is an English text of its own.
    private static void Compare(JsonElement zh, JsonElement en, string path, List<string> differences)
    {
        // Values of different kinds have nothing comparable below them, so one entry is recorded
        // and the descent stops. True and false are separate kinds and end here too.
        if (zh.ValueKind != en.ValueKind)
        {
            differences.Add($"{path}: {zh.ValueKind} in Chinese, {en.ValueKind} in English");
            return;
        }
        switch (zh.ValueKind)
        {
            case JsonValueKind.Object:
                var zhNames = zh.EnumerateObject().Select(p => p.Name).ToList();
                // Order counts as well: the same members in another sequence are reported.
                if (!zhNames.SequenceEqual(en.EnumerateObject().Select(p => p.Name))) differences.Add($"{path}: other members");
                // Members that English lacks are skipped here, as the line above has already
                // reported the object.
                foreach (var name in zhNames)
                    if (en.TryGetProperty(name, out var value)) CompareMember(zh.GetProperty(name), value, path + "." + name, name, differences);
                break;
            case JsonValueKind.Array:
                if (zh.GetArrayLength() != en.GetArrayLength()) differences.Add($"{path}: {zh.GetArrayLength()} items in Chinese, {en.GetArrayLength()} in English");
                // Zip ends with the shorter array, so surplus items show only in the length
                // message.
                foreach (var (a, b, i) in zh.EnumerateArray().Zip(en.EnumerateArray()).Select((p, i) => (p.First, p.Second, i)))
                    Compare(a, b, $"{path}[{i}]", differences);
                break;
            default:
                // Raw text is compared, so 1 and 1.0 differ although they are equal as numbers.
                if (zh.GetRawText() != en.GetRawText()) differences.Add($"{path}: {zh.GetRawText()} in Chinese, {en.GetRawText()} in English");
                break;
        }
    }

    /// <summary>
    /// Members called name or desc need not match the Chinese value, but must be non-blank strings
    /// without Chinese characters. Everything else goes back to Compare for strict equality.
    /// </summary>
    private static void CompareMember(JsonElement zh, JsonElement en, string path, string name, List<string> differences)
    {
        if (name is not ("name" or "desc")) Compare(zh, en, path, differences);
        else if (en.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(en.GetString()) || TemplateTexts.HasChinese(en.GetString()!))
            differences.Add($"{path}: {en.GetRawText()} is not an English text");
    }

    [Fact]
    public void Every_chinese_text_of_every_template_and_scene_has_an_english_one()
    {
        // This host is not given the folder with the English preference, because the test needs
        // the labels as the templates write them.
        using var host = new HeadlessHost();
        GameSetup.Apply(host.World);
        var lacking = new List<string>();

        foreach (var path in RepoFiles.TemplatePaths())
        {
            // Scenes are loaded by bare name, so the "Scenes/" prefix is cut off; other templates
            // keep their whole path.
            var tree = path.StartsWith("Scenes/", StringComparison.Ordinal) ? host.World.Resources.LoadScene(path["Scenes/".Length..]) : host.World.Resources.LoadTemplate(path);
            // Inactive nodes are included because hidden panels and labels need translations too.
            // A missing key and a blank translation both count as lacking.
            foreach (var text in tree!.GetComponentsInChildren<Text>(includeInactive: true))
                if (TemplateTexts.HasChinese(text.text) && string.IsNullOrWhiteSpace(TemplateTexts.All.GetValueOrDefault(text.text)))
                    lacking.Add($"{path}: \"{text.text}\"");
        }

        Assert.Empty(lacking);
        // The entry for "中文" is the one allowed to keep Chinese characters in its English value.
        Assert.All(TemplateTexts.All, entry => Assert.False(TemplateTexts.HasChinese(entry.Value) && entry.Key != "中文", entry.Value));
    }

    [Fact]
    public void Template_texts_the_table_lacks_stay_chinese_and_one_log_line_names_them_all()
    {
        // Swaps one label in each of two templates for wording the English table does not have,
        // leaving their other labels translatable.
        var confirm = File.ReadAllText(Path.Combine(RepoFiles.Resources, "UI/View/PanelConfirm.json")).Replace("取消 (Esc)", "再想想", StringComparison.Ordinal);
        var rank = File.ReadAllText(Path.Combine(RepoFiles.Resources, "UI/View/PanelRank.json")).Replace("名次", "座次", StringComparison.Ordinal);
        using var game = new GameFixture(_folder, overlay: new Dictionary<string, string?>
        {
            ["Resources/UI/View/PanelConfirm.json"] = confirm, ["Resources/UI/View/PanelRank.json"] = rank,
        }).Boot();

        var tree = game.World.Resources.LoadTemplate("UI/View/PanelConfirm")!;
        game.World.Resources.LoadTemplate("UI/View/PanelRank");
        // Dropping the loaded trees makes the next load meet the same missing text again, which
        // must not add a second log line or a second mention.
        game.World.Resources.ForgetTrees();
        game.World.Resources.LoadTemplate("UI/View/PanelConfirm");

        var texts = tree.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text).ToList();
        Assert.Contains("再想想", texts);
        Assert.Contains("OK (Enter)", texts);
        var lines = game.Host.Log.Lines.Where(l => l.Contains("English text table", StringComparison.Ordinal)).ToList();
        Assert.Equal(["English text table lacks 2 template text(s), shown in Chinese: 再想想 | 座次"], lines);
    }

    /// <summary>
    /// The cases are an absent document, one cut off in the middle, and a readable one with gaps.
    /// In the last, enemyInfo[1] has no name, two sections are absent and a level's name is the
    /// number 7, so four paths are listed.
    /// </summary>
    [Theory]
    [InlineData(null, "en/qor.json: ", "names are shown in Chinese")]
    [InlineData("{ \"enemyInfo\": [ { \"id\": 3001 ", "en/qor.json: ", "names are shown in Chinese")]
    [InlineData("""{ "enemyInfo": [ { "id": 3001, "name": "Golden Bull" }, { "id": 3002 } ], "checkpointInfo": { "data": [ { "id": 1, "name": 7 } ] } }""",
        "en/qor.json lacks enemyInfo[1].name, treasureInfo, doorInfo, checkpointInfo.data[0].name", "those names are shown in Chinese")]
    public void Without_a_whole_english_document_the_names_it_lacks_stay_chinese_and_one_line_says_which(string? document, string start, string end)
    {
        using var game = new ScreenGame(null, _folder, overlay: new Dictionary<string, string?> { [EnglishPath] = document });
        game.EnterTower();

        Assert.Equal("入口大厅", game.Label(ScreenGame.Level + "/Up/CheckpointName"));
        // This label comes from the text table and not from the document, so it stays English in
        // all three cases.
        Assert.Equal("HP", game.Label(ScreenGame.Level + "/Up/Hp/Name"));
        // The fallback works name by name: 3001 is English when the document has it, while 3002
        // beside it stays Chinese.
        Assert.Equal(document?.Contains("Golden Bull", StringComparison.Ordinal) == true ? "Golden Bull" : "金牛", ShownNames.OfItem(3001, "金牛"));
        Assert.Equal("青龙", ShownNames.OfItem(3002, "青龙"));
        var lines = game.Host.Log.Lines.Where(l => l.StartsWith("en/qor.json", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.StartsWith(start, lines[0]);
        Assert.EndsWith(end, lines[0]);
    }

    [Fact]
    public void Every_line_of_the_tip_log_has_an_english_one_with_the_same_colours()
    {
        // Reduces a line to its sequence of colour tags, so a translation that drops, reorders or
        // recolours one is caught whatever its words are.
        static string Colours(string line) => string.Join(",", System.Text.RegularExpressions.Regex.Matches(line, "<color=[^>]*>|</color>").Select(m => m.Value));

        // Equal key sets come first, because the loop below looks up English lines by the Chinese
        // table's keys.
        Assert.Equal(TipMessages.All.Keys.Order(), TipMessages.AllEnglish.Keys.Order());
        Assert.All(TipMessages.All, line =>
        {
            var english = TipMessages.AllEnglish[line.Key];
            Assert.Equal(Colours(line.Value), Colours(english));
            Assert.False(TemplateTexts.HasChinese(english), english);
        });
    }
}
