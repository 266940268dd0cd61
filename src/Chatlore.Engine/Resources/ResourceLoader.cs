using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Chatlore.Engine;

/// <summary>
/// Loads assets by path from the content folder: sprites from "Images/…", clips from "Audio/…", text assets and
/// settings records. Paths carry no extension; the loader finds the file. A missing or unreadable asset logs a
/// warning naming the path (once per path) and the caller gets null, never an exception. Only regular files are read
/// (<see cref="RegularFile"/>: a pipe or a device where an asset belongs would stop the game), each kind up to a size
/// limit, so a damaged or foreign file can never take the game's memory.
/// </summary>
public sealed class ResourceLoader
{
    /// <summary>The most read of a text asset: the story scripts are the largest, and the story checker's limit holds.</summary>
    public const long MaxTextBytes = 8 * 1024 * 1024;
    /// <summary>The most read of a JSON file (settings records, earlier messages); the shipped ones are at most a few KB.</summary>
    public const long MaxJsonBytes = 1024 * 1024;
    /// <summary>The most read of a picture; the shipped ones are at most about 100 KB.</summary>
    public const long MaxPictureBytes = 16 * 1024 * 1024;
    /// <summary>The most read of a sound: some minutes of CD-quality WAV; the shipped ones are at most about 0.5 MB.</summary>
    public const long MaxSoundBytes = 64 * 1024 * 1024;

