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
        string reason;
        try
        {
            if (Resources.LoadTemplate(path) is { } template) return template;
            reason = "file not found";
        }
        catch (TemplateException ex)
        {
            reason = ex.Message;
        }
        if (showError) ShowError($"Resources/{path}.json", reason);
        throw new InvalidOperationException($"No view template \"{path}\": {reason}");
    }

    // Without the error panel's own template (a bare test world) the failure is only thrown.
    private static void ShowError(string file, string reason)
    {
        try
        {
            PanelError.Show(file, reason);
        }
        catch (Exception ex) when (ex is InvalidOperationException or TemplateException)
        {
            Debug.Log($"Error panel for {file} not shown: {ex.Message}");
        }
    }
}
