using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Support;

/// <summary>The "Menu" scene started and past its connecting bar, for tests that open its panels and use its controls.</summary>
internal sealed class MenuRun
{
    public MenuRun()
    {
        Runtime = ContentRuntime.Create();
        Runtime.LoadSceneNow("Menu");
        Runtime.Run(1);
        Menu_S.cnnctNetBarContr = 0;
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Shows menu panel <paramref name="panel"/> as the menu's buttons do.</summary>
    public void Show(int panel)
    {
        Menu_S.MenuItemCounter = panel;
        Runtime.Run(2);
    }

    /// <summary>The shown button object named <paramref name="name"/>.</summary>
    public SceneObject Button(string name) =>
        Runtime.FindObjectsOfType<Button>().First(b => b.SceneObject.Name == name).SceneObject;

    /// <summary>What the shown text object named <paramref name="name"/> reads.</summary>
    public string TextOf(string name) => Runtime.FindObjectsOfType<Text>().First(t => t.SceneObject.Name == name).Value;

    /// <summary>A key pressed for a frame and let go.</summary>
    public void Press(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Runtime.Run(1);
        Runtime.Input.SetKey(key, false);
        Runtime.Run(1);
    }
}
