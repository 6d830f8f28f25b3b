namespace Harnvale;

/// <summary>Presents the units that a campaign win has unlocked, one after another.</summary>
public sealed class UnitUnlocked : BattleScreen
{
    // As wide as the win screen that it follows.
    private const float Width = 672;

    /// <summary>What reaching a campaign level brings.</summary>
    public static readonly Dictionary<int, UnitType[]> ByLevel = new()
    {
        [2] = [UnitType.ARCHER, UnitType.CASTLE_ARCHER],
        [4] = [UnitType.KELVORN],
        [5] = [UnitType.TASKAR],
        [7] = [UnitType.WYZZOR],
        [10] = [UnitType.GIANT],
    };

    public static readonly List<UnitType> unitsToUnlock = [];

    private readonly UnitFigure figure = new(240, 250);
    private readonly Image castle = Kit.Icon("icons/battle/garrison", 96).Floating(Anchor.BottomLeft);
    private readonly Label title = Kit.Text("", 34).Coloured(Palette.Gold);
    private readonly Label about = Kit.Text("", 20).Prose(Palette.Ink);
    private readonly Label cost = Kit.Text("", 24);
    private readonly Label health = Kit.Text("", 24);
    private readonly Row stats;

    private UnitUnlocked()
    {
        var stand = new Widget().Sized(270, 270).Holding(Kit.Rays(330), castle, figure);
        // What the recruit costs and how much it takes, as its button will show the price.
        stats = new Row(12, Kit.Pill(Kit.Icon("icons/currency/GOLD", 32), cost), Kit.Pill(Kit.Icon("icons/battle/heart", 32), health));
        var words = new Column(14, title, Kit.Parchment(about.Grown()), stats).Grown();
        var next = Choice("Continue", "hud_continue", Tone.Green, "ui/signs/play", _ => Close()).Sized(260, 64);
        Assemble(Kit.Dialog(Kit.Term("hud_unlocked", 34), null, new Row(24, stand, words), next).Wide(Width));
    }

    public enum UnitType { ARCHER, CASTLE_ARCHER, KELVORN, TASKAR, WYZZOR, GIANT }

    public static UnitUnlocked Build() => new();

    public static void AddUnitToUnlock(UnitType unit)
    {
        unitsToUnlock.Add(unit);
        Log.Info($"Unlock unit: {unit}");
    }

    public void Close()
    {
        Log.Info("Check for more to unlock");
        if (unitsToUnlock.Count == 0)
        {
            Game.instance?.Quit();
            return;
        }
        Node.Active = false;
        Node.Active = true;
    }

    protected override void OnEnable()
    {
        if (unitsToUnlock is not [var unit, ..])
        {
            Node.Active = false;
            Log.Info("Nothing to unlock so disable");
            return;
        }
        base.OnEnable();
        // The stars belong to the win screen; they were counted when it opened, and the new unit has the stage to itself.
        AwardStarsPopup.instance?.Remove();
        unitsToUnlock.RemoveAt(0);
        castle.Active = unit == UnitType.CASTLE_ARCHER;
        var kind = castle.Active ? Unit.Type.ARCHER : Enum.Parse<Unit.Type>(unit.ToString());
        figure.Show(kind);
        // Castle archers are not trained, so they have no price of their own.
        var numbers = castle.Active ? null : Unit.GetUnitData(kind);
        stats.Active = numbers != null;
        if (numbers != null)
            (cost.Text, health.Text) = (numbers.GetCost(isOwnedByUser: true).ToString(), ((int)MathF.Round(numbers.maxHealth)).ToString());
        title.Term = $"unlocked_{unit}";
        about.Term = $"unlocked_{unit}_about";
    }
}
