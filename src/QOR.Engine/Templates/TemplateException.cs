namespace QOR.Engine;

/// <summary>A view template or scene file that cannot be built; the message names the file, the place and the problem.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string file, string place, string problem)
        : base($"{file}: {place}: {problem}")
    {
        File = file;
        Place = place;
        Problem = problem;
    }

    /// <summary>The file as the loader names it, such as "UI/View/PanelStart.json".</summary>
    public string File { get; }

    /// <summary>Where in the file: a line, or a node's name path with the JSON path of the member.</summary>
    public string Place { get; }

    public string Problem { get; }
}
