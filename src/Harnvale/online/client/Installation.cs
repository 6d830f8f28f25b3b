using System.Security.Cryptography;

namespace Harnvale;

/// <summary>The secret that owns this data folder's online account. It is sent at login and never shown or logged.</summary>
public static class Installation
{
    private const string FileName = "account.key";
    private const int Length = 48;

    public static string Secret => KeyFile.Read(FileName, Parse) ?? Create();

    private static string Parse(string text) =>
        text.Trim() is { Length: Length } secret && secret.All(char.IsAsciiHexDigit)
            ? secret
            : throw new InvalidDataException($"The key is not {Length} hexadecimal digits.");

    private static string Create()
    {
        // Not from the game's dice: two players on the same seed must not share an account.
        var secret = RandomNumberGenerator.GetHexString(Length);
        KeyFile.Write(FileName, secret);
        return secret;
    }
}
