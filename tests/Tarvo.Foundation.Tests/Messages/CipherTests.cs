/*
 * Pins the digest, token and cipher texts to fixed values, so that a change of encoding, key or
 * algorithm fails here, and holds the shipped settings file to the defaults in code.
 */
namespace Tarvo.Foundation.Tests;

/// <summary>Peers must speak these exact texts; they were made with an independent tool.</summary>
public class CipherTests
{
    [Fact]
    public void DigestsTokensAndCipherTextsAreTheStandardOnes()
    {
        using var sandbox = new Sandbox();
        AppSettings.Current = new AppSettings { Sault = 12345 };

        var digest = ZoTools.PasswordDigest("pässword");
        Assert.Equal("AJSKFIjYthIeH+q1p2jvUP8AZ5cnZJTmx81XXpeDwZ8=", digest);
        Assert.Equal("3TEUfT9dWg1yEsCdLfi/soiZv9qVO5ZLuH/X0LjWkso=", ZoTools.MessageToken(1000, digest));
        Assert.Equal("w2XFdUbe4wPOIbuX6ygAoQ==", ZoTools.Encrypt("pässword", ZoTools.SaultText));
        // Reading the literal, not the result of Encrypt, keeps an error shared by both directions
        // from cancelling out.
        Assert.Equal("pässword", ZoTools.Decrypt("w2XFdUbe4wPOIbuX6ygAoQ==", ZoTools.SaultText));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", ZoTools.ToMD5(""));
    }

    /// <summary>
    /// A default changed in code must be changed in the shipped file too.
    /// </summary>
    [Fact]
    public void TheShippedSettingsAreTheDefaults() => Assert.Equal(
        new AppSettings(),
        JsonMgr.Instance.LoadDataFromText<AppSettings>(
            File.ReadAllText(Path.Join(AppContext.BaseDirectory, AppSettings.FileName))));
}
