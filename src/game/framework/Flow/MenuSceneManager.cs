using Engine.Objects;
using Engine.Scenes;

namespace Zephlings;

/// <summary>Bound to the buttons of the prototype menus: opens a scene by its name.</summary>
public sealed class MenuSceneManager : Behaviour
{
    public void LoadScene(string name) => SceneManager.LoadScene(name);
}
