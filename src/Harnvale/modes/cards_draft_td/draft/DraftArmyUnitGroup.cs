/*
 * Lays out one army in one of two forms: an offer has rows of three cards and a button, while the
 * enemy's army has a single row and no button. The two factory methods choose the form, and Setup
 * then fills the cards, the power and the callback. Setup may be called again for another army,
 * because it hides the old cards first. The remaining methods react to a choice or animate the
 * widget.
 */
namespace Harnvale;

/// <summary>One army as a spread of cards, with its power and, where it is on offer, the button that chooses it.</summary>
public sealed class DraftArmyUnitGroup : Widget
{
    /// <summary>
    /// The card beyond MAX_TYPES_PER_TEAM is for the counter pick that may follow the drawn groups.
    /// </summary>
    private const int CellCount = DraftArmyGenerator.MAX_TYPES_PER_TEAM + 1;
    private const float Gap = 10;
    private const float TallCard = 290;
    private const float ShortCard = 186;
    private const float EntranceSeconds = 0.5f;
    private const float ChoiceSeconds = 0.25f;
    private const float ButtonSeconds = 0.2f;

    private readonly RaisedButton? btnChoose;
    private readonly Label txtPower = Kit.Text("", 28).Named("Power").Coloured(Palette.Gold);
    private readonly List<DraftArmyUnitCell> cells;
    private readonly Row secondRow;
    private readonly int cellsInRow;
    private Action? onChooseCallback;

    private DraftArmyUnitGroup(string name, bool isEnemy) : base(name)
    {
        cellsInRow = isEnemy ? CellCount : 3;
        cells = [.. Enumerable.Range(0, CellCount).Select(_ => new DraftArmyUnitCell(isEnemy))];
        // For the enemy this slice is empty, because all the cards already stand in the first row.
        secondRow = new Row(Gap, cells[cellsInRow..]).Packed(Align.Centre);
        var spread = new Column(Gap, new Row(Gap, cells[..cellsInRow]).Packed(Align.Centre), secondRow).Packed(Align.Centre);
        var power = Kit.Pill(Kit.Icon("icons/battle/sword", 36), Kit.Term("draft_power", 20), txtPower);
        if (isEnemy)
        {
            Add(new Column(Gap, spread, power.Aligned(Align.Centre)).Padded(0, Gap));
            return;
        }
        btnChoose = Kit.Button("draft_choose", Tone.Green, OnClickChoose).Named("Choose");
        Add(Kit.Well(spread.Tall(2 * ShortCard + 2 * Gap), new Row(24, power, btnChoose).Packed(Align.Centre)).WideUpTo(576));
    }

    public static DraftArmyUnitGroup OnOffer(string name) => new(name, isEnemy: false);

    public static DraftArmyUnitGroup OfEnemy() => new("Enemy", isEnemy: true);

    /// <param name="teamLabel">Names the widget; it is not shown.</param>
    public void Setup(DraftArmy army, string? teamLabel, Action? onChoose, UnitSkinData? skinData)
    {
        Name = teamLabel ?? Name;
        onChooseCallback = onChoose;
        // An army with fewer groups than the last one would otherwise leave old cards on show.
        ClearGrid();
        secondRow.Active = army.unitGroups.Length > cellsInRow;
        // The height is set before Setup, which sizes the figure by it. On offer, three groups
        // make one row of 290 and four make two rows of 186. Zip stops at the shorter list, so
        // cards without a group stay hidden.
        foreach (var (cell, group) in cells.Zip(army.unitGroups))
            cell.Tall(secondRow.Active ? ShortCard : TallCard).Setup(group, skinData);
        txtPower.Text = Maths.Round(DraftArmyGenerator.CalculatePower(army)).ToString();
        SetInteractable(true);
    }

    public void ClearGrid() => cells.ForEach(cell => cell.Clear());

    public void OnClickChoose() => onChooseCallback?.Invoke();

    public void SetInteractable(bool interactable) => btnChoose?.Interactable = interactable;

    public void SetChosen(bool isChosen)
    {
        var ease = isChosen ? Ease.OutBack : Ease.OutQuad;
        // Unscaled tweens keep running at their own pace even when the game's time is slowed or
        // stopped.
        this.ScaleTo(isChosen ? 1.05f : 0.9f, ChoiceSeconds).Eased(ease).Unscaled();
        btnChoose?.ScaleTo(isChosen ? 1.15f : 0.85f, ButtonSeconds).Eased(ease).Unscaled();
        if (!isChosen)
            btnChoose?.FadeTo(0.3f, ChoiceSeconds).Unscaled();
    }

    public void AnimateEntrance(float fromX, float delay)
    {
        // An entrance still under way would go on moving the widget against the new one, for
        // instance after a quick reroll.
        this.KillTweens();
        this.At(fromX, 0);
        new Sequence().ThenWait(delay).Then(this.MoveLocalTo(Vector3.Zero, EntranceSeconds).Eased(Ease.OutBack)).Unscaled().OwnedBy(this);
    }
}
