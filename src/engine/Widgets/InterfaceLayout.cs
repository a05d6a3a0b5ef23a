using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// Fits a canvas to the screen, lets layout groups place their children (deepest first, so nested groups are sized
/// before their parents arrange them), then writes every rectangle into its transform from the top down.
/// </summary>
internal static class InterfaceLayout
{
    public static void Run(Canvas canvas)
    {
        canvas.Fit();
        Arrange(canvas.Transform);
        Place(canvas.Transform);
    }

    private static void Arrange(Transform node)
    {
        if (!node.GameObject.ActiveSelf) return;
        for (int i = 0; i < node.ChildCount; i++) Arrange(node.GetChild(i));
        // By index: a foreach over the read-only view would box its enumerator on every node of every frame.
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { Enabled: true } group) group.Arrange();
    }

    private static void Place(Transform node)
    {
        GameObject obj = node.GameObject;
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<RectTransform>() is RectTransform rect)
        {
            rect.Apply();
            NoticeResize(rect);
        }
        for (int i = 0; i < node.ChildCount; i++) Place(node.GetChild(i));
    }

    private static void NoticeResize(RectTransform rect)
    {
        var size = rect.Size;
        var last = rect.LastSize;
        rect.LastSize = size;
        if (float.IsNaN(last.X) || last == size) return;
        rect.RaiseSizeChanged();
        HookDispatcher.SendTo(rect.GameObject, Hook.OnDimensionsChanged, static b => b.OnDimensionsChanged());
    }
}
