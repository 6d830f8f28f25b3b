namespace Harnvale;

public enum DraftBuffType { NONE, HP, RANGE, ATTACK }

/// <summary>A raise of one stat of a drafted group.</summary>
public sealed class DraftBuff
{
    public static readonly DraftBuffType[] Kinds = [DraftBuffType.HP, DraftBuffType.RANGE, DraftBuffType.ATTACK];

    public DraftBuffType type;

    /// <summary>A fraction of the base value: 0.15 is +15 %.</summary>
    public float value;

    public string GetText() => Kinds.Contains(type) ? Terms.Format($"draft_buff_{type}", Maths.Round(value * 100)) : "";

    public Color GetColor() => type switch
    {
        DraftBuffType.HP => new Color(0.9f, 0.3f, 0.4f),
        DraftBuffType.RANGE => new Color(0.3f, 0.7f, 1),
        DraftBuffType.ATTACK => new Color(1, 0.7f, 0.2f),
        _ => Color.White,
    };
}
