using QOR.Engine;

namespace QOR.View;

/// <summary>Loads a window's view template; one that is missing or malformed is shown to the player on the error panel.</summary>
public static class ViewTemplate
{
    /// <summary>
    /// The template at <paramref name="path"/>; else an <see cref="InvalidOperationException"/> naming the file and
    /// the reason, after opening the error panel with them when <paramref name="showError"/>.
    /// </summary>
    public static Node Load(string path, bool showError)
    {
        string? detail = null;
        try
        {
            if (Resources.LoadTemplate(path) is { } template) return template;
        }
        catch (TemplateException ex)
        {
            detail = ex.Message;
        }
        if (showError) ShowError($"Resources/{path}.json", detail);
        throw new InvalidOperationException($"No view template \"{path}\": {detail ?? "file not found"}");
    }

    // Without the error panel's own template (a bare test world) the failure is only thrown.
    private static void ShowError(string file, string? detail)
    {
        try
        {
            PanelError.Show(file, detail);
        }
        catch (Exception ex) when (ex is InvalidOperationException or TemplateException)
        {
            Debug.Log($"Error panel for {file} not shown: {ex.Message}");
        }
    }
}
