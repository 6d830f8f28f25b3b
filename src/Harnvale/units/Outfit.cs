/*
 * Ties the slots of each listed kind to upgrades; Unit.Wear walks the pieces in order and asks
 * SkinData for each attachment, at a given level or at the player's own.
 */
using static Harnvale.CampaignData;
using static Harnvale.Skin;
using static Harnvale.Unit;

namespace Harnvale;

/// <summary>The slots that a skin fills on a kind, each with the armory upgrade whose level picks the piece.</summary>
public sealed record Outfit(SkinableUnit Wearer, params (string Slot, string Upgrade)[] Pieces)
{
    public static readonly Outfit Miner = new(SkinableUnit.MINER, (SLOT_WEAPON, U_MINER_PICKAXE), (SLOT_BAG, U_MINER_BAG));
    public static readonly Outfit Kelvorn = new(SkinableUnit.KELVORN, (SLOT_HELMET, U_KELVORN_SPEED), (SLOT_WEAPON, U_KELVORN_SWORD));
    /// <summary>
    /// Only a field archer wears this; one on the wall is dressed by WearCastleGear.
    /// </summary>
    public static readonly Outfit Archer = new(SkinableUnit.ARCHER, (SLOT_QUIVER, U_QUELLAN_ARROW));
    public static readonly Outfit Wyzzor = new(SkinableUnit.WYZZOR, (SLOT_HELMET, U_WYZZOR_SUMMON), (SLOT_WEAPON, U_WYZZOR_STUN));
    public static readonly Outfit Giant = new(SkinableUnit.GIANT, (SLOT_HELMET, U_GIANT_HELMET), (SLOT_WEAPON, U_GIANT_CLUB));

    /// <summary>
    /// The shield upgrade picks the piece in SLOT_ARROW.
    /// </summary>
    public static readonly Outfit Taskar = new(
        SkinableUnit.TASKAR, (SLOT_WEAPON, U_TASKAR_SPEAR), (SLOT_HELMET, U_TASKAR_HELMET), (SLOT_ARROW, U_TASKAR_SHIELD));
}
