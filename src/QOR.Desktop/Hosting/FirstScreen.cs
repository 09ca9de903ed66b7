using System.Diagnostics;
using QOR.Engine;

namespace QOR.Desktop.Hosting;

/// <summary>
/// Brings a new world to its first screen on the worker that builds it, while the main thread opens the window:
/// the first scene's start-up (the configuration fetch, the stores, the switch to the next scene and the windows
/// that scene opens) runs in frames of no time here, and the pictures of that screen are decoded. So the first frame
/// the window presents is that screen, whole, and its first draw only uploads.
/// </summary>
internal static class FirstScreen
{
    private const int MaxFrames = 1000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Runs frames until two in a row end with no background work open and no scene switched. Work done off the
    /// frame is finished into the world at the start of a frame, so frames keep running while any is open.
    /// </summary>
    public static void Settle(World world)
    {
        var clock = Stopwatch.StartNew();
        var quiet = 0;
        for (var frames = 0; quiet < 2 && frames < MaxFrames && clock.Elapsed < MaxWait; frames++)
        {
            var scene = world.Scenes.ActiveScene;
            world.RunFrame(0);
            var open = world.Background.Unfinished > 0;
            quiet = !open && world.Scenes.ActiveScene == scene ? quiet + 1 : 0;
            if (open) Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Reads the default font's glyph table and starts decoding its first page on a worker thread: that page holds
    /// the characters of the game's own texts, which the start screen draws from, so it is decoded while the first
    /// scene is built and the window opens rather than after. Later pages wait until a text needs them.
    /// </summary>
    public static Task DecodeFirstFontPage(World world)
    {
        if (world.Ui.DefaultFont is not { Pages: [{ } first, ..] }) return Task.CompletedTask;
        return Task.Run(() => _ = first.Pixels);
    }

    /// <summary>Decodes every texture the screen draws from that is not decoded yet, so that the first draw does not wait for it.</summary>
    public static void DecodeTextures(World world)
    {
        var list = new DrawList();
        world.Ui.BuildDrawList(list);
        var textures = new HashSet<Texture>();
        foreach (var command in list.AsSpan())
            if (command.Texture is { HoldsPixels: false } texture) textures.Add(texture);
        // The font's first page and the pictures (decoded as they load) are in by now, as a rule: what is left is a later
        // page the screen draws from. Several decode side by side; for one or none the thread pool would cost more than it saves.
        // A task each rather than Parallel.ForEach, whose assembly would be loaded for this alone.
        if (textures.Count > 1) Task.WaitAll([.. textures.Select(texture => Task.Run(() => _ = texture.Pixels))]);
        else foreach (var texture in textures) _ = texture.Pixels;
    }
}
