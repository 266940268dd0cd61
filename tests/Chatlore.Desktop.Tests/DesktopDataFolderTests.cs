/*
 * Runs the built desktop program on data folders prepared with one obstacle each and checks its
 * exit code, its output and the files left behind. Two theories share the paths under a fresh
 * temporary root. In the first, Arrange lays out a case the program must refuse, and Snapshot
 * before and after the run proves nothing changed. In the second, the obstacle must not stop the
 * game, and each case leaves a check to run once the program has ended. Cases about permissions
 * run the program as a user who is not root, since root passes over permission bits.
 */
using Chatlore.Engine;
using Chatlore.Tests;
using Microsoft.Data.Sqlite;

namespace Chatlore.Desktop.Tests;

/// <summary>
/// The desktop program on data folders a player may have: files it cannot use stop it with one plain message naming
/// the file and what to do, before any window and with nothing changed; a damaged save or a log it cannot open does not.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DesktopDataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("chatlore-folders-").FullName;

    /// <summary>
    /// The temporary folder starts out open to its owner alone. The added execute bits let other
    /// users pass through it to a path they know, without listing it.
    /// </summary>
    public DesktopDataFolderTests() =>
        // A plain user must reach the data folder inside.
        File.SetUnixFileMode(_root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The constructor does not make this folder. Each case makes it, puts a file in its place or
    /// leaves that to the code it calls.
    /// </summary>
    private string Data => Path.Combine(_root, "data");
    private string Db => Path.Combine(Data, DesktopGame.StoreFileName);

    /// <summary>A data folder the plain user made, holding a save with one value in it.</summary>
    private void SavedGame()
    {
        // The block closes the store before the folder changes hands, so the files have their
        // final state and the program does not find the save in use.
        using (var store = new SqliteKeyValueStore(Db, new Log()))
        {
            store.SetInt("DECISIONS_MADE", 4);
            store.Save();
        }
        // Does something only when the test runs as root; otherwise the files already belong to
        // the user who will run the program.
        DesktopProgram.GiveToPlainUser(Data);
    }

    /// <summary>
    /// Each text is both the name of the test case and the key Arrange switches on, so a new one
    /// needs a branch there too.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "the data folder is a file",
        "the data folder may not be written",
        "the save may not be written",
        "the save is a folder",
        "the save's write-ahead log is a folder",
        "the lock file is a folder",
        "the save is a named pipe",
        "the save's write-ahead log is a named pipe",
    };

    /// <summary>Lays out the case; returns whether it needs a user who is not root, the path the message names and what it says.</summary>
    private (bool PlainUser, string Names, string Says) Arrange(string what)
    {
        switch (what)
        {
            case "the data folder is a file":
                File.WriteAllText(Data, "not a folder");
                return (false, Data, "cannot use the data folder");
            case "the data folder may not be written":
                Directory.CreateDirectory(Data);
                DesktopProgram.GiveToPlainUser(Data);
                // Read and enter but no write, for the owner as well: the user owns the folder and
                // still cannot make a file in it.
                File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                return (true, Data, "Make the folder writable");
            case "the save may not be written":
                SavedGame();
                // The folder stays writable and only the save loses its write bits, so the message
                // must name the save and not the folder.
                File.SetUnixFileMode(Db, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                return (true, Db, "cannot be written by this user");
            case "the save is a folder":
                // Makes the missing parents too, so the data folder comes into being along with
                // the folder that stands in the save's place.
                Directory.CreateDirectory(Db);
                return (false, Db, "is a folder");
            case "the save's write-ahead log is a folder":
                SavedGame();
                Directory.CreateDirectory(Db + "-wal");
                return (false, Db + "-wal", "is a folder");
            case "the lock file is a folder":
                Directory.CreateDirectory(Db + ".lock");
                return (false, Db + ".lock", "is a folder");
            case "the save is a named pipe":
                Directory.CreateDirectory(Data);
                // Opening a pipe for reading waits until someone writes to it. A program that
                // simply opened this path would hang until DesktopProgram.Run kills it after two
                // minutes, so the case also shows that the kind of file is looked at first.
                NamedPipe.Make(Db);
                return (false, Db, "is a named pipe (FIFO)");
            case "the save's write-ahead log is a named pipe":
                SavedGame();
                NamedPipe.Make(Db + "-wal");
                return (false, Db + "-wal", "is a named pipe (FIFO)");
        }
        // Reached only when a name in Refused has no branch above.
        throw new ArgumentException(what);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Files_the_game_cannot_use_stop_it_with_one_plain_message_and_nothing_changed(string what)
    {
        // Comes before the skip below, because its answer says whether the case needs a plain user
        // at all.
        var (plainUser, names, says) = Arrange(what);
        if (plainUser && DesktopProgram.WhyNoPlainUser() is { } why) Assert.Skip($"This case needs a user who is not root: {why}.");
        // The display is checked before the data folder.
        using var display = TestDisplay.Open(ownServer: plainUser);
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so the game stops for want of a display first.");
        // Taken after the case is laid out and before the program starts, so a difference at the
        // end comes from the run.
        var before = Snapshot();

        var (exit, output) = DesktopProgram.Run(display.Name, plainUser, "--frames", "1", "--data-dir", Data);

        Assert.True(exit == 1, $"exit {exit}:\n{output}");
        // Blank lines and INFO log lines are set aside; exactly one line may remain, so a stack
        // trace or a second warning fails the test.
        var message = Assert.Single(output.Split('\n'), line => line.Trim().Length > 0 && !line.Contains(" INFO "));
        Assert.Contains(names, message);
        Assert.Contains(says, message);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Every file and folder under the data folder but the log, with its size, mode and time of change.</summary>
    private List<string> Snapshot()
    {
        // A missing data folder gives an empty list, and a file in its place gives one line with
        // its length, so a program that created or replaced it is noticed.
        if (!Directory.Exists(Data)) return File.Exists(Data) ? [$"{Data} {new FileInfo(Data).Length}"] : [];
        // The log is left out because a run may write to it. Folders are listed by mode only;
        // files also by length and write time. The sort is needed because the file system promises
        // no order.
        return Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories)
            .Where(p => Path.GetFileName(p) != DesktopGame.LogFileName)
            .Select(p => Directory.Exists(p) ? $"{p}/ {new DirectoryInfo(p).UnixFileMode}" : $"{p} {new FileInfo(p).Length} {new FileInfo(p).UnixFileMode} {File.GetLastWriteTimeUtc(p):O}")
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>
    /// These names are switched on in the test below, where the write-ahead log without a save is
    /// the one handled by the default branch.
    /// </summary>
    public static TheoryData<string> Played => new()
    {
        "the log file may not be written",
        "the save's table is a view",
        "a write-ahead log with no save beside it",
        "the log file is a named pipe",
        "the analytics file is a named pipe",
        "a settings record is a named pipe",
    };

    [Theory]
    [MemberData(nameof(Played))]
    public void A_log_it_cannot_open_or_a_save_it_cannot_read_lets_the_game_run_and_keeps_every_file(string what)
    {
        var plainUser = what == "the log file may not be written";
        using var display = TestDisplay.Open(ownServer: plainUser);
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so the game cannot run.");
        var log = Path.Combine(Data, DesktopGame.LogFileName);
        Directory.CreateDirectory(Data);
        string says;
        // Set by the branch that knows what must survive, but called only after the program has
        // ended.
        Action check;
        switch (what)
        {
            case "the log file may not be written":
                if (DesktopProgram.WhyNoPlainUser() is { } why) Assert.Skip($"This case needs a user who is not root: {why}.");
                // Must come before the log is written: the change of owner covers everything in
                // the folder and would hand the log over as well.
                DesktopProgram.GiveToPlainUser(Data);
                File.WriteAllText(log, "a line of an earlier run\n");
                DesktopProgram.KeepFromPlainUser(log);
                says = "this run logs to the console only";
                check = () =>
                {
                    Assert.Equal("a line of an earlier run\n", File.ReadAllText(log));
                    using var store = new SqliteKeyValueStore(Db, new Log());
                    // No save existed before the run, so the stored 1 shows that the game still
                    // wrote its save without a log file.
                    Assert.Equal(1, store.GetInt("GIVE_START_GEMS_POTIONS"));
                };
                break;
            case "the save's table is a view":
                // A sound SQLite file in which kv is a view. SQLite opens it, but a plain view
                // takes no writes, so the store cannot use it as its table.
                Execute(Db, "CREATE TABLE t (key TEXT, kind INTEGER, int_value INTEGER, str_value TEXT); CREATE VIEW kv AS SELECT * FROM t");
                var original = File.ReadAllBytes(Db);
                says = "is damaged";
                // The old file must turn up under exactly one corrupt name with the same bytes, so
                // it was set aside and not rebuilt or deleted.
                check = () => Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Data, "chatlore.db.corrupt-*"))));
                break;
            case "the log file is a named pipe":
                NamedPipe.Make(log);
                says = $"The log file '{log}' cannot be used (it is not a regular file but a named pipe (FIFO)); this run logs to the console only";
                // Still a pipe after the run: the program neither deleted it nor put a regular
                // file in its place.
                check = () => Assert.Equal(FileKind.Pipe, RegularFile.KindOf(log));
                break;
            case "the analytics file is a named pipe":
                var analytics = Path.Combine(Data, JsonLinesAnalytics.FileName);
                NamedPipe.Make(analytics);
                says = $"to '{analytics}' (it is not a regular file but a named pipe (FIFO)); events are dropped";
                check = () => Assert.Equal(FileKind.Pipe, RegularFile.KindOf(analytics));
                break;
            case "a settings record is a named pipe":
                var record = Path.Combine(Data, Game.Core.CommonAppSettings.NAME + ".json");
                NamedPipe.Make(record);
                says = $"The settings file '{record}' could not be read (it is not a regular file but a named pipe (FIFO)); the defaults are used.";
                check = () => Assert.Equal(FileKind.Pipe, RegularFile.KindOf(record));
                break;
            default:
                // A move aside of a damaged save, cut short after its main file.
                var moved = Db + ".corrupt-20260101T000000Z";
                File.WriteAllText(moved, "the damaged save");
                File.WriteAllText(Db + "-wal", "frames of the damaged save");
                says = "were moved beside";
                // The stray log must join the save it belongs to, under the name that save already
                // has: "chatlore.db-wal" becomes "chatlore.db.corrupt-20260101T000000Z-wal". A
                // fresh time in the name would split the pair.
                check = () => Assert.Equal("frames of the damaged save", File.ReadAllText(moved + "-wal"));
                break;
        }

        LoopbackTime.Write(Data);
        var (exit, output) = DesktopProgram.Run(display.Name, plainUser, "--frames", "5", "--data-dir", Data);

        Assert.True(exit == 0, $"exit {exit}:\n{output}");
        Assert.Contains(says, output);
        // The count proves the game played all the frames asked for and did not merely exit with
        // 0.
        Assert.Contains("Chatlore closed after 5 frames", output);
        check();
    }

    private static void Execute(string db, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle of the
        // test's is left on it when the program opens it.
        using var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
