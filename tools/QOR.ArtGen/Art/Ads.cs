using QOR.ArtGen.Core;
using QOR.ArtGen.Font;

namespace QOR.ArtGen.Art;

/// <summary>House-ad creatives under Ads/: the game's own features, from its studio, Kiv Studio.</summary>
public static class Ads
{
    public const string Studio = "Kiv Studio";

    public static void Write(Output o, FontFace font)
    {
        o.Picture("Ads/banner_1", Banner(font, Chinese), "ads", "house banner 320 × 50: the level editor, 亲手设计关卡");
        o.Picture("Ads/interstitial_1", Interstitial(font, Chinese), "ads", "house interstitial 480 × 270: undo, level retry and save slots, 走错一步也不怕");
        o.Picture("Ads/reward_1", Reward(font, Chinese), "ads", "house rewarded ad 480 × 270: the monster manual's forecasts, 先算后打; watch to the end for the reward");
        o.Picture("Ads/banner_1_en", Banner(font, English), "ads", "the banner in English, shown while the game speaks English");
        o.Picture("Ads/interstitial_1_en", Interstitial(font, English), "ads", "the interstitial in English");
        o.Picture("Ads/reward_1_en", Reward(font, English), "ads", "the rewarded ad in English");
    }

    /// <summary>A creative's words in one language; the pictures are drawn the same in both.</summary>
    private sealed record Words(string BannerTitle, int BannerSize, string BannerCall, string Title, int TitleSize, int LineSize,
        string Line1, string Line2, string Call, string RewardTitle, int RewardSize, string RewardLine1, string RewardLine2, string RewardCall,
        string ByStudio);

    private static readonly Words Chinese = new("亲手设计关卡", 24, "试试", "走错一步也不怕", 34, 20, "Z 撤销一步，重来本关", "三个存档位，随时读取", "继续冒险",
        "先算后打", 44, "图鉴算好每一战的损失", "看完即可领取奖励", "领取奖励", $"{Studio} 出品");

    private static readonly Words English = new("Build your levels", 20, "Try", "No step is final", 30, 18, "Z undoes a step", "Three save slots", "Play on",
        "Count first", 34, "It counts every loss", "Watch it all: a reward", "Claim", $"By {Studio}");

