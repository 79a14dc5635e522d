using System.Data.Common;

namespace Pondora.Server.Storage;

/// <summary>An account's stored password hash.</summary>
public sealed record StoredHash(string salt, string hash, int iterations);

/// <summary>An account as others see it: its id and display name.</summary>
public sealed record AccountName(string id, string name);

/// <summary>The three save slots of an account.</summary>
public sealed record SaveSlots(string data01, string data02, string data03);

/// <summary>
/// A leaderboard row: rank from 1, the account, the duck's name, the score as sent and the title
/// of the player's last uploaded save (null before the first upload).
/// </summary>
public sealed record ScoreRow(long rank, string id, string duckName, long score, int? title);

/// <summary>
/// Every read and write of the server's tables. Each statement takes its values as parameters;
/// writes that belong together run in one transaction, committed before the caller answers.
/// </summary>
public sealed class AccountStore
{
    private readonly Database database;
    private readonly TimeProvider clock;

    public AccountStore(Database database, TimeProvider clock)
    {
        this.database = database;
        this.clock = clock;
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction and commits it; the work returns false to
    /// have everything rolled back instead. SQLite takes one writer at a time, so writers queue
    /// here rather than in SQLite's busy retries, whose sleeps would stretch the slowest answers.
    /// </summary>
    private async Task<bool> Write(Func<DbConnection, DbTransaction, Task<bool>> work)
    {
        await using var gate = await database.WriteGate();
        await using var connection = await database.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        if (!await work(connection, transaction)) return false;
        await transaction.CommitAsync();
        return true;
    }

    /// <summary>Creates an account; false when the id is taken.</summary>
    public Task<bool> CreateAccount(string id, string name, StoredHash hash) => Write(async (connection, transaction) =>
    {
        await using var insert = Database.Command(connection, transaction,
            "INSERT INTO accounts (id, name, salt, hash, iterations, created) VALUES (@id, @name, @salt, @hash, @iterations, @created) ON CONFLICT (id) DO NOTHING;",
            ("@id", id), ("@name", name), ("@salt", hash.salt), ("@hash", hash.hash), ("@iterations", hash.iterations), ("@created", Now));
        return await insert.ExecuteNonQueryAsync() == 1;
    });

    /// <summary>Keeps the account's secret sealed under the player's password (a sign-up that gave one).</summary>
    public Task SealSecret(string id, Security.SecretWrap.Sealed sealedSecret) => Write(async (connection, transaction) =>
    {
        await using var update = Database.Command(connection, transaction,
            "UPDATE accounts SET sealed_salt = @salt, sealed_iterations = @iterations, sealed_secret = @secret WHERE id = @id;",
            ("@id", id), ("@salt", sealedSecret.salt), ("@iterations", sealedSecret.iterations), ("@secret", sealedSecret.sealedSecret));
        await update.ExecuteNonQueryAsync();
        return true;
    });

    /// <summary>The account's sealed secret, or null when it has none (no such account, or one made without a password).</summary>
    public async Task<Security.SecretWrap.Sealed> FindSealedSecret(string id)
    {
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null,
            "SELECT sealed_salt, sealed_iterations, sealed_secret FROM accounts WHERE id = @id AND sealed_secret IS NOT NULL;", ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new Security.SecretWrap.Sealed(reader.GetString(0), Convert.ToInt32(reader.GetValue(1)), reader.GetString(2)) : null;
    }

    public async Task<StoredHash> FindHash(string id)
    {
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null, "SELECT salt, hash, iterations FROM accounts WHERE id = @id;", ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new StoredHash(reader.GetString(0), reader.GetString(1), reader.GetInt32(2)) : null;
    }

    public async Task<AccountName> FindAccount(string id)
    {
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null, "SELECT id, name FROM accounts WHERE id = @id;", ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new AccountName(reader.GetString(0), reader.GetString(1)) : null;
    }

    /// <summary>Replaces the account's three slots together, and the title they show.</summary>
    public Task WriteSlots(string id, SaveSlots slots, int title) => Write(async (connection, transaction) =>
    {
        await using var write = Database.Command(connection, transaction,
            """
            INSERT INTO saves (id, data01, data02, data03, updated, title) VALUES (@id, @d1, @d2, @d3, @now, @title)
            ON CONFLICT (id) DO UPDATE SET data01 = excluded.data01, data02 = excluded.data02,
                data03 = excluded.data03, updated = excluded.updated, title = excluded.title;
            """,
            ("@id", id), ("@d1", slots.data01), ("@d2", slots.data02), ("@d3", slots.data03), ("@now", Now), ("@title", title));
        await write.ExecuteNonQueryAsync();
        return true;
    });

    public async Task<SaveSlots> ReadSlots(string id)
    {
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null, "SELECT data01, data02, data03 FROM saves WHERE id = @id;", ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new SaveSlots(reader.GetString(0), reader.GetString(1), reader.GetString(2)) : null;
    }

    /// <summary>
    /// Records a score. The board keeps each account's best; the duck's name always follows the
    /// latest upload. A best that is only sent again keeps its time, so ties stay ranked by who
    /// reached the score first.
    /// </summary>
    public Task WriteScore(string id, string duckName, long score) => Write(async (connection, transaction) =>
    {
        await using var write = Database.Command(connection, transaction,
            """
            INSERT INTO scores (id, duck_name, score, updated) VALUES (@id, @name, @score, @now)
            ON CONFLICT (id) DO UPDATE SET duck_name = excluded.duck_name,
                score = CASE WHEN excluded.score > scores.score THEN excluded.score ELSE scores.score END,
                updated = CASE WHEN excluded.score > scores.score THEN excluded.updated ELSE scores.updated END;
            """,
            ("@id", id), ("@name", duckName), ("@score", score), ("@now", Now));
        await write.ExecuteNonQueryAsync();
        return true;
    });

    /// <summary>The account's own row, or null when it has sent no score.</summary>
    public async Task<ScoreRow> FindScore(string id)
    {
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null,
            """
            SELECT s.duck_name, s.score,
                (SELECT COUNT(*) FROM scores o WHERE o.score > s.score
                    OR (o.score = s.score AND (o.updated < s.updated OR (o.updated = s.updated AND o.id < s.id)))) + 1,
                v.title
            FROM scores s LEFT JOIN saves v ON v.id = s.id WHERE s.id = @id;
            """, ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new ScoreRow(reader.GetInt64(2), id, reader.GetString(0), reader.GetInt64(1), Title(reader, 3)) : null;
    }

    /// <summary>Rows <paramref name="first"/> .. first + count - 1 of the board, ranked from 1.</summary>
    public async Task<List<ScoreRow>> ReadBoard(long first, int count)
    {
        var rows = new List<ScoreRow>();
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null,
            "SELECT s.id, s.duck_name, s.score, v.title FROM scores s LEFT JOIN saves v ON v.id = s.id "
            + "ORDER BY s.score DESC, s.updated ASC, s.id ASC LIMIT @count OFFSET @skip;",
            ("@count", count), ("@skip", first - 1));
        await using var reader = await read.ExecuteReaderAsync();
        for (long rank = first; await reader.ReadAsync(); rank++)
            rows.Add(new ScoreRow(rank, reader.GetString(0), reader.GetString(1), reader.GetInt64(2), Title(reader, 3)));
        return rows;
    }

