/*
 * Checks how ResourceLoader finds, reads and refuses assets: names without extension, caching,
 * decoding on first use, and null with a single warning for what cannot be used. The constructor
 * fills a temporary content folder with good and broken files before making the loader, and some
 * tests add more. Counting wrappers around the headless texture factory and the silent audio
 * device show when a decode is asked for, and the log sink holds the warnings. Xunit makes a new
 * instance for each test case, so files, caches, counts and warnings start afresh.
 */
using System.Text.Json.Serialization;
using Chatlore.Tests;
using Xunit;

namespace Chatlore.Engine.Tests.Resources;

public sealed partial class ResourceLoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logSink = new();
    private readonly CountingTextures _textures = new();
    private readonly CountingAudio _audio = new();
    private readonly ResourceLoader _loader;

    public ResourceLoaderTests()
    {
        Write("content/Images/Logo.png", Png(64, 32));
        Write("content/Images/Broken.png", "not a picture"u8.ToArray());
        Write("content/Audio/Tap.wav", Wav(seconds: 0.5));
        // Just the four-byte Ogg signature: the silent device still gives a clip for it.
        Write("content/Audio/Theme.ogg", "OggS"u8.ToArray());
        Write("content/Texts/Plain.txt", "plain"u8.ToArray());
        // Shares its name with Plain.txt, so the order in which extensions are tried decides which
        // text is returned.
        Write("content/Texts/Plain.md", "shadowed by the .txt"u8.ToArray());
        Write("content/Texts/Notes.md", "# notes"u8.ToArray());
        Write("content/Texts/Data.json", "{}"u8.ToArray());
        Write("content/Texts/Bare", "no extension"u8.ToArray());
        // The comment, the trailing commas and the lower-case startCoins each rely on an option of
        // SettingsJson. Without the first two the file would not parse; without the third
        // StartCoins would silently be 0.
        Write("content/Economy.json", """
            {
              // what a new player starts with
              "startCoins": 25,
              "Currency": "gems",
              "Prices": [1, 2, 3],
            }
            """u8.ToArray());
        // The text "many" cannot become an int, and it stands on the second line, which is the
        // line the warning has to name.
        Write("content/Broken.json", "{\n  \"StartCoins\": \"many\"\n}"u8.ToArray());
        // Sits beside the content folder, so the climbing paths in the refusal test have a real
        // file to reach if they were followed.
        Write("secret.txt", "outside the content folder"u8.ToArray());
        _loader = new ResourceLoader(_folder.File("content"), new Log(_logSink), _textures, _audio);
    }

    public void Dispose() => _folder.Dispose();

    private sealed record EconomySettings(int StartCoins, string Currency, int[] Prices);

    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(EconomySettings))]
    private sealed partial class SettingsJson : JsonSerializerContext;

    private static System.Text.Json.Serialization.Metadata.JsonTypeInfo<EconomySettings> Economy => SettingsJson.Default.EconomySettings;

    /// <summary>
    /// A lazy query: each enumeration reads the sink again, so a test sees the warnings logged up
    /// to that moment.
    /// </summary>
    private IEnumerable<string> Warnings => _logSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    [Fact]
    public void Sprites_and_clips_load_by_extensionless_path_once_each_and_decode_on_first_use()
    {
        var logo = _loader.LoadSprite("Images/Logo");
        Assert.NotNull(logo);
        Assert.Equal((64, 32), (logo.Texture.Width, logo.Texture.Height));
        Assert.Equal(new Rect(0, 0, 64, 32), logo.Source);
        // A second load must return the same object, so sprites can be shared and a picture is
        // decoded for all its users at once.
        Assert.Same(logo, _loader.LoadSprite("Images/Logo"));

        var tap = _loader.LoadClip("Audio/Tap");
        Assert.NotNull(tap);
        // The file holds 4000 one-byte samples at 8000 a second, which makes 0.5 seconds; the
        // comparison is to three decimals.
        Assert.Equal(0.5, tap.Length, 3);
        Assert.Same(tap, _loader.LoadClip("Audio/Tap"));
        // Only the headers are read: the size and the length come from them.
        Assert.Equal((0, 0), (_textures.Loads, _audio.Loads));

        logo.Texture.EnsureDecoded();
        logo.Texture.EnsureDecoded();
        tap.EnsureDecoded();
        tap.EnsureDecoded();
        // The second EnsureDecoded on each asset must do nothing, so both counts stop at 1.
        Assert.Equal((1, 1), (_textures.Loads, _audio.Loads));

        // An OGG's length needs its samples: it is decoded at once.
        Assert.NotNull(_loader.LoadClip("Audio/Theme"));
        // One decode for the WAV above and one for the OGG.
        Assert.Equal(2, _audio.Loads);
        Assert.Empty(_logSink.Entries);
    }

    [Fact]
    public void A_picture_whose_header_reads_but_whose_pixels_do_not_decode_draws_nothing_with_one_warning()
    {
        Write("content/Images/Cut.png", Png(10, 20));
        var cut = _loader.LoadSprite("Images/Cut");
        Assert.NotNull(cut);
        Assert.Equal((10, 20), (cut.Texture.Width, cut.Texture.Height));

        // Set only after the sprite has loaded, so the failure arises in decoding and not in
        // reading the header.
        _textures.Refuse = true;
        cut.Texture.EnsureDecoded();
        cut.Texture.EnsureDecoded();

        Assert.Null(cut.Texture.Handle);
        // The failure is remembered: the second EnsureDecoded neither asks the factory again nor
        // adds a warning.
        Assert.Equal(1, _textures.Loads);
        var warning = Assert.Single(Warnings);
        Assert.Contains("'Images/Cut'", warning);
        Assert.Contains("could not be decoded", warning);
    }

    [Theory]
    [InlineData("Texts/Plain", "plain")]
    [InlineData("Texts/Notes", "# notes")]
    [InlineData("Texts/Data", "{}")]
    [InlineData("Texts/Bare", "no extension")]
    public void Text_assets_load_from_each_known_extension(string path, string expected) =>
        Assert.Equal(expected, _loader.LoadText(path));

    [Fact]
    public void A_missing_or_unreadable_asset_gives_null_and_one_warning_naming_it()
    {
        // Three rounds of five bad names make 15 failing calls, yet the list below allows one
        // warning for each name, so failures have to be remembered as well as successes.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(_loader.LoadSprite("Images/Nope"));
            Assert.Null(_loader.LoadClip("Audio/Nope"));
            Assert.Null(_loader.LoadText("Texts/Nope"));
            Assert.Null(_loader.LoadSettings("Nope", Economy));
            Assert.Null(_loader.LoadSprite("Images/Broken"));
        }
        // A name with its extension is not found: names carry none.
        Assert.Null(_loader.LoadSprite("Images/Logo.png"));

        // Assert.Collection demands exactly six warnings in this order, the order in which the
        // names were first asked for.
        Assert.Collection(Warnings,
            w => Assert.Contains("'Images/Nope'", w),
            w => Assert.Contains("'Audio/Nope'", w),
            w => Assert.Contains("'Texts/Nope'", w),
            w => Assert.Contains("'Nope'", w),
            w => Assert.Contains("'Images/Broken'", w),
            w => Assert.Contains("'Images/Logo.png'", w));
    }

    /// <summary>
    /// The first two paths climb to secret.txt, and the third does so with backslashes, which must
    /// be refused even where the platform does not take them as separators. Texts/./Plain leads to
    /// an existing file, so its refusal rests on the dot segment and not on a missing asset.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Texts/../../secret")]
    [InlineData("Texts\\..\\..\\secret")]
    [InlineData("Texts/./Plain")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void Paths_that_are_not_plain_relative_paths_inside_the_content_folder_are_refused(string path)
    {
        Assert.Null(_loader.LoadText(path));
        Assert.Contains("refused", Assert.Single(Warnings));
    }

    [Fact]
    public void An_absolute_path_is_refused_even_when_it_points_inside_the_content_folder()
    {
        // Plain.txt exists at this place, so only the absolute form of the path can be the reason
        // for the refusal.
        Assert.Null(_loader.LoadText(_folder.File("content/Texts/Plain")));
        Assert.Contains("refused", Assert.Single(Warnings));
    }

    [Fact]
    public void Settings_load_as_a_record_and_a_malformed_file_gives_null_with_its_line()
    {
        var economy = _loader.LoadSettings("Economy", Economy);
        Assert.NotNull(economy);
        Assert.Equal((25, "gems"), (economy.StartCoins, economy.Currency));
        Assert.Equal([1, 2, 3], economy.Prices);

        Assert.Null(_loader.LoadSettings("Broken", Economy));
        var warning = Assert.Single(Warnings);
        Assert.Contains(_folder.File("content/Broken.json"), warning);
        Assert.Contains("line 2", warning);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "sprite", "a named pipe" },
        { "sound", "a named pipe" },
        { "text", "a named pipe" },
        { "settings", "a named pipe" },
        { "own settings", "a named pipe" },
        { "sprite", "too large" },
        { "sound", "too large" },
        { "settings", "too large" },
        { "text", "not UTF-8" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_asset_that_is_not_a_regular_file_within_its_limit_gives_null_and_a_warning_naming_the_file(string kind, string what)
    {
        // Picks the file to spoil and the limit for its kind. "own settings" goes to the data
        // folder under the name Economy, which also has a good file in the content folder; the
        // expected null shows that a bad file of the player's own does not fall back to that one.
        var (file, limit) = kind switch
        {
            "sprite" => ("content/Images/Odd.png", ResourceLoader.MaxPictureBytes),
            "sound" => ("content/Audio/Odd.wav", ResourceLoader.MaxSoundBytes),
            "text" => ("content/Texts/Odd.txt", ResourceLoader.MaxTextBytes),
            "own settings" => ("data/Economy.json", ResourceLoader.MaxJsonBytes),
            _ => ("content/Odd.json", ResourceLoader.MaxJsonBytes),
        };
        var path = _folder.File(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (what)
        {
            case "a named pipe": NamedPipe.Make(path); break;
            case "too large":
                // Sets the length to one byte over the limit without writing the bytes; the using
                // closes the file before the loader opens it.
                using (var huge = File.Create(path)) huge.SetLength(limit + 1);
                break;
            // The byte 0xFF never occurs in valid UTF-8; the letter before it shows that a good
            // beginning is not enough.
            default: File.WriteAllBytes(path, [(byte)'a', 0xFF]); break;
        }
        // A loader of its own, because the shared one has no settings folder; it writes to the
        // same sink and counters, so the checks below still hold.
        var loader = new ResourceLoader(_folder.File("content"), new Log(_logSink), _textures, _audio, settingsFolder: _folder.File("data"));

        // On Unix, opening a named pipe to read can block until a writer appears; a loader that
        // simply opened the file would hang here instead of returning null.
        var loaded = NamedPipe.WithinSeconds<object?>(() => kind switch
        {
            "sprite" => loader.LoadSprite("Images/Odd"),
            "sound" => loader.LoadClip("Audio/Odd"),
            "text" => loader.LoadText("Texts/Odd"),
            "own settings" => loader.LoadSettings("Economy", Economy),
            _ => loader.LoadSettings("Odd", Economy),
        });

        Assert.Null(loaded);
        var warning = Assert.Single(Warnings);
        Assert.Contains(path, warning);
        // N0 groups digits by the current culture, so the loader's message has to format the limit
        // in the same way.
        Assert.Contains(what switch { "a named pipe" => "not a regular file but a named pipe", "too large" => $"larger than {limit:N0} bytes", _ => "not UTF-8 text" }, warning);
        // The file is turned down before either decoder is asked.
        Assert.Equal(0, _textures.Loads + _audio.Loads);
    }

    /// <param name="chunks">The chunks after the RIFF header, as "id,size;id,size".</param>
    [Theory]
    // A chunk of size −8: a walk by signed sizes would stay on it for ever.
    [InlineData("LIST,-8")]
    // No sound data, a format chunk after the data, a format chunk cut short.
    [InlineData("LIST,4")]
    [InlineData("data,8;fmt ,16")]
    [InlineData("fmt ,8")]
    public void A_wav_whose_chunks_do_not_read_is_silent_with_a_warning(string chunks)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
            foreach (var chunk in chunks.Split(';'))
            {
                // "data,8;fmt ,16" gives a data chunk of 8 zero bytes and then a format chunk of
                // 16. Split does not trim, which keeps the space that makes "fmt " a four-byte id.
                var (id, size) = (chunk.Split(',')[0], int.Parse(chunk.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture));
                w.Write(System.Text.Encoding.ASCII.GetBytes(id)); w.Write(size);
                // With size 16 the fields add up to 2+2+4+4+2+2 bytes; a smaller size leaves out
                // the last two. A chunk of negative size gets only its id and size, since no array
                // can have that length.
                if (id == "fmt ") { w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(8000); if (size >= 16) { w.Write((short)1); w.Write((short)8); } }
                else if (size > 0) w.Write(new byte[size]);
            }
        }
        Write("content/Audio/Bad.wav", ms.ToArray());

        Assert.Null(NamedPipe.WithinSeconds(() => _loader.LoadClip("Audio/Bad")));
        var warning = Assert.Single(Warnings);
        Assert.Contains("'Audio/Bad'", warning);
        Assert.Contains("stays silent", warning);
        // The broken chunks are noticed while the header is read, so the audio device is not asked
        // to load the sound.
        Assert.Equal(0, _audio.Loads);
    }

    /// <summary>
    /// Paths start at the temporary folder, not at the content folder, so assets need the
    /// "content/" prefix. Missing parent folders are created and an existing file is replaced.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var path = _folder.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The PNG signature and header chunk: enough for the headless factory to read the size.</summary>
    private static byte[] Png(int width, int height)
    {
        // 8 signature bytes, 4 for the chunk length, 4 for its type, 13 of data and 4 for a
        // checksum, which stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // The width starts at byte 16, after the signature, length and type, and the height four
        // bytes later. PNG stores both big-endian, so 64 becomes 00 00 00 40.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A mono 8-bit PCM WAV of silence.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 8000;
        // 0.5 seconds at 8000 a second gives 4000 samples; at one byte each, this is also the size
        // of the data chunk.
        var samples = (int)(rate * seconds);
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms))
        {
            // The 36 counts what follows the size field apart from the samples: 4 for "WAVE", 8+16
            // for the format chunk and 8 for the data chunk's header.
            w.Write("RIFF"u8); w.Write(36 + samples); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate); w.Write((short)1); w.Write((short)8);
            w.Write("data"u8); w.Write(samples); w.Write(new byte[samples]);
        }
        // The writer has closed the stream by now, but MemoryStream.ToArray still works on a
        // closed stream.
        return ms.ToArray();
    }

    private sealed class CountingTextures : ITextureFactory
    {
        private readonly HeadlessTextureFactory _inner = new();
        public int Loads { get; private set; }
        public bool Refuse { get; set; }
        /// <summary>
        /// A refused load counts too, so a test can see that a failed decode was tried just once.
        /// </summary>
        public Texture? Load(string name, Stream png) { Loads++; return Refuse ? null : _inner.Load(name, png); }
        public Texture FromPixels(string name, int width, int height, byte[] rgba) => _inner.FromPixels(name, width, height, rgba);
        public void Release(Texture texture) => _inner.Release(texture);
    }

    /// <summary>
    /// Counts the loads and passes them to the silent device; playback is stubbed out, as these
    /// tests only load clips.
    /// </summary>
    private sealed class CountingAudio : IAudioDevice
    {
        private readonly SilentAudioDevice _inner = new();
        public int Loads { get; private set; }
        public bool IsSilent => true;
        public AudioClip? Load(string name, string extension, Stream data) { Loads++; return _inner.Load(name, extension, data); }
        public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => null;
        public void Update() { }
        public void Dispose() { }
    }
}
