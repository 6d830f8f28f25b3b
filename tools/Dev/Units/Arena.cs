namespace Harnvale.Dev;

/// <summary>An empty battlefield with no computer opponent and no end, for setting units against each other.</summary>
public static class Arena
{
    private const int Indestructible = 1_000_000;
    private const float MusterDistance = 13;
    private const float LongestFight = 150;

    public static Team Left => Game.Required.friendlyTeam;
    public static Team Right => Game.Required.enemyTeam;

    public static void Open(BattleCardContext? cards = null)
    {
        Driver.Boot();
        var level = new ArenaLevel(cards);
        Content.Populate(level, Content.Rows("levels")["Level1"], "class", nameof(Level.friendlyTeam), nameof(Level.enemyTeam));
        level.friendlyTeam.statueHealth = level.enemyTeam.statueHealth = Indestructible;
        Stage.Add(new Node().Tagged("Level").With(level)).Persistent = true;
        Driver.Open("Game");

        // Skills count their first cooldown from the start of the clock.
        Driver.Wait(15);
        Clear();
    }

    /// <summary>Builds a unit at a place, facing its enemy.</summary>
    public static Unit Place(Team team, Unit.Type type, float x, float depth = 0.5f)
    {
        var unit = team.BuildUnit(type)!;
        unit.Node.XY = new Vector2(x, Game.DepthAt(depth));
        unit.FaceDirection(team.direction);
        return unit;
    }

    public static T Place<T>(Team team, Unit.Type type, float x, float depth = 0.5f) where T : Unit => (T)Place(team, type, x, depth);

    /// <summary>A unit that stands where it is put, never fights back and outlasts any test.</summary>
    public static Unit Dummy(Team team, float x, float depth = 0.5f, Unit.Type type = Unit.Type.KELVORN)
    {
        var dummy = Place(team, type, x, depth);
        dummy.ai = new Idle(dummy);
        dummy.health = dummy.maxHealth = 10_000;
        return dummy;
    }

    /// <summary>Stands an army in its ranks, that far on its own side of the middle.</summary>
    public static void Muster(Team team, IEnumerable<Unit.Type> army, float distance = MusterDistance)
    {
        foreach (var type in army)
            Place(team, type, 0);
        foreach (var unit in Troops(team))
            unit.Node.XY = new Vector2(-team.direction * (distance + unit.ai.colInFormation * Formation.ROW_GAP), unit.ai.formationY);
    }

    public static List<Unit> Troops(Team team) => team.units.FindAll(unit => unit is not Statue);

    public static void Clear()
    {
        foreach (var unit in Troops(Left).Concat(Troops(Right)))
            unit.RemoveWithoutKilling();
    }

    /// <summary>Fights to the end. The result is the share of its health that the winner has left: above 0 for the left army.</summary>
    public static float Fight(IEnumerable<Unit.Type> left, IEnumerable<Unit.Type> right)
    {
        Clear();
        Muster(Left, left);
        Muster(Right, right);
        var (leftFull, rightFull) = (HealthOf(Left), HealthOf(Right));
        Left.Attack();
        Right.Attack();
        Driver.TryUntil(() => Left.units.Count == 1 || Right.units.Count == 1, LongestFight);
        return MathF.Min(HealthOf(Left) / leftFull, 1) - MathF.Min(HealthOf(Right) / rightFull, 1);
    }

    private static float HealthOf(Team team) => Troops(team).Sum(unit => unit.health);

    private sealed class Idle(Unit dummy) : Ai(dummy)
    {
        public override void Update() { }
    }

    private sealed class ArenaLevel(BattleCardContext? cards) : Level
    {
        public override void LoadAi() { }

        public override void UpdateWinCondition() { }

        public override BattleCardContext? CardContextOf(Team side) => side.direction > 0 ? cards : null;
    }
}
