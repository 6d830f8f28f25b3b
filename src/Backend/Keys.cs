using System.Security.Cryptography;
using System.Text;

namespace Harnvale.Backend;

/// <summary>Player ids, session tokens and the hashes under which secrets are stored.</summary>
internal static class Keys
{
    /// <summary>One length for all, since the game looks for ids inside a text of joined ids.</summary>
    public const int PlayerIdLength = 16;
    public const int MaxStatisticLength = 48;

    public static string NewPlayerId(Random dice) => dice.GetHexString(PlayerIdLength);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64);

    /// <summary>Secrets are long and random, not chosen by people, so a fast hash protects them.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool IsWellFormed(string key, int maxLength) =>
        key.Length > 0 && key.Length <= maxLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
