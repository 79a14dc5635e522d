/*
 * Tests SignIn, which trades an account number and the player's chosen password for the account's
 * secret. SignUp sets that password, and the secret returned by SignIn must then work for the game
 * login. The second test covers short passwords and the limit on guesses.
 */
using API;

namespace Pondora.Server.Tests;

/// <summary>Logging in on a second machine with the account number and the player's own password.</summary>
public class SignInTests
{
    [Fact]
    public async Task The_password_gives_the_same_secret_back_and_nothing_else_does()
    {
        await using var server = await LoopbackServer.Start();
        var client = server.Client();
        var made = AccountServerClient.Read<SignUpAnswer>(await client.SignUp("Izzy Quack", "pond-secret"));
        var noPassword = AccountServerClient.Read<SignUpAnswer>(await client.SignUp("Plain"));

        var again = AccountServerClient.Read<SignUpAnswer>(await client.SignIn(made.id, "pond-secret"));
        Assert.Equal((made.id, made.name, made.secret), (again.id, again.name, again.secret));
        // The secret from the second machine opens the account's save as the first one's does.
        Assert.False((await client.Login(made.id, AccountPassword.Md5Sum(made.id + again.secret))).isError);

        // The cases are a different letter case, an empty password, an account made without a
        // password, which neither an empty nor any other text opens, and an unknown number. All
        // get the same answer.
        foreach (var (id, password) in new[] { (made.id, "pond-secreT"), (made.id, ""), (noPassword.id, ""), (noPassword.id, "anything"), ("1234", "pond-secret") })
        {
            var refused = await client.SignIn(id, password);
            Assert.Equal("HTTP 401 Unauthorized", refused.error);
            Assert.DoesNotContain("secret", refused.text);
        }
    }

    [Fact]
    public async Task A_short_password_is_refused_at_sign_up_and_guessing_is_limited()
    {
        await using var server = await LoopbackServer.Start();
        var client = server.Client();
        Assert.Equal("HTTP 400 Bad Request", (await client.SignUp("Izzy", "abc")).error);
        var made = AccountServerClient.Read<SignUpAnswer>(await client.SignUp("Izzy", "pond-secret"));
        // Five wrong tries use up the default limit, so the sixth is refused although its password
        // is right.
        for (int i = 0; i < 5; i++) Assert.Equal("HTTP 401 Unauthorized", (await client.SignIn(made.id, "guess" + i)).error);
        Assert.Equal("HTTP 429 Too Many Requests", (await client.SignIn(made.id, "pond-secret")).error);
        server.clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False((await client.SignIn(made.id, "pond-secret")).isError);
    }
}
