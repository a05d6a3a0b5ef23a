/*
 * Builds the page and its rows in code. Page puts a status label above a scrolling list and hands
 * both, with the Entry template, to the ContentIntegrationTest it adds. Entry builds one tappable
 * row and hands its button, label and rect to an IntegrationTestEntry. Neither builder calls that
 * entry's Init, which reads the label, so the text has to be set before Init runs.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The "Integration tests" page: the status line over the list of test entries.</summary>
public static class IntegrationTestsTemplates
{
    public const float STATUS_HEIGHT = 30f;

    public static readonly Template Page = new("IntegrationTestsPage", () =>
    {
        RectTransform page = ConsoleTemplates.Page("IntegrationTestsPage");
        ContentIntegrationTest content = page.GameObject.AddComponent<ContentIntegrationTest>();
        Label status = ConsoleWindow.Block(page.Transform, "Status", ConsoleLook.TEXT_SIZE);
        ConsoleWindow.TopStrip(status.RectTransform, 10f, 10f, 8f, 8f + STATUS_HEIGHT);
        content.status = status;
        // Both offsets build on STATUS_HEIGHT, so a taller status line also moves the list: 8 + 30
        // = 38 above, 12 + 30 = 42 here.
        content.scrollRect = ConsoleLook.List(page.Transform, 12f + STATUS_HEIGHT, out RectTransform list);
        content.transform_content_list = list.Transform;
        content.rt = list;
        content.entry_template = Entry;
        return page.GameObject;
    });

    public static readonly Template Entry = new(nameof(IntegrationTestEntry), () =>
    {
        RectTransform row = RectTransform.Create(nameof(IntegrationTestEntry));
        // A starting height only: IntegrationTestEntry.Tick replaces it once the label has a
        // width.
        row.SizeDelta = new Vector2(0f, ConsoleLook.ROW_HEIGHT);
        row.GameObject.AddComponent<Image>().Color = Color.Clear;
        Button button = row.GameObject.AddComponent<Button>();
        Label text = ConsoleWindow.Block(row.Transform, "Text", ConsoleLook.LINE_TEXT_SIZE);
        text.RichText = true;
        text.RectTransform.Stretch();
        // Half the margin on each side, 4 + 4 units, matches the 8 that IntegrationTestEntry adds
        // to the text's preferred height.
        text.RectTransform.OffsetMin = new Vector2(6f, IntegrationTestEntry.TEXT_MARGIN / 2f);
        text.RectTransform.OffsetMax = new Vector2(-6f, -IntegrationTestEntry.TEXT_MARGIN / 2f);
        IntegrationTestEntry entry = row.GameObject.AddComponent<IntegrationTestEntry>();
        entry.button = button;
        entry.text = text;
        entry.rt = row;
        return row.GameObject;
    });
}
