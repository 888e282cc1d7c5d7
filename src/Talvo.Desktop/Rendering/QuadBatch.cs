using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvo.Desktop;

/// <summary>
/// Sends a frame's quads to the graphics card, in one call for each run that shares a texture, a clip, a hit tint and a way of
/// reading its texels.
/// A figure's parts lie on several pages, so runs are gathered across what does not overlap (see <see cref="RunPlan{TState}"/>).
/// A software renderer spends its frame on every pixel that it fills, so what an opaque quad drawn later hides is left out; and
/// a smooth sample costs it four texels where the nearest costs one, so a picture drawn texel for pixel is laid on whole
/// pixels, where the nearest texel is the smooth sample.
/// Such a renderer also fills nothing until it is handed what it was sent, and then fills it on threads of its own; so the
/// first part of the frame is handed over early, to be filled while the rest is still being planned and sent.
/// </summary>
sealed class QuadBatch : IDisposable
{
    const int MostQuads = 2048;

    /// <summary>
    /// Of the last frame's pixels, the share that the first part covers at least: quads are planned and sent until theirs reach
    /// it, and then handed over. The driver's threads then compete with this one for the processor while the rest is planned
    /// and sent, so a later hand-over is no better: at a half, with the whole frame planned first, the frame took as long as
    /// with none.
    /// </summary>
    const float EarlyShare = 0.3f;

    static readonly short[] Corners = [0, 1, 2, 2, 1, 3];

