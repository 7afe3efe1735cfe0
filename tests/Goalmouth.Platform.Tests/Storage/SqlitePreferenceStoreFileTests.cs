/*
 * Runs SqlitePreferenceStore against real files in a temporary folder and checks what it refuses,
 * what it locks and what reaches the disk. xUnit builds a new instance for each test case, so the
 * tests share no folder and no state. MakeDamagedFile prepares the files that must be refused,
 * starting from a real store written by WriteFullStore or a plain SQLite database written by
 * WriteForeignDatabase. Stores are closed before the same path is opened again, except where the
 * refusal of a second open is itself the subject.
 */
using System.Security.Cryptography;
using Goalmouth.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Goalmouth.Platform.Tests.Storage;

/// <summary>What the file store does with its file: damage, foreign files, locking, durability.</summary>
public sealed class SqlitePreferenceStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File("preferences.db");

    /// <summary>A store with enough keys to fill many pages, closed again.</summary>
    private void WriteFullStore(string path)
    {
        // The two using declarations dispose in reverse order, so the batch ends before its store
        // closes. Without the Commit the rows would be undone.
        using var store = SqlitePreferenceStore.Open(path);
        using var batch = store.BeginTransaction();
        // 80 × 20 gives 1600 rows. The 40-character values and 14-character keys alone come to
        // 86,400 bytes, which clears the 65,536 that the truncation cases insist on.
        for (int club = 0; club < 80; club++)
            for (int suffix = 0; suffix < 20; suffix++)
                store.SetString($"Club{club:D2}Suffix{suffix:D2}", new string((char)('a' + suffix), 40));
        batch.Commit();
    }

    private static void WriteForeignDatabase(string path, string createSql)
    {
        // With pooling on, disposing the connection would keep the file open in the pool, and the
        // store under test could then meet a busy file instead of the content prepared here.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = createSql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter. A new value needs an entry in
    /// Damages and a case in MakeDamagedFile, or it is either not run or prepares no file.
    /// </summary>
    public enum Damage { RandomBytes, TruncatedToHalf, TruncatedInsideHeader, ForeignSchema, OurTableWithoutMark, NewerVersion, CorruptedPages }

    public static TheoryData<Damage> Damages => new()
    {
        Damage.RandomBytes, Damage.TruncatedToHalf, Damage.TruncatedInsideHeader, Damage.ForeignSchema,
        Damage.OurTableWithoutMark, Damage.NewerVersion, Damage.CorruptedPages,
    };

    private void MakeDamagedFile(Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case Damage.TruncatedToHalf:
            case Damage.TruncatedInsideHeader:
                WriteFullStore(StorePath);
                // Measured after WriteFullStore has closed the store. The assert below keeps the
                // case meaningful: half of a file of more than 16 pages still holds a whole header
                // and many pages, so only the missing tail gives it away.
                long length = new FileInfo(StorePath).Length;
                Assert.True(length > 16 * 4096, "fixture should span many pages");
                // SQLite's file header is 100 bytes long, so a cut at 50 leaves only part of it.
                using (var fs = new FileStream(StorePath, FileMode.Open))
                    fs.SetLength(damage == Damage.TruncatedToHalf ? length / 2 : 50);
                break;
            case Damage.ForeignSchema:
                WriteForeignDatabase(StorePath, "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 3);");
                break;
            case Damage.OurTableWithoutMark:
                // The table name is the one the store uses, but plain SQL leaves user_version at
                // SQLite's default of 0. A familiar table name must not be enough for the file to
                // be accepted.
                WriteForeignDatabase(StorePath, "CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value ANY);");
                break;
            case Damage.NewerVersion:
                WriteFullStore(StorePath);
                using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString()))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = $"PRAGMA user_version = {SqlitePreferenceStore.SchemaVersion + 1}";
                    cmd.ExecuteNonQuery();
                }
                break;
            case Damage.CorruptedPages:
                WriteFullStore(StorePath);
                // The overwritten range runs from byte 12,288 up to 28,671, well inside the file
                // WriteFullStore makes. The header still reads as a proper store, so the damage
                // shows only when the pages themselves are examined.
                var content = File.ReadAllBytes(StorePath);
                // Scribble over the middle pages, leaving the header intact.
                new Random(3).NextBytes(content.AsSpan(4096 * 3, 4096 * 4));
                File.WriteAllBytes(StorePath, content);
                break;
        }
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_refused_with_its_path_and_left_byte_identical(Damage damage)
    {
        MakeDamagedFile(damage);
        byte[] before = SHA256.HashData(File.ReadAllBytes(StorePath));
        // The listing is compared as well as the hash, so a journal or backup file left beside the
        // original fails the test. Sorting is needed because GetFiles promises no order.
        var filesBefore = Directory.GetFiles(_folder.Path).Order().ToArray();

        // Assert.Throws wants this exact type, so a SqliteException escaping from Open fails the
        // test.
        var error = Assert.Throws<PreferenceStoreException>(() => SqlitePreferenceStore.Open(StorePath));

        Assert.Contains(Path.GetFullPath(StorePath), error.Message);
        Assert.Equal(Path.GetFullPath(StorePath), error.FilePath);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(StorePath)));
        Assert.Equal(filesBefore, Directory.GetFiles(_folder.Path).Order().ToArray());
        // Still refused the second time: nothing was "repaired" on the way.
        Assert.Throws<PreferenceStoreException>(() => SqlitePreferenceStore.Open(StorePath));
    }

    [Fact]
    public void A_missing_folder_or_a_folder_in_place_of_the_file_is_refused_with_its_path()
    {
        string missing = Path.Combine(_folder.Path, "nowhere", "preferences.db");
        var e1 = Assert.Throws<PreferenceStoreException>(() => SqlitePreferenceStore.Open(missing));
        Assert.Contains(missing, e1.Message);
        // The refusal must not create the missing parent folder as a side effect.
        Assert.False(Directory.Exists(Path.GetDirectoryName(missing)));

        Directory.CreateDirectory(StorePath);
        var e2 = Assert.Throws<PreferenceStoreException>(() => SqlitePreferenceStore.Open(StorePath));
        Assert.Contains(StorePath, e2.Message);
    }

    [Fact]
    public void A_new_or_empty_file_becomes_a_store()
    {
        // SQLite reads a zero-byte file as an empty database, so this one must be accepted, unlike
        // the files cut short above.
        File.WriteAllBytes(StorePath, []);
        using (var store = SqlitePreferenceStore.Open(StorePath))
            store.SetInt("TeamToPlay", 12);
        using (var store = SqlitePreferenceStore.Open(StorePath))
            Assert.Equal(12, store.GetInt("TeamToPlay"));
    }

    [Fact]
    public void A_second_running_copy_is_refused_while_the_first_holds_the_file()
    {
        using var first = SqlitePreferenceStore.Open(StorePath);
        first.SetInt("Gold", 10);

        var error = Assert.Throws<PreferenceStoreException>(() => SqlitePreferenceStore.Open(StorePath));
        Assert.Contains(StorePath, error.Message);
        Assert.Contains("in use", error.Message);

        first.SetInt("Gold", 11); // the first copy is unaffected
        // Releases the file so that it can be opened again below. The using declaration disposes
        // the store a second time at the end of the test, so Dispose has to tolerate being
        // repeated.
        first.Dispose();
        using var again = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal(11, again.GetInt("Gold"));
    }

    [Fact]
    public void Every_write_is_in_the_files_before_the_store_is_closed()
    {
        using var store = SqlitePreferenceStore.Open(StorePath);
        store.SetInt("WeekOfLeague", 5);
        store.SetString("ExtraCT0", "Vellacort");
        store.DeleteKey("WeekOfLeague");
        store.SetFloat("Volume", 6f);

        // Copy what is on disk now, as a crash would leave it, and open the copy.
        using var copyFolder = new TempFolder();
        // All files are copied, since with write-ahead logging the newest writes may still be in
        // the -wal file. Names are kept because SQLite finds that file by the database's name.
        foreach (var file in Directory.GetFiles(_folder.Path))
            File.Copy(file, Path.Combine(copyFolder.Path, Path.GetFileName(file)));
        using var copy = SqlitePreferenceStore.Open(copyFolder.File("preferences.db"));
        Assert.Equal(("Vellacort", 6f, false), (copy.GetString("ExtraCT0"), copy.GetFloat("Volume"), copy.HasKey("WeekOfLeague")));
    }

    [Fact]
    public void A_transaction_still_open_when_the_store_closes_is_undone()
    {
        // No using here: the Dispose call further down is the step being tested.
        var store = SqlitePreferenceStore.Open(StorePath);
        store.SetInt("Gold", 10);
        // The returned transaction is dropped on purpose, neither committed nor disposed, so
        // closing the store has to undo 77 and WeekOfLeague while keeping the earlier 10.
        store.BeginTransaction();
        store.SetInt("Gold", 77);
        store.SetInt("WeekOfLeague", 3);
        store.Dispose();
        using var again = SqlitePreferenceStore.Open(StorePath);
        Assert.Equal((10, false), (again.GetInt("Gold"), again.HasKey("WeekOfLeague")));
    }

    [Fact]
    public void The_file_uses_write_ahead_logging_and_holds_one_row_per_key()
    {
        using (var store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("a", 1);
            store.SetInt("a", 2);
            store.SetString("b", "x");
        }
        // Write-ahead mode is recorded in the database file, so a separate connection can still
        // see it after the store has closed.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
        cmd.CommandText = "SELECT count(*) FROM preferences";
        // Three writes to two keys leave two rows. SQLite counts arrive as a boxed long, so the
        // expected value must be 2L, as an int would not compare equal.
        Assert.Equal(2L, cmd.ExecuteScalar());
    }
}
