using System.Security.Cryptography;
using System.Text;

namespace Harnvale;

/// <summary>
/// Preferences kept twice: enciphered, which is read first and so outvotes an edit by hand, and in the plain.
/// Both copies are in the one preference file, so a kill can never leave them at different states.
/// </summary>
public static class ProtectedPrefs
{
    private const string Prefix = "protected.";
    private const string KeyFileName = "installation.key";
    private const int KeyBytes = 32;

    private static byte[]? _key;

    /// <summary>Made for this installation when first needed.</summary>
    private static byte[] Key => _key ??= KeyFile.Read(KeyFileName, ParseKey) ?? MakeKey();

    public static bool HasKey(string key) => Prefs.Has(Prefix + key) || Prefs.Has(key);

    public static void SetString(string key, string value)
    {
        if (Prefs.GetString(key) == value && Decipher(key) == value)
            return;
        var plain = Encoding.UTF8.GetBytes(value);
        var signature = HMACSHA256.HashData(Key, plain);
        using var cipher = Aes.Create();
        cipher.Key = SHA256.HashData(Key);
        Prefs.SetString(Prefix + key, Convert.ToBase64String([.. signature, .. cipher.EncryptCbc(plain, VectorOf(signature))]));
        Prefs.SetString(key, value);
        Prefs.Save();
    }

    public static string GetString(string key)
    {
        Log.Info("Attempt to pull " + key);
        if (Decipher(key) is not { } value)
            return Prefs.GetString(key);
        Log.Info("Pull " + key + " from encrypted store");
        return value;
    }

    /// <summary>None when there is no enciphered copy, or when it is damaged or was made with another key.</summary>
    private static string? Decipher(string key) => Prefs.Parse(Prefix + key, Prefs.GetString(Prefix + key), text =>
    {
        var stored = Convert.FromBase64String(text).AsSpan();
        var signature = stored[..HMACSHA256.HashSizeInBytes];
        using var cipher = Aes.Create();
        cipher.Key = SHA256.HashData(Key);
        try
        {
            var plain = cipher.DecryptCbc(stored[signature.Length..], VectorOf(signature));
            var genuine = signature.SequenceEqual(HMACSHA256.HashData(Key, plain));
            return genuine ? Encoding.UTF8.GetString(plain) : throw new CryptographicException("the signature does not match");
        }
        catch (CryptographicException problem)
        {
            throw new FormatException(problem.Message);
        }
    });

    private static ReadOnlySpan<byte> VectorOf(ReadOnlySpan<byte> signature) => signature[..16];

    private static byte[] ParseKey(string text) =>
        Convert.FromHexString(text) is { Length: KeyBytes } key ? key : throw new FormatException("the key has the wrong length");

    private static byte[] MakeKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        KeyFile.Write(KeyFileName, Convert.ToHexString(key));
        return key;
    }
}
