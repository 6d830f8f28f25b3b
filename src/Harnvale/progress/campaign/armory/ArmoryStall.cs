namespace Harnvale;

/// <summary>
/// One panel of the armory: a unit in the gear that it has earned, and its upgrades. A row of content/campaign/armory.json.
/// </summary>
public sealed class ArmoryStall
{
    private const float PreviewWidth = 124;
    private const float PreviewHeight = 170;
    private const float ShelvesWidth = 146;

    public string title = "";
    public Unit.Type unit;
    public bool isCastle;
    public int minLevel;

    /// <summary>The icon of each upgrade, by its key.</summary>
    public OrderedDictionary<string, Picture> upgrades = [];

    private Action? dress;

    public static ArmoryStall[] All => Content.Load<ArmoryStall[]>("campaign/armory");

    public bool IsOpen => minLevel < CampaignData.level;

    public Widget Build(IEnumerable<Widget> buttons)
    {
        var shelves = new Column(5, buttons.Chunk(2).Select(pair => new Row(5, pair)));
        var wares = IsOpen ? new Row(6, Preview(), shelves.Wide(ShelvesWidth)) : Locked();
        var sign = Kit.Term(title, 22).Coloured(IsOpen ? Palette.Gold : Palette.Muted);
        return Kit.Panel(new Column(2, sign, wares.Grown()).Grown()).Padded(new Edges(12, 14, 12, 16));
    }

    public void Dress() => dress?.Invoke();

    private Widget Locked() => new Column(8, Kit.Sign("lock", 56), Kit.Text(Terms.Format("Level {0}", minLevel + 1), 20).Muted());

    private Widget Preview()
    {
        var template = AssetCache.GetUnitPrefabForArmory(unit.ToString())!;
        var model = template.Build().GetBelow<Unit>()!;
        if (model is MainStatue statue)
        {
            dress = statue.SetUpgrades;
            return new Showcase(statue.Node, zoom: 0.54f, origin: new Vector2(0.5f, 0.05f)).WideUpTo(PreviewWidth).Tall(PreviewHeight);
        }

        // The model never goes on the stage: it only knows what to wear.
        (model as Archer)?.isCastleArcher = isCastle;
        var figure = new UnitFigure(unit, PreviewWidth, PreviewHeight).WideUpTo(PreviewWidth);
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
