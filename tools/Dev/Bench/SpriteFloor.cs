using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Dev;

/// <summary>What a frame costs with no game behind it: its quads, sent straight to the library's sprite batch.</summary>
internal sealed class SpriteFloor(GameWindow window) : IDisposable
{
    private readonly SpriteBatch batch = new(window.GraphicsDevice);
    private readonly List<Piece> pieces = [];

    /// <summary>Takes the quads of the frame last shown.</summary>
    public void Capture()
    {
        pieces.Clear();
        foreach (var quad in window.Shown.Quads)
        {
            var (texture, source) = window.Painter.Locate(quad);
            var (across, down) = (quad.TopRight - quad.TopLeft, quad.BottomLeft - quad.TopLeft);
            var mirror = Maths.Sign(across.X * down.Y - across.Y * down.X);
            var scale = new Xna.Vector2(across.Length() / source.Width, mirror * down.Length() / source.Height);
            var color = new Xna.Color(quad.Color.R, quad.Color.G, quad.Color.B) * quad.Color.A;
            pieces.Add(new Piece(texture, source, quad.TopLeft, MathF.Atan2(across.Y, across.X), scale, color));
        }
    }

    public void Show() => window.Show(() =>
    {
        window.GraphicsDevice.Clear(Xna.Color.Black);
        batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var piece in pieces)
            batch.Draw(
                piece.Texture, piece.Corner, piece.Source, piece.Color, piece.Angle, Xna.Vector2.Zero, piece.Scale, SpriteEffects.None, 0);
        batch.End();
    });

    public void Dispose() => batch.Dispose();

    private readonly record struct Piece(
        Texture2D Texture, Xna.Rectangle Source, Xna.Vector2 Corner, float Angle, Xna.Vector2 Scale, Xna.Color Color);
}
