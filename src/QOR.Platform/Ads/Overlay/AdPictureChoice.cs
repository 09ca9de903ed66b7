using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>
/// The picture a creative is drawn from, as the game chooses it (a creative of the player's language, say); the
/// creative's own picture when the choice names none that loads.
/// </summary>
public sealed class AdPictureChoice(Func<string, string> choose)
{
    private string Choose(string picture) => choose(picture);

    public static void UseIn(World world, Func<string, string> choose) => world.Store.Set(new AdPictureChoice(choose));

    internal static Sprite? Load(string picture)
    {
        var chosen = World.Current.Store.Find<AdPictureChoice>()?.Choose(picture);
        return (chosen != null && chosen != picture ? Resources.LoadSprite(chosen) : null) ?? Resources.LoadSprite(picture);
    }
}
