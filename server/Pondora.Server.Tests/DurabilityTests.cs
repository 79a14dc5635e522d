/*
 * Checks stored data by working on real SQLite files in new folders. The kill test signs accounts
 * up on an in-process server, hands the same database to a child process, kills that child during
 * uploads and then logs in through a new in-process server to compare what was kept. The migration
 * test builds a version 1 database by hand, runs Migrations.Apply on it and then raises the
 * version number to see it refused. A last test covers which account the shared key opens.
 */
using System.Diagnostics;
using API;
using Microsoft.Data.Sqlite;
using Pondora.Server.Storage;

namespace Pondora.Server.Tests;

/// <summary>What the database keeps across a killed server and across versions of the schema.</summary>
public class DurabilityTests
{
    [Fact]
    public async Task A_server_killed_mid_upload_loses_no_acknowledged_save()
    {
        string folder = LoopbackServer.NewFolder();
        // The child is given this path while the in-process servers are given the folder, so the
        // file name must match the one LoopbackServer uses; otherwise the child would not know the
        // accounts.
        string databaseFile = Path.Combine(folder, "accounts.db");
        var accounts = new List<(string id, string password)>();
        // The braceless await using disposes this server at the end of the loop, before the child
        // opens the same file.
        await using (var first = await LoopbackServer.Start(folder))
            for (int i = 0; i < 4; i++)
            {
                var (account, password) = await first.SignUp("Uploader " + i);
                accounts.Add((account.id, password));
            }

        using var child = StartChild(databaseFile, out string address);
        var client = AccountServerClient.Create(address);
        // One element per account, written only by that account's uploader and read by the waiting
        // loop, hence the Volatile calls.
        var acknowledged = new int[accounts.Count];
        using var stop = new CancellationTokenSource();
        var uploaders = accounts.Select((account, slot) => Task.Run(async () =>
        {
            // Coins rise by one with each upload, so the saved number alone tells how far an
            // account got.
            for (int coins = 1; !stop.IsCancellationRequested; coins++)
            {
                var answer = await client.Upload(account.id, account.password, Saves.User(coins), Saves.Duck(), Saves.Items());
                // The first upload without a success answer ends the loop; after the kill this is
                // how the uploaders normally finish.
                if (!AccountServerClient.IsUploadComplete(answer.text)) return;
                // Recorded only after the success answer, so it never runs ahead of what the
                // server has confirmed.
                Volatile.Write(ref acknowledged[slot], coins);
            }
        })).ToArray();

        // Kill it while the uploads are streaming in, once every uploader has had some saves taken.
        var waited = Stopwatch.StartNew();
        while (acknowledged.Any(n => Volatile.Read(ref n) < 5) && waited.Elapsed < TimeSpan.FromSeconds(20)) await Task.Delay(10);
        // Uploads go on during this pause, which makes it likely that the kill lands while some
        // are in flight.
        await Task.Delay(100);
        // The kill comes before stop.Cancel, since cancelling first would let the uploads drain
        // and leave nothing to interrupt.
        child.Kill(entireProcessTree: true);
        await child.WaitForExitAsync();
        stop.Cancel();
        await Task.WhenAll(uploaders);
        // The wait above also ends after 20 seconds, so this fails the test if some uploader never
        // reached five saves.
        Assert.All(acknowledged, n => Assert.True(n >= 5));

        await using var again = await LoopbackServer.Start(folder);
        for (int slot = 0; slot < accounts.Count; slot++)
        {
            var data = ServerData.Read((await again.Client().Login(accounts[slot].id, accounts[slot].password)).text);
            Assert.True(SaveJson.TryFromJson(ServerData.Decode(data.data01), out Data.sourceUserData user, out _));
            // At least, not equal: if save 7 was acknowledged and save 8 was stored but its answer
            // was lost in the kill, the account rightly holds 8.
            Assert.True(user.coins >= acknowledged[slot], "acknowledged " + acknowledged[slot] + ", kept " + user.coins);
        }
        await using var db = new SqliteConnection("Data Source=" + databaseFile);
        await db.OpenAsync();
        await using var check = db.CreateCommand();
        // SQLite answers with the single row ok when it finds no damage, so this checks the whole
        // file beyond the slots read above.
        check.CommandText = "PRAGMA integrity_check;";
        Assert.Equal("ok", (string)await check.ExecuteScalarAsync());
    }

