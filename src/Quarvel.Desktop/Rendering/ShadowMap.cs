using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, over a square that follows the camera. What never moves is
/// drawn into a picture of its own, kept while the square stays put, so a frame pays only for what moves: the
/// frame's map starts as a copy of it, and while the square stays put only the cells that the last frame's
/// moving casters wrote over are copied back, not the whole square. When the square slides on, the part of the
/// still picture that both squares share is copied across and only the ground newly taken in is drawn.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>The map is restored in square cells of this many texels a side.</summary>
    private const int CellTexels = 64;

    private const int Cells = Size / CellTexels;

    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlDepthBufferBit = 0x100;

    private readonly SunSquare _square = new();
    private readonly (uint Framebuffer, uint Texture) _map;
    private (uint Framebuffer, uint Texture) _still;

    /// <summary>Where a slid still picture is copied to, to become the still picture.</summary>
    private (uint Framebuffer, uint Texture) _spare;

    private uint _resume;
    private object? _stillDrawnFor;
    private Matrix4x4 _stillDrawnFrom;
    private SunPlace _stillDrawnAt;

    /// <summary>The parts of the still picture to draw: the whole, or the one or two bands a slide took in.</summary>
    private readonly StillPart[] _parts = new StillPart[2];

    /// <summary>Cells the moving casters wrote over since the map was last restored, a row of cells each.</summary>
    private readonly ulong[] _written = new ulong[Cells];

    /// <summary>Whether the whole map must be copied from the still picture, as it was drawn anew.</summary>
    private bool _wholeStale = true;

    public ShadowMap()
    {
        _map = CreateTarget();
        _still = CreateTarget();
        _spare = CreateTarget();
    }

    public uint Texture => _map.Texture;

    /// <summary>The sun's view as the shaders take it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the sun's view takes in, for choosing the casters.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>Aims the sun's view at the ground the camera sees; see <see cref="SunSquare"/>.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 towardSun)
    {
        if (!_square.Aim(eye, forward, towardSun))
            return;
        Frustum = new Frustum(_square.View);
        ViewProjection = GpuSpace.ForGl(_square.View);
    }

    /// <summary>
    /// Whether the still casters of <paramref name="scene"/> must be drawn again (between <see cref="BeginStill"/>
    /// and <see cref="End"/>): the square moved, the sun turned or the scene changed.
    /// </summary>
    public bool StillIsStale(object scene) =>
        !ReferenceEquals(scene, _stillDrawnFor) || ViewProjection != _stillDrawnFrom;

    /// <summary>
    /// Starts bringing the still casters' picture up to date for <paramref name="scene"/>: the parts to draw them
    /// into, each begun with <see cref="BeginPart"/>, then <see cref="Begin()"/>.
    /// </summary>
    public ReadOnlySpan<StillPart> BeginStill(object scene)
    {
        var slid = ReferenceEquals(scene, _stillDrawnFor) ? _square.SlidSince(_stillDrawnAt) : null;
        _stillDrawnFor = scene;
        _stillDrawnFrom = ViewProjection;
        _stillDrawnAt = _square.Place;
        _wholeStale = true;
        if (
            slid is { } metres
            && Slide(TexelsOf(metres.X), TexelsOf(metres.Y)) is var parts and > 0
        )
            return _parts.AsSpan(0, parts);
        Begin(_still.Framebuffer);
        _parts[0] = new StillPart(Frustum, 0, 0, Size, Size);
        return _parts.AsSpan(0, 1);
    }

    /// <summary>Clears <paramref name="part"/> of the still picture and keeps what is drawn next inside it.</summary>
    public static void BeginPart(in StillPart part)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        Rlgl.ClearScreenBuffers();
    }

    private static int TexelsOf(float metres) => (int)MathF.Round(metres * Size / SunSquare.Area);

    /// <summary>
    /// Copies what the still picture and the square slid by (<paramref name="x"/>, <paramref name="y"/>) texels
    /// share into the spare, which becomes the still picture, and lists the bands left to draw; none when the two
    /// share nothing.
    /// </summary>
    private int Slide(int x, int y)
    {
        if (Math.Abs(x) >= Size || Math.Abs(y) >= Size)
            return 0;
        Begin(_spare.Framebuffer);
        NativeGl.BindFramebuffer(GlReadFramebuffer, _still.Framebuffer);
        NativeGl.BindFramebuffer(GlDrawFramebuffer, _spare.Framebuffer);
        // A texel of the old picture lies that far back in the new one.
        var (fromX, fromY) = (Math.Max(x, 0), Math.Max(y, 0));
        var (width, height) = (Size - Math.Abs(x), Size - Math.Abs(y));
        NativeGl.BlitFramebuffer(
            fromX,
            fromY,
            fromX + width,
            fromY + height,
            fromX - x,
            fromY - y,
            fromX - x + width,
            fromY - y + height,
            GlDepthBufferBit
        );
        (_still, _spare) = (_spare, _still);
        Rlgl.EnableFramebuffer(_still.Framebuffer);
        // The columns taken in, the whole height; then the rows taken in, across the columns kept.
        var parts = 0;
        var keptX = x > 0 ? 0 : -x;
        if (x != 0)
            _parts[parts++] = Part(x > 0 ? width : 0, 0, Math.Abs(x), Size);
        if (y != 0)
            _parts[parts++] = Part(keptX, y > 0 ? height : 0, width, Math.Abs(y));
        return parts;
    }

    /// <summary>A band of the map in texels, with what the sun's view takes in over it alone.</summary>
    private StillPart Part(int x, int y, int width, int height)
    {
        // Clip space over the band, stretched to the whole of -1 to 1.
        var (left, bottom) = (2f * x / Size - 1, 2f * y / Size - 1);
        var (wide, high) = (2f * width / Size, 2f * height / Size);
        var band =
            Matrix4x4.CreateTranslation(-(left + wide / 2), -(bottom + high / 2), 0)
            * Matrix4x4.CreateScale(2 / wide, 2 / high, 1);
        return new StillPart(new Frustum(_square.View * band), x, y, width, height);
    }

    /// <summary>
    /// Starts the frame's map from the still casters' picture; the moving casters are drawn after, each told to
    /// <see cref="Written"/>.
    /// </summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Begin(_map.Framebuffer);
        NativeGl.BindFramebuffer(GlReadFramebuffer, _still.Framebuffer);
        NativeGl.BindFramebuffer(GlDrawFramebuffer, _map.Framebuffer);
        if (_wholeStale)
            Copy(0, 0, Cells, Cells);
        else
            CopyWritten();
        _wholeStale = false;
        Array.Clear(_written);
        Rlgl.EnableFramebuffer(_map.Framebuffer);
    }

    /// <summary>
    /// Notes the cells that a box of <paramref name="half"/> extents placed by <paramref name="world"/> may cover
    /// in the map, so the next frame copies them back.
    /// </summary>
    public void Written(in Matrix4x4 world, Vector3 half)
    {
        // The sun's view is orthographic, so the box's outline in it is its centre and the summed half axes.
        var m = world * ViewProjection;
        var x = MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z;
        var y = MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z;
        // A texel past the outline on each side, for the rasteriser's rounding.
        var (left, right) = CellSpan(m.M41 - x, m.M41 + x);
        var (bottom, top) = CellSpan(m.M42 - y, m.M42 + y);
        if (left > right || bottom > top)
            return;
        var row = ((1UL << (right + 1)) - 1) & ~((1UL << left) - 1);
        for (var cell = bottom; cell <= top; cell++)
            _written[cell] |= row;
    }

    /// <summary>The cells from <paramref name="from"/> to <paramref name="to"/> (clip space, -1 to 1) cover, clamped to the map; empty when outside.</summary>
    private static (int First, int Last) CellSpan(float from, float to)
    {
        var first = (int)MathF.Floor(((from * 0.5f + 0.5f) * Size - 1) / CellTexels);
        var last = (int)MathF.Floor(((to * 0.5f + 0.5f) * Size + 1) / CellTexels);
        return (Math.Max(first, 0), Math.Min(last, Cells - 1));
    }

    /// <summary>Copies back each run of written cells along each row.</summary>
    private void CopyWritten()
    {
        for (var row = 0; row < Cells; row++)
        {
            var cells = _written[row];
            while (cells != 0)
            {
                var first = System.Numerics.BitOperations.TrailingZeroCount(cells);
                var run = System.Numerics.BitOperations.TrailingZeroCount(~(cells >> first));
                Copy(first, row, run, 1);
                cells &= run + first == 64 ? 0 : ~0UL << (first + run);
            }
        }
    }

    private static void Copy(int cellX, int cellY, int cellsWide, int cellsHigh)
    {
        var (x, y) = (cellX * CellTexels, cellY * CellTexels);
        var (right, top) = (x + cellsWide * CellTexels, y + cellsHigh * CellTexels);
        // The native call hands GL the corners as they are, not a corner and a size.
        NativeGl.BlitFramebuffer(x, y, right, top, x, y, right, top, GlDepthBufferBit);
    }

    /// <summary>Back to whatever was being drawn into before, the window or another picture.</summary>
    public void End(int width, int height)
    {
        if (_resume == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(_resume);
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        foreach (var (framebuffer, texture) in (ReadOnlySpan<(uint, uint)>)[_map, _still, _spare])
        {
            Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(framebuffer);
        }
    }

    private void Begin(uint framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        var active = Rlgl.GetActiveFramebuffer();
        if (
            active != _map.Framebuffer
            && active != _still.Framebuffer
            && active != _spare.Framebuffer
        )
            _resume = active;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
    }

    /// <summary>
    /// A depth target of 16 bits a texel: over the sun's 220 m that is a step of a few millimetres, well inside the
    /// shadow's bias, at half the memory and reading of a wider one. The lit shader reads it compared and filtered.
    /// </summary>
    private static (uint Framebuffer, uint Texture) CreateTarget()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = SystemGl.NewTexture();
        SystemGl.TexImage2D(
            SystemGl.Texture2D,
            0,
            SystemGl.DepthComponent16,
            Size,
            Size,
            0,
            SystemGl.DepthComponent,
            SystemGl.UnsignedShort,
            IntPtr.Zero
        );
        foreach (
            var (name, value) in (ReadOnlySpan<(int, int)>)
                [
                    (SystemGl.TextureMinFilter, SystemGl.Linear),
                    (SystemGl.TextureMagFilter, SystemGl.Linear),
                    (SystemGl.TextureWrapS, SystemGl.ClampToEdge),
                    (SystemGl.TextureWrapT, SystemGl.ClampToEdge),
                    (SystemGl.TextureCompareMode, SystemGl.CompareRefToTexture),
                    (SystemGl.TextureCompareFunc, SystemGl.LessOrEqual),
                ]
        )
            SystemGl.TexParameter(SystemGl.Texture2D, name, value);
        SystemGl.BindTexture(SystemGl.Texture2D, 0);
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException(
                "The GL driver refused the shadow map's depth buffer."
            );
        return (framebuffer, texture);
    }
}

/// <summary>A band of the still picture, in texels from its lower left corner, and what the sun sees over it.</summary>
internal readonly record struct StillPart(Frustum Frustum, int X, int Y, int Width, int Height);
