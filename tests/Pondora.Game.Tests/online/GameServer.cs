/*
 * Start creates the folder, builds the server, starts it and then reads the address it was given;
 * the caller disposes it to stop the server and remove the folder.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Pondora.Game.Tests.Online;

/// <summary>The account server on a free loopback port with its own SQLite file, quiet and with cheap hashing.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>
    /// A new Guid per instance keeps servers that run side by side from sharing a database.
    /// </summary>
    public readonly string folder = Path.Combine(Path.GetTempPath(), "pondora-online-" + Guid.NewGuid().ToString("N"));
    public WebApplication app { get; private set; }
    public string address { get; private set; }

    public static async Task<GameServer> Start()
    {
        var server = new GameServer();
        // SQLite creates a missing file but not a missing folder.
        Directory.CreateDirectory(server.folder);
        server.app = Pondora.Server.PondoraServer.Create(new[]
        {
            "--urls", "http://127.0.0.1:0", "--db", "Data Source=" + Path.Combine(server.folder, "accounts.db"),
            "--Pondora:HashIterations=1000", "--Pondora:SignUpLimit=1000",
        }, services => services.AddLogging(l => l.ClearProviders()));
        await server.app.StartAsync();
        // Port 0 becomes a real port when the server starts, so the address is read after
        // StartAsync.
        server.address = server.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>().Addresses.First();
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Pooled connections keep the database file open, which can block the delete.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
