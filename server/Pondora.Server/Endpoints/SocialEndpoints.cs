/*
 * Handles the account requests that arrive as form posts, answering each with JSON. Sign-up
 * creates an account and hands out its secret, and sign-in recovers that secret from the player's
 * password. The login, friends and score handlers first pass through Authenticate, which turns the
 * posted id and secret into a checked id or a ready refusal. The name lookup needs no secret.
 * Nothing is kept in the class itself: accounts and friends live in AccountStore, and failed tries
 * are counted in FailureLimiter, whether Credentials or the sign-in handler reports them.
 */
using System.Globalization;
using System.Security.Cryptography;
using API;
using Pondora.Server.Security;
using Pondora.Server.Storage;

namespace Pondora.Server.Endpoints;

/// <summary>
/// The login layer the game's login popup talks to: creating an account with a display name,
/// logging in with it, and a small friends list for the leaderboard. Credentials travel in a form
/// body (POST), never in an address that proxies and logs keep.
///
/// An account's id is the social id the game sends as "username"; its secret, given out once at
/// sign-up, is what the game mixes into the password where the protocol had the shared key.
/// </summary>
public static class SocialEndpoints
{
    /// <summary>
    /// The member name is serialized as it stands, so a refusal reads {"error":"..."}, where the
    /// game endpoints answer with "status".
    /// </summary>
    private sealed record Error(string error);

