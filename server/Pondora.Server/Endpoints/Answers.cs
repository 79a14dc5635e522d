using System.Text;
using System.Text.Json;

namespace Pondora.Server.Endpoints;

/// <summary>
/// The answers of the game's endpoints. Every answer begins with the member "status", whose text
/// starts with a digit: "4" when the request was carried out (the game reads the upload's outcome
/// from that digit), a lower one when it was not. A refused request also has an HTTP error code,
/// so the game's transport reports it as an error and never applies a refusal as if it were a save.
/// </summary>
public static class Answers
{
    public const string LoggedIn = "4 Logged in";
    public const string Saved = "4 Saved";
    public const string WrongLogin = "3 Wrong id or password";
    public const string TooManyFailures = "2 Too many failed logins, try again later";
    public const string BadRequestPrefix = "1 Bad request: ";
    public const string RefusedPrefix = "1 Save refused: ";
    public const string TooLarge = "1 Save too large";

    public sealed record Status(string status);

    /// <summary>The login answer: the status, then the three slots, each percent-encoded.</summary>
    public sealed record Login(string status, string data01, string data02, string data03);

    public static IResult Json<T>(T body, int code = StatusCodes.Status200OK) =>
        Results.Text(JsonSerializer.Serialize(body), "application/json", Encoding.UTF8, code);

    public static IResult Of(string status, int code) => Json(new Status(status), code);

    public static IResult BadRequest(string what) => Of(BadRequestPrefix + what, StatusCodes.Status400BadRequest);
}
