using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with SpriteBatch: one draw per quad, batched in runs of the same sampling
/// (point for pixel art, linear for smooth quads), blend (alpha, or a coverage tint, see <see cref="CoverageBlend"/>)
/// and clip (a scissor rectangle).
/// </summary>
internal sealed class DrawListRenderer(GraphicsDevice device) : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch _batch = new(device);
    private readonly GpuTextures _textures = new(device);
    private readonly ClipStack _clips = new();
    private readonly CoverageBlend _coverage = new();
    private readonly UploadedMemory _collection = new();
    private bool _batchOpen;
    private bool _batchSmooth;
    private BlendState? _batchBlend;
    private XnaRectangle _scissor;
    private bool _scissorSet;

    /// <summary>Raised when the GPU copy of a texture left undrawn for a while is let go of.</summary>
    public event Action<QOR.Engine.Texture>? TextureLetGo
    {
        add => _textures.LetGo += value;
        remove => _textures.LetGo -= value;
    }

    /// <summary>
    /// Draws one clear pixel in each sampling, so that the GPU compiles SpriteBatch's shaders now (while the host
    /// would otherwise wait) rather than during the first frame.
    /// </summary>
    public void WarmUp()
    {
        foreach (var smooth in new[] { false, true })
        {
            BeginBatch(smooth, BlendState.AlphaBlend);
            _batch.Draw(_textures.White.Texture, XnaVector2.Zero, XnaColor.Transparent);
        }
        EndBatch();
    }

    /// <summary>
    /// Clears the back buffer to <paramref name="background"/> and draws the list on it; <paramref name="time"/> is
    /// the frame's time in seconds, which only grows.
    /// </summary>
    public void Render(DrawList list, XnaColor background, double time)
    {
        _textures.BeginFrame(time);
        var commands = list.AsSpan();
        UploadNewTextures(commands);
        device.Clear(background);
        var viewport = device.Viewport;
        _clips.Reset(viewport.Width, viewport.Height);
        _scissorSet = false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(command, viewport.Height);
                    break;
                case DrawCommandKind.PushClip:
                    _clips.Push(command.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    _clips.Pop();
                    break;
            }
        }
        EndBatch();
        _collection.Uploaded(_textures.TakeUploadedBytes());
        _textures.LetGoOfUndrawn();
    }

    /// <summary>Counts a frame of the host's, drawn or not; the memory an upload left behind is handed back when due.</summary>
    public void FrameEnded() => _collection.FrameEnded();

    // MonoGame waits for the GPU to finish all queued drawing after every texture upload, which under a software
    // driver means rasterising everything drawn so far: so a frame's new textures go up before anything is drawn.
    private void UploadNewTextures(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
            if (command.Kind == DrawCommandKind.Quad && command.Texture is { } texture)
                _textures.For(texture);
    }

    private void DrawQuad(in DrawCommand quad, int screenHeight)
    {
        var texture = quad.Texture == null ? _textures.White : _textures.For(quad.Texture);
        var source = quad.Texture == null ? new XnaRectangle(0, 0, 1, 1) : SourceRectangle(quad.Source);
        source.Offset(texture.X, texture.Y);
        if (!QuadPlacement.TryPlace(quad, new(source.Width, source.Height), screenHeight, out var place)) return;
        ApplyClip();
        var tint = Premultiplied(quad.Color);
        if (texture.IsCoverage)
        {
            BeginBatch(quad.Smooth, _coverage.For(Straight(quad.Color)));
            tint = CoverageBlend.VertexColor(quad.Color.a);
        }
        else BeginBatch(quad.Smooth, BlendState.AlphaBlend);
        _batch.Draw(texture.Texture, new XnaVector2(place.Position.X, place.Position.Y), source, tint,
            place.Rotation, XnaVector2.Zero, new XnaVector2(place.Scale.X, place.Scale.Y),
            place.FlipVertically ? SpriteEffects.FlipVertically : SpriteEffects.None, 0f);
    }

    private void BeginBatch(bool smooth, BlendState blend)
    {
        if (_batchOpen && _batchSmooth == smooth && _batchBlend == blend) return;
        EndBatch();
        _batch.Begin(SpriteSortMode.Deferred, blend, smooth ? SamplerState.LinearClamp : SamplerState.PointClamp,
            DepthStencilState.None, Scissored);
        _batchOpen = true;
        _batchSmooth = smooth;
        _batchBlend = blend;
    }

    private void EndBatch()
    {
        if (!_batchOpen) return;
        _batch.End();
        _batchOpen = false;
    }

    // The scissor changes (which ends a batch) only when a quad is drawn under another clip than the last quad:
    // a mask with nothing drawn under it, or one no smaller than the clip around it, breaks no batch.
    private void ApplyClip()
    {
        var scissor = _clips.Scissor();
        if (_scissorSet && _scissor == scissor) return;
        EndBatch();
        device.ScissorRectangle = scissor;
        _scissor = scissor;
        _scissorSet = true;
    }

    private static XnaRectangle SourceRectangle(Rect source) =>
        new((int)MathF.Round(source.x), (int)MathF.Round(source.y), (int)MathF.Round(source.width), (int)MathF.Round(source.height));

    // The tint has straight alpha; with premultiplied textures the blend wants it premultiplied too.
    private static XnaColor Premultiplied(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);

    private static XnaColor Straight(Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _coverage.Dispose();
    }
}
