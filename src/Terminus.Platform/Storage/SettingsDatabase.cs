using Microsoft.Data.Sqlite;

namespace Terminus.Platform.Storage;

/// <summary>
/// The SQLite file behind the stored settings. WAL journal with synchronous=NORMAL: a commit is in the
/// operating system's hands as soon as it returns, so a killed process loses nothing committed and the
/// file always opens; only a power cut could lose the last commits, and even then the file stays whole.
/// Floats are kept as their exact 32-bit pattern, so every value (NaN and -0 included) survives unchanged.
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
    /// Opens or creates the file and loads every value into <paramref name="table"/>. Throws
    /// <see cref="UnreadableSettingsFileException"/> when the file's content is at fault, and the
    /// underlying error when the file cannot be opened for writing at all.
    /// </summary>
    public static SettingsDatabase Open(string path, SettingsTable table)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, and a bad file could not be moved aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            ReadAndJudge(connection, table);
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
    /// Reads the file before anything changes it, and leaves a bad one to be closed without folding its
    /// journal in, so that both go aside as they were.
    /// </summary>
    private static void ReadAndJudge(SqliteConnection connection, SettingsTable table)
    {
        try
        {
            CheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            EnsureLayout(connection);
            Load(connection, table);
            CheckpointOnClose(connection, true);
        }
        catch (SqliteException e) when (IsContentFault(e))
        {
            throw new UnreadableSettingsFileException(e.Message, e);
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException)
        {
            throw new UnreadableSettingsFileException($"a value of the wrong kind ({e.Message})", e);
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

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var verdict = Scalar(connection, "PRAGMA quick_check") as string;
        if (verdict != "ok") throw new UnreadableSettingsFileException($"integrity check: {verdict}");
    }

    private static void EnsureLayout(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        if (version == LayoutVersion) return;
        if (version != 0) throw new UnreadableSettingsFileException($"unknown layout version {version}");
        using var transaction = connection.BeginTransaction();
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema", transaction));
        if (tables != 0) throw new UnreadableSettingsFileException("a database of something else");
        Execute(connection, CreateLayout, transaction);
        transaction.Commit();
    }

    private static void Load(SqliteConnection connection, SettingsTable table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM ints";
        using (var reader = command.ExecuteReader())
            while (reader.Read()) table.LoadInt(reader.GetString(0), reader.GetInt32(1));
        command.CommandText = "SELECT key, bits FROM floats";
        using (var reader = command.ExecuteReader())
            while (reader.Read()) table.LoadFloat(reader.GetString(0), BitConverter.Int32BitsToSingle(reader.GetInt32(1)));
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
