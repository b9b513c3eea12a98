using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    // All zero, because peers must make the same cipher text.
    private static readonly byte[] CipherVector = new byte[16];

    /// <summary>The number that both ends of a connection share.</summary>
    public static int Sault => AppSettings.Current.Sault;

    /// <summary><see cref="Sault"/> as a key text.</summary>
    public static string SaultText => Sault.ToString(CultureInfo.InvariantCulture);

    public static string? ToMD5(string? input) =>
        input is null ? null : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string EncryptWithHmacSha256(string input, string key) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(input)));

    /// <summary>What a user record keeps in place of the password.</summary>
    public static string PasswordDigest(string password) => EncryptWithHmacSha256(password, SaultText);

    /// <summary>The token that proves the sender of a message of this time.</summary>
    public static string MessageToken(long timeMilli, string passwordDigest) =>
        EncryptWithHmacSha256((timeMilli + Sault).ToString(CultureInfo.InvariantCulture), passwordDigest);

    /// <summary>AES-256 in CBC mode, as Base64.</summary>
    public static string Encrypt(string plainText, string key)
    {
        using var aes = CreateCipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), CipherVector));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The key is wrong or the text is damaged.</exception>
    public static string Decrypt(string cipherText, string key)
    {
        using var aes = CreateCipher(key);
        var text = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), CipherVector));
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        return aes;
    }
}
