namespace Harnvale;

/// <summary>
/// The campaign in the active save slot. Every <see cref="Load"/> replaces memory with the stored record,
/// so a change lasts only when <see cref="Save"/> follows it.
/// </summary>
public sealed partial class CampaignData
{
    public const int MAX_UPGRADE_POINTS = 99;
    public const int TOURNAMENT_SAVE_SLOT = 10;
    public const int ENDLESS_GRULKS_SAVE_SLOT = 11;
    public const int CampaignSlots = 3;

    /// <summary>The last campaign level, and the last one that is not generated.</summary>
    public const int maxLevel = 2700;
    public const int genLevel = 489;

    private const string LastCampaignSlotKey = "LastCampaignSlot";
    private const int PointsPerWin = 2;
    private const int FreeSwordLevel = 4;

    /// <summary>
    /// Whether the slot has come far enough to have been given the first sword level. The tournament's and the endless runs'
    /// slots start past that level, and so never had it.
    /// </summary>
    public static bool HasFreeSword => IsCampaignSlot(saveSlotIndex) && level >= FreeSwordLevel;

    private static int? activeSlot;

    /// <summary>The slot that is played. A game that has just started takes up the campaign played last.</summary>
    public static int saveSlotIndex
    {
        get => activeSlot ??= LastCampaignSlot();
        set => activeSlot = value;
    }

    public static bool isLoaded;
    public static CampaignData? data;

    /// <summary>The level to play next.</summary>
    public static int level = 1;

    /// <summary>0 normal, 1 hard, 2 insane.</summary>
    public static int difficulty;
    public static int upgradePoints;

    /// <summary>Seconds spent in won battles, and in all battles.</summary>
    public static float time;
    public static float totalTime;

    public static bool hasShownAttackTip;
    public static bool hasShownDefendTip;
    public static bool isCampaignFinished;
    public static int finishedCampaignLevelSelected = 13;
    public static bool isTrackingTotalPlayTime;
    public static OrderedDictionary<string, int> upgrades = [];

    public DifficultyModifiers normalModifiers = new();
    public DifficultyModifiers hardModifiers = new();
    public DifficultyModifiers insaneModifiers = new();
    public DifficultyModifiers normalTournamentModifiers = new();
    public DifficultyModifiers hardTournamentModifiers = new();
    public DifficultyModifiers insaneTournamentModifiers = new();

    private static bool IsInBattle => Game.instance != null;

    public static void Load()
    {
        if (data == null)
        {
            data = Content.Load<CampaignData>("campaign/CampaignData");
            InitUpgrades();
        }
        if (IsCampaignSlot(saveSlotIndex) && Prefs.GetInt(LastCampaignSlotKey) != saveSlotIndex)
            Prefs.SetInt(LastCampaignSlotKey, saveSlotIndex);
        var record = CampaignSaveData.Of(saveSlotIndex);
        upgradePoints = record?.upgradePoints ?? 0;
        time = MathF.Truncate(record?.time ?? 0);
        hasShownAttackTip = record?.hasShownAttackTip ?? false;
        hasShownDefendTip = record?.hasShownDefendTip ?? false;
        upgrades = record?.upgrades is { } stored ? new(stored) : [];
        isLoaded = true;
        if (record == null)
        {
            // A new record must not take over the progress of whichever slot was loaded before.
            level = 1;
            totalTime = 0;
            isCampaignFinished = false;
            Save();
            return;
        }

        // A battle keeps the level it was started with, which may be an earlier one being replayed.
        if (!IsInBattle)
            level = record.level ?? level;
        difficulty = record.difficulty ?? difficulty;
        finishedCampaignLevelSelected = record.finishedCampaignLevelSelected ?? finishedCampaignLevelSelected;
        isTrackingTotalPlayTime = record.isTrackingTotalPlayTime ?? isTrackingTotalPlayTime;
        totalTime = record.totalTime is { } total ? MathF.Truncate(total) : totalTime;
        isCampaignFinished = record.isCampaignFinished == true && level >= maxLevel;
    }

    public static void Save()
    {
        Prefs.SetJson(CampaignSaveData.KeyOf(saveSlotIndex), new CampaignSaveData
        {
            level = level,
            difficulty = difficulty,
            upgradePoints = upgradePoints,
            time = time,
            hasShownAttackTip = hasShownAttackTip,
            hasShownDefendTip = hasShownDefendTip,
            isCampaignFinished = isCampaignFinished,
            finishedCampaignLevelSelected = finishedCampaignLevelSelected,
            isTrackingTotalPlayTime = isTrackingTotalPlayTime,
            totalTime = totalTime,
            upgrades = upgrades,
        });
        Prefs.Save();
    }

    public static CampaignData GetData()
    {
        if (data == null)
            Load();
        return data!;
    }

