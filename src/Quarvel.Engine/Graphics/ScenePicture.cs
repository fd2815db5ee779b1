using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// What a frame shows inside a box of the world, gathered into one model, so that a place can be pictured the way
/// a thing is: as an <see cref="Icon"/>. A box that reaches out of the area (the ground, a hill) is cut to it when
/// it is square to the axes, and left out when it is not.
/// </summary>
public static class ScenePicture
{
    /// <summary>
    /// The boxes that <paramref name="world"/>'s shown drawables place inside <paramref name="area"/>, but for those
    /// under <paramref name="leaveOut"/>: the place as it was built (<see cref="World.BuildStill"/>), without what
    /// scripts move or bring in.
    /// </summary>
    public static Model Of(World world, BoundingBox area, string name, SceneObject? leaveOut = null)
    {
        var list = new DrawList();
        foreach (var drawable in world.Objects.FindAll<Drawable>())
            if (drawable.Enabled && drawable.DrawsBoxesOnly && !Under(drawable.Object, leaveOut))
                drawable.Draw(list);
        return Of(list, area, name);
    }

    private static bool Under(SceneObject sceneObject, SceneObject? root)
    {
        for (var at = sceneObject; root is not null && at is not null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    /// <summary>The static and moving boxes of <paramref name="list"/> that meet <paramref name="area"/>.</summary>
    public static Model Of(DrawList list, BoundingBox area, string name)
    {
        var picture = new ModelBuilder(name);
        foreach (var chunk in list.Static.Chunks)
            if (chunk.Bounds.Intersects(area))
                foreach (var batch in chunk.Batches)
                    Gather(picture, batch, area);
        foreach (var batch in list.Batches)
            Gather(picture, batch, area);
        return picture.Build();
    }

    private static void Gather(ModelBuilder picture, InstanceBatch batch, BoundingBox area)
    {
        foreach (ref readonly var instance in batch.Instances)
        {
            var bounds = BoundingBox.Of(instance.World, batch.Mesh.HalfExtent);
            if (!bounds.Intersects(area))
                continue;
            if (Inside(bounds, area))
            {
                picture.Part(
                    new ModelPart(instance.World, instance.Colour, batch.Material, batch.Mesh)
                );
                continue;
            }
            if (batch.Mesh != Mesh.Box || !SquareToAxes(instance.World))
                continue;
            var min = Vector3.Max(bounds.Min, area.Min);
            var max = Vector3.Min(bounds.Max, area.Max);
            var cut =
                Matrix4x4.CreateScale(max - min) * Matrix4x4.CreateTranslation((min + max) * 0.5f);
            picture.Part(new ModelPart(cut, instance.Colour, batch.Material, batch.Mesh));
        }
    }

    private static bool Inside(BoundingBox box, BoundingBox area) =>
        box.Min.X >= area.Min.X
        && box.Min.Y >= area.Min.Y
        && box.Min.Z >= area.Min.Z
        && box.Max.X <= area.Max.X
        && box.Max.Y <= area.Max.Y
        && box.Max.Z <= area.Max.Z;

    private static bool SquareToAxes(in Matrix4x4 m)
    {
        const float Tolerance = 1e-4f;
        return MathF.Abs(m.M12) < Tolerance
            && MathF.Abs(m.M13) < Tolerance
            && MathF.Abs(m.M21) < Tolerance
            && MathF.Abs(m.M23) < Tolerance
            && MathF.Abs(m.M31) < Tolerance
            && MathF.Abs(m.M32) < Tolerance;
    }
}
