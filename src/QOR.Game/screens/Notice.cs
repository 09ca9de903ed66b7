using QOR.Engine;

namespace QOR.View;

/// <summary>
/// A short message on the "Noticestation" layer, above every window, that stays a moment and fades out. It takes no
/// clicks. A new notice replaces the one on screen, so messages never pile up. A message of more than one line
/// makes the strip taller to hold all of it.
/// </summary>
public sealed class Notice : Component
{
    public const string TEMPLATEPATH = "UI/Notice";
    public const float SHOWSECONDS = 2.5f;
    public const float FADESECONDS = 0.5f;

    private Text? _text;
    private Image? _background;
    private float _age;
    private float _oneLineHeight;

    /// <summary>The notice on screen, or null.</summary>
    public static Notice? Current
    {
        get
        {
            var layer = UIRoot.isInit ? UIRoot.noticestation : null;
            if (layer?.Scene?.World != World.Current) return null;
            return layer.Find("Notice")?.GetComponent<Notice>() is { Node.IsAlive: true } notice ? notice : null;
        }
    }

    /// <summary>The line on screen, or null when no notice shows.</summary>
    public static string? CurrentText => Current?._text?.text;

    private Text Label => _text ??= Node.GetNode<Text>("Text");

    /// <summary>Shows <paramref name="message"/> as a notice; replaces one already on screen.</summary>
    public static void Show(string message)
    {
        if (Current is { } shown)
        {
            shown.Restart(message);
            return;
        }
        UIRoot.Init();
        var template = Resources.LoadTemplate(TEMPLATEPATH) ?? throw new InvalidOperationException($"No notice template \"{TEMPLATEPATH}\".");
        var node = Node.Instantiate(template, UIRoot.noticestation);
        node.name = "Notice";
        node.GetRequiredComponent<Notice>().Restart(message);
    }

    private void Restart(string message)
    {
        Label.text = message;
        FitHeight(Label);
        _age = 0;
        Node.SetAsLastSibling();
        SetOpacity(1);
    }

    private void FitHeight(Text text)
    {
        if (_oneLineHeight == 0) _oneLineHeight = Node.SizeDelta.Y;
        var margin = Node.SizeDelta.Y - RectLayout.LocalRect(text.Node).height;
        Node.SizeDelta = Node.SizeDelta with { Y = MathF.Max(_oneLineHeight, text.preferredHeight + margin) };
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= SHOWSECONDS + FADESECONDS)
        {
            Node.Destroy(Node);
            return;
        }
        if (_age > SHOWSECONDS) SetOpacity(1 - (_age - SHOWSECONDS) / FADESECONDS);
    }

    private void SetOpacity(float alpha)
    {
        _background ??= Node.GetComponent<Image>();
        if (_background != null) _background.color = _background.color.WithAlpha(alpha);
        Label.color = Label.color.WithAlpha(alpha);
    }
}