    public static DifficultyModifiers GetDifficultyModifier()
    {
        var records = GetData();
        return (difficulty, IsInTournamentMode()) switch
        {
            (0, false) => records.normalModifiers,
            (1, false) => records.hardModifiers,
            (_, false) => records.insaneModifiers,
            (0, true) => records.normalTournamentModifiers,
            (1, true) => records.hardTournamentModifiers,
            (_, true) => records.insaneTournamentModifiers,
        };
    }

    /// <summary>Books a won level. False when it was the last one.</summary>
    public static bool NextLevel()
    {
        level++;
        upgradePoints = Math.Clamp(upgradePoints + PointsPerWin, 0, MAX_UPGRADE_POINTS);
        if (level > maxLevel)
        {
            level = maxLevel;
            isCampaignFinished = true;
            Save();
            return false;
        }

        Save();
        if (level == FreeSwordLevel)
        {
            Upgrade(U_KELVORN_SWORD);
            upgradePoints++;
            Save();
        }
        if (difficulty == 0)
            UserData.CampLevelNormal = level;
        else if (difficulty == 1)
            UserData.CampLevelHard = level;
        else if (difficulty == 2)
            UserData.CampLevelInsane = level;
        return true;
    }

    /// <summary>Starts the active slot afresh.</summary>
    public static void Reset()
    {
        ResetSlot(saveSlotIndex);
        Load();
    }

    /// <summary>Removes a slot's record. Its best level times stay.</summary>
    public static void ResetSlot(int slot)
    {
        Prefs.Delete(CampaignSaveData.KeyOf(slot));
        Prefs.Save();
        Forget();
    }

    /// <summary>
    /// Makes the campaign played last the active slot again after a tournament or an endless run, which use slots of their own.
    /// An empty slot is not written until the player plays it.
    /// </summary>
    public static void ReturnToCampaignSlot()
    {
        if (IsCampaignSlot(saveSlotIndex))
            return;
        saveSlotIndex = LastCampaignSlot();
        if (HasSave(saveSlotIndex))
            Load();
        else
            Forget();
    }

    public static bool IsCampaignSlot(int slot) => slot is >= 0 and < CampaignSlots;

    // A slot deleted since it was played falls back to the first, as a game without any campaign starts there.
    private static int LastCampaignSlot() => Prefs.GetInt(LastCampaignSlotKey) is var slot && IsCampaignSlot(slot) && HasSave(slot) ? slot : 0;

    public static void DeleteSaveSlot(int slot)
    {
        if (HasSave(slot))
            ResetSlot(slot);
    }

    public static bool DoesACampaignSaveExist() => Enumerable.Range(0, CampaignSlots).Any(HasSave);

    public static int GetSaveSlotProgress(int slot) => CampaignSaveData.Of(slot)?.level ?? -1;

    public static int GetSaveSlotDifficulty(int slot) => CampaignSaveData.Of(slot)?.difficulty ?? -1;

    public static float GetSaveSlotTime(int slot) => MathF.Truncate(CampaignSaveData.Of(slot)?.time ?? 0);

    public static bool GetSaveSlotIsFinished(int slot) => CampaignSaveData.Of(slot) is { isCampaignFinished: true, level: not < maxLevel };

    public static string DifficultyToString(int difficulty) => difficulty switch
    {
        0 => Terms.Get("Normal"),
        1 => Terms.Get("Hard"),
        2 => Terms.Get("Insane"),
        _ => "",
    };

    public static bool IsInTournamentMode() => saveSlotIndex == TOURNAMENT_SAVE_SLOT;

    public static bool IsInEndlessGrulksMode() => saveSlotIndex == ENDLESS_GRULKS_SAVE_SLOT;

    public static bool IsInEitherEndlessMode() => IsInEndlessGrulksMode() || saveSlotIndex == CfData.slotEndllessSparta;

    /// <summary>An endless slot stays active after its battles, so the slot alone does not tell what is being fought.</summary>
    public static bool IsInEndlessBattle() => IsInEitherEndlessMode() &&
        SceneUtils.gameType is Level.GAME_TYPE.ENDLESS_GRULKS or Level.GAME_TYPE.ENDLESS_SPARTAS or Level.GAME_TYPE.NONE;

    private static bool HasSave(int slot) => Prefs.Has(CampaignSaveData.KeyOf(slot));

    private static void Forget()
    {
        isLoaded = false;
        level = 1;
        upgradePoints = 0;
        upgrades = [];
    }

    /// <summary>What a difficulty does to the computer's side.</summary>
    public sealed class DifficultyModifiers
    {
        /// <summary>The damage it takes is divided by this.</summary>
        public float health = 1;

        /// <summary>The damage the player's units take is multiplied by this.</summary>
        public float damage = 1;

        /// <summary>Its unit prices are multiplied by this.</summary>
        public float unitCost = 1;

        /// <summary>Miners it builds at once at the start of a standard level.</summary>
        public int extraMiners;
    }
}
