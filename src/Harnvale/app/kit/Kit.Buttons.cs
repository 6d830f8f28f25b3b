namespace Harnvale;

public static partial class Kit
{
    /// <summary>A raised button with a term on it, by which it is also named.</summary>
    public static RaisedButton Button(string term, Tone tone, Action? onClick = null, Picture? icon = null) =>
        new RaisedButton(term, tone, Term(term, 24), icon).Sized(200, 60).OnClick(onClick);

    /// <summary>A raised button whose label the code fills in, such as a price.</summary>
    public static RaisedButton PriceButton(string name, Picture? icon, Tone tone = Tone.Green, Action? onClick = null) =>
        new RaisedButton(name, tone, Text("", 24), icon).Sized(160, 60).OnClick(onClick);

    /// <summary>A square raised button with only a picture.</summary>
    public static RaisedButton IconButton(string name, Picture icon, Tone tone, Action? onClick = null, float size = 60)
    {
        var button = new RaisedButton(name, tone, Text().Hidden(), icon).Sized(size, size).OnClick(onClick);
        button.Icon.Sized(size * 0.66f, size * 0.66f);
        return button;
    }

    /// <summary>Escape presses it too.</summary>
    public static RaisedButton CloseButton(Action? onClick = null) =>
        Escapable(IconButton("Close", "ui/signs/close", Tone.Red, onClick, 58));

    /// <summary>Escape presses it too.</summary>
    public static RaisedButton BackButton(Action? onClick = null) => Escapable(IconButton("Back", "ui/signs/back", Tone.Blue, onClick, 64));

    /// <summary>A large picture over a caption, as on the home screen.</summary>
    public static Button Tile(string term, Picture icon, Action? onClick = null, float size = 96)
    {
        var plate = new Widget().Backed(Toned("button", Tone.Slate)).Filled().Spaced(new Edges(6, 0, 6, 12)).Padded(new Edges(0, 0, 0, 10));
        var caption = Term(term, 17).Floating(Anchor.Bottom);
        return new Button(term, plate.Holding(Icon(icon, size * 0.66f)), caption).Sized(size, size).OnClick(onClick);
    }

    private static RaisedButton Escapable(RaisedButton button)
    {
        button.Hotkey = Key.Escape;
        return button;
    }
}
