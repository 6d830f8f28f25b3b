namespace Harnvale;

/// <summary>The sandbox's button for each kind of unit.</summary>
public sealed class UnitIconDictionary : OrderedDictionary<Unit.Type, UnitSanBoxData>;

public sealed class UnitSanBoxData
{
    public Picture? icon;

    /// <summary>The meat that placing one costs.</summary>
    public int price;
}

/// <summary>The crest of each mode.</summary>
public sealed class IconModeDictionary : OrderedDictionary<Level.GAME_TYPE, Picture>
{
    public IconModeDictionary()
    {
        foreach (var mode in Enum.GetValues<Level.GAME_TYPE>())
        {
            if (Art.Find($"icons/modes/{mode}") is { } crest)
                Add(mode, crest);
        }
    }
}
