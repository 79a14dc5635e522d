/*
 * Runs the real account server inside the test process, so that tests reach it over HTTP and can
 * still steer its time and read its log and database. Start makes the folder, builds the app with
 * the test's settings, and returns once the address is known. Tests then use Client and SignUp,
 * and disposing the object stops the server.
 */
using API;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Pondora.Server.Tests;

/// <summary>
/// The account server on a free loopback port with its own SQLite file, and clients for it.
/// Hashing is cheap here (the rounds are a setting) so the tests stay quick.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    public readonly string folder;
    public readonly string databaseFile;
    public readonly ManualClock clock = new();
    public readonly LogCapture logs = new();
    public WebApplication app { get; private set; }
    public string address { get; private set; }

    private LoopbackServer(string folder)
    {
        this.folder = folder;
        databaseFile = Path.Combine(folder, "accounts.db");
    }

    public static string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pondora-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The caller's settings come last so that they
    /// override the defaults before them.
    /// </summary>
    public static string[] Arguments(string databaseFile, params string[] more) =>
        new[] { "--urls", "http://127.0.0.1:0", "--db", "Data Source=" + databaseFile, "--Pondora:HashIterations=1000", "--Pondora:SignUpLimit=1000" }.Concat(more).ToArray();

    public static async Task<LoopbackServer> Start(string folder = null, params string[] settings)
    {
        var server = new LoopbackServer(folder ?? NewFolder());
        await server.Open(settings);
        return server;
    }

    private async Task Open(string[] settings)
    {
        app = PondoraServer.Create(Arguments(databaseFile, settings), services =>
        {
            // The server gets the same objects that the fields expose, so advancing the clock
            // moves the server's time and its log lines land in logs.
            services.AddSingleton<TimeProvider>(clock);
            services.AddSingleton<ILoggerProvider>(logs);
        });
        await app.StartAsync();
        // The chosen port exists only after StartAsync, so the address cannot be read earlier.
        address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>().Addresses.First();
    }

    public AccountServerClient Client() => AccountServerClient.Create(address);

    /// <summary>A new account of the login layer with its game password.</summary>
    public async Task<(SignUpAnswer account, string password)> SignUp(string name = "Izzy")
    {
        var answer = await Client().SignUp(name);
        Assert.False(answer.isError, answer.error + " " + answer.text);
        var account = AccountServerClient.Read<SignUpAnswer>(answer);
        // The game password is not sent by the server; it is worked out from the id followed by
        // the secret.
        return (account, AccountPassword.Md5Sum(account.id + account.secret));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Pooled connections keep the database file open after the app is gone; clearing the pools
        // releases it.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }
}
