using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
using API;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Pondora.Server;

// Load run of the account server: many players on loopback at once, each logging in, uploading
// saves and best scores and paging the board, against a fresh SQLite file with the server's real
// hash rounds. Prints the latency figures and fails (exit 1) on any error.
//
//   dotnet run -c Release --project server/Pondora.Server.Load [-- --clients 50 --requests 10000 --db "Host=..."]
//
// Without --db it makes a SQLite file in a temporary folder and removes it afterwards.

int clients = Option("--clients", 50), requests = Option("--requests", 10_000);
string folder = Path.Combine(Path.GetTempPath(), "pondora-load-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
int dbAt = Array.IndexOf(args, "--db");
string db = dbAt >= 0 && dbAt + 1 < args.Length ? args[dbAt + 1] : "Data Source=" + Path.Combine(folder, "load.db");

var app = PondoraServer.Create(new[]
{
    "--urls", "http://127.0.0.1:0", "--db", db,
    "--Logging:LogLevel:Default=Warning", "--Pondora:SignUpLimit=" + clients,
});
await app.StartAsync();
string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>().Addresses.First();

string user = SaveJson.ToJson(new Data.sourceUserData { coins = 12345, gems = 6, bestDistance = 812, challenges = Enumerable.Repeat(3f, 120).ToList() });
string duck = SaveJson.ToJson(new Data.sourceDucktData { name = "Load Duck", hat = 3 });
string items = SaveJson.ToJson(new Data.jsonItemData { gadget = string.Join(",", Enumerable.Range(1, 80).Select(i => i + "_" + (i % 3))) });

// Accounts first: sign-up is not part of the mix (a player signs up once).
var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(async i =>
{
    var client = new AccountServerClient(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { Timeout = TimeSpan.FromSeconds(30) }, address);
    var account = AccountServerClient.Read<SignUpAnswer>(await client.SignUp("Player " + i));
    return (client, id: account.id, password: AccountPassword.Md5Sum(account.id + account.secret));
}));

var latencies = new double[requests];
int errors = 0, next = -1;
var wall = Stopwatch.StartNew();
await Task.WhenAll(players.Select((player, p) => Task.Run(async () =>
{
    var random = new Random(p);
    int n;
    while ((n = Interlocked.Increment(ref next)) < requests)
    {
        long start = Stopwatch.GetTimestamp();
        int kind = random.Next(100);
        ServerAnswer answer = kind switch
        {
            < 35 => await player.client.Login(player.id, player.password),
            < 65 => await player.client.Upload(player.id, player.password, user, duck, items),
            < 80 => await player.client.SendHiscore(player.id, player.password, "Player " + p, random.Next(1, 100_000)),
            _ => await player.client.Scores(player.id, 1 + 5 * random.Next(20), DateTime.UtcNow.Ticks),
        };
        latencies[n] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bool ok = !answer.isError && (kind is < 35 or >= 80 || AccountServerClient.IsUploadComplete(answer.text));
        if (!ok && Interlocked.Increment(ref errors) <= 5) Console.Error.WriteLine("error: " + answer.error + " " + answer.text);
    }
})));
wall.Stop();
await app.StopAsync();

Array.Sort(latencies);
double At(double q) => latencies[Math.Min(latencies.Length - 1, (int)Math.Ceiling(q * latencies.Length) - 1)];
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "{0} clients, {1} requests in {2:0.00} s ({3:0} per second), {4} errors; latency p50 {5:0.0} ms, p95 {6:0.0} ms, p99 {7:0.0} ms, max {8:0.0} ms",
    clients, requests, wall.Elapsed.TotalSeconds, requests / wall.Elapsed.TotalSeconds, errors, At(0.50), At(0.95), At(0.99), latencies[^1]));
try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
return errors == 0 ? 0 : 1;

int Option(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}
