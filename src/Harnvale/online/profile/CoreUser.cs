namespace Harnvale;

/// <summary>The preference keys of the profile.</summary>
public static class FB_DB_KEY
{
    public const string name = "name";
    public const string fakeName = "fakeName";
    public const string idIcon = "idIcon";
    public const string auId = "auId";
}

/// <summary>The player's online profile. Name, avatar and id are stored; the numbers come with each reply of the backend.</summary>
public sealed class CoreUser : Behaviour
{
    private const int DefaultBonusGoldVictory = 30;
    private const int DefaultBonusGoldDefeat = 10;

    public readonly UserEntry mineUser = new();

    /// <summary>The Elo that the last result added, and took away.</summary>
    public int bonusVictory, subDefeat;

    /// <summary>The name, the avatar or the online gold has changed.</summary>
    public static event Action? userDataChange;

    /// <summary>Never absent: a scene opened without the first one gets a profile with no online numbers.</summary>
    public static CoreUser ins { get; private set; } = new();

    public string Name
    {
        get => Prefs.GetString(FB_DB_KEY.name);
        set => Prefs.SetString(FB_DB_KEY.name, value);
    }

    public int IdIcon
    {
        get => Prefs.GetInt(FB_DB_KEY.idIcon);
        set => Prefs.SetInt(FB_DB_KEY.idIcon, value);
    }

    public string FakeName
    {
        get => Prefs.GetString(FB_DB_KEY.fakeName);
        set => Prefs.SetString(FB_DB_KEY.fakeName, value);
    }

    /// <summary>A name made up once and kept under that key.</summary>
    public static string GeneratedName(string key)
    {
        if (Prefs.GetString(key) == "")
            Prefs.SetString(key, $"ID-{Dice.Cosmetic.Next()}");
        return Prefs.GetString(key);
    }

    public string GetName() => Name == "" ? GetFakeName() : Name;

    public string GetFakeName() => GeneratedName(FB_DB_KEY.fakeName);

    public string GetAuID() => Prefs.GetString(FB_DB_KEY.auId);

    public int GetElo() => mineUser.elo;

    public int GetVictory() => mineUser.victory;

    public int GetDefeat() => mineUser.defeat;

    public int GetBonusGoldVictory() => mineUser.bonusGoldVictory;

    public int GetBonusGoldDefeat() => mineUser.bonusGoldDefeat;

    public int GetRank() => (int)mineUser.rannkType;

    public string GetSegmentId() => mineUser.segmentId;

    public int GetBonusVictory() => bonusVictory;

    public int GetSubDefeat() => subDefeat;

    public void LoadData() => mineUser.auId = GetAuID();

    public void SaveData(string auId)
    {
        mineUser.auId = auId;
        Prefs.SetString(FB_DB_KEY.auId, auId);
        Prefs.Save();
    }

    public void SetIcon(string avatarUrl) => IdIcon = mineUser.idIcon = UserEntry.AvatarNumber(avatarUrl);

    public void SaveName(string name)
    {
        LoadData();
        Name = name;
        userDataChange?.Invoke();
        mineUser.name = name;
        BackendGM.instance?.SubmitName(name);
    }

    public void SaveIcon(int id)
    {
        if (mineUser.auId == "")
            return;
        IdIcon = id;
        userDataChange?.Invoke();
        mineUser.idIcon = id;
        BackendGM.instance?.SubmitAvatar(id.ToString());
    }

    public void SetData(int elo, int victory, int defeat) => (mineUser.elo, mineUser.victory, mineUser.defeat) = (elo, victory, defeat);

    public void SetData(
        int elo, int bonusGoldVictory, int bonusGoldDefeat, int victory, int defeat, int gold, string rank, string segmentId)
    {
        SetData(elo, victory, defeat);
        mineUser.segmentId = segmentId;
        mineUser.gold = gold;
        mineUser.bonusGoldVictory = bonusGoldVictory;
        mineUser.bonusGoldDefeat = bonusGoldDefeat;
        if (Enum.TryParse<RANK_TYPE>(rank, out var tier) && Enum.IsDefined(tier))
            mineUser.rannkType = tier;
    }

    /// <param name="result">The JSON text of a <see cref="BattleStatsResult"/>.</param>
    public void ReLoadInfo(string? result)
    {
        if (BackendClient.Read<BattleStatsResult>(result) is not { } stats)
            return;
        EloSupport.TakeThresholds(stats);
        bonusVictory = stats.bonusVictory ?? bonusVictory;
        subDefeat = stats.subDefeat ?? subDefeat;
        UpgradeConfig.Gold = stats.Gold ?? 0;
        userDataChange?.Invoke();
        SetData(stats.Elo ?? 0, stats.bonusGoldVictory ?? DefaultBonusGoldVictory, stats.bonusGoldDefeat ?? DefaultBonusGoldDefeat,
            stats.Victory ?? 0, stats.Defeat ?? 0, stats.Gold ?? 0, stats.rank ?? "", stats.segmentId ?? "");
    }

    /// <param name="onSent">Called once the backend has the numbers, and so never while logged out.</param>
    public void PushData(int enemyDead, int gem, int dayEndless, int campNormal, int campHard, int campInsane, Action? onSent = null)
    {
        if (mineUser.auId != "")
            BackendGM.instance?.SendLeaderboard(enemyDead, gem, dayEndless, campNormal, campHard, campInsane, onSent);
    }

    protected override void OnCreate() => ins = this;

    protected override void OnStart()
    {
        mineUser.name = Name;
        mineUser.idIcon = IdIcon;
    }
}
