using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Dev;

/// <summary>
/// A fixed stand-in for a large fight, which tells how fast this machine fills pixels: sixteen thousand squares of 33 pixels
/// from one page of the atlas, each at a random place, sent straight to the library's sprite batch.
/// </summary>
internal sealed class ReferenceFrame : IDisposable
{
    public const int Quads = 16_000;
    public const int Side = 33;

    private readonly GameWindow window;
    private readonly SpriteBatch batch;
    private readonly Texture2D page;
    private readonly Xna.Vector2[] places = new Xna.Vector2[Quads];

    /// <param name="page">A page of the atlas that is in use.</param>
    public ReferenceFrame(GameWindow window, Texture2D page)
    {
        (this.window, this.page, batch) = (window, page, new SpriteBatch(window.GraphicsDevice));
        // Its own dice, so that the places are the same in every run and the game's dice are left alone.
        var dice = new System.Random(24);
        for (var i = 0; i < Quads; i++)
            places[i] = new Xna.Vector2(dice.Next(Screen.Width - Side + 1), dice.Next(Screen.Height - Side + 1));
    }

    public void Show() => window.Show(() =>
    {
        window.GraphicsDevice.Clear(Xna.Color.Black);
        batch.Begin(rasterizerState: RasterizerState.CullNone);
        var source = new Xna.Rectangle(0, 0, Side, Side);
        foreach (var place in places)
            batch.Draw(page, place, source, Xna.Color.White);
        batch.End();
    });

    public void Dispose() => batch.Dispose();
}
