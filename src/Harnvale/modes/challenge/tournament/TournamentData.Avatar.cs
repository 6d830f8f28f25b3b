namespace Harnvale;

// The avatar with which the tournament is entered favours one kind of unit. Crowns unlock more of them.
public sealed partial class TournamentData
{
    public static string avatar = "Miner";

    public AvatarData[] avatars = [];

    public enum AvatarType { NONE, MINER, KELVORN, QUELLAN, TASKAR, WYZZOR, GIANT }

    /// <summary>What to show for the player. The stored name is only ever compared, and an unknown one shows the first avatar.</summary>
    public static AvatarData AvatarInUse => GetAvatarData(avatar) ?? Data.avatars[0];

    public static AvatarType GetAvatarType() => avatar switch
    {
        "Miner" => AvatarType.MINER,
        "Kelvorn" => AvatarType.KELVORN,
        "Quellan" => AvatarType.QUELLAN,
        "Taskar" => AvatarType.TASKAR,
        "Wyzzor" => AvatarType.WYZZOR,
        "Giant" => AvatarType.GIANT,
        _ => AvatarType.NONE,
    };

    public static AvatarData? GetAvatarData(string name) => Array.Find(Data.avatars, entry => entry.name == name);

    public static bool IsAvatarUnlocked(string name) => TotalCrowns() >= GetAvatarData(name)?.crownsRequired;

    public static void SetAvatar(string name)
    {
        if (GetAvatarData(name) == null)
            return;
        avatar = name;
        Save();
    }

    /// <summary>The name is also its term, and the figure is the unit that portrays it.</summary>
    public sealed record AvatarData(int crownsRequired, string name, string description, Unit.Type figure);
}
