namespace Harnvale;

/// <summary>One panel of the armory: a unit in the gear that it has earned, and its upgrades. A row of content/campaign/armory.json.</summary>
public sealed class ArmoryStall
{
    private const float PreviewWidth = 116;
    private const float PreviewHeight = 150;

    public string title = "";
    public Unit.Type unit;
    public bool isCastle;
    public int minLevel;

    /// <summary>The icon of each upgrade, by its key.</summary>
    public OrderedDictionary<string, Picture> upgrades = [];

    private Action? dress;

    public static ArmoryStall[] All => Content.Load<ArmoryStall[]>("campaign/armory");

    public bool IsOpen => minLevel < CampaignData.level;

    public Widget Build(IEnumerable<Widget> buttons) => Kit.Panel(
        Kit.Term(title, 22).Coloured(IsOpen ? Palette.Gold : Palette.Muted),
        (IsOpen ? new Row(2, Preview(), new Grid(2, 6, buttons).Aligned(Align.Centre, Align.Centre)) : Locked()).Grown()).Padded(new Edges(12, 12, 12, 14));

    public void Dress() => dress?.Invoke();

    private Widget Locked() => new Column(8, Kit.Sign("lock", 56), Kit.Text(Terms.Format("Level {0}", minLevel + 1), 20).Muted());

    private Widget Preview()
    {
        var template = AssetCache.GetUnitPrefabForArmory(unit.ToString())!;
        var model = template.Build().GetBelow<Unit>()!;
        if (model is MainStatue statue)
        {
            dress = statue.SetUpgrades;
            return new Showcase(statue.Node, zoom: 0.46f, origin: new Vector2(0, 6 - PreviewHeight / 2)).Sized(PreviewWidth, PreviewHeight);
        }

        // The model never goes on the stage: it only knows what to wear.
        (model as Archer)?.isCastleArcher = isCastle;
        var figure = new UnitFigure(unit, PreviewWidth, PreviewHeight);
        dress = () =>
        {
            figure.Skeleton!.SetToSetupPose();
            model.SetSlots(figure.Skeleton);
            model.SetSlotsFromCampaignData(figure.Skeleton);
            figure.Refit();
        };
        return figure;
    }
}
