using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.English;

/// <summary>
/// What <see cref="LayoutCheck"/> finds, and besides: a shown label that still speaks Chinese, and one that does not
/// wrap and runs wider than its rect.
/// </summary>
internal static class TextFit
{
    public static List<string> Faults(HeadlessHost host, string screen)
    {
        var faults = LayoutCheck.Faults(host, screen);
        foreach (var root in host.World.Scenes.ActiveScene.Roots.Concat(host.World.Scenes.Persistent.Roots))
            foreach (var text in root.GetComponentsInChildren<Text>())
                if (text.IsActiveAndEnabled && text.color.a > 0 && !string.IsNullOrWhiteSpace(text.text)) Check(text, screen, faults);
        return faults;
    }

    private static void Check(Text text, string screen, List<string> faults)
    {
        var path = PathOf(text.Node);
        if (TemplateTexts.HasChinese(text.text)) faults.Add($"{screen}: {path} speaks Chinese: \"{text.text}\"");
        var width = RectLayout.LocalRect(text.Node).width;
        if (text.horizontalOverflow == HorizontalWrapMode.Overflow && text.preferredWidth > width + 0.5f)
            faults.Add($"{screen}: {path} \"{text.text}\" is {text.preferredWidth:0} wide in a rect of {width:0}");
    }

    private static string PathOf(Node node) => node.Parent == null ? node.name : PathOf(node.Parent) + "/" + node.name;
}
