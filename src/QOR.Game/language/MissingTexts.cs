using QOR.Engine;

namespace QOR;

/// <summary>
/// The template texts the English table lacks, named in one line of the debug log a run: at the first one met,
/// every template and scene is read so that the line names them all.
/// </summary>
internal static class MissingTexts
{
    private static readonly string[] Folders = ["UI/View", "Scenes"];

    public static void Note(string text)
    {
        var world = World.Current;
        var state = world.Store.Get(_ => new State());
        if (state.Written) return;
        state.Missing.Add(text);
        if (state.Reading) return;
        state.Reading = true;
        ReadEveryTree(world.Resources);
        state.Written = true;
        world.Log.Write($"English text table lacks {state.Missing.Count} template text(s), shown in Chinese: " + string.Join(" | ", state.Missing.Order(StringComparer.Ordinal)));
    }

    // A folder or file that cannot be read, or a malformed template, is the error panel's to report when its window
    // opens, not this reading's: the line then names what the readable trees lack.
    private static void ReadEveryTree(ResourceLoader resources)
    {
        foreach (var folder in Folders)
        {
            try
            {
                var directory = Path.Combine(resources.Folder, folder);
                if (!Directory.Exists(directory)) continue;
                foreach (var file in Directory.EnumerateFiles(directory, "*.json"))
                    ReadTree(resources, folder, Path.GetFileNameWithoutExtension(file));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
        }
    }

    private static void ReadTree(ResourceLoader resources, string folder, string name)
    {
        try
        {
            if (folder == "Scenes") resources.LoadScene(name);
            else resources.LoadTemplate(folder + "/" + name);
        }
        catch (Exception ex) when (ex is TemplateException or IOException or UnauthorizedAccessException)
        {
            return;
        }
    }

    private sealed class State
    {
        public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);

        public bool Reading { get; set; }

        public bool Written { get; set; }
    }
}
