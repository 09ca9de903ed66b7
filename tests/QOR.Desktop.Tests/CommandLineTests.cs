/*
 * Pins down what CommandLine.Parse makes of an argument array: the LaunchOptions it returns, or
 * the CommandLineException it throws with a message for the user. Accepted and refused command
 * lines are separate tables, and the remaining tests cover the frame timing derived from the
 * options and the usage text. The message wording is part of what is tested, so rewording an error
 * means changing its row here.
 */
namespace QOR.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// A value follows its option as the next argument or after an equals sign. Only the second
    /// form lets a value begin with dashes, as in --screenshot=--dashed.png; the refused rows hold
    /// the other half of that rule. The size separator and the language are read in either case,
    /// and the language is stored in lower case.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> Accepted => new()
    {
        { [], new LaunchOptions() },
        { ["--assets", "a", "--data-dir", "d", "--scene", "Demo"], new LaunchOptions { AssetsFolder = "a", DataFolder = "d", Scene = "Demo" } },
        { ["--scene=Start", "--seed=-7"], new LaunchOptions { Scene = "Start", Seed = -7 } },
        { ["--editor", "--verbose"], new LaunchOptions { Editor = true, Verbose = true } },
        { ["--size", "800X600"], new LaunchOptions { Width = 800, Height = 600 } },
        { ["--screenshot", "out.png"], new LaunchOptions { ScreenshotFile = "out.png" } },
        { ["--frames", "5", "--screenshot", "s.png"], new LaunchOptions { ScreenshotFile = "s.png", Frames = 5 } },
        { ["--script=run.txt", "--screenshot=--dashed.png"], new LaunchOptions { ScriptFile = "run.txt", ScreenshotFile = "--dashed.png" } },
        { ["--classic", "--seed", "3"], new LaunchOptions { Classic = true, Seed = 3 } },
        { ["--help"], new LaunchOptions { Help = true } },
        { ["--language", "EN"], new LaunchOptions { Language = "en" } },
        { ["--language=zh-cn"], new LaunchOptions { Language = "zh-cn" } },
        { ["--frame-counts", "--full-redraw"], new LaunchOptions { FrameCounts = true, FullRedraw = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, LaunchOptions expected)
    {
        // The expected object is built apart from the parsed one, so this relies on LaunchOptions
        // comparing by value.
        Assert.Equal(expected, CommandLine.Parse(args));
    }

    /// <summary>
    /// The message comes first because the arguments are a params array, which has to be last. A
    /// bad size quotes just the faulty half: 0x720 is reported as "0".
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("unknown option \"Demo\"", "Demo")]
    [InlineData("--scene needs a value NAME", "--scene")]
    [InlineData("--scene needs a value NAME", "--scene", "--verbose")]
    [InlineData("--screenshot needs a value FILE", "--screenshot", "--dashed.png")]
    [InlineData("--verbose takes no value", "--verbose=yes")]
    [InlineData("--classic takes no value", "--classic=1")]
    [InlineData("--scene is given twice", "--scene", "A", "--scene", "B")]
    [InlineData("--size wants WxH", "--size", "1280")]
    [InlineData("--size wants a whole number of at least 1, not \"0\"", "--size", "0x720")]
    [InlineData("--size wants a whole number of at least 1, not \"wide\"", "--size", "widex720")]
    [InlineData("--frames wants a whole number of at least 1, not \"0\"", "--frames", "0", "--screenshot", "a.png")]
    [InlineData("--frames wants a whole number of at least 1, not \"2.5\"", "--frames", "2.5", "--screenshot", "a.png")]
    [InlineData("--frames needs --screenshot FILE", "--frames", "3")]
    [InlineData("--seed wants a whole number, not \"x\"", "--seed", "x")]
    [InlineData("--language wants zh-cn or en, not \"fr\"", "--language", "fr")]
    [InlineData("--language needs a value LANG", "--language")]
    [InlineData("--editor and --scene both choose the first scene", "--editor", "--scene", "Demo")]
    public void Rejects_with_a_message_naming_the_problem(string message, params string[] args)
    {
        var ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // Matches a part of the message, leaving the parser free to add text around it.
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Only_screenshots_and_scripts_run_on_fixed_frame_time()
    {
        // The plain command line is the counterpart that keeps a property stuck at true from
        // passing.
        Assert.False(CommandLine.Parse([]).FixedFrameTime);
        Assert.True(CommandLine.Parse(["--screenshot", "a.png"]).FixedFrameTime);
        Assert.True(CommandLine.Parse(["--script", "s.txt"]).FixedFrameTime);
    }

    [Fact]
    public void Help_lists_every_option_with_its_value()
    {
        var usage = CommandLine.Usage();
        // Name and placeholder are looked up as one string, so the usage text must print them side
        // by side with a single space.
        foreach (var option in new[] { "--assets DIR", "--data-dir DIR", "--scene NAME", "--editor", "--size WxH", "--screenshot FILE",
                     "--frames N", "--script FILE", "--seed N", "--classic", "--verbose", "--help" })
            Assert.Contains(option, usage);
    }
}
