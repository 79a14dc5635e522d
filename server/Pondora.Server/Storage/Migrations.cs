using System.Data.Common;

namespace Pondora.Server.Storage;

/// <summary>
/// The schema, as a list of steps applied in order and recorded in "schema_version", so a database
/// made by an older server is brought up to date at start and a new one is built from nothing.
/// Append new steps; never edit one that has shipped.
/// </summary>
public static class Migrations
{
    private static readonly string[] Steps =
    {
        // 1: accounts of the login layer, the three save slots, the leaderboard and friends.
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            salt TEXT NOT NULL,
            hash TEXT NOT NULL,
            iterations INTEGER NOT NULL,
            created BIGINT NOT NULL
        );
        CREATE TABLE saves (
            id TEXT PRIMARY KEY REFERENCES accounts(id),
            data01 TEXT NOT NULL,
            data02 TEXT NOT NULL,
            data03 TEXT NOT NULL,
            updated BIGINT NOT NULL
        );
        CREATE TABLE scores (
            id TEXT PRIMARY KEY REFERENCES accounts(id),
            duck_name TEXT NOT NULL,
            score BIGINT NOT NULL,
            updated BIGINT NOT NULL
        );
        CREATE TABLE friends (
            id TEXT NOT NULL REFERENCES accounts(id),
            friend_id TEXT NOT NULL REFERENCES accounts(id),
            PRIMARY KEY (id, friend_id)
        );
        """,
        // 2: the leaderboard reads rows in rank order.
        "CREATE INDEX scores_rank ON scores (score DESC, updated ASC, id ASC);",
        // 3: the title the player shows, taken from the user record at each upload for the board.
        "ALTER TABLE saves ADD COLUMN title INTEGER;",
        // 4: the secret sealed under the player's own password, for logging in on another machine.
        "ALTER TABLE accounts ADD COLUMN sealed_salt TEXT; ALTER TABLE accounts ADD COLUMN sealed_iterations INTEGER; ALTER TABLE accounts ADD COLUMN sealed_secret TEXT;",
    };

    public static int Latest => Steps.Length;

    public static async Task Apply(Database database, CancellationToken cancel = default)
    {
        await using var connection = await database.OpenAsync(cancel);
        if (!database.IsPostgres)
        {
            // Readers never wait for the writer, and a commit is one append to the log.
            await using var wal = Database.Command(connection, null, "PRAGMA journal_mode=WAL;");
            await wal.ExecuteNonQueryAsync(cancel);
        }
        await using (var create = Database.Command(connection, null,
            "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);"))
        {
            await create.ExecuteNonQueryAsync(cancel);
        }

        int version = await CurrentVersion(connection, cancel);
        if (version > Steps.Length)
            throw new InvalidOperationException("the database has schema version " + version
                + " but this server knows only up to " + Steps.Length + "; use a newer server");

        for (int step = version; step < Steps.Length; step++)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancel);
            await using (var apply = Database.Command(connection, transaction, Steps[step]))
                await apply.ExecuteNonQueryAsync(cancel);
            await using (var record = Database.Command(connection, transaction,
                step == 0 ? "INSERT INTO schema_version (version) VALUES (@v);" : "UPDATE schema_version SET version = @v;",
                ("@v", step + 1)))
                await record.ExecuteNonQueryAsync(cancel);
            await transaction.CommitAsync(cancel);
        }
    }

    internal static async Task<int> CurrentVersion(DbConnection connection, CancellationToken cancel = default)
    {
        await using var read = Database.Command(connection, null, "SELECT version FROM schema_version;");
        object value = await read.ExecuteScalarAsync(cancel);
        return value == null || value is DBNull ? 0 : Convert.ToInt32(value);
    }
}
