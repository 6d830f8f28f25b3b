namespace Harnvale.Protocol;

/// <summary>What a player may be called. Names reach other players' screens, so they keep to letters that every screen can draw.</summary>
public static class DisplayNameRule
{
    public const int MaxLength = 20;

    /// <summary>Brackets are left out on purpose: only computer players carry "(CPU)".</summary>
    public static bool Allows(string name) => name.Length is > 0 and <= MaxLength && name == name.Trim()
        && name.All(c => IsLatinLetter(c) || char.IsAsciiDigit(c) || c is ' ' or '_' or '-' or '.');

    private static bool IsLatinLetter(char c) => char.IsLetter(c) && c is <= 'ž' or 'Ơ' or 'ơ' or 'Ư' or 'ư' or >= 'Ạ' and <= 'ỹ';
}
