using Microsoft.Xna.Framework.Graphics;
using QOR.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace QOR.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with SpriteBatch: one draw per quad, in runs of the same sampling (point for pixel
/// art, linear for smooth quads), blend (alpha, or a coverage tint, see <see cref="CoverageBlend"/>) and clip (a
/// scissor rectangle), grouped as painter's order allows (<see cref="QuadRuns"/>).
/// </summary>
internal sealed class DrawListRenderer(GraphicsDevice device) : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch _batch = new(device);
    private readonly GpuTextures _textures = new(device);
    private readonly ClipStack _clips = new();
    private readonly CoverageBlend _coverage = new();
    private readonly LeftoverMemory _collection = new();
    private readonly QuadRuns _runs = new();
    private readonly ChangeHistory _history = new();
    private readonly Region _toDraw = new();
    private BackBufferAge? _age;
    private XnaRectangle _scissor;
    private bool _scissorSet;
    private XnaRectangle _area;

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
        foreach (var sampler in new[] { SamplerState.PointClamp, SamplerState.LinearClamp })
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler, DepthStencilState.None, Scissored);
            _batch.Draw(_textures.White.Texture, XnaVector2.Zero, XnaColor.Transparent);
            _batch.End();
        }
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
        _area = device.Viewport.Bounds;
        DrawCommands(commands);
        EndFrameTextures();
    }

    /// <summary>
    /// Draws the list on a back buffer that may still hold earlier frames: only the pixels of
    /// <paramref name="changed"/> (since the last frame drawn) and of what the buffer missed are drawn again, box by
    /// box, each cleared to <paramref name="background"/>, then every quad that touches it, clipped to it. When the
    /// driver does not say how old the buffer is, or the change is the whole screen, the whole picture is drawn.
    /// </summary>
    public void RenderChanged(DrawList list, XnaColor background, double time, Region changed)
    {
        _history.Add(changed);
        _history.ToDraw((_age ??= new BackBufferAge()).Frames(), _toDraw);
        if (_toDraw.Whole)
        {
            Render(list, background, time);
            return;
        }
        _textures.BeginFrame(time);
        var commands = list.AsSpan();
        UploadNewTextures(commands);
        foreach (var box in _toDraw.Boxes)
        {
            _area = XnaRectangle.Intersect(device.Viewport.Bounds, box);
            if (_area.IsEmpty) continue;
            ClearArea(background);
            DrawCommands(commands);
        }
        EndFrameTextures();
    }

    private void DrawCommands(ReadOnlySpan<DrawCommand> commands)
    {
        var viewport = device.Viewport;
        _clips.Reset(viewport.Width, viewport.Height);
        _runs.Clear();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    Place(command, viewport.Height);
                    break;
                case DrawCommandKind.PushClip:
                    _clips.Push(command.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    _clips.Pop();
                    break;
            }
        }
        DrawRuns();
    }

    // The changed pixels set to the background as a clear would: an opaque quad of its colour.
    private void ClearArea(XnaColor background)
    {
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        var white = _textures.White;
        _batch.Draw(white.Texture, _area, new XnaRectangle(white.X, white.Y, 1, 1), background);
        _batch.End();
    }

    private void EndFrameTextures()
    {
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

    // A quad whose pixels all lie outside its clip (or off the screen, or outside the area drawn) draws nothing and
    // is left out.
    private void Place(in DrawCommand quad, int screenHeight)
    {
        var scissor = XnaRectangle.Intersect(_clips.Scissor(), _area);
        if (!PixelBounds.TryOf(quad, screenHeight, out var bounds)) return;
        bounds = XnaRectangle.Intersect(bounds, scissor);
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var texture = quad.Texture == null ? _textures.White : _textures.For(quad.Texture);
        var source = quad.Texture == null ? new XnaRectangle(0, 0, 1, 1) : SourceRectangle(quad.Source);
        source.Offset(texture.X, texture.Y);
        if (!QuadPlacement.TryPlace(quad, new(source.Width, source.Height), screenHeight, out var place)) return;
        var tint = Premultiplied(quad.Color);
        var blend = BlendState.AlphaBlend;
        if (texture.IsCoverage)
        {
            blend = _coverage.For(Straight(quad.Color));
            tint = CoverageBlend.VertexColor(quad.Color.a);
        }
        var placed = new PlacedQuad(texture.Texture, source, new XnaVector2(place.Position.X, place.Position.Y), place.Rotation,
            new XnaVector2(place.Scale.X, place.Scale.Y), place.FlipVertically ? SpriteEffects.FlipVertically : SpriteEffects.None, tint);
        _runs.Add(placed, new RunState(quad.Smooth, blend, scissor), bounds);
    }

    private void DrawRuns()
    {
        _scissorSet = false;
        for (var run = 0; run < _runs.Count; run++)
        {
            var state = _runs.StateOf(run);
            SetScissor(state.Scissor);
            _batch.Begin(SpriteSortMode.Deferred, state.Blend, state.Smooth ? SamplerState.LinearClamp : SamplerState.PointClamp,
                DepthStencilState.None, Scissored);
            for (var i = _runs.FirstOf(run); i >= 0; i = _runs.Next(i))
            {
                ref readonly var q = ref _runs.Quad(i);
                _batch.Draw(q.Texture, q.Position, q.Source, q.Tint, q.Rotation, XnaVector2.Zero, q.Scale, q.Effects, 0f);
            }
            _batch.End();
        }
    }

    private void SetScissor(XnaRectangle scissor)
    {
        if (_scissorSet && _scissor == scissor) return;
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
