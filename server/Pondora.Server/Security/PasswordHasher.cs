using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Pondora.Server.Storage;

namespace Pondora.Server.Security;

/// <summary>
/// Salted PBKDF2 (SHA-256) hashes of the game's passwords, compared in constant time.
///
/// The game sends its password with every login and upload, so a slow hash on each request would
/// make the server slow for everyone. Once a password has passed the slow check, a keyed fast
/// digest of it is remembered in memory (the key is new in every process and never stored), and
/// later requests with the same password are checked against that. Only the slow hashes are ever
/// written to the database.
/// </summary>
public sealed class PasswordHasher
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int MaxRemembered = 100_000;

    private readonly int iterations;
    private readonly byte[] processKey = RandomNumberGenerator.GetBytes(32);
    private readonly ConcurrentDictionary<string, byte[]> remembered = new();
    private readonly StoredHash unknownAccount;

    public PasswordHasher(int iterations)
    {
        if (iterations < 1) throw new ArgumentOutOfRangeException(nameof(iterations));
        this.iterations = iterations;
        unknownAccount = Hash(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
    }

    public StoredHash Hash(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = Derive(password, salt, iterations);
        return new StoredHash(Convert.ToBase64String(salt), Convert.ToBase64String(hash), iterations);
    }

    /// <summary>
    /// Whether <paramref name="password"/> matches <paramref name="stored"/>. A missing account
    /// (null) is checked against a hash of nothing, so it takes as long as a wrong password.
    /// </summary>
    public bool Verify(string id, string password, StoredHash stored)
    {
        password ??= "";
        if (stored == null)
        {
            Derive(password, Convert.FromBase64String(unknownAccount.salt), unknownAccount.iterations);
            return false;
        }

        byte[] quick = Quick(id, password, stored);
        if (remembered.TryGetValue(id, out var known) && CryptographicOperations.FixedTimeEquals(known, quick)) return true;

        byte[] derived = Derive(password, Convert.FromBase64String(stored.salt), stored.iterations);
        bool match = CryptographicOperations.FixedTimeEquals(derived, Convert.FromBase64String(stored.hash));
        if (match)
        {
            if (remembered.Count >= MaxRemembered) remembered.Clear();
            remembered[id] = quick;
        }
        return match;
    }

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, rounds, HashAlgorithmName.SHA256, HashBytes);

    // The stored hash is part of the digest, so a remembered password stops counting the moment
    // the account's hash changes.
    private byte[] Quick(string id, string password, StoredHash stored) =>
        HMACSHA256.HashData(processKey, Encoding.UTF8.GetBytes(id + "\n" + stored.hash + "\n" + password));
}
