using System;
using System.Collections;
using System.Globalization;
using System.IO;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;

namespace Zephlings;

/// <summary>
/// Writes the open picture as "Picture" + index + ".png" in the data folder: a camera frames the canvas at 100
/// texture pixels per unit and its picture is read back, then encoded and written whole through a replace on the
/// picture writer, so a crash leaves the old picture or the new one. Only a written picture is announced to the room
/// as new.
/// </summary>
public sealed class ColoringSave : Behaviour
{
    public const string FILE_PREFIX = "Picture";
    public const string FILE_EXTENSION = ".png";
    public const float CAMERA_BACK = 20f;

    /// <summary>
    /// The most a picture file may hold when read back: the largest picture the book makes (2048 by 1536) stored
    /// without any compression, twice over. Far above the store files' bound, as a detailed picture compresses badly.
    /// </summary>
    public const int MAX_PICTURE_BYTES = 2048 * 1536 * 4 * 2;

    public Camera? cam { get; set; }

    public int imageWidth { get; set; }

    public int imageHeight { get; set; }

    public Transform? drawCanvas { get; set; }

    /// <summary>The picture being saved.</summary>
    public int pictureIndex { get; set; }

    /// <summary>The colouring interface, hidden once the picture is taken.</summary>
    public GameObject? uiGame { get; set; }

    public bool shouldRender { get; private set; }

    /// <summary>The data folder's file of a picture.</summary>
    public static string PicturePath(int index) =>
        Path.Combine(DataFolder.Path, FILE_PREFIX + index.ToString(CultureInfo.InvariantCulture) + FILE_EXTENSION);

    protected override void OnCreate()
    {
        if (cam is not null) cam.Enabled = false;
    }

    public void CameraSetup()
    {
        if (cam is null || drawCanvas is null || imageWidth <= 0 || imageHeight <= 0) return;
        cam.TargetTexture = new Texture(imageWidth, imageHeight, "PictureSave");
        Vector3 canvas = drawCanvas.Position;
        cam.Transform.Position = new Vector3(canvas.X, canvas.Y, canvas.Z - CAMERA_BACK);
        cam.OrthographicSize = imageHeight / ColoringPart.PIXELS_PER_UNIT * 0.5f;
    }

    /// <summary>Takes the picture at the end of this frame, once the last stamps are painted. The camera stays off
    /// meanwhile: it renders once, on demand, rather than every frame.</summary>
    public void RenderImage()
    {
        if (cam is null) return;
        StartRoutine(WaitForCamera());
    }

    public IEnumerator WaitForCamera()
    {
        yield return new WaitForEndOfFrame();
        shouldRender = true;
        OnCameraRendered();
    }

    /// <summary>After the camera's frame: the picture is taken once.</summary>
    public void OnCameraRendered()
    {
        if (!shouldRender) return;
        ConvertToImage();
        shouldRender = false;
        uiGame?.SetActive(false);
    }

    /// <summary>
    /// Renders the canvas here; the encode and the write run on the picture writer, and only a written picture is
    /// announced as new. The camera gets a fresh target so a second render never touches pixels being encoded.
    /// </summary>
    public void ConvertToImage()
    {
        if (cam?.TargetTexture is not Texture shot) return;
        cam.Render();
        cam.TargetTexture = new Texture(shot.Width, shot.Height, shot.Name);
        int index = pictureIndex;
        PictureWriter.Write(PicturePath(index), shot, error =>
        {
            if (error is not null)
            {
                Log.Error("ColoringSave: could not write picture {0}: {1}", index, error);
                return;
            }
            TempDataManager.NewPainting = index;
            Log.Info("Saved image /" + FILE_PREFIX + index.ToString(CultureInfo.InvariantCulture) + FILE_EXTENSION);
        });
    }

    /// <summary>Encodes and writes a picture now; a failure is logged and answered false, leaving any older file whole.</summary>
    public static bool Write(int index, Texture picture)
    {
        PictureWriter.WaitForWrites();
        if (PictureWriter.TryWrite(PicturePath(index), picture) is not string error) return true;
        Log.Error("ColoringSave: could not write picture {0}: {1}", index, error);
        return false;
    }
}
