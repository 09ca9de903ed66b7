namespace QOR.Engine;

/// <summary>What a template's settings may name besides its own nodes: pictures and sounds, and where to report a missing one.</summary>
public interface ITemplateAssets
{
    Sprite? LoadSprite(string path);

    AudioClip? LoadAudio(string path);

    /// <summary>
    /// Told of a picture or sound (<paramref name="kind"/> "picture" or "sound") that the template names but that
    /// did not load; writes one line saying whether it is not there or is there but damaged.
    /// </summary>
    void ReportMissing(string kind, string path);
}
