using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>
/// Sends a frame's quads to the graphics card: one vertex buffer, and one draw call for each change of page or mask. The
/// opaque middles of pictures go first, front to back, each at its quad's depth, so that the card skips whatever they hide
/// when the quads follow back to front.
/// </summary>
public sealed class Painter(GraphicsDevice device) : IDisposable
{
    private static readonly Xna.Color Backdrop = new(0x23, 0x1a, 0x26);
    private static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Pixels in an opaque middle worth a quad of its own.</summary>
    private const float LeastSolid = 256;

    private static readonly DepthStencilState Hiding = new() { DepthBufferFunction = CompareFunction.Less };

    // A quad's own middle lies at its own depth, and was drawn already.
    private static readonly DepthStencilState Hidden = new() { DepthBufferFunction = CompareFunction.Less, DepthBufferWriteEnable = false };

    private readonly Atlas atlas = new(device);
    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<(AtlasPage Page, int Mask, int First)> batches = [];
    private readonly List<(AtlasPage Page, int First)> solidBatches = [];
    private readonly Occlusion occlusion = new();
    private AtlasPage?[] pages = [];
    private int[] pieces = [];
    private VertexPositionColorTexture[] vertices = [];
    private VertexPositionColorTexture[] solids = [];
    private AtlasPage?[] solidPages = [];
    private int solidCount;
    private DynamicVertexBuffer? vertexBuffer;
    private IndexBuffer? indexBuffer;
    private int painted;

    /// <summary>In the frame last painted.</summary>
    public int DrawCalls => solidBatches.Count + batches.Count;

    /// <summary>Processor time that handing the frame last painted to the graphics library took on this thread.</summary>
    public double SubmitMilliseconds { get; private set; }

    /// <summary>The corners of the quads last painted, four to a quad, as they went to the graphics card after the solids.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Painted => vertices.AsSpan(0, 4 * painted);

    /// <summary>The corners of the opaque middles last painted, front to back, drawn before <see cref="Painted"/>.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Solids => solids.AsSpan(0, 4 * solidCount);

    /// <summary>The texture of each quad last painted.</summary>
    public Texture2D TextureOf(int quad)
    {
        var run = batches.Count - 1;
        while (batches[run].First > quad)
            run--;
        return batches[run].Page.Texture;
    }

    /// <summary>The texture of each opaque middle last painted.</summary>
    public Texture2D TextureOfSolid(int solid) => solidPages[solid]!.Texture;

    /// <summary>What baking pictures has allocated so far.</summary>
    public long BytesBaking => atlas.BytesBaking;

