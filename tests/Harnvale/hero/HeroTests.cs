/*
 * Pins the numbers and saved results of hero progression: stat and cost curves, experience,
 * skills, gear merging, equipping and the popups that sell or show them. Apart from the pure curve
 * checks, a test boots the game, brings shared static balances to a known figure by adding the
 * difference from what is there, acts through handlers, popups or scripted taps, and then reads
 * the state back. Where saving matters, the last checks run inside Driver.Restart. The helpers at
 * the end put gear into the shared inventory and read what is worn, and are called after Boot.
 */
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
        // The levels fall below the first row (4), exactly on it (5) and beyond both rows (20), so
        // a slip in how a row's level is compared shows up.
        var stats = ((int[])[4, 5, 20]).Select(level => EquipmentStatCalculator.CalculateFinalStats(data, level));
        Assert.Equal([(36, 191), (48, 217), (211, 689)], stats.Select(at => (at.attack, at.hp)));
        Assert.Equal([4, 512, 9052], ((int[])[0, 32, 249]).Select(EquipmentUpgradeCostCalculator.CalculateGemCost));
        Assert.Equal(2287, HeroStatCalculator.CalculateHeroBaseHp(400, 60));
        // The sum covers the 99 steps from level 1 to level 100, so a change to a single step
        // moves the total.
        Assert.Equal(731325, Enumerable.Range(1, 99).Sum(HeroUtils.GetExpToNextLevel));
        (int Level, int Difficulty, float Luck)[] wins =
            [(1, 0, 0), (0, 0, 0), (-3, 0, 0), (100, 0, 0), (1, 2, 1), (50, 1, 0.5f), (10000, 0, 0)];
        // Levels 0 and -3 pay the same 33 as level 1, so low or negative levels must not lower the
        // reward. Luck is passed in, which keeps the draw repeatable.
        Assert.Equal([33, 33, 33, 145, 52, 120, 6010], wins.Select(win => WinPoints.Draw(win.Level, win.Difficulty, win.Luck)));
    }

    [GameFact]
    public void LevelsTeachSkillsAndKillsPayPoints()
    {
        Driver.Boot();
        ShopData.AddSkillPoints(9 - ShopData.skillpoints);
        // Tuple items are evaluated left to right, so the kill count is read after the 1000 kills
        // went in. From a count of zero, 800 are used up for the returned 2 and 200 stay.
        Assert.Equal((2, 200), (HeroUtils.AddEnemyKill(1000), HeroUtils.GetEnemyKills()));
        // The largest int is far beyond the 731325 needed for level 100, so adding it must neither
        // overflow nor carry the hero past the cap. The leftover experience is dropped to 0.
        Assert.True(HeroUtils.AddExp(int.MaxValue));
        Assert.Equal((100, 0), (HeroUtils.GetLevel(), HeroUtils.GetExp()));
        Assert.All(SkillManager.Instance.GetAllPassiveSkills(), node => Assert.True(node.IsUnlocked));
        Assert.Equal(2.5f, HeroUtils.HeroFinalStat([]).RangeOf(1.9f), 0.001f);
        Assert.True(SkillManager.Instance.UpgradeSkill("drill"));
        // The refused second upgrade must cost nothing and change nothing: after the restart drill
        // stands at level 2, one step up, with six points left.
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
        // Three of the four tier 0 helms make a tier 1 helm, which joins the two there to make one
        // of tier 2. Left are one helm of tier 0, one of tier 2, three cloaks and two weapons:
        // seven items.
        foreach (var (type, tier, count) in ((EquipmentType, int, int)[])[(Helm, 0, 4), (Helm, 1, 2), (Cloak, 11, 3), (Weapon, 0, 2)])
            Enumerable.Range(0, count).ToList().ForEach(_ => Own(type, tier));
        EquipmentDataHandler.GetAll()[0].SetLevel(3);
        // Balances are read after SetLevel, so the gain of 25 soulstones and 15 gems comes from
        // the merge alone.
        var (souls, gems) = (ShopData.soulstones, ShopData.gems);
        // Only the end of the cascade is reported; the tier 1 helm made on the way is not in the
        // result.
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
        // Sword and helm are both tier 0 and level 1, so only their type can keep the helm out
        // once the sword is in.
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
        // The file goes after the item is on show, so the upgrades have to write the inventory
        // anew from memory.
        SafeFile.Delete(EquipmentDataHandler.fileName);
        Driver.Play("tap Upgrade\ntap UpgradeMax\nexpect no UpgradeMax\nexpect SoulShop");
        // Raising the weapon from level 1 to 4 takes 70 soulstones and 34 gems. Single in the
        // check after the restart also fails if the item was lost or saved twice.
        Assert.Equal((30, 66), (ShopData.soulstones, ShopData.gems));
        Driver.Restart(() => Assert.Equal(4, EquipmentDataHandler.GetAll().Single().level));
    }

    [GameFact]
    public void AGemPackTakesItsPriceAndABadListIsEmpty()
    {
        Driver.Boot();
        ShopData.AddGems(50 - ShopData.gems);
        var points = ShopData.skillpoints;
        // The offer has to be in place before the shop opens. Its price of 30 takes the gems from
        // 50 to 20.
        RemoteData.SkillPointData = """{"Datas":[{"iap":1,"reward":70,"gem":30}]}""";
        GlobalPopup.ShowShopSkillPoint();
        Driver.Play("tap Get\nexpect Cooldown");
        Assert.Equal((20, points + 70), (ShopData.gems, ShopData.skillpoints));
        RemoteData.SoulPointData = "{oops";
        GlobalPopup.ShowShopSoul();
        Driver.Until("\"Nothing is on offer just now.\"", 2);
    }

    [GameFact]
    public void AutoEquipGoesByTierThenLevelAndMergeHintsByTriples()
    {
        Driver.Boot();
        EquipmentDataHandler.Save([]);
        Own(Weapon, 5, 3);
        var (better, helm) = (Own(Weapon, 5, 7), Own(Helm, 2));
        var hero = UISupport.CreatePopup<HerosV2>();
        Driver.Wait(0.5f);
        hero.AutoEquip_IdThenLevel_All();
        Assert.Equal((better.uniqueId, helm.uniqueId, -1), (Worn(Weapon), Worn(Helm), Worn(Shield)));
        // A tier 6 weapon at level 1 must beat the tier 5 one at level 7, because level only
        // decides between equal tiers.
        var higher = Own(Weapon, 6);
        hero.AutoEquip_IdThenLevel_All();
        Assert.Equal(higher.uniqueId, Worn(Weapon));
        var writes = 0;
        HeroUtils.OnEquippedChanged += _ => writes++;
        // Nothing better has come in since the last run, so equipping again must not raise the
        // change event.
        hero.AutoEquip_IdThenLevel_All();
        Assert.Equal(0, writes);

        // A triple counts though one of it is worn; one at the top of its chain never does.
        Assert.False(hero.HasAnyUpgradableItem());
        // Until now the largest set was the pair of tier 5 weapons. These two join the worn helm
        // to make three alike.
        Own(Helm, 2);
        Own(Helm, 2);
        Assert.True(hero.HasAnyUpgradableItem());
        EquipmentDataHandler.Save([]);
        Enumerable.Range(0, 3).ToList().ForEach(_ => Own(Cloak, (int)Rarity.Eternal));
        hero.LoadOrInitInventory();
        Assert.False(hero.HasAnyUpgradableItem());
    }

    [GameFact]
    public void SkillButtonsShowWhatTheNextStepCosts()
    {
        Driver.Boot();
        // With no points left, tapping a skill that could be raised opens the shop and leaves its
        // level at 1.
        ShopData.AddSkillPoints(-ShopData.skillpoints);
        UISupport.CreatePopup<SkillV2>();
        Driver.Wait(0.5f);

        // Not learned yet: its price is shown on a button that does not answer, since levels teach it.
        Driver.Play("expect disabled Skill_deathblow/AddLevel\nexpect \"Level 18\"");
        Driver.Play("tap Skill_drill/AddLevel\nuntil ShopSkillPointV2 2");
        Assert.Equal(1, SkillManager.Instance.GetSkillNode("drill")!.currentLevel);
        Assert.Equal("--", Sight.TextOf(Sight.Find("SkillPoints").Single()));

        // A value is first + step * (level - 1): at level 3, 10 + 2 * 2 = 14, and the next is 16.
        // Level 0 shows zero, so its gain is the whole first value.
        foreach (var (kind, first, step, level, shown) in (ReadOnlySpan<(LevelBonusType, float, float, int, string)>)
        [
            (LevelBonusType.AttackFlat, 10, 2, 3, "+14 +16 (+2)"),
            (LevelBonusType.CritChancePercent, 1.5f, 0.5f, 1, "+1.5% +2% (+0.5%)"),
            (LevelBonusType.CritChancePercent, 1.5f, 0.5f, 0, "+0% +1.5% (+1.5%)"),
        ])
        {
            var row = new SkillBonusItem(new SkillBonusLevel(kind, first, step), level, isMaxLevel: false);
            Assert.Equal(shown, string.Join(" ", row.GetAllBelow<Label>().Skip(1).Select(label => label.PlainText)));
        }
        // At the top level there is no next value or gain to show, so two labels remain.
        Assert.Equal(2, new SkillBonusItem(new SkillBonusLevel(LevelBonusType.AttackFlat, 1, 1), 5, isMaxLevel: true)
            .GetAllBelow<Label>().Count());
    }

    [GameTheory]
    [InlineData(Language.English)]
    [InlineData(Language.Vietnamese)]
    public void TheTreesLinesPassBetweenTheTalentsNames(Language language)
    {
        Driver.Boot();
        // The language is set before the popup is created, so its labels are laid out with that
        // language's text lengths.
        Terms.Language = language;
        UISupport.CreatePopup<SkillV2>();
        Driver.Wait(0.5f);
        var segments = Stage.FindAll<SkillConnectionLine>().SelectMany(line => line.GetAllBelow<Widget>().Skip(1)).ToList();
        var names = Stage.FindAll<SkillButton>().Where(button => button.IsLive)
            .SelectMany(button => button.GetAllBelow<Label>()).Where(label => label.IsLive && label.PlainText.Length > 0).ToList();
        // An empty list of lines or names would let the overlap loop pass without checking
        // anything.
        Assert.NotEmpty(segments);
        Assert.True(names.Count > 10, $"{names.Count} texts under the talents");
        foreach (var (segment, name) in segments.SelectMany(segment => names.Select(name => (segment, name))))
            Assert.False(segment.CanvasRect.Overlaps(name.CanvasRect), $"a line at {segment.CanvasRect} runs into \"{name.PlainText}\" at {name.CanvasRect}");
    }

    [GameFact]
    public void ATreeTooSmallForTheThreeSkillButtonsLeavesThemAsTheyAre()
    {
        Driver.Boot();
        var manager = SkillManager.Instance;
        var tree = manager.activeSkillTreeData!;
        tree.allSkills.ForEach(skill => manager.skillLevelData.SetSkillLevel(skill.skillID, 1));
        var panel = HeroControls.Build();
        panel.Node.Active = true;
        Stage.Add(new Canvas(0, (Widget)panel.Node));
        int Padlocks() => Enumerable.Range(1, 3).Count(number => Sight.Shows($"Skill{number}/Cover"));

        // The full tree runs first and clears the three padlocks. Smaller trees must then leave
        // the buttons beyond their skills untouched, and only a null tree locks them again.
        foreach (var (skills, padlocks) in ((int, int)[])[(3, 0), (2, 0), (0, 0)])
        {
            manager.activeSkillTreeData = new SkillTreeData { allSkills = tree.allSkills[..skills] };
            panel.UpdateActiveSkillsStatus();
            Driver.Frames(1);
            // The skill count stands on both sides only to name the case in a failure message.
            Assert.Equal((skills, padlocks), (skills, Padlocks()));
        }
        manager.activeSkillTreeData = null;
        panel.UpdateActiveSkillsStatus();
        Driver.Frames(1);
        Assert.Equal(3, Padlocks());
    }

    /// <summary>
    /// Gives the unique id of the worn item, or -1 when the slot is empty.
    /// </summary>
    private static int Worn(EquipmentType type) => HeroUtils.GetEquippedFromPrefs(type);

    /// <summary>
    /// The tier serves as the item's id within its type, so the pair must exist in the database.
    /// </summary>
    private static EquipmentInstance Own(EquipmentType type, int tier, int level = 1) =>
        EquipmentDataHandler.AddItem(EquipmentDatabase.GetByTypeAndId(type, tier)!, level);
}
