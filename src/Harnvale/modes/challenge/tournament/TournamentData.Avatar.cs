namespace Harnvale;

/// <summary>The player's tournament. The avatar with which it is entered favours one kind of unit.</summary>
public sealed partial class TournamentData
{
    public static string avatar = "Miner";

    public enum AvatarType { NONE, MINER, KELVORN, QUELLAN, TASKAR, WYZZOR, GIANT }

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
}
