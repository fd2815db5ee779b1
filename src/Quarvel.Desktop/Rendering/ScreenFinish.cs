using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// When the frame asks for screen effects, the world is drawn into a picture of its own (colour and depth), then
/// copied to the window through the effects; the interface is drawn over it afterwards, untouched.
/// </summary>
internal sealed class ScreenFinish : IDisposable
{
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlClampToEdge = 0x812F;

    /// <summary>The finish's programs, made when first needed: for smoothing alone, blurring alone, and both.</summary>
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[4];
    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _framebuffer;
    private uint _colour;
    private uint _depth;
    private int _width;
    private int _height;

    /// <summary>Sends what follows into the world's own picture, sized to the window.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
            Create(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>Copies the world's picture to the window through <paramref name="effects"/>.</summary>
    public void End(in ScreenEffects effects, in CameraView camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _width, _height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        var finish = ProgramFor(effects.AntiAliasing, effects.DepthOfField);
        finish.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_colour);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_depth);
        finish.Set("picture", 0);
        finish.Set("depth", 1);
        finish.Set("texel", new Vector2(1f / _width, 1f / _height));
        finish.Set("near", camera.Near);
        finish.Set("far", camera.Far);
        finish.Set("focus", MathF.Max(effects.FocusDistance, 0.1f));
        Rlgl.EnableVertexArray(_array);
        NativeGl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        NativeGl.UnloadVertexArray(_array);
        foreach (var program in _programs)
            program?.Dispose();
    }

    private ShaderProgram ProgramFor(bool smoothEdges, bool blurFar) =>
        _programs[(smoothEdges ? 1 : 0) | (blurFar ? 2 : 0)] ??= new ShaderProgram(
            Shaders.ScreenVertex,
            Shaders.FinishFragment(smoothEdges, blurFar)
        );

    private unsafe void Create(int width, int height)
    {
        Release();
        (_width, _height) = (Math.Max(width, 1), Math.Max(height, 1));
        _framebuffer = Rlgl.LoadFramebuffer();
        _colour = Rlgl.LoadTexture(null, _width, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        // Blur taps that fall past an edge take the edge's colour rather than the far side's.
        Rlgl.TextureParameters(_colour, GlTextureWrapS, GlClampToEdge);
        Rlgl.TextureParameters(_colour, GlTextureWrapT, GlClampToEdge);
        _depth = Rlgl.LoadTextureDepth(_width, _height, false);
        Rlgl.FramebufferAttach(
            _framebuffer,
            _colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            _framebuffer,
            _depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(_framebuffer))
            throw new InvalidOperationException(
                "The GL driver refused the picture that screen effects draw into."
            );
    }

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.UnloadTexture(_colour);
        Rlgl.UnloadTexture(_depth);
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
    }
}
