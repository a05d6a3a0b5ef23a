/*
 * Pairs a popup with the id that the manager's map and ShowPopupOfType go by; TryShowPopupOfType
 * compares the popup's own popupType instead, so both ids should agree.
 */
namespace Zephlings;

public sealed partial class PopupsManager
{
    /// <summary>One listed popup with its id.</summary>
    public sealed class PopupKeyValue
    {
        public PopupKeyValue(Popups popupType, PopupController popup)
        {
            this.popupType = popupType;
            this.popup = popup;
        }

        public Popups popupType { get; }
        public PopupController popup { get; }

        public Popups PopupType => popupType;
        public PopupController Popup => popup;
    }
}
