/*
 * Checks RegularFile and TextFile against paths that hold pipes, devices, folders, links and plain
 * files, and against size limits and text encoding. Each test case works in its own temporary
 * folder, since xUnit creates the class anew for it and disposes it afterwards. Calls that might
 * block on a pipe go through NamedPipe.WithinSeconds.
 */
using Chatlore.Tests;
using Xunit;

namespace Chatlore.Engine.Tests.Files;

/// <summary>Only regular files are read or written; nothing else at a file's path can make the game wait.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These words select the case in Make and the expected message and kind in the test, so the
    /// three must change together.
    /// </summary>
    public static TheoryData<string> NotFiles => new() { "a named pipe", "a link to a named pipe", "a character device", "a folder" };

    /// <summary>Puts <paramref name="what"/> at a path in the folder (or names one the system has) and returns it.</summary>
    private string Make(string what)
    {
        var path = _folder.File("thing");
        switch (what)
        {
            case "a named pipe": NamedPipe.Make(path); break;
            // The pipe gets a path of its own, and the returned path is the link's, which the
            // refusal must name.
            case "a link to a named pipe": File.CreateSymbolicLink(path, NamedPipe.Make(_folder.File("pipe"))); break;
            case "a character device": return "/dev/zero";
            case "a folder": Directory.CreateDirectory(path); break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Reading_or_appending_to_anything_but_a_regular_file_is_refused_at_once(string what)
    {
        var path = Make(what);
        // Opening a pipe can block until its other end is opened, and /dev/zero never reaches an
        // end, so the refusal must come before either is waited on.
        foreach (var open in (Func<object>[])[() => RegularFile.OpenRead(path), () => RegularFile.ReadAllBytes(path, 100), () => TextFile.Read(path, 100),
                     () => TextFile.OpenReader(path, 100), () => RegularFile.OpenAppend(path)])
        {
            var e = Assert.Throws<FileRefusedException>(() => NamedPipe.WithinSeconds(open));
            Assert.Equal(path, e.FilePath);
            Assert.Contains(what == "a folder" ? "it is a folder" : "it is not a regular file but " + (what.Contains("pipe") ? "a named pipe (FIFO)" : "a character device"), e.Message);
        }
        Assert.Equal(what switch { "a folder" => FileKind.Folder, "a character device" => FileKind.CharacterDevice, _ => FileKind.Pipe }, RegularFile.KindOf(path));
    }

    [Fact]
    public void A_pipe_with_a_reader_is_refused_for_appending_too()
    {
        var pipe = NamedPipe.Make(_folder.File("pipe"));
        // Opened read-write, the pipe has a reader that never waits.
        using var reader = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
        // With a reader present an open for writing need not wait, so the refusal has to rest on
        // the file's kind.
        Assert.Contains("named pipe", Assert.Throws<FileRefusedException>(() => NamedPipe.WithinSeconds(() => RegularFile.OpenAppend(pipe))).Message);
    }

    [Fact]
    public void Regular_files_and_links_to_them_are_read_and_appended_to_within_their_limit()
    {
        var file = _folder.File("log.txt");
        using (var append = RegularFile.OpenAppend(file)) append.Write("one\n"u8);
        using (var append = RegularFile.OpenAppend(file)) append.Write("two\n"u8);
        File.CreateSymbolicLink(_folder.File("link.txt"), file);

        // The two lines take 8 bytes, so a limit of 8 is just enough and the 7 below is one too
        // few.
        Assert.Equal("one\ntwo\n", TextFile.Read(_folder.File("link.txt"), 8));
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(_folder.File("link.txt")));
        Assert.Equal(FileKind.Missing, RegularFile.KindOf(_folder.File("nothing")));
        Assert.Throws<FileNotFoundException>(() => RegularFile.OpenRead(_folder.File("nothing")));
        var e = Assert.Throws<FileRefusedException>(() => RegularFile.ReadAllBytes(file, 7, "a test file"));
        Assert.Equal("it is larger than 7 bytes, the limit for a test file", e.Message);
    }

    /// <summary>
    /// A leading byte order mark is dropped from the text, and refused positions count from 0: the
    /// NUL after h and i is at byte 2.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' }, "hi", null)]
    [InlineData(new byte[] { (byte)'h', 0xC3, 0xA9 }, "hé", null)]
    [InlineData(new byte[] { (byte)'h', (byte)'i', 0 }, null, "a NUL byte at byte 2")]
    [InlineData(new byte[] { (byte)'c', (byte)'a', (byte)'f', 0xE9 }, null, "bytes that are not UTF-8 at byte 3")]
    public void Text_is_UTF_8_without_NUL_bytes(byte[] bytes, string? text, string? refused)
    {
        var file = _folder.File("text.txt");
        File.WriteAllBytes(file, bytes);
        if (text is not null)
        {
            Assert.Equal(text, TextFile.Read(file, 100));
            using var reader = TextFile.OpenReader(file, 100);
            Assert.Equal(text, reader.ReadLine());
            return;
        }
        Assert.Equal($"it is not UTF-8 text ({refused})", Assert.Throws<FileRefusedException>(() => TextFile.Read(file, 100)).Message);
        using var lines = TextFile.OpenReader(file, 100);
        // Opening the reader succeeds; the bad bytes are refused once a line is read.
        Assert.StartsWith("it is not UTF-8 text", Assert.Throws<FileRefusedException>(() => lines.ReadLine()).Message);
    }
}
