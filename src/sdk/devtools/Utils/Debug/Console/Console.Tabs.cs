using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

public sealed partial class Console
{
    /// <summary>A page from the template beside the button row, and its button; both hidden until asked for.</summary>
    public GameObject AddTab(string _name, Template _template)
    {
        Transform pages = navigation_menu!.Transform.Parent!;
        GameObject page = GameObject.Instantiate(_template, pages);
        page.Name = TAB_PREFIX + _name;
        GameObject button = GameObject.Instantiate(tab_button_template!, navigation_menu.Transform);
        button.Name = BUTTON_PREFIX + _name;
        if (button.GetComponentInChildren<Label>(true) is Label caption) caption.Text = _name;
        if (button.GetComponent<Button>() is Button click) click.Clicked += () => ShowCustomTab(page);
        custom_tabs.Add(page);
        custom_tabs_buttons.Add(button);
        page.SetActive(false);
        button.SetActive(buttons_enabled);
        UpdateSizes(false);
        return page;
    }

    /// <summary>Removes the first page and the first button of that name; relays out only when a button went.</summary>
    public void RemoveTab(string _name)
    {
        GameObject? page = custom_tabs.Find(t => t.Name == TAB_PREFIX + _name);
        if (page != null)
        {
            custom_tabs.Remove(page);
            GameObject.Destroy(page);
        }
        GameObject? button = custom_tabs_buttons.Find(b => b.Name == BUTTON_PREFIX + _name);
        if (button == null) return;
        custom_tabs_buttons.Remove(button);
        GameObject.Destroy(button);
        UpdateSizes(true);
    }

    public void ShowCustomTab(GameObject _page)
    {
        HideAllTabs();
        _page.SetActive(true);
    }

    public void HideAllTabs()
    {
        foreach (GameObject page in custom_tabs) page.SetActive(false);
    }

    /// <summary>The show/hide button's action: flips the tab buttons; hiding them closes every page.</summary>
    public void ShowHideButtons()
    {
        buttons_enabled = !buttons_enabled;
        foreach (GameObject button in custom_tabs_buttons) button.SetActive(buttons_enabled);
        if (!buttons_enabled) HideAllTabs();
    }
}
