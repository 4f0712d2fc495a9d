using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Menu;

/// <summary>
/// A small lit stage away from the yard with the three enemies on it and a camera that shows it while the enemy
/// screen is open: the browsed enemy stands to the right of the screen's panel, turned to the player.
/// </summary>
internal static class EnemyStage
{
    private static readonly Vector3 Spot = new(40f, 0f, 0f);

    /// <summary>How far right of the view's centre the figure stands, so the panel in the middle does not hide it.</summary>
    private const float Aside = 1.85f;

    public static void Build(HouseKit kit, MenuParts parts)
    {
        var p = kit.Palette;
        var stage = kit.Group("Enemy stage", null, Spot);
        kit.Floor("Stage floor", stage.Transform, -4f, -2.5f, 2f, 2.5f, p.FloorBoards, ceiling: false);
        kit.Block("Stage backdrop", stage.Transform, new Vector3(-1f, 1.6f, -2f), new Vector3(6f, 3.2f, 0.2f), p.Wallpaper);
        var eye = new Vector3(-Aside, 1.2f, 3.7f);
        PointLights.AddChild(stage, "Key light", new Vector3(-1.2f, 2.6f, 1.6f), new Color(1f, 0.82f, 0.62f), 6f, 1.1f);
        PointLights.AddChild(stage, "Rim light", new Vector3(1.2f, 2.2f, -1.4f), new Color(0.55f, 0.6f, 0.9f), 4f, 0.7f);

        var view = stage.AddComponent<EnemyStageView>();
        view.figures.Add(null);
        view.entries.Add(null);
        view.entries.AddRange(parts.EnemyButtons);
        foreach (var enemy in EnemyRoster.All)
        {
            var figure = CharacterRigs.CreateEnemy(kit.Scene, enemy.Look(), stage.Transform);
            figure.Name = "Stage enemy " + enemy.Selection;
            // Turned a third of the way towards the panel: seen three-quarters on, a stoop, a coat's length and a
            // face's profile read that straight on they would not.
            figure.Transform.LookAt(Spot + new Vector3(eye.X - 2.5f, 0f, eye.Z));
            figure.SetActive(false);
            view.figures.Add(figure);
        }

        var cam = kit.Point("Enemy camera", stage.Transform, eye);
        cam.Transform.LookAt(Spot + new Vector3(-Aside, 1f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Enabled = false;
        cam.AddComponent<PanelCamera>().panel = parts.Panels[MenuScreens.EnemySelect];
    }
}
