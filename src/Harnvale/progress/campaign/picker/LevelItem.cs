namespace Harnvale;

/// <summary>One page of the level picker.</summary>
public sealed class LevelItem : Column
{
    public const int Rows = 4;
    public const int Columns = SelectLevelV2.LEVEL_IN_ITEM / Rows;

    public static readonly float PageHeight = HeightOf(Rows);

    private const float Spacing = 10;

    private readonly BtnLevelItem[] btnLevels;
    private readonly Row[] rows;

    public LevelItem(SelectLevelV2 picker) : base(Spacing)
    {
        Name = "[Row]";
        btnLevels = [.. Enumerable.Range(0, SelectLevelV2.LEVEL_IN_ITEM).Select(_ => new BtnLevelItem(picker))];
        rows = [.. btnLevels.Chunk(Columns).Select(row => new Row(Spacing, row).Packed(Align.Start))];
        this.Packed(Align.Start).Holding(rows);
    }

    /// <summary>The height of a page with so many rows of levels.</summary>
    public static float HeightOf(int rows) => rows * (BtnLevelItem.Side + Spacing) - Spacing;

    public void Init(int page)
    {
        for (var i = 0; i < btnLevels.Length; i++)
            btnLevels[i].SetData(page * btnLevels.Length + i + 1);
        // A row with no level in it would leave a gap under the last page.
        for (var i = 0; i < rows.Length; i++)
            rows[i].Active = btnLevels[i * Columns].Active;
    }
}

/// <summary>One level in the picker, with the best time in which it was won.</summary>
public sealed class BtnLevelItem : Card
{
    public const float Side = 111;

    private readonly SelectLevelV2 picker;
    private readonly Label txtLevel = Kit.Text("", 36);
    private readonly Label txtTime = Kit.Text("", 18);
    private readonly Widget lockObj = Kit.Sign("lock", 34);
    private int level;

    public BtnLevelItem(SelectLevelV2 picker) : base("", Tone.Blue)
    {
        this.picker = picker;
        Face.Holding(new Column(2, txtLevel, txtTime, lockObj));
        this.Sized(Side, Side).OnClick(() =>
        {
            if (IsUnlocked)
                picker.Play(level);
        });
    }

    private bool IsUnlocked => level <= picker.unlockedLv;

    public void SetData(int level)
    {
        this.level = level;
        Name = "Level" + level;
        Active = level < SelectLevelV2.TOTAL_LEVEL;
        var best = LevelConfig.GetPlayTime(picker.slot, level);
        // The tower counts its floors from 1, a floor above the level that it plays.
        txtLevel.Text = (picker.gameType == Level.GAME_TYPE.SHADOW_TOWER ? level + 1 : level).ToString();
        txtLevel.Color = IsUnlocked ? Palette.Cream : Palette.Muted;
        txtTime.Text = best < 0 ? "--:--" : Game.FormatTime(best);
        // Best times are kept for campaign levels only; another mode's level 12 is not campaign level 12.
        txtTime.Active = IsUnlocked && picker.gameType == Level.GAME_TYPE.CAMPAIGN;
        lockObj.Active = !IsUnlocked;
        Tone = !IsUnlocked ? Tone.Grey : level == picker.unlockedLv ? Tone.Gold : Tone.Blue;
    }
}