    /// <summary>
    /// The paths are constants of AccountServerClient. The services in the handlers' parameters are
    /// filled from the container, so a new one must also be registered in PondoraServer.Create.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.MapPost(AccountServerClient.SignUpPath, SignUp);
        app.MapPost(AccountServerClient.SocialLoginPath, Login);
        app.MapPost(AccountServerClient.SignInPath, SignIn);
        app.MapPost(AccountServerClient.NamePath, Name);
        app.MapPost(AccountServerClient.FriendsPath, Friends);
        app.MapPost(AccountServerClient.AddFriendPath, AddFriend);
        app.MapPost(AccountServerClient.RemoveFriendPath, RemoveFriend);
        app.MapPost(AccountServerClient.FriendScoresPath, Scores);
    }

    private static IResult Fail(string message, int code) => Answers.Json(new Error(message), code);

    /// <summary>The shortest password a player may choose.</summary>
    public const int MinPasswordChars = 6;

    private static async Task<IResult> SignUp(HttpContext context, AccountStore store, PasswordHasher hasher, FailureLimiter limiter,
        ServerSettings settings, SecretWrap wrap)
    {
        // Reading a form from a request with another content type throws, so this check has to
        // come before ReadFormAsync.
        if (!context.Request.HasFormContentType) return Fail("send the name as a form", StatusCodes.Status400BadRequest);
        var form = await context.Request.ReadFormAsync();
        // Trimming comes before the length check, so outer spaces neither count towards the limit
        // nor get stored.
        string name = Fields.One(form["name"])?.Trim();
        if (!Fields.IsName(name, settings.MaxNameChars))
            return Fail("a name of 1 to " + settings.MaxNameChars + " characters, please", StatusCodes.Status400BadRequest);
        // A password is what lets the player log in on another machine; without one the account
        // lives on the machine that holds its secret.
        string playerPassword = Fields.One(form["password"]);
        if (playerPassword != null && (playerPassword.Length < MinPasswordChars || !Fields.IsPassword(playerPassword)))
            return Fail("a password of " + MinPasswordChars + " to " + Fields.MaxPasswordChars + " characters, please", StatusCodes.Status400BadRequest);
        // A sign-up is counted only after the name and password pass, so a mistyped form does not
        // use up the address's share. It stays counted even if no free id is found below.
        if (!limiter.TakeSignUp(context.Connection.RemoteIpAddress?.ToString() ?? ""))
            return Fail("too many new accounts from here, try again later", StatusCodes.Status429TooManyRequests);

        // 32 random bytes give 64 hex characters, which fits the 128 that Fields.IsPassword lets
        // through when the secret is posted back.
        string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        // A false from CreateAccount is taken to mean the id is in use, so another id is drawn, up
        // to five times. The hash is computed inside the loop because it depends on the id; the
        // secret stays the same.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            string id = NewId();
            if (await store.CreateAccount(id, name, hasher.Hash(AccountPassword.Md5Sum(id + secret))))
            {
                // Sealing needs the id that was just accepted, so it follows CreateAccount. With
                // no password there is no sealed copy for SignIn to open.
                if (playerPassword != null) await store.SealSecret(id, wrap.Seal(playerPassword, secret));
                return Answers.Json(new SignUpAnswer(id, FirstName(name), name, secret));
            }
        }
        return Fail("no free account id was found; try again", StatusCodes.Status503ServiceUnavailable);
    }

    /// <summary>
    /// Exactly one outcome lets a caller go on: refused is null only for an accepted login. Callers
    /// must test it before using id, which is null for a malformed request but filled in after a
    /// failed login.
    /// </summary>
    private static async Task<(IResult refused, string id)> Authenticate(HttpContext context, Credentials credentials)
    {
        if (!context.Request.HasFormContentType) return (Fail("send the id and secret as a form", StatusCodes.Status400BadRequest), null);
        var form = await context.Request.ReadFormAsync();
        string id = Fields.One(form["id"]), secret = Fields.One(form["secret"]);
        if (!Fields.IsId(id) || !Fields.IsPassword(secret)) return (Fail("id and secret", StatusCodes.Status400BadRequest), null);
        // This must build the same text, id then secret, that SignUp hashed. Changing one side
        // alone would lock out existing accounts.
        return await credentials.Check(context, id, AccountPassword.Md5Sum(id + secret)) switch
        {
            LoginOutcome.Accepted => (null, id),
            LoginOutcome.Blocked => (Fail("too many failed logins, try again later", StatusCodes.Status429TooManyRequests), id),
            _ => (Fail("wrong id or secret", StatusCodes.Status401Unauthorized), id),
        };
    }

    private static async Task<IResult> Login(HttpContext context, Credentials credentials, AccountStore store)
    {
        var (refused, id) = await Authenticate(context, credentials);
        if (refused != null) return refused;
        return Answers.Json(Profile(await store.FindAccount(id)));
    }

    /// <summary>
    /// Logging in on another machine: the account id and the player's password give back the
    /// account and its secret, which that machine then keeps as the first one does.
    /// </summary>
    private static async Task<IResult> SignIn(HttpContext context, AccountStore store, SecretWrap wrap, FailureLimiter limiter)
    {
        if (!context.Request.HasFormContentType) return Fail("send the id and password as a form", StatusCodes.Status400BadRequest);
        var form = await context.Request.ReadFormAsync();
        // The password is not trimmed here or in SignUp, so its spaces count in both places.
        string id = Fields.One(form["id"])?.Trim(), password = Fields.One(form["password"]);
        if (!Fields.IsId(id) || !Fields.IsPassword(password)) return Fail("id and password", StatusCodes.Status400BadRequest);
        string address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        // The password is tested by opening the sealed secret, not through Credentials.Check, so
        // the limiter calls are made here by hand: the block test before the opening, then Failed
        // or Succeeded.
        if (limiter.IsBlocked(id, address)) return Fail("too many failed logins, try again later", StatusCodes.Status429TooManyRequests);
        string secret = wrap.Open(password, await store.FindSealedSecret(id));
        var account = secret != null ? await store.FindAccount(id) : null;
        // A secret that does not open and an account that is not found end in the same answer, and
        // both count as a failure.
        if (account == null)
        {
            limiter.Failed(id, address);
            return Fail("wrong account number or password", StatusCodes.Status401Unauthorized);
        }
        limiter.Succeeded(id, address);
        return Answers.Json(new SignUpAnswer(account.id, FirstName(account.name), account.name, secret));
    }

    /// <summary>An account's display name by its number, as the leaderboard shows it to everyone.</summary>
    private static async Task<IResult> Name(HttpContext context, AccountStore store)
    {
        if (!context.Request.HasFormContentType) return Fail("send the id as a form", StatusCodes.Status400BadRequest);
        string id = Fields.One((await context.Request.ReadFormAsync())["id"]);
        if (!Fields.IsId(id)) return Fail("the account id", StatusCodes.Status400BadRequest);
        var account = await store.FindAccount(id);
        // The id echoed here has passed IsId, so it is at most 64 characters with no control
        // characters.
        return account == null ? Fail("there is no account " + id, StatusCodes.Status404NotFound) : Answers.Json(new NameAnswer(account.name));
    }

    private static async Task<IResult> Friends(HttpContext context, Credentials credentials, AccountStore store)
    {
        var (refused, id) = await Authenticate(context, credentials);
        if (refused != null) return refused;
        return await FriendList(store, id);
    }

    /// <summary>
    /// Reads the list afresh from the store, so after an add or a removal the caller sees the state
    /// that resulted.
    /// </summary>
    private static async Task<IResult> FriendList(AccountStore store, string id)
    {
        var friends = await store.ReadFriends(id);
        return Answers.Json(new FriendListAnswer(friends.Select(f => Profile(f.friend)).ToList()));
    }

    private static async Task<IResult> AddFriend(HttpContext context, Credentials credentials, AccountStore store, ServerSettings settings)
    {
        var (refused, id) = await Authenticate(context, credentials);
        if (refused != null) return refused;
        // Authenticate has already read the form, so this synchronous access uses the parsed
        // result.
        string friend = Fields.One(context.Request.Form["friend"]);
        // A player cannot be their own friend; Scores adds the player's row separately and would
        // otherwise list it twice.
        if (!Fields.IsId(friend) || friend == id) return Fail("the friend's account id", StatusCodes.Status400BadRequest);
        if (await store.FindAccount(friend) == null) return Fail("there is no account " + friend, StatusCodes.Status404NotFound);
        // The limit is passed to the store, and false is reported as a full list.
        if (!await store.AddFriend(id, friend, settings.MaxFriends))
            return Fail("a friends list holds at most " + settings.MaxFriends + " friends", StatusCodes.Status409Conflict);
        return await FriendList(store, id);
    }

    private static async Task<IResult> RemoveFriend(HttpContext context, Credentials credentials, AccountStore store)
    {
        var (refused, id) = await Authenticate(context, credentials);
        if (refused != null) return refused;
        string friend = Fields.One(context.Request.Form["friend"]);
        if (!Fields.IsId(friend)) return Fail("the friend's account id", StatusCodes.Status400BadRequest);
        await store.RemoveFriend(id, friend);
        return await FriendList(store, id);
    }

    /// <summary>The player's and the friends' best scores, best first (those without a score left out).</summary>
    private static async Task<IResult> Scores(HttpContext context, Credentials credentials, AccountStore store)
    {
        var (refused, id) = await Authenticate(context, credentials);
        if (refused != null) return refused;
        // Friends without a score are dropped first, so Value cannot throw.
        var rows = (await store.ReadFriends(id)).Where(f => f.score != null).Select(f => (f.friend, score: f.score.Value)).ToList();
        var own = await store.FindScore(id);
        if (own != null) rows.Add((await store.FindAccount(id), own.score));
        // Sorting uses the numbers, before they become text: 1000 comes ahead of 900, which a text
        // sort would reverse. Equal scores are ordered by name.
        var data = rows.OrderByDescending(r => r.score).ThenBy(r => r.friend.name, StringComparer.Ordinal)
            .Select(r => new FriendScoreAnswer(r.score.ToString(CultureInfo.InvariantCulture), Profile(r.friend)))
            .ToList();
        return Answers.Json(new FriendScoresAnswer(data));
    }

    private static AccountProfile Profile(AccountName account) => new(account.id, FirstName(account.name), account.name);

    /// <summary>
    /// "Anna Bell" gives "Anna". A name with no space (index -1) or a leading one (index 0) is
    /// returned whole, so the result is not cut to nothing.
    /// </summary>
    private static string FirstName(string name)
    {
        int space = name.IndexOf(' ');
        return space > 0 ? name[..space] : name;
    }

    // Ids look like the social network's: long decimal numbers, never starting with 0.
    private static string NewId() =>
        RandomNumberGenerator.GetInt32(1, 10).ToString(CultureInfo.InvariantCulture)
        + RandomNumberGenerator.GetInt32(0, 100_000_000).ToString("D8", CultureInfo.InvariantCulture)
        + RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
}
