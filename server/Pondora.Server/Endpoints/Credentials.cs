using Pondora.Server.Security;
using Pondora.Server.Storage;

namespace Pondora.Server.Endpoints;

public enum LoginOutcome { Accepted, Wrong, Blocked }

/// <summary>Checks an account id and password for one request, with the failure limit.</summary>
public sealed class Credentials
{
    private readonly AccountStore store;
    private readonly PasswordHasher hasher;
    private readonly FailureLimiter limiter;

    public Credentials(AccountStore store, PasswordHasher hasher, FailureLimiter limiter)
    {
        this.store = store;
        this.hasher = hasher;
        this.limiter = limiter;
    }

    public async Task<LoginOutcome> Check(HttpContext context, string id, string password)
    {
        string address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        // A blocked caller is refused before the password is looked at, so waiting out the
        // window is the only way on.
        if (limiter.IsBlocked(id, address)) return LoginOutcome.Blocked;
        if (hasher.Verify(id, password, await store.FindHash(id)))
        {
            limiter.Succeeded(id, address);
            return LoginOutcome.Accepted;
        }
        limiter.Failed(id, address);
        return LoginOutcome.Wrong;
    }

    /// <summary>The game endpoints' answer to a refused login; null when it was accepted.</summary>
    public static IResult GameRefusal(LoginOutcome outcome) => outcome switch
    {
        LoginOutcome.Blocked => Answers.Of(Answers.TooManyFailures, StatusCodes.Status429TooManyRequests),
        LoginOutcome.Wrong => Answers.Of(Answers.WrongLogin, StatusCodes.Status401Unauthorized),
        _ => null,
    };
}
