using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Dev;

/// <summary>
/// What a frame costs with no game behind it: the corners that the painter sent, drawn again by the library's own primitive
/// drawing with its sprite effect, one call for each run of one texture.
/// </summary>
internal sealed class SpriteFloor(GameWindow window) : IDisposable
{
    private readonly SpriteEffect effect = new(window.GraphicsDevice);
    private readonly List<(Texture2D Texture, int First, int Count)> runs = [];
    private VertexPositionColorTexture[] corners = [];
    private int[] triangles = [];

    /// <summary>Takes the quads of the frame last shown.</summary>
    public void Capture()
    {
        var painter = window.Painter;
        var painted = painter.Painted;
        if (corners.Length < painted.Length)
        {
            corners = new VertexPositionColorTexture[painted.Length];
            int[] corner = [0, 1, 2, 0, 2, 3];
            triangles = [.. Enumerable.Range(0, painted.Length / 4 * 6).Select(i => i / 6 * 4 + corner[i % 6])];
        }
        painted.CopyTo(corners);
        runs.Clear();
        for (var quad = 0; quad < painted.Length / 4; quad++)
        {
            var texture = painter.TextureOf(quad);
            if (runs.Count > 0 && runs[^1].Texture == texture)
                runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
            else
                runs.Add((texture, quad, 1));
        }
    }

    public void Show() => window.Show(() =>
    {
        var device = window.GraphicsDevice;
        device.Clear(Xna.Color.Black);
        (device.BlendState, device.RasterizerState, device.SamplerStates[0]) = (BlendState.AlphaBlend, RasterizerState.CullNone, SamplerState.LinearClamp);
        device.DepthStencilState = DepthStencilState.None;
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (var (texture, first, count) in runs)
        {
            device.Textures[0] = texture;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, corners, 4 * first, 4 * count, triangles, 0, 2 * count);
        }
    });

    public void Dispose() => effect.Dispose();
}
