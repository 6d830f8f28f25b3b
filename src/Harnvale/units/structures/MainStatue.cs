/*
 * Adds crowns, growth and skin-set rewards to the plain statue. Assemble hangs all crowns and
 * sashes hidden, and Init then shows those that the armory level and the worn skins call for.
 * SetupSkinSash sets isAllSameSkin, on which DoFixedUpdate bases its extra gold and healing before
 * the ordinary income step.
 */
namespace Harnvale;

/// <summary>The statue that shows the armory's work, and rewards an army dressed all in one set with a sash, gold and healing.</summary>
public sealed class MainStatue : Statue
{
    private const int Crowns = 3;
    private const int SashGold = 4;
    private const int SashHealing = 5;
    private const string SashPictures = "field/statue/sash-";

    private static readonly Type[] SetWearers = [Type.ARCHER, Type.KELVORN, Type.TASKAR, Type.WYZZOR];

    public float scaleIncreasePerLevel = 0.1f;
    public int passiveSashIncomeAwardPeriod = 10;
    public int sashHealPeriod = 5;
    public bool isAllSameSkin;
    public bool isBonusGold = true;

    private readonly List<Sprite> crowns = [];
    private readonly List<SashSkin> sashSkins = [];
    private float lastSashIncomeUpdate;
    private float lastSashHealTime;

    public override void Assemble()
    {
        base.Assemble();
        for (var level = 1; level <= Crowns; level++)
            crowns.Add(Ornament($"field/statue/crown{level}"));
        // The rest of the picture's name after the prefix becomes the sash's name, and must equal
        // the skin set's name for the sash to show.
        foreach (var picture in Art.NamesOn("field/statue").Where(name => name.StartsWith(SashPictures, StringComparison.Ordinal)))
            sashSkins.Add(new SashSkin(picture[SashPictures.Length..], Ornament(picture)));
    }

    public override void Init(Team team)
    {
        // It grows first, so that its health bar is hung where the HUD cannot cover it.
        SetUpgrades();
        base.Init(team);
        // Only the side facing right looks at the player's skins here; otherwise isAllSameSkin
        // keeps its value and no sash is set up.
        if (team.direction > 0)
            SetupSkinSash();
        // These are clock readings, not delays: with periods of 10 and 5, gold can first come
        // after 13 on the clock and healing after 6.5.
        lastSashIncomeUpdate = 3;
        lastSashHealTime = 1.5f;
        if (Level.instance?.GetGameType() == Level.GAME_TYPE.BATTLE)
            isBonusGold = false;
    }

    public void SetUpgrades()
    {
        var level = CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_INCOME);
        // Level 2 shows only the second crown. Level 0 matches no index, so no crown shows.
        for (var i = 0; i < crowns.Count; i++)
            crowns[i].Active = i == level - 1;
        SetScaleForUpgradeMenu();
    }

    public void SetScaleForUpgradeMenu()
    {
        var size = 1 + scaleIncreasePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_HEALTH);
        // The size is set afresh from the level, so repeated calls do not add up; level 3 gives
        // 1.3. CopySign keeps a mirrored statue mirrored.
        Node.LocalScale = new Vector2(MathF.CopySign(size, Node.LocalScale.X), size);
    }

    public void SetupSkinSash()
    {
        // The miner's set is the measure for the other four kinds, and having no skin or the
        // default one does not count as a set.
        var set = SkinData.GetCurrentSkin(Type.MINER).GetType();
        isAllSameSkin = set != SkinData.none.name && set != "default"
            && SetWearers.All(wearer => SkinData.GetCurrentSkin(wearer).GetType() == set);
        foreach (var sash in sashSkins)
            sash.sprite.Active = isAllSameSkin && sash.name == set;
    }

    public override void DoFixedUpdate()
    {
        if (isAllSameSkin && isBonusGold && Clock.Time - lastSashIncomeUpdate > passiveSashIncomeAwardPeriod)
        {
            team.AddGold(SashGold);
            lastSashIncomeUpdate = Clock.Time;
            ShowIncome("GoldIncomeSash", SashGold, IncomePoint + new Vector3(0, 0.2f, 0));
        }
        // Healing does not depend on isBonusGold, so it goes on in a BATTLE game, where the sash
        // pays no gold.
        if (isAllSameSkin && health < maxHealth && Clock.Time - lastSashHealTime > sashHealPeriod)
        {
            Heal(SashHealing, canCure: false);
            lastSashHealTime = Clock.Time;
        }
        base.DoFixedUpdate();
    }

    private Sprite Ornament(string picture) => renderer.Add(new Sprite(picture).At(0, 0, -0.1f).Hidden());

    /// <summary>The sash of one skin set.</summary>
    private sealed record SashSkin(string name, Sprite sprite);
}
