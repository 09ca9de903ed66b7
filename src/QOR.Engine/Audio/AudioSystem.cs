namespace QOR.Engine;

/// <summary>Plays audio sources through the host's backend; without one, playback is only tracked.</summary>
public sealed class AudioSystem
{
}
