using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>Draws the interface's 2D commands in order, each inside its clip rectangle.</summary>
internal sealed class UiPainter(FontSet fonts, ModelPictures pictures)
{
    private const int CornerSegments = 8;
    private const float ShadowDrop = 2f;
    private const float ShadowAlpha = 0.43f;

    private ScreenRect? _clip;

    /// <summary>
    /// Draws the screen's interface over everything: every command but the world panels that
    /// <see cref="DrawWorldPanels"/> drew into the scene.
    /// </summary>
    public void Draw(ReadOnlySpan<UiCommand> commands, int width, int height)
    {
        pictures.BeginFrame();
        _clip = null;
        foreach (ref readonly var command in commands)
            if (!InScene(command))
                Draw(command, height);
        SetClip(null, height);
    }

    /// <summary>
    /// Renders the icons the world panels show, which must happen before the scene is drawn: a picture renders
    /// into a texture of its own, which would take the scene's target away in the middle of it.
    /// </summary>
    public void PrepareWorldPanels(ReadOnlySpan<UiCommand> commands)
    {
        foreach (ref readonly var command in commands)
            if (InScene(command) && command.Kind == UiCommandKind.Image)
                Prepare(command, 0);
    }

    /// <summary>
    /// Draws the world panels into the scene just drawn, each flat at its own distance from the camera, so the
    /// scene's depth hides every pixel of one that stands behind a wall or a figure. Call with the scene's
    /// target and depth still bound, after <see cref="PrepareWorldPanels"/>.
    /// </summary>
    public void DrawWorldPanels(
        ReadOnlySpan<UiCommand> commands,
        in CameraView camera,
        int width,
        int height
    )
    {
        var aspect = width / (float)Math.Max(height, 1);
        var projection = GpuSpace.ViewProjection(camera, aspect);
        var depth = float.NaN;
        _clip = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var command in commands)
        {
            if (!InScene(command))
                continue;
            if (command.Depth != depth)
            {
                depth = command.Depth;
                GpuSpace.UseForScreenAtDepth(width, height, ClipDepth(camera, projection, depth));
            }
            Draw(command, height);
        }
        SetClip(null, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>A live model renders into a texture as it is drawn, so a world panel's one is drawn flat.</summary>
    private static bool InScene(in UiCommand command) =>
        command.Depth > 0 && command.Kind != UiCommandKind.Model;

    /// <summary>The GL clip depth, -1 to 1, of a point the given distance straight ahead of the camera.</summary>
    private static float ClipDepth(in CameraView camera, in Matrix4x4 projection, float distance)
    {
        var clip = Vector4.Transform(
            new Vector4(camera.Position + camera.Forward * distance, 1),
            projection
        );
        return clip.W > 0 ? Math.Clamp(clip.Z / clip.W, -1f, 1f) : 1f;
    }

    private void Draw(in UiCommand command, int height)
    {
        var picture = command.Kind is UiCommandKind.Image or UiCommandKind.Model
            ? Prepare(command, height)
            : default;
        SetClip(command.Clip, height);
        var turned = BeginTurn(command, height);
        switch (command.Kind)
        {
            case UiCommandKind.Rectangle:
                DrawRectangle(command, height);
                break;
            case UiCommandKind.Text:
                DrawText(command, height);
                break;
            default:
                DrawPicture(command, picture, height);
                break;
        }
        if (turned)
            EndTurn();
    }

    /// <summary>Model pictures render into textures, which must happen outside any clip.</summary>
    private Texture2D Prepare(in UiCommand command, int height)
    {
        SetClip(null, height);
        return command.Kind == UiCommandKind.Image
            ? pictures.Icon(command.Icon!, MathF.Max(command.Rect.Width, command.Rect.Height))
            : pictures.Live(
                command.Model!,
                command.Pose,
                (int)MathF.Ceiling(command.Rect.Width),
                (int)MathF.Ceiling(command.Rect.Height)
            );
    }

    private static void DrawRectangle(in UiCommand command, int height)
    {
        var rect = GpuSpace.ToRaylib(command.Rect, height);
        var colour = GpuSpace.ToRaylib(command.Colour);
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (command.Radius <= 0 || shortest <= 0)
            Raylib.DrawRectangleRec(rect, colour);
        else
            Raylib.DrawRectangleRounded(
                rect,
                MathF.Min(1f, 2f * command.Radius / shortest),
                CornerSegments,
                colour
            );
    }

    private static readonly (float X, float Y)[] Corners = [(1, 1), (-1, 1), (1, -1), (-1, -1)];

    private void DrawText(in UiCommand command, int height)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0)
            return;
        var font = fonts.For(command.Weight, command.FontSize);
        var size = Raylib.MeasureTextEx(font, command.Text, command.FontSize, 0);
        var box = GpuSpace.ToRaylib(command.Rect, height);
        var x = command.Horizontal switch
        {
            TextAlign.Centre => box.X + (box.Width - size.X) * 0.5f,
            TextAlign.End => box.X + box.Width - size.X,
            _ => box.X,
        };
        // Raylib places text by the top of its line box; "Start" is the top in reading order.
        var y = command.Vertical switch
        {
            TextAlign.Centre => box.Y + (box.Height - size.Y) * 0.5f,
            TextAlign.End => box.Y + box.Height - size.Y,
            _ => box.Y,
        };
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        if (command.Outline is { } outline)
            DrawOutline(font, command, at, GpuSpace.ToRaylib(outline));
        if (command.Shadow)
        {
            var shadow = GpuSpace.ToRaylib(new Colour(0, 0, 0, ShadowAlpha * command.Colour.A));
            Raylib.DrawTextEx(
                font,
                command.Text,
                at + new Vector2(0, ShadowDrop),
                command.FontSize,
                0,
                shadow
            );
        }
        Raylib.DrawTextEx(
            font,
            command.Text,
            at,
            command.FontSize,
            0,
            GpuSpace.ToRaylib(command.Colour)
        );
    }

    // Four copies of the text moved out along the diagonals: what shows of them round the letters is the edge.
    private static void DrawOutline(Font font, in UiCommand command, Vector2 at, Color colour)
    {
        // At least a pixel, so a small label keeps its edge; y goes down on raylib's screen.
        var dx = MathF.Max(1f, MathF.Abs(command.OutlineOffset.X));
        var dy = MathF.Max(1f, MathF.Abs(command.OutlineOffset.Y));
        foreach (var (sx, sy) in Corners)
            Raylib.DrawTextEx(
                font,
                command.Text,
                at + new Vector2(sx * dx, sy * dy),
                command.FontSize,
                0,
                colour
            );
    }

    private static void DrawPicture(in UiCommand command, Texture2D texture, int height)
    {
        var fill = command.Kind == UiCommandKind.Image ? command.Fill : 1f;
        if (fill <= 0)
            return;
        var rect = GpuSpace.ToRaylib(command.Rect, height);
        // Render textures are stored upside down; a negative source height turns them up.
        var source = new Rectangle(0, 0, texture.Width * fill, -texture.Height);
        var target = rect with { Width = rect.Width * fill };
        Raylib.DrawTexturePro(
            texture,
            source,
            target,
            Vector2.Zero,
            0,
            GpuSpace.ToRaylib(command.Colour)
        );
    }

    // Raylib's screen has y down, so a counter-clockwise turn on screen is a negative angle there.
    private static bool BeginTurn(in UiCommand command, int height)
    {
        if (command.Rotation == 0f)
            return false;
        Rlgl.DrawRenderBatchActive();
        var pivot = new Vector2(command.Pivot.X, height - command.Pivot.Y);
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(-command.Rotation, 0, 0, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        return true;
    }

    private static void EndTurn()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    private void SetClip(ScreenRect? clip, int height)
    {
        if (clip == _clip)
            return;
        Rlgl.DrawRenderBatchActive();
        _clip = clip;
        if (clip is not { } c)
        {
            Raylib.EndScissorMode();
            return;
        }
        var r = GpuSpace.ToRaylib(c, height);
        Raylib.BeginScissorMode(
            (int)r.X,
            (int)r.Y,
            (int)MathF.Ceiling(r.Width),
            (int)MathF.Ceiling(r.Height)
        );
    }
}
