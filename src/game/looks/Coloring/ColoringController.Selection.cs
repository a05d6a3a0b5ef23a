/*
 * Leads from the picture buttons to an open picture. InitPictureButtons gives each button its
 * index and whether it shows a tune; a choice then arrives through OnDrawingOpen, behind a fade,
 * or OnDrawingUnlock, after a rewarded advert, and both end in OpenPicture. That method creates or
 * reuses the picture, then sets camera size, position and save data in an order that matters. A
 * picture with a tune opens with isGamePlay false, which keeps DrawUpdate from painting until
 * CollectTune sets it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Lumbrix;

namespace Zephlings;

public sealed partial class ColoringController
{
    public const string PICTURES_PATH = "Drawing/";

    /// <summary>
    /// In the arcade hunt one random picture that is still locked carries the tune; otherwise each picture shows
    /// the tune it still holds.
    /// </summary>
    private void InitPictureButtons()
    {
        int n = pictureButtons.Length;
        if (TempDataManager.CollectingTunesForArcadeRoom)
        {
            var random = new Random(RandomSource.Range(0, int.MaxValue));
            // Sorting the indices by a random key shuffles them: keys 7, 2, 5 for pictures 0, 1, 2
            // give the order 1, 2, 0, so the first match below is a random one.
            int[] order = Enumerable.Range(0, n).Select(i => (Index: i, Key: random.Next())).OrderBy(p => p.Key).Select(p => p.Index).ToArray();
            // Stays -1 when no picture passes the test below, and then no button gets the tune.
            showArcadePictureIndex = -1;
            foreach (int i in order)
            {
                if (!pictureButtons[i].IsLockedByDefault || !PlayerDataManager.GetPictureLock(i)) continue;
                showArcadePictureIndex = i;
                break;
            }
            foreach (int i in order) pictureButtons[i].Init(i, i == showArcadePictureIndex);
            return;
        }
        IReadOnlyList<int> tunes = PlayerDataManager.AvailableDrawingTunes;
        for (int i = 0; i < n; i++) pictureButtons[i].Init(i, tunes.Contains(i));
    }

    public void OnDrawingOpen(int index) =>
        FadeController.FadeIn(() =>
        {
            OpenPicture(index, false);
            FadeController.FadeOut(null, OPEN_FADE_SPEED);
        }, OPEN_FADE_SPEED);

    public void OnDrawingUnlock(int index)
    {
        // AdCallback receives only a success flag, so the chosen index waits in this field until
        // the advert reports back.
        adPictureIndex = index;
        string? type = index >= 0 && index < names.Length ? names[index] : null;
        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_DRAWING_ITEM, AdCallback, "Unlocked picture", type);
    }

    public void AdCallback(bool success)
    {
        if (success) UnlockDrawing(adPictureIndex);
    }

    public void UnlockDrawing(int index)
    {
        if (index < 0 || index >= pictureButtons.Length) return;
        pictureButtons[index].Unlock();
        OpenPicture(index, false);
    }

    /// <summary>Opens a picture, or with <paramref name="refresh"/> lays the open one out again for a new screen size.</summary>
    public void OpenPicture(int index, bool refresh)
    {
        GlobalMessage.Hide();
        bool hasTune = PlayerDataManager.AvailableDrawingTunes.Contains(index) || index == showArcadePictureIndex;
        tuneButton?.GameObject.SetActive(hasTune);
        if (gameCamera is null) return;
        foreach (Camera? follower in new[] { drawCamera, drawTextureCamera, saveCamera })
        {
            if (follower is null) continue;
            follower.Transform.SetParent(gameCamera.Transform, false);
            follower.Transform.LocalPosition = Vector3.Zero;
        }
        pictureIndex = index;
        if (!refresh || picture is null)
        {
            // The template is loaded before the old picture is destroyed, so a failed load returns
            // with that picture still in the scene.
            if (ColoringTemplates.Load(PICTURES_PATH + names[index]) is not Template template)
            {
                Log.Error("ColoringController: no picture template '{0}'.", PICTURES_PATH + names[index]);
                return;
            }
            if (picture is not null) GameObject.Destroy(picture.GameObject);
            picture = GameObject.Instantiate(template).GetComponent<Picture>();
        }
        if (picture is null) return;
        picture.GameObject.SetActive(true);
        picture.UpdateCameraSize();
        drawAreaCollider = picture.GetDrawAreaCollider();
        if (save is not null)
        {
            save.drawCanvas = picture.pictureCanvas?.Transform;
            save.pictureIndex = index;
            save.uiGame = uiGame;
            Texture? canvas = picture.Part?.texture;
            save.imageWidth = canvas?.Width ?? 0;
            save.imageHeight = canvas?.Height ?? 0;
        }
        // Must come before CentreBetweenPanels, whose ScreenToWorld results depend on the camera's
        // size.
        gameCamera.OrthographicSize = picture.cameraSize;
        // ZoomTo divides this base size by its multiplier, so it has to follow the open picture:
        // 12 at 2.5 zooms to 4.8.
        if (cameraDrag is not null) cameraDrag.initSize = picture.cameraSize;
        CentreBetweenPanels(picture);
        save?.CameraSetup();
        isGamePlay = !hasTune;
        ShowUI(true);
        ShowBackground(spriteGame);
        foreach (ColoringBackground backdrop in picture.GameObject.GetComponentsInChildren<ColoringBackground>()) backdrop.UpdateBg(gameCamera);
        // Detached again, so that later pans and zooms of the game camera do not carry these
        // cameras along.
        foreach (Camera? follower in new[] { drawCamera, drawTextureCamera, saveCamera }) follower?.Transform.SetParent(null, true);
    }

    /// <summary>The picture sits in the middle of the free space between the colour panel and the button panel.</summary>
    private void CentreBetweenPanels(Picture open)
    {
        if (gameCamera is null) return;
        float leftEdge = colorPanel?.WorldRect.Width ?? 0f;
        float rightEdge = Screen.Width - (buttonPanel?.WorldRect.Width ?? 0f);
        // Both panel edges become world positions and the picture takes their midpoint. With size
        // 12, a 1600 by 1200 screen and the camera at x 0, panels of 400 and 200 pixels give edges
        // -8 and 12, so x becomes 2.
        float left = gameCamera.ScreenToWorld(new Vector2(leftEdge, 0f)).X;
        float right = gameCamera.ScreenToWorld(new Vector2(rightEdge, 0f)).X;
        Vector3 at = open.Transform.Position;
        open.Transform.Position = new Vector3(left + (right - left) * 0.5f, at.Y, at.Z);
    }

    /// <summary>A new screen size lays the open picture out again, strokes and all.</summary>
    public void RefreshColoring()
    {
        // Nothing is laid out again while isGamePlay is false, as when a tune still waits.
        if (isGamePlay) OpenPicture(pictureIndex, true);
    }

    /// <summary>The picture's tune: the arcade hunt's pays into the wallet, a drawing tune leaves the picture.</summary>
    public void CollectTune()
    {
        if (TempDataManager.CollectingTunesForArcadeRoom)
        {
            PlayerDataManager.AddTunes(1);
            TempDataManager.CollectingTunesForArcadeRoom = false;
        }
        else PlayerDataManager.RemoveAvailableDrawingTune(pictureIndex);
        isGamePlay = true;
    }
}
