using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>
/// The SQLite file behind the stored settings. WAL journal with synchronous=NORMAL: a commit is in the
/// operating system's hands as soon as it returns, so a killed process loses nothing committed and the
/// file always opens; only a power cut could lose the last commits, and even then the file stays whole.
/// Floats are kept as their exact 32-bit pattern, so every finite value (-0 included) survives unchanged;
/// a NaN or an infinity reads back as its key's default.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const int LayoutVersion = 1;

    private static readonly string CreateLayout = $"""
        CREATE TABLE ints (key TEXT NOT NULL PRIMARY KEY,
                           value INTEGER NOT NULL CHECK (value BETWEEN -2147483648 AND 2147483647)) STRICT, WITHOUT ROWID;
        CREATE TABLE floats (key TEXT NOT NULL PRIMARY KEY,
                             bits INTEGER NOT NULL CHECK (bits BETWEEN -2147483648 AND 2147483647)) STRICT, WITHOUT ROWID;
        PRAGMA user_version = {LayoutVersion};
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _writeInt;
    private readonly SqliteCommand _writeFloat;

    private SettingsDatabase(SqliteConnection connection, string path)
    {
        _connection = connection;
        Path = path;
        _writeInt = Upsert("INSERT INTO ints (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        _writeFloat = Upsert("INSERT INTO floats (key, bits) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET bits = excluded.bits");
    }

    public string Path { get; }

    /// <summary>
    /// Opens or creates the file for writing and loads every value into <paramref name="table"/> (none:
    /// the values in memory are newer, as when the file could not be written before). Throws
    /// <see cref="UnreadableSettingsFileException"/> when the file's content is at fault, and the
    /// underlying error when the file cannot be opened for writing at all.
    /// </summary>
    public static SettingsDatabase Open(string path, SettingsTable? table, GameLog log)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; the first write would fail much later.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle!, "main") == 1)
                throw new UnauthorizedAccessException($"'{path}' is read-only");
            ReadAndJudge(connection, table, log, writable: true);
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            return new SettingsDatabase(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads a file that cannot be opened for writing (its folder is read-only, or the disk is full),
    /// changing nothing; none when it cannot be read either.
    /// </summary>
    public static SettingsTable? TryRead(string path, GameLog log)
    {
        if (!File.Exists(path)) return null;
        // A WAL file is read through its shared-memory index, which a read-only folder may not let SQLite
        // make; the file alone is then read as it stands (a journal beside it stays where it is).
        foreach (var immutable in new[] { false, true })
        {
            var table = new SettingsTable();
            try
            {
                using var connection = Connect(immutable ? ImmutableUri(path) : path, SqliteOpenMode.ReadOnly);
                connection.Open();
                ReadAndJudge(connection, table, log, writable: false);
                return table;
            }
            catch (Exception e) when (e is SqliteException or UnreadableSettingsFileException or IOException)
            {
            }
        }
        return null;
    }

    private static string ImmutableUri(string path) => new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        // Pooling would keep the file open after Dispose, and a bad file could not be moved aside.
        Pooling = false,
    }.ToString());

    /// <summary>
    /// Reads the file before anything changes it, and leaves a bad one to be closed without folding its
    /// journal in, so that both go aside as they were. The check, the layout and the values are read in one
    /// transaction: another store making the file at this moment is seen either before it starts or after it
    /// ends, and the tables are looked up in the layout this transaction reads. Read outside it, a layout
    /// cached from an earlier look (an empty file) cannot be refreshed while the other store holds the file
    /// to switch its journal, and a table it has just made reads as missing, which is no fault of the file.
    /// </summary>
    private static void ReadAndJudge(SqliteConnection connection, SettingsTable? table, GameLog log, bool writable)
    {
        try
        {
            CheckpointOnClose(connection, false);
            using (var transaction = connection.BeginTransaction(deferred: !writable))
            {
                CheckIntegrity(connection, transaction);
                if (EnsureLayout(connection, transaction, writable) && table != null) StoredValueLoader.Load(connection, transaction, table, log);
                transaction.Commit();
            }
            CheckpointOnClose(connection, true);
        }
        catch (SqliteException e) when (IsContentFault(e))
        {
            throw new UnreadableSettingsFileException(e.Message, e);
        }
    }

    /// <summary>Writes the batch in one transaction.</summary>
    public void Write(SettingsBatch batch)
    {
        using var transaction = _connection.BeginTransaction();
        _writeInt.Transaction = transaction;
        _writeFloat.Transaction = transaction;
        foreach (var (key, value) in batch.Ints) Run(_writeInt, key, value);
        foreach (var (key, value) in batch.Floats) Run(_writeFloat, key, BitConverter.SingleToInt32Bits(value));
        transaction.Commit();
    }

    public void Dispose()
    {
        _writeInt.Dispose();
        _writeFloat.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Upsert(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$value", SqliteType.Integer);
        command.Prepare();
        return command;
    }

    private static void Run(SqliteCommand command, string key, int value)
    {
        command.Parameters[0].Value = key;
        command.Parameters[1].Value = value;
        command.ExecuteNonQuery();
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool checkpoint) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle!, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, checkpoint ? 0 : 1, out _);

    private static void CheckIntegrity(SqliteConnection connection, SqliteTransaction transaction)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check", transaction) as string;
        if (verdict != "ok") throw new UnreadableSettingsFileException($"integrity check: {verdict}");
    }

    /// <summary>True when the file has our layout (made now if the file is new and may be written); false for a new file that is only read.</summary>
    private static bool EnsureLayout(SqliteConnection connection, SqliteTransaction transaction, bool writable)
    {
        if (Judge(connection, transaction)) return true;
        if (!writable) return false;
        Execute(connection, CreateLayout, transaction);
        return true;
    }

    /// <summary>True for our layout, false for an empty file; throws for anything else.</summary>
    private static bool Judge(SqliteConnection connection, SqliteTransaction transaction)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version", transaction));
        if (version == LayoutVersion) return true;
        if (version != 0) throw new UnreadableSettingsFileException($"unknown layout version {version}");
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema", transaction));
        if (tables != 0) throw new UnreadableSettingsFileException("a database of something else");
        return false;
    }

    /// <summary>Errors that say the file holds something other than our settings, as opposed to I/O or permissions.</summary>
    private static bool IsContentFault(SqliteException e) => e.SqliteErrorCode switch
    {
        1 => true,  // SQLITE_ERROR: a table or column of ours is missing
        11 => true, // SQLITE_CORRUPT
        20 => true, // SQLITE_MISMATCH
        24 => true, // SQLITE_FORMAT
        26 => true, // SQLITE_NOTADB
        _ => false,
    };

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }
}
