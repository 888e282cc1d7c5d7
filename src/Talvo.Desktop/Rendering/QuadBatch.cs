using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvo.Desktop;

/// <summary>Sends quads to the graphics card, in one call for each run that shares a texture, a clip and a hit tint.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int MostQuads = 2048;
    static readonly short[] Corners = [0, 1, 2, 2, 1, 3];

    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * MostQuads];
    readonly short[] indices = [.. Enumerable.Range(0, 6 * MostQuads).Select(index => (short)(index / 6 * 4 + Corners[index % 6]))];
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly SpriteEffect plain = new(device);

    // Fog mixes every colour with one other and leaves alpha alone, which is just what a hit tint does.
    readonly BasicEffect fogged = new(device) { TextureEnabled = true, VertexColorEnabled = true, FogEnabled = true };

    Letterbox letterbox;
    (Texture2D? Texture, Rect Clip, Color HitTint, float HitStrength) run;
    int count;

    public void Begin(Letterbox placed)
    {
        letterbox = placed;
        device.Clear(Xna.Color.Black);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        fogged.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, -1, 1);
    }

    public void Add(in Quad quad, Raster raster)
    {
        var wanted = (raster.Page.Texture, quad.Clip, quad.HitStrength > 0 ? quad.HitTint : default, quad.HitStrength);
        if (wanted != run)
        {
            Flush();
            run = wanted;
        }

        // With premultiplied colours, light that covers nothing is added.
        var tint = quad.Tint;
        var color = new Xna.Color(Byte(tint.R * tint.A), Byte(tint.G * tint.A), Byte(tint.B * tint.A), quad.Blend == Engine.Blend.Additive ? 0 : Byte(tint.A));
        var toWindow = quad.ToScreen * letterbox.ToWindow;
        foreach (var patch in raster.Patches)
        {
            var part = patch.Intersect(quad.Source);
            if (part.IsEmpty)
                continue;
            if (count == MostQuads)
                Flush();
            for (var corner = 0; corner < 4; corner++)
            {
                var point = new Vector2(corner % 2 == 0 ? part.Min.X : part.Max.X, corner < 2 ? part.Min.Y : part.Max.Y);
                Vector2 place = Vector2.Transform(point, toWindow), texel = Vector2.Transform(point, raster.ToTexture);
                vertices[4 * count + corner] = new(new(place.X, place.Y, 0), color, new(texel.X, texel.Y));
            }
            count++;
        }
    }

    public void Flush()
    {
        if (count == 0)
            return;
        device.ScissorRectangle = letterbox.PixelsOf(run.Clip);
        (run.HitStrength > 0 ? Fog(run.HitTint, run.HitStrength) : plain).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = run.Texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4 * count, indices, 0, 2 * count, VertexPositionColorTexture.VertexDeclaration);
        count = 0;
    }

    public void Dispose()
    {
        clipped.Dispose();
        plain.Dispose();
        fogged.Dispose();
    }

    static int Byte(float channel) => (int)(channel * 255 + 0.5f);

    Effect Fog(Color tint, float strength)
    {
        // Every quad lies at distance 0, so that is where the fog must have this strength.
        (fogged.FogStart, fogged.FogEnd) = (-strength, 1 - strength);
        fogged.FogColor = new Xna.Vector3(tint.R, tint.G, tint.B) / strength;
        return fogged;
    }
}
