using QOR.Engine;

namespace QOR.View;

/// <summary>
/// A short message on the "Noticestation" layer, above every window, that stays a moment and fades out. It takes no
/// clicks. A new notice replaces the one on screen, so messages never pile up. A message of more than one line
/// makes the strip taller to hold all of it. It stands where it hides no button of the window on top and no number
/// (<see cref="NoticePlace"/>), moving when that window or the screen changes, and a click or key press while it
/// shows starts its fade at once.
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
    private int _shownFrame;
    private (Node? top, float width, float height) _placedFor;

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
        _shownFrame = Time.frameCount;
        Node.SetAsLastSibling();
        SetOpacity(1);
        Place();
    }

    private void Place()
    {
        var world = Node.Scene!.World;
        var windows = UIRoot.workstation!;
        _placedFor = (windows.Children.LastOrDefault(w => w.ActiveSelf && w.IsAlive), world.Screen.width, world.Screen.height);
        var rect = world.Ui.ScreenRectOf(Node);
        var perLayoutPixel = rect.height / Node.SizeDelta.Y;
        var offset = NoticePlace.TopOffset(world.Ui, windows, rect.size, new Rect(0, 0, world.Screen.width, world.Screen.height));
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = -offset / perLayoutPixel };
    }

    // The press that showed the notice does not count; a later one means the player has moved on.
    private void FadeSoonerOnPress()
    {
        if (_age < SHOWSECONDS && Time.frameCount != _shownFrame && Node.Scene!.World.Input.AnyPressThisFrame) _age = SHOWSECONDS;
    }

    private void FitHeight(Text text)
    {
        if (_oneLineHeight == 0) _oneLineHeight = Node.SizeDelta.Y;
        var margin = Node.SizeDelta.Y - RectLayout.LocalRect(text.Node).height;
        Node.SizeDelta = Node.SizeDelta with { Y = MathF.Max(_oneLineHeight, text.preferredHeight + margin) };
    }

    protected override void Update()
    {
        FadeSoonerOnPress();
        var world = Node.Scene!.World;
        if (_placedFor != (UIRoot.workstation?.Children.LastOrDefault(w => w.ActiveSelf && w.IsAlive), world.Screen.width, world.Screen.height)) Place();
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
