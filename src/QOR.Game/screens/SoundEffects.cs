using QOR.Engine;

namespace QOR.View;

/// <summary>The game's short sounds.</summary>
public enum SoundEffect
{
    Step = 0,
    Pickup = 1,
    Door = 2,
    Hit = 3,
}

/// <summary>
/// Plays the short sounds, one audio source each under the UI root, which lives as long as the game. They play at
/// the sound volume of the settings; muted or at 0 they do not start at all.
/// </summary>
public static class SoundEffects
{
    private const string NODENAME = "SoundEffects";

    private static readonly string[] ClipPaths = ["Audio/step", "Audio/pickup", "Audio/door", "Audio/hit"];
    private static readonly string[] NodeNames = ["Step", "Pickup", "Door", "Hit"];

    public static void Play(SoundEffect effect)
    {
        var gain = GameSettings.SoundGain;
        if (gain <= 0 || Source(effect) is not { } source) return;
        source.volume = gain;
        source.Play();
    }

    /// <summary>The source of <paramref name="effect"/> once it has played, for its volume; null before.</summary>
    public static AudioSource? Made(SoundEffect effect) => Holder(create: false)?.Find(NodeNames[(int)effect])?.GetComponent<AudioSource>();

    /// <summary>Sets the volume of every sound made so far; later ones take it when they play.</summary>
    public static void SetVolume(float gain)
    {
        if (Holder(create: false) is not { } holder) return;
        foreach (var child in holder.Children)
            if (child.GetComponent<AudioSource>() is { } source) source.volume = gain;
    }

    private static AudioSource? Source(SoundEffect effect)
    {
        if (Made(effect) is { } known) return known;
        if (Holder(create: true) is not { } holder || Resources.LoadAudio(ClipPaths[(int)effect]) is not { } clip) return null;
        var source = new AudioSource { clip = clip, playOnAwake = false };
        holder.CreateChild(NodeNames[(int)effect]).AddComponent(source);
        return source;
    }

    // The sounds hang under this world's UI root, so they outlive scene switches and end with the game.
    private static Node? Holder(bool create)
    {
        if (UIRoot.goUIRoot is not { IsAlive: true } root || root.Scene?.World != World.Current) return null;
        return root.Find(NODENAME) ?? (create ? root.CreateChild(NODENAME) : null);
    }
}