    private static int? Title(DbDataReader reader, int column) => reader.IsDBNull(column) ? null : Convert.ToInt32(reader.GetValue(column));

    /// <summary>Adds a friend (both ways); false when the list is full.</summary>
    public Task<bool> AddFriend(string id, string friendId, int maxFriends) => Write(async (connection, transaction) =>
    {
        foreach (var (from, to) in new[] { (id, friendId), (friendId, id) })
        {
            await using var count = Database.Command(connection, transaction, "SELECT COUNT(*) FROM friends WHERE id = @id;", ("@id", from));
            if (Convert.ToInt64(await count.ExecuteScalarAsync()) >= maxFriends) return false;
            await using var insert = Database.Command(connection, transaction,
                "INSERT INTO friends (id, friend_id) VALUES (@id, @friend) ON CONFLICT (id, friend_id) DO NOTHING;",
                ("@id", from), ("@friend", to));
            await insert.ExecuteNonQueryAsync();
        }
        return true;
    });

    public Task RemoveFriend(string id, string friendId) => Write(async (connection, transaction) =>
    {
        await using var delete = Database.Command(connection, transaction,
            "DELETE FROM friends WHERE (id = @id AND friend_id = @friend) OR (id = @friend AND friend_id = @id);",
            ("@id", id), ("@friend", friendId));
        await delete.ExecuteNonQueryAsync();
        return true;
    });

    /// <summary>The account's friends with their best scores (null score: none sent yet), by name.</summary>
    public async Task<List<(AccountName friend, long? score)>> ReadFriends(string id)
    {
        var friends = new List<(AccountName, long?)>();
        await using var connection = await database.OpenAsync();
        await using var read = Database.Command(connection, null,
            """
            SELECT a.id, a.name, s.score FROM friends f
            JOIN accounts a ON a.id = f.friend_id
            LEFT JOIN scores s ON s.id = a.id
            WHERE f.id = @id ORDER BY a.name, a.id;
            """, ("@id", id));
        await using var reader = await read.ExecuteReaderAsync();
        while (await reader.ReadAsync())
            friends.Add((new AccountName(reader.GetString(0), reader.GetString(1)), reader.IsDBNull(2) ? null : reader.GetInt64(2)));
        return friends;
    }
}
