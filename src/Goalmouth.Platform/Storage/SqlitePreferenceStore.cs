using Microsoft.Data.Sqlite;

namespace Goalmouth.Platform.Storage;

/// <summary>
/// The preference store kept in one SQLite file: a single table of key, type tag and value.
/// Reads come from an in-process table filled at open; every write goes to the file first and
/// is durable when the call returns.
/// </summary>
/// <remarks>
/// Durability: WAL journal with synchronous FULL, so every commit is synced to disk before it
/// returns (NORMAL would keep the file consistent but could lose the last writes on power loss,
/// and the game never flushes on its own). Use <see cref="IPreferenceStore.BeginTransaction"/> where
/// many keys change together, to pay one sync.
/// The file is opened with an exclusive lock for the whole run: the read table is only correct
/// while this process is the file's single writer, so a second running copy is refused.
/// A file that is not a store of this game, or is damaged, is never modified: its header is
/// checked before the database engine opens it, and its integrity and layout before anything
/// is written.
/// Floats are stored as their 32-bit pattern in an integer column so every value, NaN and -0
/// included, comes back bit for bit.
/// </remarks>
public sealed class SqlitePreferenceStore : CachedPreferenceStore
{
    /// <summary>Marks the file as this game's store ("GoPr").</summary>
    internal const int ApplicationId = 0x476F5072;

    /// <summary>Version of the table layout below.</summary>
    internal const int SchemaVersion = 1;

    internal const string TableName = "preferences";

    private const string CreateTableSql =
        "CREATE TABLE preferences (" +
        " key TEXT NOT NULL PRIMARY KEY," +
        " kind INTEGER NOT NULL CHECK (kind IN (1, 2, 3))," +
        " value ANY NOT NULL," +
        " CHECK ((kind IN (1, 2) AND typeof(value) = 'integer') OR (kind = 3 AND typeof(value) = 'text'))" +
        ") STRICT, WITHOUT ROWID";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private SqliteTransaction? _batch;

