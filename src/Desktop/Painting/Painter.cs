using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>
/// Sends a frame's quads to the graphics card: one vertex buffer, and one draw call for each change of page or mask. An
/// early-z pass goes first: the opaque middles of pictures, front to back, each at its quad's depth, so that the card's
/// depth test skips whatever they hide when the quads follow back to front.
/// </summary>
public sealed class Painter(GraphicsDevice device) : IDisposable
{
    private static readonly Xna.Color Backdrop = new(0x23, 0x1a, 0x26);
    private static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Pixels in an opaque middle worth a quad of its own in the early-z pass.</summary>
    private const float LeastSolid = 1024;

    /// <summary>The opaque middles write their depth, the nearest first.</summary>
    public static readonly DepthStencilState EarlyZPass = new() { DepthBufferFunction = CompareFunction.Less };

    /// <summary>The quads behind them are tested against it. A quad's own middle lies at its own depth, and was drawn already.</summary>
    public static readonly DepthStencilState ColourPass = new()
    {
        DepthBufferFunction = CompareFunction.Less, DepthBufferWriteEnable = false,
    };

    private readonly Atlas atlas = new(device);
    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<(AtlasPage Page, int Mask, int First)> batches = [];
    private readonly List<(AtlasPage Page, int First)> earlyZBatches = [];
    private readonly Occlusion occlusion = new();
    private VertexPositionColorTexture[] vertices = [];
    private VertexPositionColorTexture[] earlyZ = [];
    private AtlasPage?[] earlyZPages = [];
    private int earlyZCount;
    private DynamicVertexBuffer? vertexBuffer;
    private IndexBuffer? indexBuffer;
    private int painted;

    // Where the first corner of the quads last painted lies: they are placed from the front, so they fill the room from its end.
    private int firstCorner;

    /// <summary>In the frame last painted.</summary>
    public int DrawCalls => earlyZBatches.Count + batches.Count;

    /// <summary>The corners of the quads last painted, four to a quad, as they went to the graphics card after the early-z pass.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Painted => vertices.AsSpan(firstCorner, 4 * painted);

    /// <summary>The corners of the early-z pass last painted: opaque middles, front to back, drawn before <see cref="Painted"/>.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> EarlyZ => earlyZ.AsSpan(0, 4 * earlyZCount);

    /// <summary>The texture of each quad last painted.</summary>
    public Texture2D TextureOf(int quad)
    {
        var run = batches.Count - 1;
        while (batches[run].First > quad)
            run--;
        return batches[run].Page.Texture;
    }

    /// <summary>The texture of each opaque middle in the early-z pass last painted.</summary>
    public Texture2D TextureOfEarlyZ(int quad) => earlyZPages[quad]!.Texture;

    /// <summary>Whether the fallen are being baked beside the main thread, and drawn piece by piece meanwhile.</summary>
    public bool IsBaking => atlas.IsBaking;

    /// <summary>What baking pictures has allocated so far.</summary>
    public long BytesBaking => atlas.BytesBaking;

    public void Paint(DrawList list, bool inHaste)
    {
        Prepare(list, inHaste);
        Submit(list);
    }

