/*
 * Builds the names and titles that the player reads for units and battle cards. GetCardTitle is
 * the widest path: a unit card takes its name from GetUnitName, while a buff card takes a
 * translated title or one made from the enum name, and adds the value. English names come from a
 * table and go through the plural rules; other languages look up a term and fall back to the
 * English singular.
 */
using System.Text;

namespace Harnvale;

/// <summary>Unit names and the titles of battle cards.</summary>
public static class LocalizationUtils
{
    /// <summary>In the order of the unit types.</summary>
    private static readonly string[] UnitNames =
    [
        "Minion", "Swordsman", "Archer", "Taskar", "Wyzzor", "Giant", "Miner", "Statue", "Swordsman General", "Giant Boss",
        "Giant Leader", "Gold Taskar", "Elite Taskar", "Elite Archer", "Barricade", "Zombie", "Zombie Riser", "Zombie Tank",
        "Zombie Thrower", "Zombie Runner", "Zombie Riser Crawler", "Zombie Vusk", "Solvane", "Zombie Leader", "Zombie Tank Leader",
        "Taskar Brovaal", "Endless Grulk Swordsman", "Morvath Leader", "Zombie Tank Summon", "Zombie Rider", "Zeus", "Skarn Boss",
        "Veshkar Boss", "Junior Skarn", "Arukai", "Swordsman (Mine)", "Taskar (Mine)", "Archer (Mine)", "Akagama", "Divine Lancer",
    ];

    /// <summary>In the player's language. Only English has plurals, and a proper name is the same everywhere.</summary>
    public static string GetUnitName(Unit.Type type, int count = 1)
    {
        if (Terms.Language == Language.English)
            return PluralizeUnitNameEn(type, count);
        return Terms.TryGet($"unit_name_{type}", out var name) ? name : GetUnitNameEn(type);
    }

    /// <summary>
    /// The enum value is the index, so the table must keep the order of Unit.Type. A value outside
    /// the table gives the enum's own name.
    /// </summary>
    public static string GetUnitNameEn(Unit.Type type) => UnitNames.ElementAtOrDefault((int)type) ?? type.ToString();

    public static string PluralizeUnitNameEn(Unit.Type type, int count)
    {
        var name = GetUnitNameEn(type);
        // Zero and negative counts take the plural as well: 0 gives "Archers".
        if (count == 1)
            return name;
        // A remark in brackets stays out of the plural: "Swordsman (Mine)" is cut at index 9, its
        // first part becomes "Swordsmen", and the result is "Swordsmen (Mine)".
        var remark = name.IndexOf(" (", StringComparison.Ordinal);
        return remark > 0 ? PluralizeWordEn(name[..remark]) + name[remark..] : PluralizeWordEn(name);
    }

    /// <summary>Of several words only the last becomes plural.</summary>
    public static string PluralizeWordEn(string text) => text switch
    {
        "" => "",
        [.., 's' or 'x' or 'z'] or [.., 'c' or 's', 'h'] => text + "es",
        [.. var stem, var letter, 'y'] when letter != ' ' && !IsVowel(letter) => $"{stem}{letter}ies",
        [.. var stem, 's', 'm', 'a', 'n'] => stem + "smen",
        [.. var stem, 'f', 'e'] => stem + "ves",
        [.. var stem, 'f'] => stem + "ves",
        _ => text + "s",
    };

    public static bool IsVowel(char letter) => "aeiouAEIOU".Contains(letter);

    /// <summary>"AttackPercent" becomes "Attack Percent".</summary>
    public static string NicifyEnumName(string name)
    {
        var text = new StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes in only where a capital follows a character that is neither a capital
            // nor a space, so a run of capitals stays together: "MaxHPBonus" gives "Max HPBonus".
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]) && name[i - 1] != ' ')
                text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    /// <summary>0.25 gives "+25", and 0 gives nothing.</summary>
    public static string FormatBuffPercent(float value) =>
        MathF.Abs(value) < 8 * float.Epsilon ? "" : (value > 0 ? "+" : "") + (int)MathF.Round(value * 100);

    /// <summary>
    /// Card types other than Unit and Buff have an empty title.
    /// </summary>
    public static string GetCardTitle(BattleCardType cardType, Unit.Type unitType, int count, BattleCardBuffType buffType, float buffValue)
    {
        if (cardType == BattleCardType.Unit)
            return Terms.Format("Card_Unit", count, GetUnitName(unitType, count));
        if (cardType != BattleCardType.Buff)
            return "";

        var term = $"Card_Buff_{buffType}";
        // An empty translation, or one that merely repeats the key, counts as missing.
        if (!Terms.TryGet(term, out var title) || title == "" || title == term)
            title = NicifyEnumName(buffType.ToString());
        var percent = FormatBuffPercent(buffValue);
        if (percent == "")
            return title;
        // A translation may place the value itself with {0}; otherwise it goes at the end, as in
        // "Attack Percent +25".
        return title.Contains("{0}", StringComparison.Ordinal) ? string.Format(title, percent) : $"{title} {percent}";
    }
}
