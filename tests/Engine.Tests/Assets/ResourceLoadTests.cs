/*
 * Checks how Resources turns a path into an asset: text, pictures, sprites, fonts, sounds and
 * templates, loaded at once or over frames. Each test writes small files into a temporary folder,
 * which the constructor makes the host's asset directory, then loads them by path without
 * extension. The log capture runs alongside, since a failed load returns null and tells its reason
 * only in the log. Async loads need the host to step before they complete.
 */
using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Audio;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Assets;

public class ResourceLoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDir _assets = new();
    /// <summary>
    /// Tests that expect exactly one line also prove that nothing else is logged on the way.
    /// </summary>
    private readonly LogCapture _log = new();

    public ResourceLoadTests() => _host.Assets.Directory = _assets.Path;

    public void Dispose()
    {
        _log.Dispose();
        _assets.Dispose();
        _host.Dispose();
    }

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    [Fact]
    public void Files_load_by_path_without_extension_and_are_shared_between_loads()
    {
        _assets.Write("Data/Lang.bytes", new byte[] { 1, 2, 3 });
        _assets.Write("ui/panel.png", FileBytes.PngHeader(300, 120));
        // Starts with the TrueType version number, 00 01 00 00, and a table count of 10; the
        // tables themselves are absent, and the load still gives a font.
        _assets.Write("fonts/main.ttf", new byte[] { 0, 1, 0, 0, 0, 10 });

        var text = Resources.Load<TextAsset>("Data/Lang");
        var texture = Resources.Load<Texture>("ui/panel");
        var font = Resources.Load<Font>("fonts/main");

        Assert.Equal(new byte[] { 1, 2, 3 }, text!.Bytes);
        Assert.Equal((300, 120, "panel"), (texture!.Width, texture.Height, texture.Name));
        Assert.Equal("main", font!.Name);
        Assert.Same(texture, Resources.Load<Texture>("ui/panel"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// "ui/faces" is the whole picture, and a further path part, as in "ui/faces/smile", picks a
    /// rectangle from the atlas file beside it. The border at the top of the atlas belongs to the
    /// whole picture only: frown gives none and does not inherit it. All of them share one texture,
    /// and LoadAll returns the named sprites in file order, without the whole picture.
    /// </summary>
    [Fact]
    public void A_sprite_path_names_a_whole_picture_or_a_named_rectangle_of_its_atlas()
    {
        _assets.Write("ui/faces.png", FileBytes.PngHeader(128, 64));
        _assets.Write("ui/faces.atlas.json", """
            { "border": [1, 2, 3, 4],
              "sprites": [ { "name": "smile", "rect": [0, 0, 64, 64], "border": [8, 8, 8, 8] },
                           { "name": "frown", "rect": [64, 0, 64, 64] } ] }
            """);

        var whole = Resources.Load<Sprite>("ui/faces");
        var smile = Resources.Load<Sprite>("ui/faces/smile");
        var frown = Resources.Load<Sprite>("ui/faces/frown");
        var all = Resources.LoadAll<Sprite>("ui/faces");

        Assert.Equal(new Rect(0, 0, 128, 64), whole!.Rect);
        Assert.Equal(new Vector4(1, 2, 3, 4), whole.Border);
        Assert.Equal(new Rect(0, 0, 64, 64), smile!.Rect);
        Assert.Equal(new Vector4(8, 8, 8, 8), smile.Border);
        Assert.Equal(new Rect(64, 0, 64, 64), frown!.Rect);
        Assert.False(frown.HasBorder);
        Assert.Same(smile.Texture, frown.Texture);
        Assert.Same(Resources.Load<Texture>("ui/faces"), smile.Texture);
        Assert.Equal(["smile", "frown"], all.Select(s => s.Name));
        Assert.Null(Resources.Load<Sprite>("ui/faces/wink"));
    }

    [Fact]
    public void A_picture_without_an_atlas_is_one_sprite_of_its_own_size()
    {
        _assets.Write("ui/icon.png", FileBytes.PngHeader(40, 30));

        var sprite = Resources.Load<Sprite>("ui/icon");

        Assert.Equal(("icon", new Vector2(40, 30)), (sprite!.Name, sprite.Size));
        Assert.Equal([sprite], Resources.LoadAll<Sprite>("ui/icon"));
    }

    /// <summary>
    /// Each file has the right extension but content that fails at a different point. The PNG cut
    /// at 20 bytes still has its width but not its height. The WAVE cut at 36 bytes ends right
    /// after the 12-byte RIFF header and the 24-byte "fmt " chunk, just where "data" would begin.
    /// The last is a proper Ogg page whose packet is an Opus header.
    /// </summary>
    public static TheoryData<string, string, Type, byte[]> BadFiles => new()
    {
        { "texture that is not a PNG", "ui/bad.png", typeof(Texture), "GIF89a, not what it claims to be"u8.ToArray() },
        { "PNG cut inside its header", "ui/bad.png", typeof(Texture), FileBytes.PngHeader(10, 10)[..20] },
        { "PNG of zero width", "ui/bad.png", typeof(Texture), FileBytes.PngHeader(0, 10) },
        { "font collection", "fonts/bad.ttf", typeof(Font), "ttcf\0\u0001\0\0"u8.ToArray() },
        { "clip that is not a WAVE file", "audio/bad.wav", typeof(AudioClip), "RIFF\u0004\0\0\0AVI "u8.ToArray() },
        { "WAVE with no data chunk", "audio/bad.wav", typeof(AudioClip), FileBytes.Wav(1, 8000, 8, 10)[..36] },
        { "Ogg file holding no Vorbis", "audio/bad.ogg", typeof(AudioClip), FileBytes.OggPage("OpusHead\u0001\u0001"u8, 0) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_loads_as_nothing_with_one_error_naming_the_path(string name, string file, Type kind, byte[] bytes)
    {
        _ = name;
        _assets.Write(file, bytes);
        // Loads take the path without its extension, and that is also the form the error line must
        // contain.
        var path = Path.ChangeExtension(file, null);

        Assert.Null(Resources.Load(path, kind));

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains(path, line.message);
    }

    /// <summary>
    /// In order: a rectangle one pixel wider than the 64-pixel picture, two sprites of one name, a
    /// rectangle of three numbers, a negative border, a sprite without a name, and JSON that breaks
    /// off. The error names the atlas file, since the picture itself is good.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 65, 10] } ] }""")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 8, 8] }, { "name": "a", "rect": [8, 0, 8, 8] } ] }""")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 8] } ] }""")]
    [InlineData("""{ "sprites": [ { "name": "a", "rect": [0, 0, 8, 8], "border": [-1, 0, 0, 0] } ] }""")]
    [InlineData("""{ "sprites": [ { "rect": [0, 0, 8, 8] } ] }""")]
    [InlineData("""{ "sprites": """)]
    public void A_broken_atlas_gives_no_sprite_and_one_error(string atlas)
    {
        _assets.Write("ui/sheet.png", FileBytes.PngHeader(64, 64));
        _assets.Write("ui/sheet.atlas.json", atlas);

        Assert.Null(Resources.Load<Sprite>("ui/sheet/a"));

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Contains("sheet.atlas.json", line.message);
    }

    /// <summary>
    /// A path that climbs out of the asset directory and an absolute one end like a plain missing
    /// file: null and one log line with the path as it was asked for.
    /// </summary>
    [Theory]
    [InlineData("audio/none")]
    [InlineData("../outside")]
    [InlineData("/etc/hostname")]
    public void A_missing_path_loads_as_nothing_with_one_line_naming_it(string path)
    {
        Assert.Null(Resources.Load<AudioClip>(path));

        var line = Assert.Single(_log.Lines);
        Assert.Contains(path, line.message);
    }

    /// <summary>
    /// Even with the file ready, the request is not done before a step, which leaves the caller
    /// time to attach Completed. The second step shows that the callback does not run again.
    /// </summary>
    [Fact]
    public void An_async_load_completes_on_the_next_frame_once()
    {
        _assets.Write("Data/GameConfig.bytes", new byte[] { 9 });
        var completions = new List<object?>();
        var request = Resources.LoadAsync<TextAsset>("Data/GameConfig");
        request.Completed += r => completions.Add(r.Asset);

        Assert.False(request.IsDone);
        _host.Step();
        Assert.True(request.IsDone);
        _host.Step();

        var asset = Assert.Single(completions);
        Assert.Equal(new byte[] { 9 }, Assert.IsType<TextAsset>(asset).Bytes);
    }

    [Fact]
    public void An_async_load_asked_for_during_a_frame_still_waits_for_the_next_one()
    {
        ResourceRequest? inner = null;
        _assets.Write("a.txt", "a");
        _assets.Write("b.txt", "b");
        // The second load is asked for inside the first one's callback, while the host is
        // stepping. It must not finish in that same step, so its own caller also gets a frame to
        // attach a callback.
        Resources.LoadAsync<TextAsset>("a").Completed += _ => inner = Resources.LoadAsync<TextAsset>("b");

        _host.Step();
        Assert.NotNull(inner);
        Assert.False(inner!.IsDone);
        _host.Step();
        Assert.Equal("b", ((TextAsset)inner.Asset!).Text);
    }

    /// <summary>
    /// A missing file still completes the request, once, with a null asset, so waiting code does
    /// not hang. The flag decides only whether the log line is written. Three steps leave room for
    /// a wrong second completion to show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_async_load_of_a_missing_path_completes_with_nothing_and_logs_one_line_unless_its_caller_reports_it(bool reportMissing)
    {
        var completions = 0;
        var request = _host.Assets.LoadAsync("audio/missing", typeof(AudioClip), reportMissing);
        request.Completed += r => completions++;

        _host.Step(3);

        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        Assert.Equal(1, completions);
        if (!reportMissing)
        {
            Assert.Empty(_log.Lines);
            return;
        }
        var line = Assert.Single(_log.Lines);
        Assert.Contains("audio/missing", line.message);
    }

    /// <summary>
    /// The text file at the same path is a decoy that must not be picked. The template belongs to
    /// no scene, so loading it does not put it into play; a copy has to be instantiated for that.
    /// </summary>
    [Fact]
    public void A_template_path_loads_the_registered_template_before_any_file()
    {
        _assets.Write("View/HomeView.txt", "not this");
        Resources.RegisterTemplate("View/HomeView", () => new GameObject("HomeView"));

        var template = Resources.Load<GameObject>("View/HomeView");

        Assert.Equal("HomeView", template!.Name);
        Assert.Null(template.Scene);
    }
}
