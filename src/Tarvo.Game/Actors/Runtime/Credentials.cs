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

    /// <summary>How far a message's time may be from the server's clock, either way.</summary>
    public const long MaxClockDifference = 5 * 60_000;

    /// <summary>The digest of an enciphered password; null when the text is missing or no cipher text.</summary>
    public static string? DigestOfEnciphered(string? cipherText) =>
        Decipher(cipherText) is { } password ? Digest(password) : null;

    /// <summary>The password of a join request; null when the text is missing or no cipher text.</summary>
    public static string? Decipher(string? cipherText)
    {
        if (cipherText is null)
            return null;

        try
        {
            return cipherText.Length == 0 ? "" : ZoTools.Decrypt(cipherText, SaultText);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Whether a password is the one whose digest a user record keeps.</summary>
    public static bool IsPasswordOf(string? password, string? digest) =>
        password is not null
        && !string.IsNullOrEmpty(digest)
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Digest(password)), Encoding.UTF8.GetBytes(digest));

    /// <summary>Whether a message's time is close enough to now to be taken as this moment's.</summary>
    public static bool IsOnTime(ZoMessage message) =>
        Math.Abs(message.TimeMilli - ZoTools.UtcMilliseconds()) <= MaxClockDifference;

    public static string Token(long timeMilli, string digest) =>
        ZoTools.EncryptWithHmacSha256((timeMilli + ZoTools.Sault).ToString(CultureInfo.InvariantCulture), digest);

    /// <summary>Whether the message carries the token of its own time; never without a digest.</summary>
    public static bool HasValidToken(ZoMessage message, string? digest) =>
        !string.IsNullOrEmpty(digest)
        && message.Token is not null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(message.Token), Encoding.UTF8.GetBytes(Token(message.TimeMilli, digest)));
}
