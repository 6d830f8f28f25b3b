namespace Harnvale.Protocol;

/// <summary>The rank tiers of the online duel, lowest first.</summary>
public enum RANK_TYPE { NEWBIE, KNIGHT, UNDEAD, ELDER, MASTER, KING, LEGEND }
