using QOR.ArtGen.Core;
using QOR.ArtGen.Font;

namespace QOR.ArtGen.Art;

/// <summary>House-ad creatives under Ads/: made-up games of our own studio, Kiv Studio.</summary>
public static class Ads
{
    public const string Studio = "Kiv Studio";

    public static void Write(Output o, FontFace font)
    {
        o.Picture("Ads/banner_1", Banner(font), "ads", "house banner 320 × 50: 星落农场 (Starfall Farm)");
        o.Picture("Ads/interstitial_1", Interstitial(font), "ads", "house interstitial 480 × 270: 深渊潜水员 Abyss Diver");
        o.Picture("Ads/reward_1", Reward(font), "ads", "house rewarded ad 480 × 270: 龙骑竞速 Dragon Rider, watch to the end for the reward");
    }

    private static void VGradient(Canvas c, int x0, int y0, int w, int h, Rgba[] colors)
    {
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        for (int y = y0; y < y0 + h; y++)
        {
            double t = (y - y0) / (double)h * (colors.Length - 1);
            int i = Math.Min((int)t, colors.Length - 2);
            double frac = t - i;
            for (int x = x0; x < x0 + w; x++)
                c[x, y] = frac * 16 > bayer[(y % 4) * 4 + (x % 4)] ? colors[i + 1] : colors[i];
        }
    }

    /// <summary>A pill-shaped call-to-action button with a label.</summary>
    private static void CallToAction(Canvas c, FontFace font, string text, int x, int y, int w, int h, float size)
    {
        var pill = c.NewShape().Rect(x + h / 2, y, w - h, h).Circle(x + h / 2.0, y + h / 2.0, h / 2.0).Circle(x + w - h / 2.0, y + h / 2.0, h / 2.0);
        c.Paint(pill, Palette.Gold, Shade.Vertical);
        c.Outline(Palette.Outline);
        int tw = font.Measure(text, size);
        font.DrawText(c, text, x + (w - tw) / 2, y + h / 2 - (int)Math.Round(size * 0.8), size, Palette.Wood[0]);
    }

    private static void AdTag(Canvas c, FontFace font, int x, int y)
    {
        c.Rect(x, y, 30, 15, Palette.Black.WithAlpha(170));
        font.DrawText(c, "广告", x + 2, y - 1, 13, Palette.Bone[4]);
    }

    public static Canvas Banner(FontFace font)
    {
        var c = new Canvas(320, 50);
        VGradient(c, 0, 0, 320, 50, [Palette.Blue[2], Palette.Teal[3], Palette.Green[3]]);
        var rng = new Rng(0xAD01);
        for (int i = 0; i < 20; i++) c[rng.Int(320), rng.Int(22)] = Palette.White;
        // Rolling field with a tree and falling stars.
        for (int x = 0; x < 320; x++)
        {
            int top = 40 + (int)(3 * Math.Sin(x / 23.0));
            for (int y = top; y < 50; y++) c[x, y] = y == top ? Palette.Green[3] : Palette.Green[2];
        }
        var tree = Floors.Tree();
        c.Draw(tree, 2, -6, 2);
        foreach (var (x, y) in new[] { (80, 8), (250, 6), (230, 30) }) Kit.Sparkle(c, x, y, Palette.Gold[3], Palette.White, 2);
        // A banner is often shown smaller than its 320 × 50: one big title and a big button, nothing small.
        font.DrawOutlined(c, "星落农场", 80, 6, 30, Palette.Gold[4], Palette.Outline);
        // The "广告" mark is drawn by the ad overlay over the left of the banner, at a size that stays readable on
        // screen; the title starts to its right.
        CallToAction(c, font, "免费玩", 226, 10, 86, 32, 20);
        return c;
    }

