using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A skeleton's current pose painted once into a picture: for icons that show a rig without animating it.</summary>
public static class SkeletonPicture
{
    /// <summary>
    /// The pose fitted into a <paramref name="width"/> by <paramref name="height"/> picture, centred, with
    /// <paramref name="margin"/> of each side left clear; the skeleton's world transform is updated first.
    /// </summary>
    public static Texture Render(Skeleton skeleton, int width, int height, string name, float margin = 0.04f)
    {
        skeleton.UpdateWorldTransform();
        var mesh = new SkeletonMesh();
        mesh.Build(skeleton);
        var canvas = new SoftwareCanvas(width, height);
        RectF bounds = mesh.Bounds;
        if (bounds.Width > 0f && bounds.Height > 0f)
        {
            float scale = MathF.Min(width * (1f - 2f * margin) / bounds.Width, height * (1f - 2f * margin) / bounds.Height);
            Vector2 centre = bounds.Center;
            var toPicture = new Matrix3x2(scale, 0f, 0f, -scale, width / 2f - centre.X * scale, height / 2f + centre.Y * scale);
            var list = new DrawList();
            mesh.Emit(new DrawListBuilder(list), toPicture, 0, mesh.SlotCount);
            foreach (DrawItem item in list.Items) canvas.Fill(list.VerticesOf(item), list.IndicesOf(item), item.Texture);
        }
        return canvas.ToTexture(name);
    }
}
