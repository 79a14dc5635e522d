using System.Diagnostics;
using API;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Data.Sqlite;
using Pondora.Server.Endpoints;
using Pondora.Server.Security;
using Pondora.Server.Storage;

namespace Pondora.Server;

/// <summary>Builds the account server: settings, storage, security and the endpoints.</summary>
public static class PondoraServer
{
    /// <summary>The address the server listens on when none is given: this machine only.</summary>
    public const string DefaultUrl = AccountServerAddress.Default;

    /// <summary>Short command-line names for the settings people change most.</summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--db"] = ServerSettings.Section + ":" + nameof(ServerSettings.Database),
        ["--shared-key"] = ServerSettings.Section + ":" + nameof(ServerSettings.SharedKey),
        ["--test-account"] = ServerSettings.Section + ":" + nameof(ServerSettings.TestAccountId),
    };

    /// <param name="args">Command line: "--db", "--urls" and any "--Pondora:Setting=value".</param>
    /// <param name="services">Replacements for tests (a clock, for example).</param>
    public static WebApplication Create(string[] args, Action<IServiceCollection> services = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Configuration.AddCommandLine(args, Switches);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(builder.Configuration["ASPNETCORE_URLS"]))
            builder.WebHost.UseUrls(DefaultUrl);

        // The framework's request lines carry the full address, and with it the game's passwords
        // and saves; they are not logged. The server logs its own line per request instead.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Routing", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Http.Result", LogLevel.Warning);

        var settings = builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // The game sends whole saves in the query; the request line must hold three full
            // slots percent-encoded. The slots' own limit is checked after decoding.
            int line = 3 * 3 * settings.MaxRecordChars + 8192;
            kestrel.Limits.MaxRequestLineSize = line;
            kestrel.Limits.MaxRequestHeadersTotalSize = line + 32 * 1024;
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;
        });

        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(new Database(settings.Database));
        builder.Services.AddSingleton<AccountStore>();
        builder.Services.AddSingleton(new PasswordHasher(settings.HashIterations));
        builder.Services.AddSingleton(new SecretWrap(settings.HashIterations));
        builder.Services.AddSingleton<FailureLimiter>();
        builder.Services.AddSingleton<SaveValidator>();
        builder.Services.AddSingleton<Credentials>();
        builder.Services.AddSingleton<PlayerTitles>();
        services?.Invoke(builder.Services);

        var app = builder.Build();
        Prepare(app, settings);
        // Only proxies on this machine are believed (the framework's default), so a caller cannot
        // pick its own address by sending the header itself.
        if (settings.BehindProxy) app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.Use(LogRequest);
        GameEndpoints.Map(app);
        SocialEndpoints.Map(app);
        return app;
    }

    private static void Prepare(WebApplication app, ServerSettings settings)
    {
        var log = app.Logger;
        var database = app.Services.GetRequiredService<Database>();
        Migrations.Apply(database).GetAwaiter().GetResult();
        app.Services.GetRequiredService<PlayerTitles>();
        log.LogInformation("Accounts are kept in {Where}", database.IsPostgres
            ? "PostgreSQL"
            : "the SQLite file " + Path.GetFullPath(new SqliteConnectionStringBuilder(settings.Database).DataSource));

        if (!string.IsNullOrEmpty(settings.SharedKey) && !string.IsNullOrEmpty(settings.TestAccountId))
        {
            var store = app.Services.GetRequiredService<AccountStore>();
            var hasher = app.Services.GetRequiredService<PasswordHasher>();
            string password = AccountPassword.Md5Sum(settings.TestAccountId + settings.SharedKey);
            bool created = store.CreateAccount(settings.TestAccountId, "Test Duck", hasher.Hash(password)).GetAwaiter().GetResult();
            if (created) log.LogInformation("Test account {Id} created for the shared key", settings.TestAccountId);
            else if (!hasher.Verify(settings.TestAccountId, password, store.FindHash(settings.TestAccountId).GetAwaiter().GetResult()))
                log.LogWarning("Test account {Id} exists with another password; the shared key does not open it", settings.TestAccountId);
        }
    }

    // Method, path, status and time only: never the query (passwords, saves) nor a body.
    private static async Task LogRequest(HttpContext context, RequestDelegate next)
    {
        long start = Stopwatch.GetTimestamp();
        await next(context);
        var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Pondora.Server.Requests");
        log.LogInformation("{Method} {Path} {Status} {Ms:0.0} ms", context.Request.Method, context.Request.Path.Value,
            context.Response.StatusCode, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
