namespace QOR.Engine;

/// <summary>What a template's settings may name besides its own nodes: pictures and sounds, and where to report a missing one.</summary>
public interface ITemplateAssets
{
    Sprite? LoadSprite(string path);

    AudioClip? LoadAudio(string path);

    /// <summary>Receives one line about a picture or sound the template names but the resources lack.</summary>
    void ReportMissing(string line);
}