    private readonly Log _log;
    private readonly ITextureFactory _textures;
    private readonly IAudioDevice _audio;
    private readonly string _rootWithSeparator;
    private readonly string? _settingsFolder;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The content folder; every path resolves inside it.</param>
    /// <param name="textures">Makes sprites' textures; headless (size only) when not given.</param>
    /// <param name="audio">Loads clips; the silent device when not given.</param>
    /// <param name="settingsFolder">
    /// A folder whose settings records take the place of the shipped ones of the same name (the desktop's data
    /// folder, so a player or a test can point the game elsewhere without touching the installed content).
    /// </param>
    public ResourceLoader(string contentRoot, Log log, ITextureFactory? textures = null, IAudioDevice? audio = null, string? settingsFolder = null)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        _settingsFolder = settingsFolder is null ? null : Path.GetFullPath(settingsFolder);
        _rootWithSeparator = Path.EndsInDirectorySeparator(ContentRoot) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        _log = log;
        _textures = textures ?? new HeadlessTextureFactory();
        _audio = audio ?? new SilentAudioDevice();
    }

    /// <summary>The full path of the content folder.</summary>
    public string ContentRoot { get; }

    /// <summary>
    /// A whole-image sprite from "Images/…" (PNG), loaded once per path. Only the file's header is read here, for the
    /// sprite's size; its pixels are decoded the first time it is drawn (<see cref="Texture.EnsureDecoded"/>).
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        if (Find(path, [".png"], "sprite", out _) is not { } file) return null;
        if (Read(file, MaxPictureBytes, "a picture", PngFile.ReadSize, out var why) is not var (width, height))
        {
            WarnOnce(path, $"The sprite '{path}' ({file}) could not be read{(why.Length > 0 ? why : ": it has no PNG header")}; nothing is shown for it.");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(file);
        var sprite = Sprite.Whole(Texture.Deferred(name, width, height, () =>
        {
            var decoded = Read(file, MaxPictureBytes, "a picture", png => _textures.Load(name, png), out var problem);
            if (decoded is null) WarnOnce(path, $"The sprite '{path}' ({file}) could not be decoded{problem}; nothing is shown for it.");
            return decoded?.Handle;
        }));
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// A sound clip from "Audio/…" (WAV or OGG), loaded once per path. Of a WAV only the header is read here, for the
    /// clip's length; its samples are decoded the first time it plays (<see cref="AudioClip.EnsureDecoded"/>). An OGG
    /// is decoded at once: its length needs that.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        if (Find(path, [".wav", ".ogg"], "sound", out _) is not { } file) return null;
        var name = Path.GetFileNameWithoutExtension(file);
        var extension = Path.GetExtension(file);
        var problem = "";
        var clip = Read(file, MaxSoundBytes, "a sound", sound =>
        {
            if (extension != ".wav") return _audio.Load(name, extension, sound);
            if (WavHeader.Length(sound, out problem) is not { } length) return null;
            return AudioClip.Deferred(name, length, () =>
            {
                var decoded = Read(file, MaxSoundBytes, "a sound", wav => _audio.Load(name, extension, wav), out var why);
                if (decoded is null) WarnOnce(path, $"The sound '{path}' ({file}) could not be decoded{why}; it stays silent.");
                return decoded?.Handle;
            });
        }, out var why);
        if (clip is null)
        {
            WarnOnce(path, $"The sound '{path}' ({file}) could not be read{(why.Length > 0 ? why : problem.Length > 0 ? ": " + problem : "")}; it stays silent.");
            return null;
        }
        _clips[path] = clip;
        return clip;
    }

    /// <summary>
    /// What <paramref name="read"/> makes of a regular file within <paramref name="limit"/> bytes; default, with the
    /// reason as ": …" in <paramref name="why"/>, when the file cannot be opened or read.
    /// </summary>
    private static T? Read<T>(string file, long limit, string what, Func<Stream, T?> read, out string why)
    {
        why = "";
        try
        {
            using var stream = RegularFile.OpenRead(file, limit, what);
            return read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = ": " + Reason(e);
            return default;
        }
    }

    /// <summary>The text of a .txt, .md or .json file, or of a file without extension (UTF-8, <see cref="TextFile"/>).</summary>
    public string? LoadText(string path) => LoadText(path, out _);

    /// <summary>As <see cref="LoadText(string)"/>, with what went wrong when it gives null (logged once per path as well).</summary>
    public string? LoadText(string path, out string problem)
    {
        if (Find(path, [".txt", ".md", ".json", ""], "text asset", out problem) is not { } file) return null;
        try
        {
            var json = Path.GetExtension(file) == ".json";
            return TextFile.Read(file, json ? MaxJsonBytes : MaxTextBytes, json ? "a JSON file" : "a text asset");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The text asset '{path}' ({file}) could not be read: {Reason(e)}.";
            WarnOnce(path, problem);
            return null;
        }
    }

    /// <summary>
    /// A reader of a text asset's lines, for a caller that needs only its first lines; null with what went wrong
    /// (logged once per path). Its lines throw <see cref="FileRefusedException"/> where the file is not UTF-8 text.
    /// </summary>
    public TextReader? OpenText(string path, out string problem)
    {
        if (Find(path, [".txt", ".md", ""], "text asset", out problem) is not { } file) return null;
        try
        {
            return TextFile.OpenReader(file, MaxTextBytes, "a text asset");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The text asset '{path}' ({file}) could not be read: {Reason(e)}.";
            WarnOnce(path, problem);
            return null;
        }
    }

    /// <summary>
    /// A settings record read from "&lt;name&gt;.json" in the settings folder, else in the content folder; null when
    /// missing or malformed. <paramref name="type"/> is the record's generated reader (a <c>JsonSerializerContext</c>'s),
    /// which takes no reflection; settings records are read case-insensitively, with comments and trailing commas.
    /// </summary>
    public T? LoadSettings<T>(string name, JsonTypeInfo<T> type) where T : class
    {
        var own = _settingsFolder is not null && Resolve(name) is not null ? Path.Combine(_settingsFolder, name + ".json") : null;
        if ((own is not null && RegularFile.KindOf(own) != FileKind.Missing ? own : Find(name, [".json"], "settings file", out _)) is not { } file) return null;
        try
        {
            var settings = JsonSerializer.Deserialize(RegularFile.ReadAllBytes(file, MaxJsonBytes, "a settings file"), type);
            if (settings is null) WarnOnce(name, $"The settings file '{file}' holds no {typeof(T).Name}; the defaults are used.");
            return settings;
        }
        catch (JsonException e)
        {
            WarnOnce(name, $"The settings file '{file}' is not valid {typeof(T).Name} JSON (line {e.LineNumber + 1}: {e.Message}); the defaults are used.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce(name, $"The settings file '{file}' could not be read ({Reason(e)}); the defaults are used.");
            return null;
        }
    }

    /// <summary>
    /// The path for <paramref name="path"/> with the first extension at which anything stands (a file, or a folder or
    /// pipe that reading then refuses), or null (with a warning, also given in <paramref name="problem"/>) when the
    /// path is not a plain relative path inside the content folder or nothing is there.
    /// </summary>
    private string? Find(string path, ReadOnlySpan<string> extensions, string what, out string problem)
    {
        problem = "";
        if (Resolve(path) is not { } basePath)
        {
            problem = $"The {what} path '{path}' is refused: assets load only by a relative path inside '{ContentRoot}'.";
            WarnOnce(path, problem);
            return null;
        }
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (RegularFile.KindOf(file) != FileKind.Missing) return file;
        }
        problem = $"The {what} '{path}' is missing from '{ContentRoot}'; nothing is loaded for it.";
        WarnOnce(path, problem);
        return null;
    }

    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0')) return null;
        var segments = path.Split('/', '\\');
        if (segments.Any(s => s is ".." or "." or "")) return null;
        var full = Path.GetFullPath(Path.Combine(ContentRoot, Path.Combine(segments)));
        return full.StartsWith(_rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>What went wrong, to stand inside a sentence of the loader's.</summary>
    private static string Reason(Exception e) => e.Message.TrimEnd('.');

    private void WarnOnce(string path, string message)
    {
        if (_warned.Add(path)) _log.Warning(message);
    }
}
