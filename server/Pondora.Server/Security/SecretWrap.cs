using System.Security.Cryptography;
using System.Text;

namespace Pondora.Server.Security;

/// <summary>
/// The account's secret, kept so that only the player's own password can open it: the secret is
/// sealed with AES-GCM under a key derived from the password (salted PBKDF2), and only the sealed
/// form is stored. Logging in on another machine with the password unseals it; the server itself
/// cannot read a secret without the password, and a wrong password fails the seal's check.
/// </summary>
public sealed class SecretWrap
{
    private const int SaltBytes = 16, KeyBytes = 32, NonceBytes = 12, TagBytes = 16;

    private readonly int iterations;

    public SecretWrap(int iterations) => this.iterations = iterations;

    /// <summary>What the accounts table keeps: the salt, the rounds and the sealed secret.</summary>
    public sealed record Sealed(string salt, int iterations, string sealedSecret);

    public Sealed Seal(string password, string secret)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceBytes);
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        byte[] cipher = new byte[plain.Length], tag = new byte[TagBytes];
        using (var aes = new AesGcm(Key(password, salt, iterations), TagBytes)) aes.Encrypt(nonce, plain, cipher, tag);
        return new Sealed(Convert.ToBase64String(salt), iterations, Convert.ToBase64String([.. nonce, .. cipher, .. tag]));
    }

    /// <summary>The secret, or null when the password is wrong (or nothing is sealed, which takes as long).</summary>
    public string Open(string password, Sealed stored)
    {
        var kept = stored ?? Seal(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)), "");
        byte[] key = Key(password ?? "", Convert.FromBase64String(kept.salt), kept.iterations);
        if (stored == null) return null;
        byte[] all = Convert.FromBase64String(stored.sealedSecret);
        if (all.Length < NonceBytes + TagBytes) return null;
        var nonce = all.AsSpan(0, NonceBytes);
        var cipher = all.AsSpan(NonceBytes, all.Length - NonceBytes - TagBytes);
        var tag = all.AsSpan(all.Length - TagBytes);
        byte[] plain = new byte[cipher.Length];
        try
        {
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(nonce, cipher, tag, plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static byte[] Key(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, rounds, HashAlgorithmName.SHA256, KeyBytes);
}
