namespace QOR.Engine;

/// <summary>
/// One character of a bitmap font, in atlas pixels at the font's size: its bitmap at (x, y, w, h) on page p
/// (top-left origin), drawn <c>ox</c> right of the pen and <c>oy</c> below the line top, then the pen moves by <c>adv</c>.
/// </summary>
public readonly record struct FontGlyph(int c, int p, float x, float y, float w, float h, float ox, float oy, float adv);
