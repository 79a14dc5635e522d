namespace API;

/// <summary>
/// What one request to the account server brought back. <see cref="error"/> is empty when an
/// answer arrived with a success code; otherwise it holds the transport's or the server's error
/// text, and <see cref="text"/> whatever body came with it.
/// </summary>
public sealed record ServerAnswer(string text, string error)
{
    public bool isError => !string.IsNullOrEmpty(error);
}
