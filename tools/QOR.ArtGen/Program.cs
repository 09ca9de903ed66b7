/*
 * Regenerates the art, font and audio under assets/Resources, one named group at a time. The
 * generators share a single Output, whose entries then feed the preview, the contact sheet,
 * docs/art.md and the closing totals, so those steps have to come last. A run without --only also
 * empties the output folders first, writes the editor icons and ends with a check that decides the
 * exit code; a run with --only touches just the groups it names and skips all of that.
 */
using QOR.ArtGen;
using QOR.ArtGen.Art;
using QOR.ArtGen.Audio;
using QOR.ArtGen.Core;
using QOR.ArtGen.Font;

// dotnet run --project tools/QOR.ArtGen [-- --only group,group --preview FILE --zoom N]
// Without options: cleans the output folders, writes everything, the contact sheet and docs/art.md, then checks.
var only = ArgValue(args, "--only")?.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
var preview = ArgValue(args, "--preview");
int zoom = int.TryParse(ArgValue(args, "--zoom"), out var z) ? z : 4;

var root = FindRepoRoot();
var o = new Output(root);
var font = FontFace.OpenSimplifiedChinese();
// Names are compared exactly, and one that matches no group is passed over silently.
bool Want(string g) => only == null || only.Contains(g);

// Only a full run may delete, because only a full run writes every group again; after --only floor
// the other groups' files would be gone. The rest of assets/Resources has to stay, since
// GameTextChars reads its JSON files.
if (only == null)
    foreach (var dir in new[] { "Sprite", "Font", "Audio", "Ads" })
    {
        var full = Path.Combine(o.ResourcesRoot, dir);
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
    }

if (Want("floor")) Floors.Write(o);
if (Want("treasure")) Treasures.Write(o);
if (Want("enemy")) Monsters.Write(o);
if (Want("hero"))
{
    Heroes.Write(o);
    WindowIcon.Write(o);
}
if (Want("effect")) Effects.Write(o);
if (Want("ui")) UiSkin.Write(o);
if (Want("ads")) Ads.Write(o, font);
var dataDir = Path.Combine(root, "tools", "QOR.ArtGen", "Data");
FontBaker.Result? fontResult = null;
// The result stays null when the font group is left out, hence the null test before the font
// summary.
if (Want("font")) fontResult = FontBaker.Bake(o, font, dataDir, GameTextChars.Collect(root));
if (Want("audio"))
{
    o.Resource("Audio/music.wav", Wav.Encode(Music.Render()), "background music: 40 s chiptune loop in D dorian, 22050 Hz 16-bit mono");
    o.Resource("Audio/step.wav", Wav.Encode(Sfx.Step()), "sound: a footstep (0.09 s)");
    o.Resource("Audio/pickup.wav", Wav.Encode(Sfx.Pickup()), "sound: picking up a treasure (0.32 s)");
    o.Resource("Audio/hit.wav", Wav.Encode(Sfx.Hit()), "sound: a blow in battle (0.22 s)");
    o.Resource("Audio/door.wav", Wav.Encode(Sfx.Door()), "sound: a door opening (0.42 s)");
}
if (fontResult != null)
    Console.WriteLine($"font: {fontResult.Glyphs} glyphs of {fontResult.Requested} wanted on {fontResult.Pages} pages ({fontResult.GameGlyphs} of the game's texts on the first {fontResult.GamePages}); GB2312 level 1: {fontResult.Level1}/3755; not in the face: {fontResult.Missing.Count}");
if (only == null) EditorIcons.Write(o);

if (preview != null)
{
    var match = ArgValue(args, "--match");
    // A path needs to contain just one of the comma-separated parts: --match hero,door keeps paths
    // with either. Only entries made in this run can be shown.
    var shown = o.Entries.Where(e => match == null || match.Split(',').Any(m => e.Path.Contains(m, StringComparison.Ordinal))).ToList();
    File.WriteAllBytes(preview, Output.Png(ContactSheet.Build(shown, font, zoom, 1800)));
    Console.WriteLine($"preview written: {preview}");
}
if (only == null)
{
    o.RepoFile("docs/art-sheet.png", Output.Png(ContactSheet.Build(o.Entries, font, atlas: fontResult?.Atlas)));
    o.RepoFile("docs/art.md", new System.Text.UTF8Encoding(false).GetBytes(Docs.Build(o, fontResult)));
    var problems = Check.Run(o.ResourcesRoot, root);
    // The separator added to each folder name keeps a sibling such as AdsOld out of the sum.
    long bytes = Directory.GetFiles(o.ResourcesRoot, "*", SearchOption.AllDirectories)
        .Where(f => new[] { "Sprite", "Font", "Audio", "Ads" }.Any(d => f.StartsWith(Path.Combine(o.ResourcesRoot, d) + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        .Sum(f => new FileInfo(f).Length);
    Console.WriteLine($"wrote {o.Entries.Count} picture entries ({o.Entries.Sum(e => e.Pictures.Count)} PNG files) and {o.OtherFiles.Count} other files, {bytes / 1024} KiB under assets/Resources");
    if (problems.Count > 0)
    {
        foreach (var p in problems) Console.Error.WriteLine(p);
        return 1;
    }
    Console.WriteLine("check: every required path is present");
}
return 0;

static string? ArgValue(string[] args, string name)
{
    // The first occurrence counts, and whatever follows is taken as the value, even another
    // option; a name at the very end gives null.
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static string FindRepoRoot()
{
    // Climbs from the working directory first, then from the program's own folder; Parent is null
    // at the drive root, which ends each climb.
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "QOR.sln"))) return d.FullName;
    throw new DirectoryNotFoundException("QOR.sln not found above the working directory");
}
