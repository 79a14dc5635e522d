using API;
using Microsoft.Data.Sqlite;

namespace Pondora.Server.Tests;

/// <summary>SQL metacharacters in every value the server takes are just text.</summary>
public class InjectionTests
{
    public static readonly string[] Nasty =
    {
        "' OR '1'='1",
        "1; DROP TABLE accounts; --",
        "\" OR \"\"=\"",
        "%' --",
        "x'); DELETE FROM saves; --",
    };

    [Fact]
    public async Task SQL_metacharacters_in_every_parameter_change_nothing()
    {
        await using var server = await LoopbackServer.Start(null, "--Pondora:FailureLimit=1000", "--Pondora:AddressFailureLimit=1000");
        var (account, password) = await server.SignUp();
        var client = server.Client();
        await client.Upload(account.id, password, Saves.User(5), Saves.Duck(), Saves.Items());
        await client.SendHiscore(account.id, password, "Real", 100);
        long before = await Count(server, "accounts");

        foreach (string evil in Nasty)
        {
            // As the account or the password: refused like any wrong login, never a way in.
            Assert.Equal("HTTP 401 Unauthorized", (await client.Login(evil, password)).error);
            Assert.Equal("HTTP 401 Unauthorized", (await client.Login(account.id, evil)).error);
            Assert.True((await client.Upload(evil, evil, Saves.User(0), Saves.Duck(), Saves.Items())).isError);
            Assert.True((await client.LogIn(evil, evil)).isError);
            Assert.Equal("HTTP 401 Unauthorized", (await client.SignIn(evil, evil)).error);
            Assert.Equal("HTTP 401 Unauthorized", (await client.SignIn(account.id, evil)).error);
            Assert.Equal("HTTP 404 Not Found", (await client.NameOf(evil)).error);
            // In a record: not a record the game can load.
            Assert.True((await client.Upload(account.id, password, evil, evil, evil)).isError);
            // In a page number: a bad request.
            Assert.Equal("HTTP 400 Bad Request", await Get(server, AccountServerClient.Query(AccountServerClient.ScoresPath,
                ("username", evil), ("row_from", evil), ("updatetime", evil))));
            // As the score, or as the slots asked for (which the server does not need to read).
            Assert.Equal("HTTP 400 Bad Request", await Get(server, AccountServerClient.Query(AccountServerClient.UpdatePath,
                ("username", account.id), ("password", password), ("data04", "Real"), ("data05", evil))));
            Assert.Equal("", await Get(server, AccountServerClient.Query(AccountServerClient.LoginPath,
                ("username", account.id), ("password", password), ("slots", evil))));
            // As a friend to add: no such account.
            Assert.Equal("HTTP 404 Not Found", (await client.AddFriend(account.id, account.secret, evil)).error);
            Assert.False((await client.RemoveFriend(account.id, account.secret, evil)).isError);
        }

        // As names they are stored and shown exactly as typed.
        foreach (string evil in Nasty)
        {
            var named = AccountServerClient.Read<SignUpAnswer>(await client.SignUp(evil, evil + "123456"));
            Assert.Equal(evil, named.name);
            Assert.Equal(named.secret, AccountServerClient.Read<SignUpAnswer>(await client.SignIn(named.id, evil + "123456")).secret);
            Assert.Equal(evil, AccountServerClient.Read<AccountProfile>(await client.LogIn(named.id, named.secret)).name);
            Assert.True(AccountServerClient.IsUploadComplete((await client.SendHiscore(account.id, password, evil, 100)).text));
            Assert.Equal(evil, ScoreBoard.Read((await client.Scores(account.id, 1, 0)).text, ScoreBoard.MeMarker).me[0].n);
        }

        Assert.Equal(before + Nasty.Length, await Count(server, "accounts"));
        Assert.Equal(1, await Count(server, "saves"));
        var data = ServerData.Read((await client.Login(account.id, password)).text);
        Assert.Equal(Saves.User(5), ServerData.Decode(data.data01));
    }

    /// <summary>A request the client library would not make: its error text, empty on success.</summary>
    private static async Task<string> Get(LoopbackServer server, string pathAndQuery)
    {
        using var http = new HttpClient();
        using var response = await http.GetAsync(server.address + pathAndQuery);
        return response.IsSuccessStatusCode ? "" : "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase;
    }

    private static async Task<long> Count(LoopbackServer server, string table)
    {
        await using var db = new SqliteConnection("Data Source=" + server.databaseFile);
        await db.OpenAsync();
        await using var count = db.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM " + table + ";";
        return (long)await count.ExecuteScalarAsync();
    }
}
