namespace Harnvale;

/// <summary>
/// A small window onto a campaign level: its land, the player's foot soldier as the level has him (a recruit with his
/// cudgel before the Kelvorns are announced), and the foremost kind that its enemy brings.
/// </summary>
public sealed record LevelPreview(Landscape Land, Unit.Type Enemy, bool HasRecruits = false)
{
    private const float Zoom = 0.62f;

    public static Widget Of(int level) => Read(level).Show();

    /// <summary>What the level of that number shows, read from the level itself as a battle would load it.</summary>
    public static LevelPreview Read(int number)
    {
        var level = LevelTemplates.Build($"Level{number}");
        var enemy = level.enemyTeam;
        var army = enemy.startingUnits.Concat(enemy.buildTargets.Select(target => target.unitType))
            .Concat(enemy.spawnGroups.SelectMany(group => group.units)).Where(kind => kind != Unit.Type.MINER).ToList();
        var foremost = army.Count == 0 ? Unit.Type.KELVORN : army.MaxBy(CostOf);
        return new LevelPreview(level.Land, foremost, level.clubManSprite != null);
    }

    private static int CostOf(Unit.Type kind) => Content.Rows("units")[kind.ToString()].Get<int>("cost");

    public Widget Show()
    {
        var kind = typeof(Giant).Assembly.GetType($"{nameof(Harnvale)}.{Content.Rows("units")[Enemy.ToString()].Get<string>("class")}");
        var isHulking = kind?.IsAssignableTo(typeof(Giant)) == true;
        var view = Kit.Block(Color.Lerp(Land.Land.zenith, Land.Land.horizon, 0.5f)).Filled().Masked().Holding(
            Strip("range1", 84),
            Strip("hills1", 56),
            Strip("ground1", -90),
            Soldier().Floating(Anchor.Bottom, new Edges(0, 0, 110, 6)),
            new UnitFigure(Enemy, 120, isHulking ? 140 : 104, enemy: true).Floating(Anchor.Bottom, new Edges(110, 0, 0, 6)));
        return new Widget("Preview").Backed("ui/kit/round").Coloured(Palette.Ink).Padded(4).Holding(view);
    }

    private UnitFigure Soldier()
    {
        var soldier = new UnitFigure(Unit.Type.KELVORN, 110, 104);
        if (HasRecruits)
            soldier.Skeleton?.SetAttachment(Unit.SLOT_WEAPON, Kelvorn.RecruitWeapon);
        return soldier;
    }

    private Image Strip(string id, float foot)
    {
        var picture = Land.Picture(id);
        return new Image(picture).Sized(picture.Bounds.Width * Zoom, picture.Bounds.Height * Zoom)
            .Floating(Anchor.Bottom, new Edges(0, 0, 0, foot));
    }
}
