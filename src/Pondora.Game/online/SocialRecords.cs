namespace API;

/// <summary>
/// A player's public profile, with the members of the social login's profile answer
/// ("me?fields=id,first_name,name").
/// </summary>
public sealed record AccountProfile(string id, string first_name, string name);

/// <summary>
/// The answer to a sign-up: the new account and its secret. The game keeps the secret in its
/// settings (never shown, never logged) and mixes it into the account server's password.
/// </summary>
public sealed record SignUpAnswer(string id, string first_name, string name, string secret);

/// <summary>The friends list, shaped like the social login's "me/friends" answer.</summary>
public sealed record FriendListAnswer(List<AccountProfile> data);

/// <summary>One entry of the friends' scores: the score and whose it is.</summary>
public sealed record FriendScoreAnswer(string score, AccountProfile user);

/// <summary>The friends' scores, shaped like the social login's score list.</summary>
public sealed record FriendScoresAnswer(List<FriendScoreAnswer> data);

/// <summary>An account's display name, shaped like the social login's answer to a request by id.</summary>
public sealed record NameAnswer(string name);
