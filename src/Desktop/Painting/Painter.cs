using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>Sends a frame's quads to the graphics card: one vertex buffer, and one draw call for each change of page or mask.</summary>
public sealed class Painter(GraphicsDevice device) : IDisposable
{
    private static readonly Xna.Color Backdrop = new(0x23, 0x1a, 0x26);

    private readonly Atlas atlas = new(device);
    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<(AtlasPage Page, int Mask, int First)> batches = [];
    private VertexPositionColorTexture[] vertices = [];
    private DynamicVertexBuffer? vertexBuffer;
    private IndexBuffer? indexBuffer;

    /// <summary>In the frame last painted.</summary>
    public int DrawCalls => batches.Count;

    /// <summary>What baking pictures has allocated so far.</summary>
    public long BytesBaking => atlas.BytesBaking;

    public void Paint(DrawList list, bool inHaste)
    {
        var quads = list.Quads;
        atlas.BeginFrame(inHaste);
        MakeRoom(quads.Length);
        batches.Clear();
        (AtlasPage? Page, int Mask) current = default;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var bake = atlas.Get(quad.Picture, quad.Scale);
            if (bake.Page != current.Page || quad.Mask != current.Mask)
            {
                current = (bake.Page, quad.Mask);
                batches.Add((bake.Page, quad.Mask, i));
            }
            Write(quad, bake.Area, vertices.AsSpan(4 * i, 4));
        }
        Submit(list);
    }

    /// <summary>The texture and the pixels in it that a quad shows.</summary>
    public (Texture2D Texture, Xna.Rectangle Source) Locate(in Quad quad)
    {
        var (_, page, area) = atlas.Get(quad.Picture, quad.Scale);
        var size = new Vector2(page.Texture.Width, page.Texture.Height);
        var corner = (area.Min + quad.Source.Min * area.Size) * size;
        var extent = Vector2.Max(quad.Source.Size * area.Size * size, Vector2.One);
        return (page.Texture, new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)extent.X, (int)extent.Y));
    }

    public void Dispose()
    {
        atlas.Dispose();
        effect.Dispose();
        clipping.Dispose();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }

    private static void Write(in Quad quad, in Rect area, Span<VertexPositionColorTexture> corners)
    {
        // Colours are premultiplied, so light without opacity is added, and needs no batch of its own.
        var alpha = MathF.Min(quad.Color.A, 1);
        var color = new Xna.Color(quad.Color.R * alpha, quad.Color.G * alpha, quad.Color.B * alpha, quad.Additive ? 0 : alpha);
        var from = area.Min + quad.Source.Min * area.Size;
        var to = area.Min + quad.Source.Max * area.Size;
        corners[0] = new(new(quad.TopLeft.X, quad.TopLeft.Y, 0), color, new(from.X, from.Y));
        corners[1] = new(new(quad.TopRight.X, quad.TopRight.Y, 0), color, new(to.X, from.Y));
        corners[2] = new(new(quad.BottomRight.X, quad.BottomRight.Y, 0), color, new(to.X, to.Y));
        corners[3] = new(new(quad.BottomLeft.X, quad.BottomLeft.Y, 0), color, new(from.X, to.Y));
        if (quad.TopLeft.Y == quad.TopRight.Y)
            SnapToPixels(quad, corners);
    }

    // Upright text and frames are only crisp on whole pixels. Pictures are left to glide.
    private static void SnapToPixels(in Quad quad, Span<VertexPositionColorTexture> corners)
    {
        if (quad.Picture is Glyph { Bounds: var bounds })
        {
            var baseline = float.Lerp(quad.TopLeft.Y, quad.BottomLeft.Y, bounds.Max.Y / bounds.Height);
            foreach (ref var corner in corners)
                corner.Position.Y += MathF.Floor(baseline + 0.49f) - baseline;
        }
        else if (quad.Picture.Slice > 0)
        {
            foreach (ref var corner in corners)
                corner.Position = new(MathF.Floor(corner.Position.X + 0.49f), MathF.Floor(corner.Position.Y + 0.49f), 0);
        }
    }

    private static Xna.Rectangle Scissor(Rect box)
    {
        var (min, max) = (Vector2.Round(box.Min), Vector2.Round(Vector2.Max(box.Min, box.Max)));
        return new Xna.Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Submit(DrawList list)
    {
        var count = list.Quads.Length;
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(ClearOptions.Target, Backdrop, 0, 0);
        if (count == 0)
            return;
        vertexBuffer!.SetData(vertices, 0, 4 * count, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        for (var i = 0; i < batches.Count; i++)
        {
            var (page, mask, first) = batches[i];
            var end = i + 1 < batches.Count ? batches[i + 1].First : count;
            device.Textures[0] = page.Texture;
            device.ScissorRectangle = mask < 0 ? device.Viewport.Bounds : Scissor(list.Masks[mask]);
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 6 * first, 2 * (end - first));
        }
    }

    private void MakeRoom(int quads)
    {
        if (4 * quads <= vertices.Length)
            return;
        var room = (int)BitOperations.RoundUpToPowerOf2((uint)quads);
        vertices = new VertexPositionColorTexture[4 * room];
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, 4 * room, BufferUsage.WriteOnly);
        indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, 6 * room, BufferUsage.WriteOnly);
        int[] triangles = [0, 1, 2, 0, 2, 3];
        indexBuffer.SetData(Enumerable.Range(0, 6 * room).Select(i => i / 6 * 4 + triangles[i % 6]).ToArray());
    }
}
