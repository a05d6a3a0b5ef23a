using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings.Tests.Harness;

/// <summary>A scene's popups as a scene builder lays them out: a canvas, the dim behind them, the windows and their manager.</summary>
public sealed class PopupRig
{
    public const float DIM_ALPHA = 0.6f;

    private PopupRig(PopupsManager manager, Image dim, List<PopupController> windows)
    {
        Manager = manager;
        Dim = dim;
        Windows = windows;
    }

    public PopupsManager Manager { get; }
    public Image Dim { get; }
    public IReadOnlyList<PopupController> Windows { get; }

    public T Get<T>(Zephlings.Popups id) where T : PopupController => Windows.OfType<T>().Last(w => w.popupType == id);

    /// <summary>A window of type T with the id, set up further by <paramref name="setup"/>.</summary>
    public static Func<Transform, PopupController> Window<T>(Zephlings.Popups id, Action<T>? setup = null) where T : PopupController, new() =>
        parent =>
        {
            RectTransform rect = RectTransform.Create(id.ToString(), parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 700f));
            // Windows wait closed in the scene, so building one neither shows it nor runs its close steps.
            rect.GameObject.SetActive(false);
            rect.GameObject.AddComponent<Image>();
            T window = rect.GameObject.AddComponent<T>();
            window.popupType = id;
            setup?.Invoke(window);
            return window;
        };

    /// <summary>The rig's windows stand in for the scene's own popups, whose manager goes.</summary>
    public static PopupRig Create(params Func<Transform, PopupController>[] windows) =>
        GameObject.Construct(() =>
        {
            if (PopupsManager.Instance is PopupsManager scenes)
            {
                GameObject.Destroy(scenes.GameObject);
                PopupsManager.Instance = null;
            }
            Canvas canvas = Canvas.Create("Popups", 100);
            RectTransform dimRect = RectTransform.Create("Dim", canvas.Transform).Stretch();
            Image dim = dimRect.GameObject.AddComponent<Image>();
            dim.Color = new Color(0f, 0f, 0f, DIM_ALPHA);
            List<PopupController> made = windows.Select(w => w(canvas.Transform)).ToList();
            PopupsManager manager = canvas.GameObject.AddComponent<PopupsManager>();
            manager.background = dim;
            manager.popups = made.Select(w => new PopupsManager.PopupKeyValue(w.popupType, w)).ToList();
            return new PopupRig(manager, dim, made);
        });
}
