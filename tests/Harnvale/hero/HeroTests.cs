using SkillSystem;
using static Harnvale.EquipmentType;

namespace Harnvale.Tests;

public class HeroTests
{
    [Fact]
    public void TheCurvesKeepTheirLastDigits()
    {
        var data = new EquipmentData { baseAtk = 10, baseHp = 100 };
        data.rows.Add(new() { level = 5, bonusType = LevelBonusType.AttackPercent, percent = 10 });
        data.rows.Add(new() { level = 10, bonusType = LevelBonusType.HpFlat, percent = 50 });
        var stats = ((int[])[4, 5, 20]).Select(level => EquipmentStatCalculator.CalculateFinalStats(data, level));
        Assert.Equal([(36, 191), (48, 217), (211, 689)], stats.Select(at => (at.attack, at.hp)));
        Assert.Equal([4, 512, 9052], ((int[])[0, 32, 249]).Select(EquipmentUpgradeCostCalculator.CalculateGemCost));
        Assert.Equal(2287, HeroStatCalculator.CalculateHeroBaseHp(400, 60));
        Assert.Equal(731325, Enumerable.Range(1, 99).Sum(HeroUtils.GetExpToNextLevel));
        (int Level, int Difficulty, float Luck)[] wins = [(1, 0, 0), (0, 0, 0), (-3, 0, 0), (100, 0, 0), (1, 2, 1), (50, 1, 0.5f), (10000, 0, 0)];
        Assert.Equal([33, 33, 33, 145, 52, 120, 6010], wins.Select(win => WinPoints.Draw(win.Level, win.Difficulty, win.Luck)));
    }

    [GameFact]
    public void LevelsTeachSkillsAndKillsPayPoints()
    {
        Driver.Boot();
        ShopData.AddSkillPoints(9 - ShopData.skillpoints);
        Assert.Equal((2, 200), (HeroUtils.AddEnemyKill(1000), HeroUtils.GetEnemyKills()));
        Assert.True(HeroUtils.AddExp(int.MaxValue));
        Assert.Equal((100, 0), (HeroUtils.GetLevel(), HeroUtils.GetExp()));
        Assert.All(SkillManager.Instance.GetAllPassiveSkills(), node => Assert.True(node.IsUnlocked));
        Assert.Equal(2.5f, HeroUtils.HeroFinalStat([]).RangeOf(1.9f), 0.001f);
        Assert.True(SkillManager.Instance.UpgradeSkill("drill"));
        Assert.False(SkillManager.Instance.UpgradeSkill("drill"));
        Driver.Restart(() =>
        {
            Driver.Boot();
            Assert.Equal((2, 6), (SkillManager.Instance.GetSkillNode("drill")!.currentLevel, ShopData.skillpoints));
        });
    }

    [GameFact]
    public void MergingAllCascadesAndRefundsButLeavesTheTopTier()
    {
        Driver.Boot();
        foreach (var (type, tier, count) in ((EquipmentType, int, int)[])[(Helm, 0, 4), (Helm, 1, 2), (Cloak, 11, 3), (Weapon, 0, 2)])
            Enumerable.Range(0, count).ToList().ForEach(_ => Own(type, tier));
        EquipmentDataHandler.GetAll()[0].SetLevel(3);
        var (souls, gems) = (ShopData.soulstones, ShopData.gems);
        Assert.Equal([(Helm, 2)], EquipmentMerging.MergeAll(EquipmentDataHandler.GetAll()).Select(data => (data.type, data.id)));
        Assert.Equal((7, souls + 25, gems + 15), (EquipmentDataHandler.GetAll().Count, ShopData.soulstones, ShopData.gems));
    }

    [GameFact]
    public void UnlikeAndTopTierItemsAreNotPicked()
    {
        Driver.Boot();
        var (top, sword, helm) = (Own(Cloak, 11), Own(Weapon, 0), Own(Helm, 0));
        var popup = UISupport.CreatePopup<EquipmentV2>();
        Driver.Wait(0.5f);
        Driver.Tap("Gear1");
        Driver.Frames(3);
        popup.AddMergeItem(sword);
        popup.AddMergeItem(helm);
        Assert.Equal((false, true, false), (top.isSelectedForMerge, sword.isSelectedForMerge, helm.isSelectedForMerge));
    }

    [GameFact]
    public void PaidLevelsAreKeptEvenWhenTheFileHadVanished()
    {
        Driver.Boot();
        ShopData.AddSoulstones(100 - ShopData.soulstones);
        ShopData.AddGems(100 - ShopData.gems);
        ItemDetailV2.Show(Own(Weapon, 0), worn: false, onUpgrade: _ => { });
        SafeFile.Delete(EquipmentDataHandler.fileName);
        Driver.Play("tap Upgrade\ntap UpgradeMax\nexpect no UpgradeMax\nexpect SoulShop");
        Assert.Equal((30, 66), (ShopData.soulstones, ShopData.gems));
        Driver.Restart(() => Assert.Equal(4, EquipmentDataHandler.GetAll().Single().level));
    }

    [GameFact]
    public void AGemPackTakesItsPriceAndABadListIsEmpty()
    {
        Driver.Boot();
        ShopData.AddGems(50 - ShopData.gems);
        var points = ShopData.skillpoints;
        RemoteData.SkillPointData = """{"Datas":[{"iap":1,"reward":70,"gem":30}]}""";
        GlobalPopup.ShowShopSkillPoint();
        Driver.Play("tap Get\nexpect Cooldown");
        Assert.Equal((20, points + 70), (ShopData.gems, ShopData.skillpoints));
        RemoteData.SoulPointData = "{oops";
        GlobalPopup.ShowShopSoul();
        Driver.Until("\"Nothing is on offer just now.\"", 2);
    }

    private static EquipmentInstance Own(EquipmentType type, int tier) =>
        EquipmentDataHandler.AddItem(EquipmentDatabase.GetByTypeAndId(type, tier)!);
}
