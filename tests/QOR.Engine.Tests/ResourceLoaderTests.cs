/*
 * Checks how sprites, sounds and templates are loaded from the Resources folder by paths without
 * extension. Each test writes small files there, valid or damaged, and loads them through the
 * world's loader. Bad or missing content gives null or an empty list, with a log line when a file
 * exists but can't be decoded; the WAV reader beneath throws instead, so its reason is tested
 * directly.
 */
namespace QOR.Engine.Tests;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private ResourceLoader Loader => _t.World.Resources;

    [Fact]
    public void A_sprite_is_decoded_to_rgba_cached_by_path_and_takes_its_slice_border()
    {
        _t.WriteResource("Sprite/UI/panel.png", PngFile.Solid(3, 2, 10, 20, 30, 40));
        _t.WriteResource("Sprite/UI/panel.slice.json", """{"border":[1,2,3,4]}""");
        var sprite = Loader.LoadSprite("Sprite/UI/panel")!;

        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        // Four bytes a pixel: 3 by 2 pixels make 24 bytes, each pixel in the order red, green,
        // blue, alpha.
        Assert.Equal(3 * 2 * 4, sprite.Texture.Pixels.Length);
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, sprite.Texture.Pixels[..4]);
        Assert.Equal(new SliceBorder(1, 2, 3, 4), sprite.Border);
        Assert.Same(sprite, Loader.LoadSprite("Sprite/UI/panel"));
    }

    [Fact]
    public void Sprites_of_a_folder_come_in_natural_numeric_order_of_their_names()
    {
        foreach (var name in new[] { "10", "2", "1", "11", "3", "a2", "a10" })
            _t.WriteResource($"Sprite/Floor/{name}.png", PngFile.Solid(1, 1, 0, 0, 0));
        _t.WriteResource("Sprite/Floor/notes.txt", "not a picture");
        var names = Loader.LoadSprites("Sprite/Floor").Select(s => s.name);
        // Sprite names are full resource paths, so the folder is cut off before comparing. Plain
        // text order would put 10 and 11 before 2; the text file is left out.
        Assert.Equal(["1", "2", "3", "10", "11", "a2", "a10"], names.Select(n => n["Sprite/Floor/".Length..]));
    }

    /// <summary>
    /// In "a9b" against "a10a" the numbers 9 and 10 decide before the last letters are reached.
    /// "01" and "1" have equal value, yet the one with the leading zero comes later, so different
    /// names never tie here.
    /// </summary>
    [Theory]
    [InlineData("1", "2", -1)]
    [InlineData("2", "10", -1)]
    [InlineData("10", "10", 0)]
    [InlineData("a9b", "a10a", -1)]
    [InlineData("01", "1", 1)]
    [InlineData("x", "x1", -1)]
    [InlineData("4001", "71", 1)]
    public void Natural_order_compares_digit_runs_as_numbers(string x, string y, int sign)
    {
        Assert.Equal(sign, Math.Sign(NaturalOrder.Instance.Compare(x, y)));
        // Swapping the arguments must reverse the sign, as sorting relies on it.
        Assert.Equal(-sign, Math.Sign(NaturalOrder.Instance.Compare(y, x)));
    }

    [Fact]
    public void Missing_undecodable_or_escaping_resources_are_empty_results()
    {
        _t.WriteResource("Sprite/bad.png", "not a png");
        _t.WriteResource("Audio/bad.wav", "RIFF....WAVE");
        Assert.Null(Loader.LoadSprite("Sprite/none"));
        Assert.Null(Loader.LoadSprite("Sprite/bad"));
        Assert.Null(Loader.LoadSprite("../../etc/passwd"));
        Assert.Empty(Loader.LoadSprites("Sprite/NoFolder"));
        Assert.Empty(Loader.LoadSprites(".."));
        Assert.Null(Loader.LoadAudio("Audio/none"));
        Assert.Null(Loader.LoadAudio("Audio/bad"));
        Assert.Null(Loader.LoadScene("../Scenes/X"));
        // Only the two damaged files are logged; absent ones and paths leading out of the folder
        // give empty results silently.
        Assert.Equal(2, _t.Log.Lines.Count);
        Assert.StartsWith("Sprite \"Sprite/bad\": not a readable PNG", _t.Log.Lines[0]);
        Assert.StartsWith("Audio \"Audio/bad\": ", _t.Log.Lines[1]);
    }

    [Fact]
    public void A_template_naming_a_picture_or_sound_that_is_there_but_damaged_says_damaged_not_missing()
    {
        _t.WriteResource("Sprite/bad.png", "not a png");
        _t.WriteResource("Audio/bad.wav", "RIFF....WAVE");
        _t.WriteResource("UI/View/Broken.json", """
            {"name":"Broken","components":[{"type":"Image","sprite":"Sprite/bad"},{"type":"AudioSource","clip":"Audio/bad"}],
             "children":[{"name":"Gone","components":[{"type":"Image","sprite":"Sprite/none"}]},
                         {"name":"Again","components":[{"type":"Image","sprite":"Sprite/bad"}]}]}
            """);

        Assert.NotNull(Loader.LoadTemplate("UI/View/Broken"));

        // Two lines give decoding reasons and four report the references. The damaged picture is
        // used twice, but its decoding reason appears once, while each use gets its own "is
        // damaged" line. The template itself still loads.
        Assert.Equal(6, _t.Log.Lines.Count);
        Assert.StartsWith("Sprite \"Sprite/bad\": not a readable PNG", _t.Log.Lines[0]);
        Assert.Equal("picture \"Sprite/bad\" is damaged", _t.Log.Lines[1]);
        Assert.StartsWith("Audio \"Audio/bad\": ", _t.Log.Lines[2]);
        Assert.Equal(["sound \"Audio/bad\" is damaged", "picture \"Sprite/none\" not found", "picture \"Sprite/bad\" is damaged"], _t.Log.Lines.Skip(3));
    }

    [Fact]
    public void A_wav_clip_keeps_rate_channels_and_samples_past_other_chunks()
    {
        _t.WriteResource("Audio/bgm.wav", WavFile.Pcm(22050, 2, 16, [1, -1, 2, -2], extraChunk: true));
        var clip = Loader.LoadAudio("Audio/bgm")!;
        Assert.Equal(("Audio/bgm", 22050, 2), (clip.name, clip.SampleRate, clip.Channels));
        // Samples are 16-bit little-endian, low byte first: -1 is FF FF and -2 is FE FF. The extra
        // chunk must be skipped without its bytes entering the sound.
        Assert.Equal(new byte[] { 1, 0, 0xFF, 0xFF, 2, 0, 0xFE, 0xFF }, clip.Pcm16);
    }

    [Theory]
    [InlineData(8, "only 16-bit PCM")]
    [InlineData(24, "only 16-bit PCM")]
    public void Wav_files_other_than_16_bit_pcm_are_refused_with_the_reason(int bits, string reason)
    {
        _t.WriteResource("Audio/x.wav", WavFile.Pcm(8000, 1, bits, [0, 0]));
        // Calls the reader directly, as the loader would turn the exception into null and a log
        // line.
        var ex = Assert.Throws<InvalidDataException>(() => WavReader.Read("x", Path.Combine(_t.AssetsFolder, "Resources", "Audio", "x.wav")));
        Assert.Contains(reason, ex.Message);
    }
}