    private SqlitePreferenceStore(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM preferences WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM preferences";
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store file, creating it when it does not exist (or is empty). Throws a
    /// <see cref="PreferenceStoreException"/> naming the file when it cannot be opened, is
    /// damaged, belongs to something else or is in use by another running copy; the file is then
    /// left exactly as it was.
    /// </summary>
    public static SqlitePreferenceStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        string fullPath = Path.GetFullPath(filePath);

        if (Directory.Exists(fullPath))
            throw new PreferenceStoreException(fullPath, "the path is a folder, not a file.");
        string? folder = Path.GetDirectoryName(fullPath);
        if (folder is not null && !Directory.Exists(folder))
            throw new PreferenceStoreException(fullPath, "the folder does not exist.");

        var info = new FileInfo(fullPath);
        bool hasContent = info.Exists && info.Length > 0;
        if (hasContent)
            CheckHeader(fullPath);

        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(ConnectionString(fullPath));
            connection.Open();
            // Exclusive locking keeps the WAL index in memory (no -shm file) and holds the file
            // for this run. Taking the write lock before any write: a running copy makes this fail.
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            Execute(connection, "BEGIN EXCLUSIVE; COMMIT;");

            var layout = StoreLayout.Blank;
            List<KeyValuePair<string, PreferenceValue>> rows = [];
            if (hasContent)
            {
                CheckIntegrity(connection, fullPath);
                layout = ReadLayout(connection);
                switch (layout)
                {
                    case StoreLayout.Current:
                        rows = ReadAll(connection, fullPath); // every row must match its type tag
                        break;
                    case StoreLayout.Blank:
                        break;
                    case StoreLayout.NewerVersion:
                        throw new PreferenceStoreException(fullPath, "the file was written by a newer version of the game.");
                    default:
                        throw NotOurs(fullPath);
                }
            }

            // From here on the file is known to be this game's store (or empty): writing is safe.
            string mode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL")) ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                throw new PreferenceStoreException(fullPath, $"write-ahead logging could not be enabled (journal mode is \"{mode}\").");
            Execute(connection, "PRAGMA synchronous = FULL");

            if (layout == StoreLayout.Blank)
                CreateSchema(connection);

            var store = new SqlitePreferenceStore(fullPath, connection);
            store.Load(rows);
            store.PrepareCommands();
            connection = null;
            return store;
        }
        catch (SqliteException e)
        {
            throw new PreferenceStoreException(fullPath, Describe(e), e);
        }
        finally
        {
            connection?.Dispose();
        }
    }

    /// <summary>
    /// Reads the database header directly, so random bytes and other programs' databases are
    /// refused without the database engine ever opening (and possibly touching) them.
    /// </summary>
    private static void CheckHeader(string fullPath)
    {
        Span<byte> header = stackalloc byte[100];
        int read;
        try
        {
            using var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException(fullPath, "the file cannot be read (" + e.Message + ").", e);
        }

        if (read < header.Length || !header[..16].SequenceEqual("SQLite format 3\0"u8))
            throw new PreferenceStoreException(fullPath, "the file is not a database (it is damaged or something else).");
        int appId = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[68..72]);
        // 0: a store whose set-up may still sit in its write-ahead log; decided after opening.
        if (appId != 0 && appId != ApplicationId)
            throw NotOurs(fullPath);
    }

    private static void CheckIntegrity(SqliteConnection connection, string fullPath)
    {
        var problems = new List<string>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
            problems.Add(reader.GetString(0));
        if (problems is not ["ok"])
            throw new PreferenceStoreException(fullPath,
                "the file is damaged (" + string.Join("; ", problems.Take(3)) + ").");
    }

    private static PreferenceStoreException NotOurs(string fullPath) =>
        new(fullPath, "the file is a database but not this game's preference store.");

    private enum StoreLayout { Blank, Current, NewerVersion, Foreign }

    private static StoreLayout ReadLayout(SqliteConnection connection)
    {
        long appId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"));
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"));

        // An empty database (nothing stored, never marked) can only be a store whose creation
        // was interrupted: setting it up loses nothing.
        if (appId == 0 && version == 0 && objects == 0)
            return StoreLayout.Blank;
        if (appId != ApplicationId)
            return StoreLayout.Foreign;
        if (version > SchemaVersion)
            return StoreLayout.NewerVersion;
        if (version != SchemaVersion)
            return StoreLayout.Foreign;

        var columns = new List<string>();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
            cmd.Parameters.AddWithValue("$table", TableName);
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }
        return columns is ["key", "kind", "value"] ? StoreLayout.Current : StoreLayout.Foreign;
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var tx = connection.BeginTransaction();
        using (var cmd = connection.CreateCommand())
        {
            cmd.Transaction = tx;
            cmd.CommandText = CreateTableSql;
            cmd.ExecuteNonQuery();
            // Pragmas take no parameters; these are compile-time integers, not outside input.
            cmd.CommandText = $"PRAGMA application_id = {ApplicationId}";
            cmd.ExecuteNonQuery();
            cmd.CommandText = $"PRAGMA user_version = {SchemaVersion}";
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    private static List<KeyValuePair<string, PreferenceValue>> ReadAll(SqliteConnection connection, string fullPath)
    {
        var rows = new List<KeyValuePair<string, PreferenceValue>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM preferences";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            object raw = reader.GetValue(2);
            PreferenceValue value;
            switch (kind, raw)
            {
                case ((long)PreferenceValueKind.Int or (long)PreferenceValueKind.Float, long bits)
                    when bits is >= int.MinValue and <= int.MaxValue:
                    value = PreferenceValue.FromStored((PreferenceValueKind)kind, (int)bits, null);
                    break;
                case ((long)PreferenceValueKind.String, string text):
                    value = PreferenceValue.FromString(text);
                    break;
                default:
                    throw new PreferenceStoreException(fullPath,
                        $"the file is damaged (key \"{key}\" holds a value that does not match its type).");
            }
            rows.Add(new(key, value));
        }
        return rows;
    }

    private void PrepareCommands()
    {
        _upsert.Prepare();
        _delete.Prepare();
        _deleteAll.Prepare();
    }

    /// <inheritdoc/>
    protected override void PersistWrite(string key, PreferenceValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = (long)value.Kind;
        if (value.Kind == PreferenceValueKind.String)
        {
            _upsertValue.SqliteType = SqliteType.Text;
            _upsertValue.Value = value.AsString();
        }
        else
        {
            _upsertValue.SqliteType = SqliteType.Integer;
            _upsertValue.Value = (long)value.StoredBits;
        }
        Run(_upsert, $"writing \"{key}\"");
    }

    /// <inheritdoc/>
    protected override void PersistDelete(string key)
    {
        _deleteKey.Value = key;
        Run(_delete, $"deleting \"{key}\"");
    }

    /// <inheritdoc/>
    protected override void PersistDeleteAll() => Run(_deleteAll, "deleting every key");

    /// <inheritdoc/>
    protected override void BeginPersistBatch()
    {
        try
        {
            _batch = _connection.BeginTransaction();
        }
        catch (SqliteException e)
        {
            throw new PreferenceStoreException(FilePath, "starting a batch failed: " + Describe(e), e);
        }
        SetTransaction(_batch);
    }

    /// <inheritdoc/>
    protected override void CommitPersistBatch() => EndBatch(commit: true);

    /// <inheritdoc/>
    protected override void RollbackPersistBatch() => EndBatch(commit: false);

    private void EndBatch(bool commit)
    {
        var batch = _batch;
        _batch = null;
        SetTransaction(null);
        if (batch is null)
            return;
        try
        {
            if (commit) batch.Commit();
            else batch.Rollback();
        }
        catch (SqliteException e)
        {
            // The batch is lost either way: make reads match the file again before reporting it.
            if (commit)
                try { batch.Rollback(); } catch (SqliteException) { }
            ReplaceAll(ReadAll(_connection, FilePath));
            string what = commit ? "saving" : "undoing";
            throw new PreferenceStoreException(FilePath, $"{what} a batch of changes failed: " + Describe(e), e);
        }
        finally
        {
            batch.Dispose();
        }
    }

    /// <inheritdoc/>
    protected override void Close()
    {
        _batch?.Dispose();
        _batch = null;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void SetTransaction(SqliteTransaction? transaction)
    {
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;
    }

    private void Run(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new PreferenceStoreException(FilePath, $"{what} failed: {Describe(e)}", e);
        }
    }

    private static string ConnectionString(string fullPath) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open (and locked) after Dispose.
            Pooling = false,
            // A second running copy should be refused quickly rather than wait for the lock.
            DefaultTimeout = 1,
        }.ToString();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private static string Describe(SqliteException e) => e.SqliteErrorCode switch
    {
        5 or 6 => "the file is in use by another running copy of the game (" + e.Message + ")",
        8 => "the file is read-only (" + e.Message + ")",
        11 => "the file is damaged (" + e.Message + ")",
        13 => "the disk is full (" + e.Message + ")",
        14 => "the file cannot be opened (" + e.Message + ")",
        26 => "the file is not a database (" + e.Message + ")",
        _ => e.Message,
    };
}
