using StbImageSharp;

namespace QOR.Measure;

/// <summary>Compares two screenshots of the same size.</summary>
internal static class Pictures
{
    /// <summary>The share of pixels whose colour differs by more than a rounding step in any channel.</summary>
    public static double DifferingShare(string a, string b)
    {
        var first = ImageResult.FromMemory(File.ReadAllBytes(a), ColorComponents.RedGreenBlue);
        var second = ImageResult.FromMemory(File.ReadAllBytes(b), ColorComponents.RedGreenBlue);
        if (first.Width != second.Width || first.Height != second.Height) return 1;
        var differing = 0;
        for (var i = 0; i < first.Data.Length; i += 3)
            if (Math.Abs(first.Data[i] - second.Data[i]) > 2 || Math.Abs(first.Data[i + 1] - second.Data[i + 1]) > 2
                || Math.Abs(first.Data[i + 2] - second.Data[i + 2]) > 2) differing++;
        return differing / (double)(first.Width * first.Height);
    }
}