    // The server as its own process, as a player runs it, so that killing it is a real kill.
    private static Process StartChild(string databaseFile, out string address)
    {
        string dll = typeof(PondoraServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (string argument in LoopbackServer.Arguments(databaseFile)) start.ArgumentList.Add(argument);
        // The double underscore stands for the colon in a configuration key. The simple formatter
        // prints messages as plain text, which the search for the listening line below depends on.
        start.Environment["Logging__Console__FormatterName"] = "simple";
        var process = Process.Start(start);
        // The error text is dropped, but it has to be read, or a full pipe could block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var timer = Stopwatch.StartNew();
        while (timer.Elapsed < TimeSpan.FromSeconds(30))
        {
            string line = process.StandardOutput.ReadLine();
            // Null means the child closed its output, usually because it exited, so waiting longer
            // is pointless.
            if (line == null) break;
            int at = line.IndexOf("Now listening on: ", StringComparison.Ordinal);
            if (at < 0) continue;
            // Keeps what follows the marker, which is the address the server really bound, and so
            // works with a port picked at start.
            address = line[(at + "Now listening on: ".Length)..].Trim();
            // Keep reading so the child never blocks on a full pipe.
            _ = Task.Run(() => process.StandardOutput.ReadToEnd());
            return process;
        }
        process.Kill(entireProcessTree: true);
        throw new InvalidOperationException("the server process did not start");
    }

    [Fact]
    public async Task An_older_database_is_brought_up_to_date_and_a_newer_one_is_refused()
    {
        string file = Path.Combine(LoopbackServer.NewFolder(), "old.db");
        // Opened directly and not through a server, so that no migration runs before the old
        // tables are in place.
        var database = new Database("Data Source=" + file);
        await using (var connection = await database.OpenAsync())
        {
            // A database of the first schema, with an account in it.
            await using var old = connection.CreateCommand();
            old.CommandText = """
                CREATE TABLE schema_version (version INTEGER NOT NULL); INSERT INTO schema_version VALUES (1);
                CREATE TABLE accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL, salt TEXT NOT NULL, hash TEXT NOT NULL, iterations INTEGER NOT NULL, created BIGINT NOT NULL);
                CREATE TABLE saves (id TEXT PRIMARY KEY REFERENCES accounts(id), data01 TEXT NOT NULL, data02 TEXT NOT NULL, data03 TEXT NOT NULL, updated BIGINT NOT NULL);
                CREATE TABLE scores (id TEXT PRIMARY KEY REFERENCES accounts(id), duck_name TEXT NOT NULL, score BIGINT NOT NULL, updated BIGINT NOT NULL);
                CREATE TABLE friends (id TEXT NOT NULL REFERENCES accounts(id), friend_id TEXT NOT NULL REFERENCES accounts(id), PRIMARY KEY (id, friend_id));
                INSERT INTO accounts VALUES ('1', 'Old', 's', 'h', 1, 0);
                """;
            await old.ExecuteNonQueryAsync();
        }

        // Applied twice on purpose: the second call finds the latest version and must change
        // nothing and not fail.
        await Migrations.Apply(database);
        await Migrations.Apply(database);
        await using (var connection = await database.OpenAsync())
        {
            Assert.Equal(Migrations.Latest, await Migrations.CurrentVersion(connection));
            await using var read = connection.CreateCommand();
            read.CommandText = "SELECT name FROM accounts; ";
            Assert.Equal("Old", (string)await read.ExecuteScalarAsync());
            await using var newer = connection.CreateCommand();
            // Pretends that a later program wrote the database; 99 has to stay above
            // Migrations.Latest for the refusal to be tested.
            newer.CommandText = "UPDATE schema_version SET version = 99;";
            await newer.ExecuteNonQueryAsync();
        }
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => Migrations.Apply(database));
        Assert.Contains("99", refused.Message);
        // Pooled connections keep the database file open after they are disposed; clearing the
        // pools releases it.
        SqliteConnection.ClearAllPools();
    }

    [Fact]
    public async Task The_shared_key_opens_only_the_configured_test_account()
    {
        await using var server = await LoopbackServer.Start(null, "--shared-key", "quackers", "--test-account", "tester");
        var client = server.Client();
        // The password is built as for any account, from the id and a key, but with the shared key
        // in place of the account's own.
        Assert.False((await client.Login("tester", AccountPassword.Md5Sum("tester" + "quackers"))).isError);

        // An ordinary account on the same server, given a digest made the same way, must be turned
        // away.
        var (player, _) = await server.SignUp();
        Assert.True((await client.Login(player.id, AccountPassword.Md5Sum(player.id + "quackers"))).isError);
    }
}
