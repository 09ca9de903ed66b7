namespace QOR.Engine;

/// <summary>
/// Serves the resources folder by resource path without extension: "Sprite/Floor/3" is "Sprite/Floor/3.png",
/// "UI/View/PanelFight" is "UI/View/PanelFight.json". A missing resource is an empty result, never an exception.
/// </summary>
public sealed class ResourceLoader
{
    internal ResourceLoader(World world, string folder)
    {
        _ = world;
        Folder = folder;
    }

    public string Folder { get; }

    public Sprite? LoadSprite(string path) => throw new NotImplementedException();

    /// <summary>Every picture in the folder at <paramref name="path"/>, in natural numeric order of file names (1, 2, ..., 10).</summary>
    public Sprite[] LoadSprites(string path) => throw new NotImplementedException();

    /// <summary>A view template as an asset node tree (not in any scene); clone it with <see cref="Node.Instantiate"/>.</summary>
    public Node? LoadTemplate(string path) => throw new NotImplementedException();

    /// <summary>The scene file "Scenes/&lt;name&gt;" as an asset node tree whose children are the scene's roots.</summary>
    public Node? LoadScene(string name) => throw new NotImplementedException();

    public AudioClip? LoadAudio(string path) => throw new NotImplementedException();
}

/// <summary>The current world's resource loader, for game code.</summary>
public static class Resources
{
    public static Sprite? LoadSprite(string path) => World.Current.Resources.LoadSprite(path);

    public static Sprite[] LoadSprites(string path) => World.Current.Resources.LoadSprites(path);

    public static Node? LoadTemplate(string path) => World.Current.Resources.LoadTemplate(path);

    public static AudioClip? LoadAudio(string path) => World.Current.Resources.LoadAudio(path);
}