    readonly GraphicsDevice device;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * MostQuads];
    readonly short[] indices = [.. Enumerable.Range(0, 6 * MostQuads).Select(index => (short)(index / 6 * 4 + Corners[index % 6]))];
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect plain;

    // Fog mixes every colour with one other and leaves alpha alone, which is just what a hit tint does.
    readonly BasicEffect fogged;

    /// <summary>
    /// A software renderer compiles a shader's pixel code anew for each kind of texture that it samples, by whether each side
    /// is a power of two, the first time that it draws one: 15–53 ms a kind where it has not kept the code from an earlier run.
    /// Square pages, strips and pages of one picture's own size are of different kinds, so that the first hit tint on a square
    /// page, for one, came as late as a story's first line and held its frame. Each kind is drawn once with each way of
    /// drawing and of sampling, unseen, one a frame from the second frame on, while the first screen shows.
    /// </summary>
    readonly Queue<(Texture2D Texture, bool IsFogged, bool IsAligned)> unwarmed;
    long frames;

    readonly RunPlan<State> plan = new();
    VertexPositionColorTexture[] patches = new VertexPositionColorTexture[4 * MostQuads];

    // The window pixels that the frame's patches may cover, and the last frame's.
    float frameArea, lastFrameArea;

    // The frame's quads, kept until the end, when what hides each is known.
    readonly Occlusion occlusion = new();
    Added[] added = new Added[MostQuads];
    int addedCount;
    Letterbox letterbox;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        plain = new(device);
        fogged = new(device) { TextureEnabled = true, VertexColorEnabled = true, FogEnabled = true };
        Texture2D[] kinds = [new(device, 1, 1), new(device, 3, 1), new(device, 1, 3), new(device, 3, 3)];
        unwarmed = new(kinds.SelectMany(kind => new[] { (kind, false, false), (kind, true, false), (kind, false, true), (kind, true, true) }));
    }

    public void Begin(Letterbox placed)
    {
        letterbox = placed;
        plan.Clear();
        addedCount = 0;
        frameArea = 0;
        occlusion.Clear();
        ClearScreen();
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        fogged.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, -1, 1);
    }

    public void ClearScreen() => device.Clear(Xna.Color.Black);

    public void Add(in Quad quad, Raster raster)
    {
        if (addedCount == added.Length)
            Array.Resize(ref added, 2 * added.Length);
        added[addedCount++] = new(quad, raster);
    }

    /// <summary>
    /// Draws what was added since <see cref="Begin"/>. The driver's threads fill nothing until they are handed what was sent, so
    /// the first part is planned and sent alone and handed over, and the rest is planned and sent while it is filled. Where there
    /// was no last frame, or it covered nothing, no part goes ahead: all of the frame is handed over once it is shown.
    /// </summary>
    public void End()
    {
        FindSeenParts();
        var (planned, firstPartArea) = (0, EarlyShare * lastFrameArea);
        while (planned < addedCount && frameArea < firstPartArea)
            Plan(added[planned++]);
        Send();
        Sdl.StartDrawing();
        plan.Clear();
        while (planned < addedCount)
            Plan(added[planned++]);
        Send();
        lastFrameArea = frameArea;
        plan.Clear();
        frameArea = 0;
        Array.Clear(added, 0, addedCount);
        addedCount = 0;
        if (++frames >= 2 && unwarmed.TryDequeue(out var kind))
            Warm(kind.Texture, kind.IsFogged, kind.IsAligned);
    }

    void Send()
    {
        foreach (var run in plan.Runs)
        {
            device.ScissorRectangle = letterbox.PixelsOf(run.State.Clip);
            (run.State.HitStrength > 0 ? Fog(run.State.HitTint, run.State.HitStrength) : plain).CurrentTechnique.Passes[0].Apply();
            device.Textures[0] = run.State.Texture;
            device.SamplerStates[0] = run.State.IsAligned ? SamplerState.PointClamp : SamplerState.LinearClamp;
            var count = 0;
            for (var patch = run.First; patch >= 0; patch = plan.Next(patch))
            {
                Array.Copy(patches, 4 * patch, vertices, 4 * count, 4);
                if (++count == MostQuads)
                    Draw(ref count);
            }
            Draw(ref count);
        }
    }

    /// <summary>Draws a corner pixel with clear colour, which leaves it as it is: with premultiplied colours, nothing is added.</summary>
    void Warm(Texture2D texture, bool isFogged, bool isAligned)
    {
        device.ScissorRectangle = new(0, 0, 1, 1);
        (isFogged ? Fog(new(0, 0, 0, 1), 1) : plain).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.SamplerStates[0] = isAligned ? SamplerState.PointClamp : SamplerState.LinearClamp;
        for (var corner = 0; corner < 4; corner++)
            vertices[corner] = new(new(corner % 2, corner / 2, 0), Xna.Color.Transparent, new(corner % 2, corner / 2));
        var count = 1;
        Draw(ref count);
        if (unwarmed.Count == 0 || unwarmed.Peek().Texture != texture)
            texture.Dispose();
    }

    public void Dispose()
    {
        foreach (var texture in unwarmed.Select(kind => kind.Texture).Distinct())
            texture.Dispose();
        clipped.Dispose();
        plain.Dispose();
        fogged.Dispose();
    }

    static int Byte(float channel) => (int)(channel * 255 + 0.5f);

    /// <summary>From the last quad to the first, as what hides each is known only once those after it are.</summary>
    void FindSeenParts()
    {
        for (var index = addedCount - 1; index >= 0; index--)
        {
            ref var one = ref added[index];
            var (quad, raster) = (one.Quad, one.Raster);
            var toWindow = quad.ToScreen * letterbox.ToWindow;
            var texture = raster.Page.Texture;
            one.IsAligned = Align(ref toWindow, raster.ToTexture * Matrix3x2.CreateScale(texture.Width, texture.Height));
            one.ToWindow = toWindow;
            var clip = one.Clip = WindowRect(letterbox.PixelsOf(quad.Clip));

            // Light adds to what lies under it, and a hit tint leaves alpha alone, so a quad hides when its tint is fully opaque.
            var isOpaque = quad.Blend == Engine.Blend.Normal && Byte(quad.Tint.A) == 255 && Occlusion.IsUpright(toWindow);
            one.FirstSeen = occlusion.Add(raster.Patches, quad.Source, toWindow, clip, raster.Solids, isOpaque);
            one.SeenCount = occlusion.Parts.Length - one.FirstSeen;
        }
    }

    void Plan(in Added one)
    {
        var (quad, raster) = (one.Quad, one.Raster);
        var state = new State(raster.Page.Texture, quad.Clip, quad.HitStrength > 0 ? quad.HitTint : default, quad.HitStrength, one.IsAligned);
        var (toWindow, clip) = (one.ToWindow, one.Clip);

        // With premultiplied colours, light that covers nothing is added.
        var tint = quad.Tint;
        var color = new Xna.Color(Byte(tint.R * tint.A), Byte(tint.G * tint.A), Byte(tint.B * tint.A), quad.Blend == Engine.Blend.Additive ? 0 : Byte(tint.A));
        Span<Vector2> places = stackalloc Vector2[4];
        foreach (var part in occlusion.Parts.Slice(one.FirstSeen, one.SeenCount))
        {
            for (var corner = 0; corner < 4; corner++)
                places[corner] = Vector2.Transform(new(corner % 2 == 0 ? part.Min.X : part.Max.X, corner < 2 ? part.Min.Y : part.Max.Y), toWindow);
            var box = Occlusion.Box(part, toWindow, clip);
            var index = plan.Add(state, box, quad.Layer);
            if (4 * index == patches.Length)
                Array.Resize(ref patches, 2 * patches.Length);
            frameArea += AreaOf(box);
            for (var corner = 0; corner < 4; corner++)
            {
                var texel = Vector2.Transform(new(corner % 2 == 0 ? part.Min.X : part.Max.X, corner < 2 ? part.Min.Y : part.Max.Y), raster.ToTexture);
                patches[4 * index + corner] = new(new(places[corner].X, places[corner].Y, 0), color, new(texel.X, texel.Y));
            }
        }
    }

    /// <summary>
    /// Moves a quad drawn upright and texel for pixel, or within a thousandth of that, by less than half a pixel, so that its
    /// texels lie on the window's pixels, and says whether it did. Scenery is made at the size that it is shown.
    /// </summary>
    /// <param name="toWindow">From the picture's units to the window's pixels.</param>
    /// <param name="toTexels">From the picture's units to its texels.</param>
    public static bool Align(ref Matrix3x2 toWindow, in Matrix3x2 toTexels)
    {
        if (!Occlusion.IsUpright(toWindow) || !Occlusion.IsUpright(toTexels) || toWindow.M11 == 0 || toWindow.M22 == 0)
            return false;
        var texelsToAPixel = new Vector2(toTexels.M11 / toWindow.M11, toTexels.M22 / toWindow.M22);
        if (Math.Abs(Math.Abs(texelsToAPixel.X) - 1) > 1e-3f || Math.Abs(Math.Abs(texelsToAPixel.Y) - 1) > 1e-3f)
            return false;

        // The texel at the window's corner: a whole one once the quad has moved.
        var corner = toTexels.Translation - texelsToAPixel * toWindow.Translation;
        var off = corner - Vector2.Round(corner);
        toWindow.Translation += off / texelsToAPixel;
        return true;
    }

    static Rect WindowRect(Xna.Rectangle scissor) => new(new(scissor.Left, scissor.Top), new(scissor.Right, scissor.Bottom));

    static float AreaOf(Rect box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    void Draw(ref int count)
    {
        if (count > 0)
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4 * count, indices, 0, 2 * count, VertexPositionColorTexture.VertexDeclaration);
        count = 0;
    }

    Effect Fog(Color tint, float strength)
    {
        // Every quad lies at distance 0, so that is where the fog must have this strength.
        (fogged.FogStart, fogged.FogEnd) = (-strength, 1 - strength);
        fogged.FogColor = new Xna.Vector3(tint.R, tint.G, tint.B) / strength;
        return fogged;
    }

    struct Added(Quad quad, Raster raster)
    {
        public readonly Quad Quad = quad;
        public readonly Raster Raster = raster;
        public int FirstSeen, SeenCount;

        /// <summary>Found once the frame is laid, when the parts that show are.</summary>
        public Matrix3x2 ToWindow;
        public Rect Clip;
        public bool IsAligned;
    }

    /// <param name="IsAligned">Its texels lie on the window's pixels, and the nearest is taken.</param>
    readonly record struct State(Texture2D Texture, Rect Clip, Color HitTint, float HitStrength, bool IsAligned);
}
