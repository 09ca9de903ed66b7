namespace QOR.Engine;

/// <summary>The heights nodes ask for, from their layout groups and texts.</summary>
internal static class LayoutSizes
{
    /// <summary>
    /// The node's own layout group's preferred height, else its own text's, else the most any child text needs to
    /// show all its lines; null when none of these is there.
    /// </summary>
    public static float? PreferredHeight(Node node, float width)
    {
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) return group.PreferredHeight(width);
        if (node.GetComponent<Text>() is { IsActiveAndEnabled: true } text) return text.PreferredHeightAt(width);
        float? most = null;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!LayoutGroup.IsLaidOut(child) || child.GetComponent<Text>() is not { IsActiveAndEnabled: true } childText) continue;
            var childWidth = (child.AnchorMax.X - child.AnchorMin.X) * width + child.SizeDelta.X;
            var needed = childText.PreferredHeightAt(childWidth);
            var span = child.AnchorMax.Y - child.AnchorMin.Y;
            var height = span > 0 ? (needed - child.SizeDelta.Y) / span : needed;
            most = Math.Max(most ?? 0, height);
        }
        return most;
    }
}
