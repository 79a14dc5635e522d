using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Pondora.Server.Storage;

/// <summary>
/// Opens connections to the configured database: an embedded SQLite file by default, PostgreSQL
/// when the connection setting names a host. The SQL the server runs is written once for both.
/// </summary>
public sealed class Database
{
    private readonly string connectionString;

    public bool IsPostgres { get; }

    public Database(string setting)
    {
        if (string.IsNullOrWhiteSpace(setting)) throw new ArgumentException("the database setting is empty");
        IsPostgres = NamesHost(setting);
        if (IsPostgres)
        {
            connectionString = setting;
        }
        else
        {
            var builder = new SqliteConnectionStringBuilder(setting)
            {
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = true,
                DefaultTimeout = 30,
            };
            connectionString = builder.ToString();
            string folder = Path.GetDirectoryName(Path.GetFullPath(builder.DataSource));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
    }

    private static bool NamesHost(string setting)
    {
        foreach (var part in setting.Split(';'))
        {
            string key = part.Split('=')[0].Trim();
            if (key.Equals("Host", StringComparison.OrdinalIgnoreCase)
                || key.Equals("Server", StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private readonly SemaphoreSlim writer = new(1, 1);

    private sealed class Release(SemaphoreSlim gate) : IAsyncDisposable
    {
        public ValueTask DisposeAsync()
        {
            gate?.Release();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>
    /// Held while a write transaction runs. SQLite has one writer at a time; PostgreSQL takes
    /// many, so there it holds nothing.
    /// </summary>
    public async Task<IAsyncDisposable> WriteGate()
    {
        if (IsPostgres) return new Release(null);
        await writer.WaitAsync();
        return new Release(writer);
    }

    public async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        DbConnection connection = IsPostgres ? new NpgsqlConnection(connectionString) : new SqliteConnection(connectionString);
        try
        {
            await connection.OpenAsync(cancel);
            if (!IsPostgres)
            {
                // An answer goes out only after its transaction is on disk: with FULL the
                // write-ahead log is synced at every commit, so neither a killed process nor a lost
                // machine takes back a save the game was told is stored.
                await Execute(connection, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;", cancel);
            }
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    private static async Task Execute(DbConnection connection, string sql, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>A command with its parameters; values are never written into the SQL text.</summary>
    public static DbCommand Command(DbConnection connection, DbTransaction transaction, string sql, params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
