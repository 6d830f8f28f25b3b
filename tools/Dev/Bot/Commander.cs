using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>The bot's ordinary play: it fills the mines, raises a mixed army, and marches when it is the stronger.</summary>
public static class Commander
{
    /// <summary>After the moves of the modes.</summary>
    public const int Order = 100;

    private const int MostMiners = 8;
    private const int LongestQueue = 2;

    /// <summary>The worth, in gold, of the smallest army that is sent out while there is gold left to mine.</summary>
    private const float SmallestRaid = 900;

    /// <summary>An enemy this near the castle is an attack that must be met.</summary>
    private const float HomeGround = 35;

    /// <summary>The build buttons in their order, with the share of the army's worth that each kind should have.</summary>
    private static readonly (Unit.Type Type, float Share)[] Mix =
        [(MINER, 0), (KELVORN, 3), (ARCHER, 3), (TASKAR, 4), (WYZZOR, 1.5f), (GIANT, 2.5f), (ZEUS, 1)];

    private static Team Own => Game.Required.friendlyTeam;

    /// <summary>What a side's soldiers would cost, counting the wounded for less.</summary>
    public static float WorthOf(Team team, Func<Unit, bool>? counts = null) => team.units
        .Where(unit => unit.IsMilitaryUnit() && counts?.Invoke(unit) != false)
        .Sum(unit => unit.cost * (1 + unit.health / unit.maxHealth) / 2 * MathF.Sqrt(unit.healthMutliplier * unit.damageMultiplier));

    [BotMove(Order = Order - 1)]
    public static bool FollowTheArrow() =>
        TutorialArrow.instance is { Node.IsLive: true, Target: { } target } && Level.Required.isInRailsTutorial &&
        Bot.Press(target as Control ?? target.GetBelow<Control>());

    [BotMove(Order = Order)]
    public static bool Command()
    {
        if (!Game.Required.hasStarted)
            return false;
        Buy();
        if (Level.Required is not AmbushLevel { isInRailsTutorial: true })
            Take(ChooseStance());
        return true;
    }

    public static void Buy()
    {
        if (Own.buildQueue.Count >= LongestQueue || ChoosePurchase() is not { } type)
            return;
        if (Own.PriceOf(Unit.GetUnitData(type)!) <= Own.gold)
            Bot.Press(ButtonOf(type));
    }

    public static void Take(Team.Stance stance)
    {
        var hud = Hud.Required;
        Control[] buttons = [hud.garrisonButton, hud.defendButton, hud.attackButton];
        if (stance != Own.stance)
            Bot.Press(buttons[(int)stance]);
    }

    private static Button ButtonOf(Unit.Type type) => Hud.Required.unitBuildButtons[Array.FindIndex(Mix, entry => entry.Type == type)];

    private static bool IsOnOffer(Unit.Type type) => ButtonOf(type) is { IsLive: true, Interactable: true };

    private static int CountOf(Unit.Type type) => Own.NumberOfUnitsOfType(type) + Own.numberOfUnitsInBuildQueues[type];

    private static float Threat() => WorthOf(Own.enemyTeam, unit => unit.X - Own.castle.X < HomeGround + 10);

    private static int MinesLeft() => Game.Required.mines.Count(mine => mine.Node.X < Game.Required.MiddleX && mine.gold > 0);

    private static Unit.Type? ChoosePurchase()
    {
        var isPressed = Threat() > WorthOf(Own);
        var wantedMiners = Math.Min(isPressed ? 2 : MostMiners, 2 * MinesLeft());

        // Past the first few miners, the army grows along with them.
        var hasGuard = CountOf(MINER) < 4 || WorthOf(Own) >= 0.5f * WorthOf(Own.enemyTeam);
        if (CountOf(MINER) < wantedMiners && hasGuard && IsOnOffer(MINER))
            return MINER;

        var offered = Mix.Where(entry => entry.Share > 0 && IsOnOffer(entry.Type) && Bot.Trains?.Contains(entry.Type) != false).ToList();
        if (isPressed || MinesLeft() == 0)
            offered.RemoveAll(entry => Unit.GetUnitData(entry.Type)!.cost > Own.gold);
        return offered.Count == 0
            ? null
            : offered.MinBy(entry => (CountOf(entry.Type) + 1) * Unit.GetUnitData(entry.Type)!.cost / entry.Share).Type;
    }

    public static Team.Stance ChooseStance()
    {
        var enemy = Own.enemyTeam;
        var (ours, theirs) = (WorthOf(Own), WorthOf(enemy));
        var level = Level.Required;
        if (level.levelType == Level.LEVEL_TYPE.LAST_MAN_STANDING)
            return Own.buildQueue.Count > 0 && Threat() == 0 ? Team.Stance.DEFEND : Team.Stance.ATTACK;

        var intruders = WorthOf(enemy, unit => unit.X - Own.castle.X < HomeGround);
        if (ours < 0.25f * intruders && Own.statue.health > 0.5f * Own.statue.maxHealth)
            return Team.Stance.GARRISON;

        // Standing still under arrows loses an army for nothing.
        if (intruders > 0 && ours > 0.7f * Threat())
            return Team.Stance.ATTACK;
        if (level is AmbushLevel or LastAmbushLevel && ((SunsetLevel)level).timeElapsed < ((SunsetLevel)level).timeForSunToSet)
            return Team.Stance.DEFEND;
        var isSpent = (MinesLeft() == 0 || Own.population > Game.POPULATION_LIMIT - 10) && Own.buildQueue.Count == 0;
        var isOut = Own.IsStanceAttack() && Own.averageMilitaryPositionX - Own.castle.X > HomeGround;
        // Somebody new marches as soon as the armies look even.
        var margin = isSpent || Bot.IsNovice ? 0.9f : 1.3f;
        var marches = isOut ? ours > 0.7f * theirs && ours > 0 : ours > margin * theirs && ours >= SmallestRaid;
        return marches ? Team.Stance.ATTACK : Team.Stance.DEFEND;
    }
}
