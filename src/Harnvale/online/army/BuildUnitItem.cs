namespace Harnvale;

public static class BTData
{
    /// <summary>How far each place of a row stands to the side of the next.</summary>
    public const float diffInRow = 20;
}

/// <summary>One soldier on the parade ground. Its name shows under the pointer, and its drop button while editing.</summary>
public sealed class BuildUnitItem : Behaviour
{
    private const float RowPitch = 132;
    private const float DepthPitch = 60;
    private const float Zoom = 0.8f;

    // From the middle of the parade ground to the feet of the first soldier, before its place in the row is added.
    private static readonly Vector2 FirstSpot = new(-520, 44);

    private readonly LevelledFigure preview = new(Zoom);
    private readonly Label txtName = Kit.Text("", 16).Floating(Anchor.Bottom, -22).Hidden();
    private readonly RaisedButton btnDrop = Kit.IconButton("Drop", "ui/signs/minus", Tone.Red, size: 34);
    private readonly Control transItem = new Control("Soldier").Sized(64, DepthPitch);
    private readonly Widget tag = new Widget().Sized(64, DepthPitch);
    private Unit.Type unitType;

    public int sttInRow { get; private set; }

    /// <param name="tags">Lies over the whole ground, so that no soldier hides another's button or name.</param>
    /// <param name="row">From the rear of the army, on the left.</param>
    /// <param name="depth">From the far side of the ground.</param>
    public static BuildUnitItem AddTo(Widget ground, Widget tags, int row, int depth)
    {
        var item = new BuildUnitItem();
        item.transItem.Add(item.preview.Floating(Anchor.Bottom));
        item.tag.Holding(item.btnDrop.OnClick(item.BtnDrop_Click).Floating(Anchor.BottomRight, new Edges(0, 0, -26, -4)), item.txtName);

        // An army larger than the usual thirty closes ranks, so that it still fits.
        var pitch = RowPitch * MathF.Min(1, 7f / ((RemoteData.PvPMaxPopulation - 1) / 4));
        var spot = FirstSpot + new Vector2(row * pitch, -depth * DepthPitch);
        ground.Add(new Widget().Holding(item.transItem).At(spot.X, spot.Y).With(item));
        tags.Add(new Widget().Holding(item.tag).At(spot.X, spot.Y));
        return item;
    }

    public void SetData(int place, Unit.Type type)
    {
        (sttInRow, unitType) = (place, type);
        tag.Name = $"unit-{type}";
        txtName.Text = UnitDataCache.instance.unitData.datas.TryGetValue(type, out var row) ? OnlineKit.NameOf(row) : type.ToString();
        transItem.LocalPosition = tag.LocalPosition = new Vector3(BTData.diffInRow * place, 0, 0);
        LevelChanged(type);
        EditTeam(BattleEditorGM.isEditTeam);
    }

    public void EditTeam(bool editing) => btnDrop.Active = editing;

    public void LevelChanged(Unit.Type type)
    {
        if (type == unitType)
            preview.SetLevel(type, UpgradeData.GetPlayerLevel(type));
    }

    public void BtnDrop_Click()
    {
        AudioController.Click();
        BattleEditorGM.Required.AddUnit(false, unitType);
    }

    protected override void OnEnable()
    {
        tag.Active = true;
        BattleEditorGM.editTeamEvent += EditTeam;
        UpgradeData.OnLevelChanged += LevelChanged;
    }

    protected override void OnDisable()
    {
        tag.Active = false;
        BattleEditorGM.editTeamEvent -= EditTeam;
        UpgradeData.OnLevelChanged -= LevelChanged;
    }

    protected override void OnFrame() => txtName.Active = transItem.IsHovered || btnDrop.IsHovered;
}
