namespace QOR.ArtGen.Core;

/// <summary>
/// The one palette of the game. Every colour is part of a five-step ramp from the deepest shadow
/// (index 0) to the highlight (index 4); light falls from the top left.
/// </summary>
public static class Palette
{
    public static readonly Rgba Outline = Rgba.Hex("#140c1c");
    public static readonly Rgba Black = Rgba.Hex("#0a0610");
    public static readonly Rgba White = Rgba.Hex("#fffbf0");

    public static readonly Rgba[] Stone = Ramp("#241f33", "#3b3550", "#5a5470", "#817b96", "#b0abc2");
    public static readonly Rgba[] Sand = Ramp("#3a2a26", "#5d443a", "#866451", "#b08a6a", "#d9b891");
    public static readonly Rgba[] Wood = Ramp("#2e1a16", "#4f2d20", "#7a4628", "#a66a36", "#cf9652");
    public static readonly Rgba[] Gold = Ramp("#4a2a10", "#8a5412", "#cc8a1c", "#f2c23a", "#fff08a");
    public static readonly Rgba[] Red = Ramp("#3a0c1c", "#6e1424", "#ad2430", "#e04a3a", "#ff8c6a");
    public static readonly Rgba[] Fire = Ramp("#6e1c10", "#b83a14", "#ee6a1a", "#ffa22e", "#ffe066");
    public static readonly Rgba[] Green = Ramp("#12281e", "#1f4a2a", "#2f7a36", "#58ac40", "#a2d860");
    public static readonly Rgba[] Teal = Ramp("#0c2a30", "#145058", "#1f8280", "#3cbcaa", "#92ecd2");
    public static readonly Rgba[] Blue = Ramp("#10163e", "#1c2c78", "#2c50b8", "#4c82e6", "#8cc0ff");
    public static readonly Rgba[] Ice = Ramp("#2a4a7a", "#4a7cb8", "#7cb4e8", "#b4e2ff", "#eefaff");
    public static readonly Rgba[] Purple = Ramp("#1e0e34", "#3a1a5e", "#5e2a90", "#8c48c4", "#c48cee");
    public static readonly Rgba[] Pink = Ramp("#4a1030", "#86204e", "#c8386e", "#f06a94", "#ffb0c8");
    public static readonly Rgba[] Skin = Ramp("#4a2418", "#8a4a30", "#c87e58", "#f0b488", "#ffdcb8");
    public static readonly Rgba[] Metal = Ramp("#1c2028", "#363e4a", "#5a6674", "#8a98a6", "#c8d4de");
    public static readonly Rgba[] Bone = Ramp("#5a5048", "#8a7e70", "#c2b8a6", "#e8e2d2", "#fffbf0");

    /// <summary>Every ramp, for the palette strip of the contact sheet.</summary>
    public static readonly (string Name, Rgba[] Ramp)[] All =
    [
        ("Stone", Stone), ("Sand", Sand), ("Wood", Wood), ("Gold", Gold), ("Red", Red), ("Fire", Fire),
        ("Green", Green), ("Teal", Teal), ("Blue", Blue), ("Ice", Ice), ("Purple", Purple), ("Pink", Pink),
        ("Skin", Skin), ("Metal", Metal), ("Bone", Bone),
    ];

    /// <summary>The shadow that objects cast on the floor (outline colour, partly transparent).</summary>
    public static readonly Rgba Shadow = Outline.WithAlpha(96);

    private static Rgba[] Ramp(params string[] hex) => [.. hex.Select(Rgba.Hex)];
}
