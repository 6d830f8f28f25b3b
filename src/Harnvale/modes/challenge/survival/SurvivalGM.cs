namespace Harnvale;

/// <summary>Runs the cards of a survival battle: it offers them, applies them and keeps both sides' unit levels.</summary>
public sealed partial class SurvivalGM : Singleton<SurvivalGM>
{
    public const string cfSurvivalTimeItemAds = "cfSurvivalTimeItemAds";
    public const int OfferSize = 3;

    private const int AdCardPause = 301;

    public SurvivalUI? ui;
    public int indexRound;

    private readonly Dictionary<Unit.Type, int> _dicFriendUnits = [];
    private readonly Dictionary<Unit.Type, int> _dicEnemyUnits = [];
    private bool _isEnemyItemProcessing;

    /// <summary>A card has raised a unit level.</summary>
    public static event Action? onLoadLevel;

    public static bool IsHasAdsItem() =>
        (long)(TimeData.Now - TimeData.ReadStamp(cfSurvivalTimeItemAds, 0)) >= AdCardPause && AdsManager.instance?.IsLoadedVideo() == true;

    public static void SaveTimeGetItem() => TimeData.WriteStamp(cfSurvivalTimeItemAds, TimeData.Now);

    public static void ShowItemEnemy(SurvivalItemData item) => UISupport.CreatePopup<SurvivalReceiveV2>().SetData(item);

    public void SetStartLevelEnemy(int level)
    {
        if (_dicEnemyUnits.Count > 0)
            Log.Info($"Level {level},_dicEnemyUnits: {_dicEnemyUnits.Count} ");
        foreach (var type in Enum.GetValues<Unit.Type>())
            _dicEnemyUnits[type] = level;
    }

    public int GetLevelUnit(bool isFriendTeam, Unit.Type type) => LevelsOf(isFriendTeam).GetValueOrDefault(type, 1);

    public void AddLevelUnit(bool isFriendTeam, Unit.Type type, int level) =>
        LevelsOf(isFriendTeam)[type] = GetLevelUnit(isFriendTeam, type) + level;

    public void ShowCountdownCard() => ui?.PlayCountdownOnly(SurvivalUI.WarningSeconds);

    public void ShowStarterItems() => Run(OfferStarters());

    public void ShowItemForWave(int waveIndex)
    {
        if (waveIndex < 0)
            return;
        indexRound = waveIndex;
        ui?.HideCountdown();
        ShowItem();
    }

    /// <summary>The popup stops time, so with nothing to offer the battle simply goes on.</summary>
    public void ShowItem()
    {
        if (GetItem() is { Count: > 0 } items)
            UISupport.CreatePopup<SurvivalV2>().SetData(items);
    }

    public void ChooseItem(SurvivalItemData item, bool isAds)
    {
        Clock.TimeScale = 1;
        GetItem(Game.Required.friendlyTeam, item);
        if (isAds)
            SaveTimeGetItem();
        EnemyGetItem(item);
    }

    /// <summary>The enemy answers a wave with one card of its own. The player's choice plays no part in it.</summary>
    public void EnemyGetItem(SurvivalItemData playerChoice)
    {
        if (!_isEnemyItemProcessing)
            Run(PickForEnemy());
    }

    public void ChooseStarterItem(SurvivalItemData item)
    {
        Clock.TimeScale = 1;
        GetItem(Game.Required.friendlyTeam, item);
        EnemyGetStarterItem();
    }

    public void GetItem(Team team, SurvivalItemData item)
    {
        var isFriend = team == Game.Required.friendlyTeam;
        switch (item.type)
        {
            case SurvivalItemType.LEVEL:
                AddLevelUnit(isFriend, item.unitType, item.amount);
                onLoadLevel?.Invoke();
                break;
            case SurvivalItemType.CURRENCY:
                team.AddGold(item.amount);
                break;
            case SurvivalItemType.SUMMON:
                for (var i = 0; i < item.amount; i++)
                    team.BuildUnit(item.unitType, cfLevel: GetLevelUnit(isFriend, item.unitType));
                break;
        }
    }

    protected override void OnStart() => ui?.SetStreak(SurvivalConFig.GetCurShowStreak());

    // Popups outlive scenes, and these two have no meaning outside their battle.
    protected override void OnDestroy()
    {
        SurvivalV2.instance?.Node.Destroy();
        SurvivalReceiveV2.instance?.Node.Destroy();
        base.OnDestroy();
    }

    private Dictionary<Unit.Type, int> LevelsOf(bool isFriendTeam) => isFriendTeam ? _dicFriendUnits : _dicEnemyUnits;

    // A second pick in the same frame would give the enemy two cards for one wave.
    private IEnumerable<Wait> PickForEnemy()
    {
        _isEnemyItemProcessing = true;
        SetEnemyItem();
        yield return Wait.Frame;
        _isEnemyItemProcessing = false;
    }

    private IEnumerable<Wait> OfferStarters()
    {
        // Starting the battle sets time running, which would undo the pause.
        yield return Wait.Until(() => Game.Required.hasStarted);
        var items = GetCommonOnlyItems();
        if (items.Count == 0)
        {
            Log.Error("[SurvivalGM] Không có COMMON item nào trong dicItems! Kiểm tra Inspector.");
            yield break;
        }
        Log.Info($"[SurvivalGM] ShowStarterItems: {items.Count} COMMON cards sẵn sàng.");
        UISupport.CreatePopup<SurvivalV2>().SetDataAsStarter(items);
    }
}
