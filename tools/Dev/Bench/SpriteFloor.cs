using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Dev;

/// <summary>What a frame costs with no game behind it: its quads, as the painter sent them, given straight to the library's sprite batch.</summary>
internal sealed class SpriteFloor(GameWindow window) : IDisposable
{
    private readonly SpriteBatch batch = new(window.GraphicsDevice);
    private readonly List<Piece> pieces = [];

    /// <summary>Takes the quads of the frame last shown.</summary>
    public void Capture()
    {
        pieces.Clear();
        var painter = window.Painter;
        var corners = painter.Painted;
        for (var i = 0; i < corners.Length / 4; i++)
        {
            var texture = painter.TextureOf(i);
            var (topLeft, topRight, bottomLeft) = (corners[4 * i].Position, corners[4 * i + 1].Position, corners[4 * i + 3].Position);
            var size = new Xna.Vector2(texture.Width, texture.Height);
            var from = corners[4 * i].TextureCoordinate * size;
            var to = corners[4 * i + 2].TextureCoordinate * size;
            var source = new Xna.Rectangle((int)from.X, (int)from.Y, Math.Max((int)(to.X - from.X), 1), Math.Max((int)(to.Y - from.Y), 1));
            var (across, down) = (new Vector2(topRight.X - topLeft.X, topRight.Y - topLeft.Y), new Vector2(bottomLeft.X - topLeft.X, bottomLeft.Y - topLeft.Y));
            var mirror = Maths.Sign(across.X * down.Y - across.Y * down.X);
            var scale = new Xna.Vector2(across.Length() / source.Width, mirror * down.Length() / source.Height);
            pieces.Add(new Piece(texture, source, new(topLeft.X, topLeft.Y), MathF.Atan2(across.Y, across.X), scale, corners[4 * i].Color));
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