    private static void VGradient(Canvas c, int x0, int y0, int w, int h, Rgba[] colors)
    {
        // Thresholds of a 4 by 4 ordered dither. A pixel takes the next colour when its share,
        // scaled to 16, exceeds the threshold at its place in the tile, so two flat colours blend
        // without any in between.
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        for (int y = y0; y < y0 + h; y++)
        {
            // Maps the row to a position along the colours. For the banner's 50 rows and 3
            // colours, y = 10 gives t = 0.4, so i = 0 and 0.4 * 16 = 6.4; that row's thresholds
            // are 3, 11, 1 and 9, so two pixels in four take colour 1. At least two colours are
            // needed, or i becomes -1.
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
        // A rectangle with a circle of radius h / 2 at each end. The banner's 86 by 32 button at
        // (226, 10) gets a rectangle from x = 242 to 296 and circles centred on those two edges.
        // It needs w of at least h, and an even h, since the rectangle uses whole-number halves.
        var pill = c.NewShape().Rect(x + h / 2, y, w - h, h).Circle(x + h / 2.0, y + h / 2.0, h / 2.0).Circle(x + w - h / 2.0, y + h / 2.0, h / 2.0);
        c.Paint(pill, Palette.Gold, Shade.Vertical);
        c.Outline(Palette.Outline);
        int tw = font.Measure(text, size);
        // Centres the label by its measured width; a label wider than the button would stick out
        // on both sides. The height is set from the font size: for size 20 in the banner's button,
        // 10 + 16 - 16 = 10.
        font.DrawText(c, text, x + (w - tw) / 2, y + h / 2 - (int)Math.Round(size * 0.8), size, Palette.Wood[0]);
    }

    // The upper half of a circle about (cx, cy), drawn right to left as a thick stroke: the way back of an undo arrow.
    private static Shape ArcBack(Shape shape, double cx, double cy, double r)
    {
        const int Segments = 10;
        for (int i = 0; i < Segments; i++)
        {
            double a0 = Math.PI * i / Segments, a1 = Math.PI * (i + 1) / Segments;
            shape.Line(cx + r * Math.Cos(a0), cy - r * Math.Sin(a0), cx + r * Math.Cos(a1), cy - r * Math.Sin(a1), 5);
        }
        return shape;
    }

    private static void AdTag(Canvas c, FontFace font, int x, int y)
    {
        // The translucent plate keeps the tag readable on any background. Callers draw it last so
        // that nothing covers it.
        c.Rect(x, y, 30, 15, Palette.Black.WithAlpha(170));
        font.DrawText(c, "广告", x + 2, y - 1, 13, Palette.Bone[4]);
    }

    private static Canvas Banner(FontFace font, Words words)
    {
        var c = new Canvas(320, 50);
        VGradient(c, 0, 0, 320, 50, [Palette.Purple[1], Palette.Purple[2], Palette.Blue[1]]);
        var rng = new Rng(0xAD01);
        for (int i = 0; i < 16; i++) c[rng.Int(320), rng.Int(50)] = Palette.Bone[4].WithAlpha(160);
        // A strip of the editor's grid with a door and a key being placed, under the title.
        for (int k = 0; k < 3; k++) c.Draw(Floors.Stone(k % 2), 120 + k * 32, 32, 1);
        c.Draw(Treasures.All.First(t => t.Id == 2001).Draw(), 152, 24, 1);
        // A banner is often shown smaller than its 320 × 50: one big title and a big button, nothing small.
        font.DrawOutlined(c, words.BannerTitle, 80, 4, words.BannerSize, Palette.Gold[4], Palette.Outline);
        // The "广告" mark is drawn by the ad overlay over the left of the banner, at a size that stays readable on
        // screen; the title starts to its right.
        CallToAction(c, font, words.BannerCall, 244, 9, 70, 32, 22);
        return c;
    }

    private static Canvas Interstitial(FontFace font, Words words)
    {
        var c = new Canvas(480, 270);
        VGradient(c, 0, 0, 480, 270, [Palette.Purple[2], Palette.Purple[1], Palette.Blue[1], Palette.Blue[0]]);
        // The hero on a floor of the tower, a monster ahead of him and the way back marked by footprints.
        for (int x = 0; x < 480; x += 32) c.Draw(Floors.Stone(x / 32 % 2), x, 222, 1);
        foreach (int x in new[] { 44, 76, 108 }) c.Fill(c.NewShape().Ellipse(x, 232, 5, 3), Palette.Bone[2].WithAlpha(150));
        c.Draw(Heroes.Idle(Heroes.Swordsman)[0], 110, 126, 3);
        c.Draw(Monsters.Frames(3001)[0], 24, 158, 2);
        // A curved arrow back over the hero's head: the step taken back.
        c.Paint(ArcBack(c.NewShape(), 150, 126, 46).Poly(92, 112, 116, 112, 104, 132), Palette.Gold, Shade.Rim);
        c.Outline(Palette.Outline);
        font.DrawOutlined(c, words.Title, 196, 28, words.TitleSize, Palette.Gold[4], Palette.Outline);
        font.DrawOutlined(c, words.Line1, 214, 82, words.LineSize, Palette.White, Palette.Blue[0]);
        font.DrawOutlined(c, words.Line2, 214, 110, words.LineSize, Palette.White, Palette.Blue[0]);
        CallToAction(c, font, words.Call, 296, 152, 150, 40, 22);
        font.DrawOutlined(c, words.ByStudio, 8, 246, 16, Palette.Bone[3], Palette.Outline);
        AdTag(c, font, 444, 4);
        return c;
    }

    private static Canvas Reward(FontFace font, Words words)
    {
        var c = new Canvas(480, 270);
        VGradient(c, 0, 0, 480, 270, [Palette.Fire[3], Palette.Pink[3], Palette.Purple[2], Palette.Purple[1]]);
        var rng = new Rng(0xAD03);
        for (int i = 0; i < 24; i++) c[rng.Range(0, 480), rng.Range(0, 270)] = Palette.White.WithAlpha(140);
        // A page of the manual: the dragon with the loss its battle would cost written beside it.
        c.Paint(c.NewShape().Rect(20, 40, 190, 190), Palette.Bone, Shade.Vertical);
        c.Outline(Palette.Outline);
        c.Draw(Monsters.Frames(3004)[2], 36, 56, 4);
        font.DrawOutlined(c, "-48", 120, 188, 24, Palette.Red[3], Palette.Outline);
        font.DrawOutlined(c, words.RewardTitle, 230, 24, words.RewardSize, Palette.White, Palette.Red[0]);
        font.DrawOutlined(c, words.RewardLine1, 236, 84, words.LineSize, Palette.Gold[4], Palette.Purple[0]);
        font.DrawOutlined(c, words.RewardLine2, 236, 114, words.LineSize, Palette.White, Palette.Purple[0]);
        CallToAction(c, font, words.RewardCall, 286, 156, 150, 40, 22);
        font.DrawOutlined(c, words.ByStudio, 8, 246, 16, Palette.White, Palette.Outline);
        AdTag(c, font, 444, 4);
        return c;
    }
}
