namespace Harnvale;

/// <summary>A frame in the colour of a rarity. It answers the pointer only once it has been given something to do.</summary>
public class Card : Button
{
    public Card(string name, Tone tone, params IEnumerable<Node?> children) : base(name, children)
    {
        Face.Padded(new Edges(8, 8, 8, 10));
        Tone = tone;
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Face.Background = Kit.Toned("card", value);
        }
    }
}
