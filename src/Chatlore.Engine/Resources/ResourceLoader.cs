using System.Text.Json;

namespace Chatlore.Engine;

/// <summary>
/// Loads assets by path from the content folder: sprites from "Images/…", clips from "Audio/…", text assets and
/// settings records. Paths carry no extension; the loader finds the file. A missing or unreadable asset logs a
/// warning naming the path (once per path) and the caller gets null, never an exception.
/// </summary>
public sealed class ResourceLoader
{
    private readonly Log _log;
    private readonly ITextureFactory _textures;
    private readonly IAudioDevice _audio;
    private readonly string _rootWithSeparator;
    private readonly string? _settingsFolder;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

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

    /// <summary>A whole-image sprite from "Images/…" (PNG), loaded once per path.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        if (Find(path, [".png"], "sprite") is not { } file) return null;
        if (_textures.Load(file) is not { } texture)
        {
            WarnOnce(path, $"The sprite '{path}' ({file}) could not be read; nothing is shown for it.");
            return null;
        }
        var sprite = Sprite.Whole(texture);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>A sound clip from "Audio/…" (WAV or OGG), loaded once per path.</summary>
    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        if (Find(path, [".wav", ".ogg"], "sound") is not { } file) return null;
        if (_audio.Load(file) is not { } clip)
        {
            WarnOnce(path, $"The sound '{path}' ({file}) could not be read; it stays silent.");
            return null;
        }
        _clips[path] = clip;
        return clip;
    }

    /// <summary>The text of a .txt, .md or .json file, or of a file without extension.</summary>
    public string? LoadText(string path)
    {
        if (Find(path, [".txt", ".md", ".json", ""], "text asset") is not { } file) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce(path, $"The text asset '{path}' ({file}) could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A settings record read from "&lt;name&gt;.json" in the settings folder, else in the content folder; null when
    /// missing or malformed.
    /// </summary>
    public T? LoadSettings<T>(string name) where T : class
    {
        var own = _settingsFolder is not null && Resolve(name) is not null ? Path.Combine(_settingsFolder, name + ".json") : null;
        if ((own is not null && File.Exists(own) ? own : Find(name, [".json"], "settings file")) is not { } file) return null;
        try
        {
            using var stream = File.OpenRead(file);
            var settings = JsonSerializer.Deserialize<T>(stream, _json);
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
            WarnOnce(name, $"The settings file '{file}' could not be read ({e.Message}); the defaults are used.");
            return null;
        }
    }

    /// <summary>
    /// The existing file for <paramref name="path"/> with the first extension that matches, or null (with a warning)
    /// when the path is not a plain relative path inside the content folder or no file exists.
    /// </summary>
    private string? Find(string path, ReadOnlySpan<string> extensions, string what)
    {
        if (Resolve(path) is not { } basePath)
        {
            WarnOnce(path, $"The {what} path '{path}' is refused: assets load only by a relative path inside '{ContentRoot}'.");
            return null;
        }
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        WarnOnce(path, $"The {what} '{path}' is missing from '{ContentRoot}'; nothing is loaded for it.");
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

    private void WarnOnce(string path, string message)
    {
        if (_warned.Add(path)) _log.Warning(message);
    }
}
