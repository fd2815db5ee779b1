using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, over a square that follows the camera. What never moves is
/// drawn into a picture of its own over a larger square about the camera, at the same texels a metre, kept while
/// the frame's square lies inside it: a turn or a few steps only move the frame's square about in it. A frame pays
/// only for what moves: the frame's map starts as a copy of its part of the still picture, and while the square
/// stays put only the cells that the last frame's moving casters wrote over are copied back, not the whole square.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>The map is restored in square cells of this many texels a side.</summary>
    private const int CellTexels = 64;

    private const int Cells = Size / CellTexels;

    /// <summary>
    /// The still picture's side in texels: wide enough that the frame's square, a third of its side ahead of the
    /// camera, fits inside it whichever way the camera turns, with a few steps to spare.
    /// </summary>
    private const int StillSize = 3584;

    private const float StillArea = SunSquare.Area * StillSize / Size;

    /// <summary>How far, in metres, the frame's square may lie off the still square's centre along each side.</summary>
    private const float StillPlay = (StillArea - SunSquare.Area) / 2;

    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlDepthBufferBit = 0x100;

    private readonly SunSquare _square = new();
    private readonly (uint Framebuffer, uint Texture) _map;
    private readonly (uint Framebuffer, uint Texture) _still;
    private uint _resume;
    private object? _stillDrawnFor;
    private SunPlace _stillAt;

    /// <summary>Where the frame's square lies in the still picture: its lower left corner, in texels.</summary>
    private (int X, int Y) _inStill;

    /// <summary>Cells the moving casters wrote over since the map was last restored, a row of cells each.</summary>
    private readonly ulong[] _written = new ulong[Cells];

    /// <summary>Whether the whole map must be copied from the still picture, drawn anew or the square moved in it.</summary>
    private bool _wholeStale = true;

    public ShadowMap()
    {
        _map = CreateTarget(Size);
        _still = CreateTarget(StillSize);
    }

    public uint Texture => _map.Texture;

    /// <summary>The sun's view as the shaders take it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the sun's view takes in, for choosing the casters.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>The sun's view over the still picture's square, as the shaders take it.</summary>
    public Matrix4x4 StillViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the still picture takes in, for choosing the still casters.</summary>
    public Frustum StillFrustum { get; private set; }

    /// <summary>Aims the sun's view at the ground the camera sees; see <see cref="SunSquare"/>.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 towardSun)
    {
        if (!_square.Aim(eye, forward, towardSun))
            return;
        Frustum = new Frustum(_square.View);
        ViewProjection = GpuSpace.ForGl(_square.View);
        _wholeStale = true;
    }

    /// <summary>
    /// Whether the still casters of <paramref name="scene"/> must be drawn again (between <see cref="BeginStill"/>
    /// and <see cref="End"/>): the frame's square left the still one, the sun turned or the scene changed.
    /// </summary>
    public bool StillIsStale(object scene)
    {
        var frame = _square.Place;
        return !ReferenceEquals(scene, _stillDrawnFor)
            || frame.Sun != _stillAt.Sun
            || frame.Along != _stillAt.Along
            || MathF.Abs(frame.X - _stillAt.X) > StillPlay
            || MathF.Abs(frame.Y - _stillAt.Y) > StillPlay;
    }

    /// <summary>
    /// Starts drawing the casters that never move, for <paramref name="scene"/>, seen by
    /// <see cref="StillViewProjection"/>: over a square centred on the camera as near as the frame's square allows.
    /// </summary>
    public void BeginStill(object scene)
    {
        var frame = _square.Place;
        var ground = _square.Ground;
        var (x, y) = (NearestStill(frame.X, ground.X), NearestStill(frame.Y, ground.Y));
        _stillAt = frame with { X = x, Y = y };
        _stillDrawnFor = scene;
        var view = _square.ViewOver(x, y, StillArea);
        StillFrustum = new Frustum(view);
        StillViewProjection = GpuSpace.ForGl(view);
        Begin(_still.Framebuffer, StillSize);
        Rlgl.ClearScreenBuffers();
        _wholeStale = true;
    }

    /// <summary>The still square's centre along one side: on the camera's step, or as near it as keeps the frame's square inside.</summary>
    private static float NearestStill(float frame, float camera) =>
        frame
        + Math.Clamp(
            MathF.Round(camera / SunSquare.Step) * SunSquare.Step - frame,
            -StillPlay,
            StillPlay
        );

    /// <summary>
    /// Starts the frame's map from the still casters' picture; the moving casters are drawn after, each told to
    /// <see cref="Written"/>.
    /// </summary>
    public void Begin()
    {
        Begin(_map.Framebuffer, Size);
        NativeGl.BindFramebuffer(GlReadFramebuffer, _still.Framebuffer);
        NativeGl.BindFramebuffer(GlDrawFramebuffer, _map.Framebuffer);
        if (_wholeStale)
        {
            var frame = _square.Place;
            _inStill = (
                TexelsFromCentre(frame.X - _stillAt.X),
                TexelsFromCentre(frame.Y - _stillAt.Y)
            );
            Copy(0, 0, Cells, Cells);
        }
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

    /// <summary>Where a square <paramref name="metres"/> off the still square's centre starts in the still picture.</summary>
    private static int TexelsFromCentre(float metres) =>
        (int)MathF.Round(metres * Size / SunSquare.Area) + (StillSize - Size) / 2;

    private void Copy(int cellX, int cellY, int cellsWide, int cellsHigh)
    {
        var (x, y) = (cellX * CellTexels, cellY * CellTexels);
        var (right, top) = (x + cellsWide * CellTexels, y + cellsHigh * CellTexels);
        var (fromX, fromY) = (_inStill.X + x, _inStill.Y + y);
        // The native call hands GL the corners as they are, not a corner and a size.
        NativeGl.BlitFramebuffer(
            fromX,
            fromY,
            fromX + right - x,
            fromY + top - y,
            x,
            y,
            right,
            top,
            GlDepthBufferBit
        );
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
        foreach (var (framebuffer, texture) in (ReadOnlySpan<(uint, uint)>)[_map, _still])
        {
            Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(framebuffer);
        }
    }

    private void Begin(uint framebuffer, int size)
    {
        Rlgl.DrawRenderBatchActive();
        var active = Rlgl.GetActiveFramebuffer();
        if (active != _map.Framebuffer && active != _still.Framebuffer)
            _resume = active;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
    }

    /// <summary>
    /// A depth target of 16 bits a texel: over the sun's 220 m that is a step of a few millimetres, well inside the
    /// shadow's bias, at half the memory and reading of a wider one. The lit shader reads it compared and filtered.
    /// </summary>
    private static (uint Framebuffer, uint Texture) CreateTarget(int size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = SystemGl.NewTexture();
        SystemGl.TexImage2D(
            SystemGl.Texture2D,
            0,
            SystemGl.DepthComponent16,
            size,
            size,
            0,
            SystemGl.DepthComponent,
            SystemGl.UnsignedShort,
            IntPtr.Zero
        );
        SystemGl.TexParameters(
            SystemGl.Texture2D,
            [
                (SystemGl.TextureMinFilter, SystemGl.Linear),
                (SystemGl.TextureMagFilter, SystemGl.Linear),
                (SystemGl.TextureWrapS, SystemGl.ClampToEdge),
                (SystemGl.TextureWrapT, SystemGl.ClampToEdge),
                (SystemGl.TextureCompareMode, SystemGl.CompareRefToTexture),
                (SystemGl.TextureCompareFunc, SystemGl.LessOrEqual),
            ]
        );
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
