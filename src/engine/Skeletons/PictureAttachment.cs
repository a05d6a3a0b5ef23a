/*
 * Turns a sprite into a four-corner mesh fixed at construction. The constructor stores the
 * placement, and Build then bakes it into the corner positions and maps the sprite's rectangle to
 * texture coordinates. A changed picture therefore means a new attachment, which WithPicture makes
 * with the same placement.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A textured quad in bone space: a picture of <see cref="Size"/> units centred on <see cref="Offset"/>, turned by <see cref="Rotation"/> degrees.</summary>
public sealed class PictureAttachment : Attachment
{
    public PictureAttachment(string name, Sprite picture, Vector2 size, Vector2 offset = default, float rotation = 0f) : base(name)
    {
        Picture = picture;
        Size = size;
        Offset = offset;
        Rotation = rotation;
        // Comes last because Build reads the properties set above.
        Mesh = Build();
    }

    public Sprite Picture { get; }
    public Vector2 Size { get; }
    public Vector2 Offset { get; }
    public float Rotation { get; }
    public override AttachmentMesh Mesh { get; }

    /// <summary>A copy of this attachment showing another picture, the way outfits reuse one placed template.</summary>
    public PictureAttachment WithPicture(Sprite picture, string? name = null) => new(name ?? Name, picture, Size, Offset, Rotation);

    private AttachmentMesh Build()
    {
        // Rotation goes first, so the quad turns about its own centre and not about the bone's
        // origin.
        Matrix3x2 place = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset);
        Vector2 half = Size / 2f;
        Vector2 bl = Vector2.Transform(new Vector2(-half.X, -half.Y), place), br = Vector2.Transform(new Vector2(half.X, -half.Y), place);
        Vector2 tr = Vector2.Transform(new Vector2(half.X, half.Y), place), tl = Vector2.Transform(new Vector2(-half.X, half.Y), place);

        Texture t = Picture.Texture;
        RectF r = Picture.Rect;
        // Pixels become fractions of the texture: a rectangle from x 32 to 96 in a 128-wide
        // texture gives u 0.25 to 0.75. The bottom corners take the larger v.
        float u0 = r.X / t.Width, u1 = r.XMax / t.Width, vTop = r.Y / t.Height, vBottom = r.YMax / t.Height;
        Vector2 uvBl = new(u0, vBottom), uvBr = new(u1, vBottom), uvTr = new(u1, vTop), uvTl = new(u0, vTop);

        Vector2[] positions = { bl, br, tr, tl };
        Vector2[] uvs = { uvBl, uvBr, uvTr, uvTl };
        Color[] colors = { Color.White, Color.White, Color.White, Color.White };
        // Two triangles share the bottom-left to top-right diagonal.
        return new AttachmentMesh(t, positions, uvs, colors, new[] { 0, 1, 2, 0, 2, 3 });
    }
}