    /// <summary>The processor's part of painting: bakes what is missing and places the quads, and draws nothing yet.</summary>
    public void Prepare(DrawList list, bool inHaste)
    {
        var quads = list.Quads;
        atlas.BeginFrame(inHaste);
        atlas.Prepare(list.Wanted);
        MakeRoom(quads.Length);
        Place(quads);
        earlyZBatches.Clear();
        for (var i = 0; i < earlyZCount; i++)
        {
            if (earlyZBatches.Count == 0 || earlyZBatches[^1].Page != earlyZPages[i])
                earlyZBatches.Add((earlyZPages[i]!, i));
        }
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
    // The corners of a quad that is drawn go just before those of the quad in front of it, so that they lie packed in the
    // order they are drawn. Each quad has room for eight corners: an outline of five or six is drawn as two quads.
    // The batches are found on the way, from the front, and turned round at the end.
    private void Place(ReadOnlySpan<Quad> quads)
    {
        occlusion.Clear(Screen.Width, Screen.Height);
        earlyZCount = 0;
        batches.Clear();
        var corner0 = vertices.Length;
        (AtlasPage? Page, int Mask, int First) run = (null, 0, 0);
        Span<Vector2> spots = stackalloc Vector2[8];
        Span<Vector2> points = stackalloc Vector2[8];
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var bake = atlas.Get(quad.Picture, quad.Scale);
            // Only the part of the piece that holds ink is drawn, so clear margins cost the graphics card nothing.
            var shown = quad.Source.Intersection(bake.Ink);
            if (!(shown.Width > 0 && shown.Height > 0))
                continue;
            var (corner, across, down) = Sides(quad);
            var isOutline = bake.Outline != null && quad.Source == Whole;
            var count = isOutline ? OutlineSpots(bake.Outline!, spots) : BoxSpots(quad.Source, shown, spots);
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var k = 0; k < 4 * count; k++)
            {
                var point = corner + across * spots[k].X + down * spots[k].Y;
                (points[k], min, max) = (point, Vector2.Min(min, point), Vector2.Max(max, point));
            }
            // What is already hidden needs neither corners nor colours.
            if (occlusion.Hides(min, max))
                continue;
            if (bake.Page != run.Page || quad.Mask != run.Mask)
            {
                if (run.Page != null)
                    batches.Add((run.Page, run.Mask, run.First));
                run = (bake.Page, quad.Mask, 0);
            }
            corner0 -= 4 * count;
            run.First = corner0;
            // Nearer the front, nearer 0.
            var depth = 1 - (i + 1f) / (quads.Length + 1);
            Write(quad, shown, bake, isOutline, spots[..(4 * count)], points, vertices.AsSpan(corner0, 4 * count), depth);
            if (quad.Color.A >= 1 && !quad.Additive && quad.Mask < 0)
            {
                Hide(quad, bake, bake.Solid, (corner, across, down), depth);
                Hide(quad, bake, bake.SolidBeside, (corner, across, down), depth);
            }
        }
        if (run.Page != null)
            batches.Add((run.Page, run.Mask, run.First));
        batches.Reverse();
        (firstCorner, painted) = (corner0, (vertices.Length - corner0) / 4);
        // Each run held the corner where it begins; the draw calls count quads from the first one drawn.
        for (var b = 0; b < batches.Count; b++)
            batches[b] = batches[b] with { First = (batches[b].First - corner0) / 4 };
    }

    /// <summary>
    /// Hides what lies behind an opaque part of a quad, given as its bake's solid is, and adds it to the early-z pass if it is
    /// worth it.
    /// </summary>
    private void Hide(in Quad quad, Bake bake, Rect part, (Vector2 Corner, Vector2 Across, Vector2 Down) whole, float depth)
    {
        var solid = quad.Source.Intersection(part);
        if (!(solid.Width > 0 && solid.Height > 0))
            return;
        var (corner, across, down) = whole;
        var (from, to) = Within(quad.Source, solid);
        var (solidAcross, solidDown) = (across * (to.X - from.X), down * (to.Y - from.Y));
        if (occlusion.Cover(corner + across * from.X + down * from.Y, solidAcross, solidDown)
            && MathF.Abs(solidAcross.X * solidDown.Y - solidAcross.Y * solidDown.X) >= LeastSolid)
            AddToEarlyZ(quad, bake, solid, whole, depth);
    }

    // Few are large enough, so their corners are worked out apart.
    private void AddToEarlyZ(in Quad quad, Bake bake, in Rect solid, (Vector2 Corner, Vector2 Across, Vector2 Down) whole, float depth)
    {
        var (corner, across, down) = whole;
        Span<Vector2> spots = stackalloc Vector2[4];
        BoxSpots(quad.Source, solid, spots);
        Span<Vector2> points = stackalloc Vector2[4];
        for (var k = 0; k < 4; k++)
            points[k] = corner + across * spots[k].X + down * spots[k].Y;
        Write(quad, solid, bake, isOutline: false, spots, points, earlyZ.AsSpan(4 * earlyZCount, 4), depth);
        earlyZPages[earlyZCount++] = bake.Page;
    }

    /// <summary>The whole piece, after snapping, as one corner and two sides: a quad is a parallelogram, so any part of it is found from them.</summary>
    private static (Vector2 Corner, Vector2 Across, Vector2 Down) Sides(in Quad quad)
    {
        var (topLeft, topRight, bottomLeft) = (quad.TopLeft, quad.TopRight, quad.BottomLeft);
        if (topLeft.Y == topRight.Y)
            SnapToPixels(quad, ref topLeft, ref topRight, ref bottomLeft);
        return (topLeft, topRight - topLeft, bottomLeft - topLeft);
    }

    // Six corners make two quads that share a side; five, two with one corner given twice.
    private static int OutlineSpots(Vector2[] outline, Span<Vector2> spots)
    {
        ReadOnlySpan<int> order = outline.Length == 4 ? [0, 1, 2, 3] : [0, 1, 2, 3, 0, 3, 4, Math.Min(5, outline.Length - 1)];
        for (var k = 0; k < order.Length; k++)
            spots[k] = outline[order[k]];
        return order.Length / 4;
    }

    /// <param name="shown">The part of the quad's piece to draw, in the same terms as its source.</param>
    private static int BoxSpots(in Rect source, in Rect shown, Span<Vector2> spots)
    {
        var (from, to) = Within(source, shown);
        (spots[0], spots[1], spots[2], spots[3]) = (from, new Vector2(to.X, from.Y), to, new Vector2(from.X, to.Y));
        return 1;
    }

    /// <summary>Where a part of a piece begins and ends on it, from 0,0 at its top left to 1,1.</summary>
    private static (Vector2 From, Vector2 To) Within(in Rect source, in Rect part) =>
        ((part.Min - source.Min) / source.Size, (part.Max - source.Min) / source.Size);

    /// <param name="spots">Where each corner lies on the piece, from 0,0 at its top left to 1,1.</param>
    /// <param name="points">The same corners in window pixels.</param>
    private static void Write(
        in Quad quad, in Rect shown, Bake bake, bool isOutline, ReadOnlySpan<Vector2> spots, ReadOnlySpan<Vector2> points,
        Span<VertexPositionColorTexture> corners, float depth)
    {
        // Colours are premultiplied, so light without opacity is added, and needs no batch of its own.
        var alpha = MathF.Min(quad.Color.A, 1);
        var color = new Xna.Color(quad.Color.R * alpha, quad.Color.G * alpha, quad.Color.B * alpha, quad.Additive ? 0 : alpha);
        var area = bake.Area;
        if (isOutline)
        {
            for (var k = 0; k < spots.Length; k++)
            {
                var at = spots[k];
                corners[k] = new(At(points[k], depth), color, new(area.Min.X + at.X * area.Size.X, area.Min.Y + at.Y * area.Size.Y));
            }
            return;
        }
        var (textureFrom, textureTo) = (area.Min + shown.Min * area.Size, area.Min + shown.Max * area.Size);
        corners[0] = new(At(points[0], depth), color, new(textureFrom.X, textureFrom.Y));
        corners[1] = new(At(points[1], depth), color, new(textureTo.X, textureFrom.Y));
        corners[2] = new(At(points[2], depth), color, new(textureTo.X, textureTo.Y));
        corners[3] = new(At(points[3], depth), color, new(textureFrom.X, textureTo.Y));
    }

    private static Xna.Vector3 At(Vector2 point, float depth) => new(point.X, point.Y, depth);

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

    /// <summary>Puts the pictures baked since the frame before on their pages; <see cref="Submit"/> does it too.</summary>
    public void SendBakes() => atlas.Send();

    /// <summary>Hands the quads last prepared over to the card.</summary>
    public void Submit(DrawList list)
    {
        atlas.Send();
        var count = painted;
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, Backdrop, 1, 0);
        if (count == 0)
            return;
        var stride = VertexPositionColorTexture.VertexDeclaration.VertexStride;
        vertexBuffer!.SetData(vertices, firstCorner, 4 * count, SetDataOptions.Discard);
        if (earlyZCount > 0)
            vertexBuffer.SetData(4 * count * stride, earlyZ, 0, 4 * earlyZCount, stride, SetDataOptions.NoOverwrite);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        // The card draws an opaque middle as the quad would, with nothing of what lies behind it showing through.
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = EarlyZPass;
        for (var i = 0; i < earlyZBatches.Count; i++)
        {
            var (page, first) = earlyZBatches[i];
            var end = i + 1 < earlyZBatches.Count ? earlyZBatches[i + 1].First : earlyZCount;
            device.Textures[0] = page.Texture;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 6 * (count + first), 2 * (end - first));
        }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = ColourPass;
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
        earlyZ = new VertexPositionColorTexture[8 * room];
        earlyZPages = new AtlasPage?[2 * room];
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        // Two quads for each at most, and two opaque middles.
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, 16 * room, BufferUsage.WriteOnly);
        indexBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, 24 * room, BufferUsage.WriteOnly);
        int[] triangles = [0, 1, 2, 0, 2, 3];
        indexBuffer.SetData(Enumerable.Range(0, 24 * room).Select(i => i / 6 * 4 + triangles[i % 6]).ToArray());
    }
}
