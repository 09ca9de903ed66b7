using StbImageWriteSharp;

namespace QOR.ArtGen.Core;

/// <summary>One written resource, remembered for the contact sheet, docs/art.md and the self-check.</summary>
public sealed record Entry(string Path, string Group, string What, IReadOnlyList<Canvas> Pictures, bool IsFolder);

/// <summary>Writes the tool's files under the repository and keeps the list of what was written.</summary>
public sealed class Output(string repoRoot)
{
    public string RepoRoot { get; } = repoRoot;
    public string ResourcesRoot => System.IO.Path.Combine(RepoRoot, "assets", "Resources");
    public List<Entry> Entries { get; } = [];
    public List<(string Path, string What)> OtherFiles { get; } = [];
    public SortedDictionary<string, string> NineSlice { get; } = new(StringComparer.Ordinal);

    /// <summary>One picture at a resource path such as "Sprite/Floor/3" (file Sprite/Floor/3.png).</summary>
    public void Picture(string path, Canvas c, string group, string what)
    {
        WritePng(path, c);
        Entries.Add(new Entry(path, group, what, [c], false));
    }

    /// <summary>A folder of numbered frames ("all sprites under a path"): path/1.png, path/2.png, ...</summary>
    public void Frames(string path, IReadOnlyList<Canvas> frames, string group, string what)
    {
        for (int i = 0; i < frames.Count; i++) WritePng($"{path}/{i + 1}", frames[i]);
        Entries.Add(new Entry(path, group, what, frames, true));
    }

    /// <summary>Any other file under assets/Resources (font data, audio).</summary>
    public void Resource(string relFile, byte[] data, string what)
    {
        WriteFile(System.IO.Path.Combine(ResourcesRoot, relFile), data);
        OtherFiles.Add(($"assets/Resources/{relFile}", what));
    }

    /// <summary>A file relative to the repository root (docs).</summary>
    public void RepoFile(string relFile, byte[] data) => WriteFile(System.IO.Path.Combine(RepoRoot, relFile), data);

    /// <summary>Records a picture's nine-slice border and writes the sidecar "&lt;path&gt;.slice.json" the game's loader reads.</summary>
    public void Slice(string path, int border, string size)
    {
        NineSlice[path] = $"{border} px on every side ({size})";
        var json = $"{{\"border\":[{border},{border},{border},{border}]}}\n";
        WriteFile(System.IO.Path.Combine(ResourcesRoot, path + ".slice.json"), System.Text.Encoding.UTF8.GetBytes(json));
    }

    public void WritePng(string resourcePath, Canvas c) =>
        WriteFile(System.IO.Path.Combine(ResourcesRoot, resourcePath + ".png"), Png(c));

    public static byte[] Png(Canvas c)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(c.ToBytes(), c.W, c.H, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    private static void WriteFile(string file, byte[] data)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }
}
