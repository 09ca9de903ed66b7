using QOR.Data;
using QOR.Engine;

namespace QOR;

/// <summary>
/// What every host does once before the game's first scene (the window's host and the headless tests alike): make
/// the game's components known to the world's templates and have its preferences saved as the game saves its
/// progress. It also names the scenes a host opens first.
/// </summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Boot";

    /// <summary>The scene of the level editor.</summary>
    public const string EditorScene = "Editor";

    /// <summary>
    /// Sets <paramref name="world"/> up for the game: its templates may name the game's components, and a refused
    /// write of its preferences stays pending like a save (<see cref="ProgressSaves"/>).
    /// </summary>
    public static void Apply(World world)
    {
        ComponentRegistry.Of(world).Register(typeof(GameSetup).Assembly);
        ProgressSaves.KeepPreferences(world);
        TemplateTexts.UseIn(world);
        // The house ads' words are drawn into their pictures: in English, the English set.
        QOR.Platform.Ads.AdPictureChoice.UseIn(world, picture => Language.IsEnglish ? picture + "_en" : picture);
    }

    /// <summary>Sets the current world up for the game (<see cref="Apply"/>): call it once the host has made its world.</summary>
    public static void RegisterComponents() => Apply(World.Current);
}
