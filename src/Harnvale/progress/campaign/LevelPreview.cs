namespace Harnvale;

/// <summary>A small window onto a campaign level: a land and the enemy met there, from content/menu/previews.json.</summary>
public sealed record LevelPreview(Landscape Land, Unit.Type Enemy)
{
    private const float Zoom = 0.62f;

    /// <summary>A level beyond the last preview gets one at random.</summary>
    public static Widget Of(int level)
    {
        var previews = Content.Load<LevelPreview[]>("menu/previews");
        return (previews.ElementAtOrDefault(level - 1) ?? previews[Dice.Cosmetic.Next(previews.Length)]).Build();
    }

    private Widget Build()
    {
        var view = Kit.Block(Color.Lerp(Land.Land.zenith, Land.Land.horizon, 0.5f)).Filled().Masked().Holding(
            Strip("range1", 84),
            Strip("hills1", 56),
            Strip("ground1", -90),
            new UnitFigure(Unit.Type.KELVORN, 110, 104).Floating(Anchor.Bottom, new Edges(0, 0, 110, 6)),
            new UnitFigure(Enemy, 120, Enemy == Unit.Type.GIANT ? 140 : 104, enemy: true).Floating(Anchor.Bottom, new Edges(110, 0, 0, 6)));
        return new Widget("Preview").Backed("ui/kit/round").Coloured(Palette.Ink).Padded(4).Holding(view);
    }

    private Image Strip(string id, float foot)
    {
        var picture = Land.Picture(id);
        return new Image(picture).Sized(picture.Bounds.Width * Zoom, picture.Bounds.Height * Zoom)
            .Floating(Anchor.Bottom, new Edges(0, 0, 0, foot));
    }
}