    public void Paint(DrawList list, bool inHaste)
    {
        var quads = list.Quads;
        atlas.BeginFrame(inHaste);
        atlas.Prepare(list.Wanted);
        MakeRoom(quads.Length);
        Place(quads);
        solidBatches.Clear();
        for (var i = 0; i < solidCount; i++)
        {
            if (solidBatches.Count == 0 || solidBatches[^1].Page != solidPages[i])
                solidBatches.Add((solidPages[i]!, i));
        }
        batches.Clear();
        (AtlasPage? Page, int Mask) current = default;
        painted = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            if (pieces[i] == 0)
                continue;
            var page = pages[i]!;
            if (page != current.Page || quads[i].Mask != current.Mask)
            {
                current = (page, quads[i].Mask);
                batches.Add((page, quads[i].Mask, painted));
            }
            vertices.AsSpan(8 * i, 4 * pieces[i]).CopyTo(vertices.AsSpan(4 * painted));
            painted += pieces[i];
        }
        var started = ThreadClock.Milliseconds;
        Submit(list);
        SubmitMilliseconds = ThreadClock.Milliseconds - started;
    }

    public void Dispose()
    {
        atlas.Dispose();
        effect.Dispose();
        clipping.Dispose();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }

    // From the front to the back, so that a quad behind opaque pictures is known to be hidden before it would be drawn.
    // Each quad has room for eight corners: an outline of five or six is drawn as two quads.
    private void Place(ReadOnlySpan<Quad> quads)
    {
        occlusion.Clear(Screen.Width, Screen.Height);
        solidCount = 0;
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var bake = atlas.Get(quad.Picture, quad.Scale);
            (pages[i], pieces[i]) = (bake.Page, 0);
            // Only the part of the piece that holds ink is drawn, so clear margins cost the graphics card nothing.
            var shown = quad.Source.Intersection(bake.Ink);
            if (!(shown.Width > 0 && shown.Height > 0))
                continue;
            var corners = vertices.AsSpan(8 * i, 8);
            var (corner, across, down, count) = Write(quad, shown, bake, corners);
            var (min, max) = Extent(corners[..(4 * count)]);
            if (occlusion.Hides(min, max))
                continue;
            pieces[i] = count;
            // Nearer the front, nearer 0.
            var depth = 1 - (i + 1f) / (quads.Length + 1);
            foreach (ref var written in corners[..(4 * count)])
                written.Position.Z = depth;
            if (quad.Color.A >= 1 && !quad.Additive && quad.Mask < 0)
            {
                Hide(quad, bake, bake.Solid, (corner, across, down), corners[0].Color, depth);
                Hide(quad, bake, bake.SolidBeside, (corner, across, down), corners[0].Color, depth);
            }
        }
    }

    /// <summary>Hides what lies behind an opaque part of a quad, given as its bake's solid is, and draws it first if it is worth it.</summary>
    private void Hide(in Quad quad, Bake bake, Rect part, (Vector2 Corner, Vector2 Across, Vector2 Down) whole, Xna.Color color, float depth)
    {
        var solid = quad.Source.Intersection(part);
        if (!(solid.Width > 0 && solid.Height > 0))
            return;
        var (corner, across, down) = whole;
        var (from, to) = ((solid.Min - quad.Source.Min) / quad.Source.Size, (solid.Max - quad.Source.Min) / quad.Source.Size);
        var (solidAcross, solidDown) = (across * (to.X - from.X), down * (to.Y - from.Y));
        if (occlusion.Cover(corner + across * from.X + down * from.Y, solidAcross, solidDown)
            && MathF.Abs(solidAcross.X * solidDown.Y - solidAcross.Y * solidDown.X) >= LeastSolid)
        {
            var area = bake.Area;
            Piece(solids.AsSpan(4 * solidCount, 4), corner, across, down, from, to,
                area.Min + solid.Min * area.Size, area.Min + solid.Max * area.Size, color, depth);
            solidPages[solidCount++] = bake.Page;
        }
    }

    private static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in corners)
        {
            var point = new Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return (min, max);
    }

    /// <param name="shown">The part of the quad's piece to draw, in the same terms as its source.</param>
    /// <returns>The whole piece, after snapping, as one corner and two sides; and how many quads were written.</returns>
    private static (Vector2 Corner, Vector2 Across, Vector2 Down, int Quads) Write(
        in Quad quad, in Rect shown, Bake bake, Span<VertexPositionColorTexture> corners)
    {
        // Colours are premultiplied, so light without opacity is added, and needs no batch of its own.
        var alpha = MathF.Min(quad.Color.A, 1);
        var color = new Xna.Color(quad.Color.R * alpha, quad.Color.G * alpha, quad.Color.B * alpha, quad.Additive ? 0 : alpha);
        var (topLeft, topRight, bottomLeft) = (quad.TopLeft, quad.TopRight, quad.BottomLeft);
        if (topLeft.Y == topRight.Y)
            SnapToPixels(quad, ref topLeft, ref topRight, ref bottomLeft);
        // A quad is a parallelogram, so any piece of it is found from one corner and two sides.
        var (across, down) = (topRight - topLeft, bottomLeft - topLeft);
        var area = bake.Area;
        VertexPositionColorTexture Corner(Vector2 at) =>
            new(At(topLeft, across, down, at.X, at.Y), color, new(area.Min.X + at.X * area.Size.X, area.Min.Y + at.Y * area.Size.Y));
        if (bake.Outline is { } outline && quad.Source == Whole)
        {
            // Six corners make two quads that share a side; five, two with one corner given twice.
            ReadOnlySpan<int> order = outline.Length == 4 ? [0, 1, 2, 3] : [0, 1, 2, 3, 0, 3, 4, Math.Min(5, outline.Length - 1)];
            for (var k = 0; k < order.Length; k++)
                corners[k] = Corner(outline[order[k]]);
            return (topLeft, across, down, order.Length / 4);
        }
        var from = (shown.Min - quad.Source.Min) / quad.Source.Size;
        var to = (shown.Max - quad.Source.Min) / quad.Source.Size;
        Piece(corners, topLeft, across, down, from, to, area.Min + shown.Min * area.Size, area.Min + shown.Max * area.Size, color, 0);
        return (topLeft, across, down, 1);
    }

    /// <summary>Four corners of the part of a quad from one measure along its sides to another, and the texture over it.</summary>
    private static void Piece(Span<VertexPositionColorTexture> corners, Vector2 corner, Vector2 across, Vector2 down,
        Vector2 from, Vector2 to, Vector2 textureFrom, Vector2 textureTo, Xna.Color color, float depth)
    {
        corners[0] = new(At(corner, across, down, from.X, from.Y, depth), color, new(textureFrom.X, textureFrom.Y));
        corners[1] = new(At(corner, across, down, to.X, from.Y, depth), color, new(textureTo.X, textureFrom.Y));
        corners[2] = new(At(corner, across, down, to.X, to.Y, depth), color, new(textureTo.X, textureTo.Y));
        corners[3] = new(At(corner, across, down, from.X, to.Y, depth), color, new(textureFrom.X, textureTo.Y));
    }

    private static Xna.Vector3 At(Vector2 corner, Vector2 across, Vector2 down, float x, float y, float depth = 0)
    {
        var point = corner + across * x + down * y;
        return new Xna.Vector3(point.X, point.Y, depth);
    }

    // Upright text and frames are only crisp on whole pixels. Pictures are left to glide.
    private static void SnapToPixels(in Quad quad, ref Vector2 topLeft, ref Vector2 topRight, ref Vector2 bottomLeft)
    {
        if (quad.Picture is Glyph { Bounds: var bounds })
        {
            var baseline = float.Lerp(quad.TopLeft.Y, quad.BottomLeft.Y, bounds.Max.Y / bounds.Height);
            var shift = new Vector2(0, MathF.Floor(baseline + 0.49f) - baseline);
            (topLeft, topRight, bottomLeft) = (topLeft + shift, topRight + shift, bottomLeft + shift);
        }
        else if (quad.Picture.Slice > 0)
        {
            (topLeft, topRight, bottomLeft) = (Snapped(topLeft), Snapped(topRight), Snapped(bottomLeft));
        }
    }

    private static Vector2 Snapped(Vector2 point) => new(MathF.Floor(point.X + 0.49f), MathF.Floor(point.Y + 0.49f));

    private static Xna.Rectangle Scissor(Rect box)
    {
        var (min, max) = (Vector2.Round(box.Min), Vector2.Round(Vector2.Max(box.Min, box.Max)));
        return new Xna.Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Submit(DrawList list)
    {
        var count = painted;
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Backdrop, 1, 0);
        if (count == 0)
            return;
        var stride = VertexPositionColorTexture.VertexDeclaration.VertexStride;
        vertexBuffer!.SetData(vertices, 0, 4 * count, SetDataOptions.Discard);
        if (solidCount > 0)
            vertexBuffer.SetData(4 * count * stride, solids, 0, 4 * solidCount, stride, SetDataOptions.NoOverwrite);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        // The card draws an opaque middle as the quad would, with nothing of what lies behind it showing through.
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = Hiding;
        for (var i = 0; i < solidBatches.Count; i++)
        {
            var (page, first) = solidBatches[i];
            var end = i + 1 < solidBatches.Count ? solidBatches[i + 1].First : solidCount;
            device.Textures[0] = page.Texture;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 6 * (count + first), 2 * (end - first));
        }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = Hidden;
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
        if (8 * quads <= vertices.Length)
            return;
        var room = (int)BitOperations.RoundUpToPowerOf2((uint)quads);
        vertices = new VertexPositionColorTexture[8 * room];
        solids = new VertexPositionColorTexture[8 * room];
        (pages, pieces, solidPages) = (new AtlasPage?[room], new int[room], new AtlasPage?[2 * room]);
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        // Two quads for each at most, and two opaque middles.
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, 16 * room, BufferUsage.WriteOnly);
        indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, 24 * room, BufferUsage.WriteOnly);
        int[] triangles = [0, 1, 2, 0, 2, 3];
        indexBuffer.SetData(Enumerable.Range(0, 24 * room).Select(i => i / 6 * 4 + triangles[i % 6]).ToArray());
    }
}
