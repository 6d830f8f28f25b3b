using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Dev;

/// <summary>
/// What a frame costs with no game behind it: the corners that the painter sent, drawn again by the library's own primitive
/// drawing with its sprite effect, one call for each run of one texture: first the early-z pass of opaque middles, which
/// keep their depth, then the quads behind the nearest of them.
/// </summary>
internal sealed class SpriteFloor(GameWindow window) : IDisposable
{
    private readonly SpriteEffect effect = new(window.GraphicsDevice);
    private readonly Pass earlyZ = new();
    private readonly Pass quads = new();
    private int[] triangles = [];

    /// <summary>Takes the quads of the frame last shown.</summary>
    public void Capture()
    {
        var painter = window.Painter;
        var most = Math.Max(painter.Painted.Length, painter.EarlyZ.Length);
        if (triangles.Length < most / 4 * 6)
        {
            int[] corner = [0, 1, 2, 0, 2, 3];
            triangles = [.. Enumerable.Range(0, most / 4 * 6).Select(i => i / 6 * 4 + corner[i % 6])];
        }
        earlyZ.Capture(painter.EarlyZ, painter.TextureOfEarlyZ);
        quads.Capture(painter.Painted, painter.TextureOf);
    }

    public void Show() => window.Show(() =>
    {
        var device = window.GraphicsDevice;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Xna.Color.Black, 1, 0);
        (device.RasterizerState, device.SamplerStates[0]) = (RasterizerState.CullNone, SamplerState.LinearClamp);
        effect.CurrentTechnique.Passes[0].Apply();
        (device.BlendState, device.DepthStencilState) = (BlendState.Opaque, Painter.EarlyZPass);
        earlyZ.Draw(device, triangles);
        (device.BlendState, device.DepthStencilState) = (BlendState.AlphaBlend, Painter.ColourPass);
        quads.Draw(device, triangles);
    });

    public void Dispose() => effect.Dispose();

    private sealed class Pass
    {
        private readonly List<(Texture2D Texture, int First, int Count)> runs = [];
        private VertexPositionColorTexture[] corners = [];

        public void Capture(ReadOnlySpan<VertexPositionColorTexture> painted, Func<int, Texture2D> textureOf)
        {
            if (corners.Length < painted.Length)
                corners = new VertexPositionColorTexture[painted.Length];
            painted.CopyTo(corners);
            runs.Clear();
            for (var quad = 0; quad < painted.Length / 4; quad++)
            {
                var texture = textureOf(quad);
                if (runs.Count > 0 && runs[^1].Texture == texture)
                    runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
                else
                    runs.Add((texture, quad, 1));
            }
        }

        public void Draw(GraphicsDevice device, int[] triangles)
        {
            foreach (var (texture, first, count) in runs)
            {
                device.Textures[0] = texture;
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, corners, 4 * first, 4 * count, triangles, 0, 2 * count);
            }
        }
    }
}
