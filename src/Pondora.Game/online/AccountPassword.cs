using System.Security.Cryptography;
using System.Text;

namespace API;

/// <summary>The password the account server expects: an MD5 digest written as lower-case hex.</summary>
public static class AccountPassword
{
    /// <summary>
    /// The 32 lower-case hexadecimal digits of the MD5 digest of the UTF-8 bytes of
    /// <paramref name="text"/>. The game hashes the account id followed by the account's secret
    /// (the shared key only for the test account of development builds).
    /// </summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));
}
