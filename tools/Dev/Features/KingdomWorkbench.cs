using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Dev;

/// <summary>The workbench's share of tower defence: a bot that steers the hero by the keys, and views of the battle.</summary>
public static class KingdomWorkbench
{
    private const float StintSeconds = 4;
    private const float CloseEnough = 0.25f;

    /// <summary>The hero leaves the coins that lie this near an enemy.</summary>
    private const float Wariness = 3;

    /// <summary>The x at which the army, if it is the stronger, goes out to meet a wave.</summary>
    private const float Frontier = -10;

    /// <summary>The x at which the hero joins the fight.</summary>
    private const float HomeGround = -18;

    private const float StrikingDistance = 1.2f;
    private const float Bowshot = 9;
    private const float FitToFight = 0.35f;
    private const int WorthATrip = 12;

    [BotStart(KINGDOM_TD)]
    public static void Start(int level, int difficulty)
    {
        Driver.Open(Driver.EmptyScene);
        CampaignWorkbench.Reach(RemoteData.passLevelUnlockKingdomTD + 1, difficulty);
        // The stored level only ever rises in play; a battle started here stands at the level asked for, even below it.
        Prefs.SetInt(UserData.Level_KingdomTD, level);
        SceneUtils.LoadKingdomTdLevel(level);
    }

    [BotMove(KINGDOM_TD)]
    public static bool Steer()
    {
        var game = Game.Required;
        // An ad card stops game time as a pause does, and the stint would never end behind it.
        var until = Clock.Time + StintSeconds;
        for (; Clock.Time < until && Clock.TimeScale > 0 && !Clock.IsSuspended && !game.hasEnded; Driver.Frames(3))
        {
            if (UserInterface.instance?.unitSelected is not KelvornHero hero)
                break;
            var foe = game.enemyTeam.units.Where(unit => unit.IsMilitaryUnit()).MinBy(unit => Distance(hero, unit.Node));
            var gap = foe == null ? float.MaxValue : Distance(hero, foe.Node);
            var isFit = hero.health > hero.maxHealth * FitToFight;
            var isStronger = Commander.WorthOf(hero.team) > Commander.WorthOf(game.enemyTeam, unit => unit.X < Frontier + Bowshot);
            Commander.Take(foe?.X < Frontier && isStronger ? Team.Stance.ATTACK : Team.Stance.DEFEND);
            Hud.Required.heroControls.PrimaryButton(isFit && gap < StrikingDistance);
            var errand = PayableHouse(hero)?.Node ?? (isFit && foe?.X < HomeGround ? foe.Node : NearestCoin(hero));
            var goal = isFit || gap > Bowshot ? errand ?? hero.Node : null;
            Walk((goal?.XY ?? game.friendlyWall.XY + Vector2.UnitX) - hero.Node.XY);
        }
        Walk(Vector2.Zero);
        Hud.Required.heroControls.PrimaryButton(false);
        return true;
    }

    [View(SCENE_NAME.KingdomTD)]
    internal static void Battle()
    {
        Bot.Start(KINGDOM_TD, 2);
        Bot.Play(limit: 5);
    }

    // The first levels as they open, with the hero where it starts and the camera come to rest on it: the lesson's one house,
    // then every house, with more of them open each level.
    [View("KingdomTD-opening-1")]
    internal static void FirstLevel() => Opening(0);

    [View("KingdomTD-opening-2")]
    internal static void SecondLevel() => Opening(1);

    [View("KingdomTD-opening-3")]
    internal static void ThirdLevel() => Opening(2);

    // The bag open beside the hero's buttons.
    [View("KingdomTD-bag")]
    internal static void Bag()
    {
        Opening(2);
        Driver.Tap("Items");
    }

    private static void Opening(int level)
    {
        Driver.Boot();
        if (level > 0)
            KingdomTdHelper.MarkTutorialCompleted();
        Bot.Start(KINGDOM_TD, level);
        Driver.Wait(2);
    }

    // The hero at the far end of the houses, where the camera holds the first sign at the window's edge, and coins along the
    // lowest line on which they can lie.
    [View("KingdomTD-far")]
    internal static void FarEnd()
    {
        Battle();
        var hero = (KelvornHero)UserInterface.Required.unitSelected!;
        hero.Node.XY = new Vector2(KingdomTdUI.Required.houses.Last(house => house.Node.IsLive).Node.X, Game.BATTLEFIELD_BOTTOM);
        Driver.Wait(2);
        for (var x = Camera.View.Min.X + 0.5f; x < Camera.View.Max.X; x += 0.8f)
            KingdomTDGoldDropItem.Drop(new Vector2(x, Game.BATTLEFIELD_BOTTOM - KingdomTDLv.CoinScatter.Y));
    }

    [View("KingdomTD-lesson")]
    internal static void Lesson()
    {
        Driver.Boot();
        KingdomTdHelper.ResetTutorial();
        Bot.Start(KINGDOM_TD, 0);
        Driver.Wait(2);
        ((KelvornHero)UserInterface.Required.unitSelected!).goldOnUnit.AddGold(18);
    }

    [Check]
    internal static void HousesAreSound()
    {
        foreach (var house in KingdomTDHouseSO.All)
        {
            Terms.Get(house.houseName);
            if (ConstFunc.IsMineHero(house.unitType) || house.picture == null)
                Log.Fault($"kingdom/houses.json: {house.houseName} needs a picture and a kind of unit that is no hero");
        }
    }

    private static float Distance(Unit unit, Node other) => Vector2.Distance(unit.Node.XY, other.XY);

    // New houses come before upgrades. A delivery that has begun is finished.
    private static KingdomTDHouse? PayableHouse(KelvornHero hero)
    {
        var house = KingdomTdUI.Required.houses
            .Where(each => each is { Node.IsLive: true, IsGated: false, NextCost: not null })
            .MinBy(each => each.NextCost + 25 * each.level - each.currentGold);
        var gold = hero.goldOnUnit.GetGold();
        return house != null && gold > 0 &&
            (gold >= MathF.Min(house.NextCost!.Value - house.currentGold, WorthATrip) || Distance(hero, house.Node) < 1) ? house : null;
    }

    private static Node? NearestCoin(KelvornHero hero) => Stage.FindAll<KingdomTDGoldDropItem>()
        .Select(coin => coin.Node)
        .Where(coin => coin.IsLive && coin.X < Frontier + Bowshot)
        .Where(coin => !hero.team.enemyTeam.units.Exists(unit => Distance(unit, coin) < Wariness))
        .MinBy(coin => Distance(hero, coin));

    private static void Walk(Vector2 way)
    {
        Keep(Key.D, way.X > CloseEnough);
        Keep(Key.A, way.X < -CloseEnough);
        Keep(Key.W, way.Y > CloseEnough);
        Keep(Key.S, way.Y < -CloseEnough);
    }

    private static void Keep(Key key, bool isDown)
    {
        if (isDown != Input.IsHeld(key))
            Input.Send(new InputEvent.KeyChanged(key, isDown));
    }
}