    public static Canvas Interstitial(FontFace font)
    {
        var c = new Canvas(480, 270);
        VGradient(c, 0, 0, 480, 270, [Palette.Teal[3], Palette.Teal[2], Palette.Blue[2], Palette.Blue[1], Palette.Blue[0]]);
        var rng = new Rng(0xAD02);
        // Light rays from the surface.
        for (int k = 0; k < 5; k++)
        {
            int x0 = 60 + k * 90;
            c.Fill(c.NewShape().Poly(x0, 0, x0 + 24, 0, x0 + 70, 270, x0 + 30, 270), Palette.Ice[4].WithAlpha(28));
        }
        // Sea floor with weed and a chest.
        for (int x = 0; x < 480; x++)
        {
            int top = 240 + (int)(6 * Math.Sin(x / 31.0));
            for (int y = top; y < 270; y++) c[x, y] = y == top ? Palette.Sand[3] : Palette.Sand[2];
        }
        foreach (int x in new[] { 30, 44, 400, 416, 452 })
            c.Paint(c.NewShape().Line(x, 246, x + 6, 200, 4).Line(x + 6, 200, x + 2, 180, 3), Palette.Green, Shade.Rim);
        c.Paint(c.NewShape().Rect(330, 222, 36, 22), Palette.Wood, Shade.Rim);
        c.Paint(c.NewShape().Rect(330, 216, 36, 8), Palette.Gold, Shade.Rim);
        c.Fill(c.NewShape().Rect(344, 222, 8, 6), Palette.Gold[4]);
        // A little yellow submarine with a lit window.
        c.Paint(c.NewShape().Ellipse(120, 150, 42, 20), Palette.Gold, Shade.Sphere);
        c.Paint(c.NewShape().Rect(108, 118, 22, 16), Palette.Gold, Shade.Rim);
        c.Paint(c.NewShape().Line(120, 118, 120, 104, 3).Line(120, 104, 130, 104, 3), Palette.Metal, Shade.Rim);
        foreach (int x in new[] { 100, 124, 148 })
        {
            c.Fill(c.NewShape().Circle(x, 150, 7), Palette.Metal[2]);
            c.Paint(c.NewShape().Circle(x, 150, 5), Palette.Ice, Shade.Sphere);
        }
        c.Paint(c.NewShape().Poly(78, 150, 64, 136, 64, 164), Palette.Red, Shade.Rim);
        c.Outline(Palette.Outline);
        // Bubbles and fish.
        for (int i = 0; i < 24; i++)
        {
            int x = rng.Range(40, 460), y = rng.Range(20, 230), r = rng.Range(1, 3);
            c.Fill(c.NewShape().Circle(x, y, r + 0.5).Circle(x, y, r - 0.5, add: false), Palette.Ice[4].WithAlpha(180));
        }
        foreach (var (x, y) in new[] { (250, 190), (290, 205), (410, 120) })
        {
            c.Paint(c.NewShape().Ellipse(x, y, 9, 5).Poly(x + 7, y, x + 15, y - 6, x + 15, y + 6), Palette.Fire, Shade.Sphere);
            c.Set(x - 5, y - 1, Palette.Outline);
        }
        font.DrawOutlined(c, "深渊潜水员", 208, 28, 40, Palette.Gold[4], Palette.Outline);
        font.DrawOutlined(c, "Abyss Diver", 212, 80, 20, Palette.Ice[4], Palette.Blue[0]);
        font.DrawOutlined(c, "潜入深海，寻找宝藏", 212, 110, 20, Palette.White, Palette.Blue[0]);
        CallToAction(c, font, "立即下载", 296, 152, 150, 40, 22);
        font.DrawOutlined(c, $"{Studio} 出品", 8, 246, 16, Palette.Bone[3], Palette.Outline);
        AdTag(c, font, 444, 4);
        return c;
    }

    public static Canvas Reward(FontFace font)
    {
        var c = new Canvas(480, 270);
        VGradient(c, 0, 0, 480, 270, [Palette.Fire[4], Palette.Fire[3], Palette.Pink[3], Palette.Purple[2]]);
        var rng = new Rng(0xAD03);
        // Speed lines.
        for (int i = 0; i < 30; i++)
        {
            int y = rng.Range(10, 260), x = rng.Range(0, 400), len = rng.Range(30, 90);
            c.Rect(x, y, len, 1, Palette.White.WithAlpha(110));
        }
        // Clouds racing past.
        foreach (var (x, y) in new[] { (60, 220), (380, 60), (420, 235) })
            c.Paint(c.NewShape().Ellipse(x, y, 40, 10).Ellipse(x - 14, y - 6, 16, 9).Ellipse(x + 12, y - 8, 18, 10), Palette.Bone, Shade.Vertical);
        // The studio's dragon, scaled up from the bestiary.
        var dragon = Monsters.Frames(3004)[2];
        c.Draw(dragon, 24, 40, 6);
        font.DrawOutlined(c, "龙骑竞速", 230, 30, 44, Palette.White, Palette.Red[0]);
        font.DrawOutlined(c, "Dragon Rider", 236, 86, 20, Palette.Gold[4], Palette.Red[0]);
        font.DrawOutlined(c, "看完即可领取奖励", 236, 116, 20, Palette.White, Palette.Purple[0]);
        CallToAction(c, font, "开始飞行", 286, 156, 150, 40, 22);
        font.DrawOutlined(c, $"{Studio} 出品", 8, 246, 16, Palette.White, Palette.Outline);
        AdTag(c, font, 444, 4);
        return c;
    }
}
