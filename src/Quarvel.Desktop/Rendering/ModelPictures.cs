using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// Pictures of models for the interface: icons, drawn once per size and kept, and live models in panels, drawn
/// each frame. Each is framed so the model fills its picture.
/// </summary>
internal sealed class ModelPictures(SceneRenderer scene) : IDisposable
{
    private const int MaxIconSize = 512;
    private const float FieldOfView = 30f;
    private const float Margin = 1.08f;

    private static readonly Atmosphere Studio = Atmosphere.Clear with { FogDistance = 1e6f };

    private readonly DrawList _list = new() { Atmosphere = Studio };
    private readonly Dictionary<(Icon, int), RenderTexture2D> _icons = [];
    private readonly List<RenderTexture2D> _live = [];
    private int _liveUsed;

    /// <summary>Call once per frame before the interface is drawn, so live pictures are reused.</summary>
    public void BeginFrame() => _liveUsed = 0;

    public Texture2D Icon(Icon icon, float pixels)
    {
        var size = (int)
            Math.Min(MaxIconSize, BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, (int)pixels)));
        if (_icons.TryGetValue((icon, size), out var texture))
            return texture.Texture;
        var wide = Math.Clamp(icon.Aspect, 0.25f, 4f);
        texture =
            wide >= 1f
                ? Raylib.LoadRenderTexture(size, Math.Max(1, (int)(size / wide)))
                : Raylib.LoadRenderTexture(Math.Max(1, (int)(size * wide)), size);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        var pose = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(icon.Yaw),
            float.DegreesToRadians(icon.Pitch),
            0
        );
        Render(texture, icon.Model, pose, boxed: icon.Aspect != 1f);
        _icons[(icon, size)] = texture;
        return texture.Texture;
    }

    public Texture2D Live(Model model, Quaternion pose, int width, int height)
    {
        if (_liveUsed == _live.Count)
            _live.Add(default);
        var texture = _live[_liveUsed];
        if (texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0)
                Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(Math.Max(width, 1), Math.Max(height, 1));
            _live[_liveUsed] = texture;
        }
        _liveUsed++;
        Render(texture, model, pose);
        return texture.Texture;
    }

    private static float SphereDistance(Vector3 size, float aspect)
    {
        var radius = MathF.Max(size.Length() * 0.5f, 0.01f);
        var fit = MathF.Sin(float.DegreesToRadians(FieldOfView) * 0.5f * MathF.Min(1f, aspect));
        return radius / fit * Margin;
    }

    // Far enough that the turned box's nearest face fits the frame both across and up.
    private static float BoxDistance(Vector3 size, Quaternion pose, float aspect)
    {
        var (across, up, deep) = (0.01f, 0.01f, 0f);
        for (var corner = 0; corner < 8; corner++)
        {
            var at = Vector3.Transform(
                new Vector3(
                    (corner & 1) == 0 ? -size.X : size.X,
                    (corner & 2) == 0 ? -size.Y : size.Y,
                    (corner & 4) == 0 ? -size.Z : size.Z
                ) * 0.5f,
                pose
            );
            (across, up, deep) = (
                MathF.Max(across, MathF.Abs(at.X)),
                MathF.Max(up, MathF.Abs(at.Y)),
                MathF.Max(deep, MathF.Abs(at.Z))
            );
        }
        var tan = MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);
        return MathF.Max(up / tan, across / (tan * aspect)) * Margin + deep;
    }

    public void Dispose()
    {
        foreach (var texture in _icons.Values)
            Raylib.UnloadRenderTexture(texture);
        foreach (var texture in _live.Where(t => t.Id != 0))
            Raylib.UnloadRenderTexture(texture);
    }

    /// <param name="boxed">
    /// Frame the turned box around the model rather than its sphere: a wide, flat thing (a place seen from above)
    /// fills only part of the sphere's frame.
    /// </param>
    private void Render(RenderTexture2D target, Model model, Quaternion pose, bool boxed = false)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        _list.Clear();
        // Turn the model about its own centre, then frame the sphere or the box around it.
        var centre = model.Bounds.Centre;
        var world = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateFromQuaternion(pose);
        _list.Add(model, world);
        var distance = boxed
            ? BoxDistance(model.Bounds.Size, pose, width / (float)height)
            : SphereDistance(model.Bounds.Size, width / (float)height);
        _list.Camera = new CameraView(
            new Vector3(0, 0, -distance),
            Quaternion.Identity,
            FieldOfView,
            distance * 0.05f,
            distance * 3f
        );
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        scene.DrawPicture(_list, width, height);
        Raylib.EndTextureMode();
    }
}
