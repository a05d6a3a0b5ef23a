/*
 * Keeps one message box for the game and lets any code show a text in it through the static
 * ShowMessage. The first box created registers itself in the slot, and later ones destroy
 * themselves. Showing and hiding switch only messageObject.
 */
using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A message box. Without a registered box a message is not shown and its close callback never runs.</summary>
public sealed class MessagePopup : Behaviour
{
    private static readonly RunState<Slot> slot = new();

    /// <summary>
    /// A box that no longer exists reads as null, even if the slot still refers to it.
    /// </summary>
    public static MessagePopup? instance => EngineObject.Exists(slot.Value.Box) ? slot.Value.Box : null;

    /// <summary>Scene data.</summary>
    public GameObject? messageObject { get; set; }

    public Label? messageText { get; set; }
    public Action? onClose { get; private set; }

    /// <summary>
    /// The last call wins: a message shown over an open one replaces its text and its callback, and
    /// the earlier callback does not run.
    /// </summary>
    public static void ShowMessage(string message, Action? onClose = null)
    {
        if (instance is not MessagePopup box) return;
        box.messageObject?.SetActive(true);
        if (box.messageText is not null) box.messageText.Text = message;
        box.onClose = onClose;
    }

    /// <summary>Bound to the box's button.</summary>
    public void Close()
    {
        // Hidden before the callback runs, so a callback that shows the next message is not undone
        // by this line.
        messageObject?.SetActive(false);
        onClose?.Invoke();
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        slot.Value.Box = this;
    }

    protected override void OnDestroyed()
    {
        // A surplus box is destroyed without ever owning the slot, so the check keeps it from
        // unregistering the real one.
        if (ReferenceEquals(slot.Value.Box, this)) slot.Value.Box = null;
    }

    private sealed class Slot
    {
        public MessagePopup? Box { get; set; }
    }
}
