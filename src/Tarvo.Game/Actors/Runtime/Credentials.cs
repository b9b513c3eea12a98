using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZoServer.Actors;

/// <summary>How both ends of a connection turn a password into its digest, the join cipher text and tokens.</summary>
public static class Credentials
{
    private static string SaultText => ZoTools.Sault.ToString(CultureInfo.InvariantCulture);

    public static string Digest(string password) => ZoTools.EncryptWithHmacSha256(password, SaultText);

    public static string Encipher(string password) => ZoTools.Encrypt(password, SaultText);

    /// <summary>The digest of an enciphered password; null when the text is missing or no cipher text.</summary>
    public static string? DigestOfEnciphered(string? cipherText)
    {
        if (cipherText is null)
            return null;

        try
        {
            return Digest(cipherText.Length == 0 ? "" : ZoTools.Decrypt(cipherText, SaultText));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public static string Token(long timeMilli, string digest) =>
        ZoTools.EncryptWithHmacSha256((timeMilli + ZoTools.Sault).ToString(CultureInfo.InvariantCulture), digest);

    /// <summary>Whether the message carries the token of its own time; never without a digest.</summary>
    public static bool HasValidToken(ZoMessage message, string? digest) =>
        !string.IsNullOrEmpty(digest)
        && message.Token is not null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(message.Token), Encoding.UTF8.GetBytes(Token(message.TimeMilli, digest)));
}
