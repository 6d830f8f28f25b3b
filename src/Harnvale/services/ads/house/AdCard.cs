namespace Harnvale;

/// <summary>A tip or a piece of lore: a row of content/ad_cards.json.</summary>
public sealed class AdCard
{
    public string name = "";
    public bool lore;
    public string emblem = "";

    /// <summary>The little scene above the words: a picture of a land, and who stands in it, from back to front.</summary>
    public string land = "";
    public AdActor[] cast = [];

    public string TitleTerm => $"ad_{name}_title";

    public string TextTerm => $"ad_{name}_text";

    /// <summary>The same in a few words, for the banner.</summary>
    public string LineTerm => $"ad_{name}_line";
}

/// <summary>A figure that repeats a clip on a card, or else a prop.</summary>
public sealed class AdActor
{
    public string figure = "";

    /// <summary>None leaves the figure standing.</summary>
    public string clip = "";
    public string picture = "";

    /// <summary>World units from the middle of the road.</summary>
    public float x;
    public float y;
    public float scale = 1;

    /// <summary>Wears crimson and faces left.</summary>
    public bool enemy;
}
