namespace QOR.Engine;

/// <summary>
/// Undoes PNG's per-row filters in place: each row of the inflated data is a filter byte (none, sub, up, average,
/// Paeth) followed by the row's bytes, predicted from the bytes to the left and above.
/// </summary>
internal static class PngFilters
{
    /// <summary>Undoes the filter of one row, given the row above it already undone (zeros above the first row).</summary>
    /// <exception cref="InvalidDataException">The row names an unknown filter.</exception>
    public static void UndoRow(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bytesPerPixel)
    {
        switch (filter)
        {
            case 0: break;
            case 1: Sub(row, bytesPerPixel); break;
            case 2: Up(row, above); break;
            case 3: Average(row, above, bytesPerPixel); break;
            case 4: Paeth(row, above, bytesPerPixel); break;
            default: throw new InvalidDataException($"A PNG row has the unknown filter {filter}.");
        }
    }

    private static void Sub(Span<byte> row, int bpp)
    {
        for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
    }

    private static void Up(Span<byte> row, ReadOnlySpan<byte> above)
    {
        for (var i = 0; i < row.Length; i++) row[i] += above[i];
    }

    private static void Average(Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        for (var i = 0; i < bpp; i++) row[i] += (byte)(above[i] / 2);
        for (var i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + above[i]) / 2);
    }

    private static void Paeth(Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        for (var i = 0; i < bpp; i++) row[i] += above[i];
        for (var i = bpp; i < row.Length; i++) row[i] += Predict(row[i - bpp], above[i], above[i - bpp]);
    }

    private static byte Predict(int left, int up, int upLeft)
    {
        var p = left + up - upLeft;
        int toLeft = Math.Abs(p - left), toUp = Math.Abs(p - up), toUpLeft = Math.Abs(p - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft) return (byte)left;
        return toUp <= toUpLeft ? (byte)up : (byte)upLeft;
    }
}
