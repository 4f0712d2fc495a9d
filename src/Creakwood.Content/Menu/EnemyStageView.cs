using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// The enemy screen's stage: shows the enemy whose button the pointer is over, else the one the keys have focused,
/// else the chosen one, so each is seen as it is browsed. The others stand hidden.
/// </summary>
public sealed class EnemyStageView : Behaviour
{
    /// <summary>The enemies on the stage by "EnemySelection" value (element 0 unused).</summary>
    public List<SceneObject?> figures = new();

    /// <summary>The enemy buttons by "EnemySelection" value (element 0 unused).</summary>
    public List<Button?> entries = new();

    private int _shown = -1;

    protected override void Update()
    {
        int pointed = 0, focused = 0;
        for (int n = 1; n < entries.Count; n++)
        {
            var b = entries[n];
            if (!b.IsAlive()) continue;
            if (b!.PointerState is ButtonState.Hovered or ButtonState.Pressed) pointed = n;
            if (b.IsFocused) focused = n;
        }
        int browsed = pointed != 0 ? pointed : focused;
        if (browsed == 0)
        {
            int chosen = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
            browsed = chosen >= 1 && chosen < figures.Count ? chosen : 1;
        }
        if (browsed == _shown) return;
        _shown = browsed;
        for (int n = 1; n < figures.Count; n++)
        {
            var figure = figures[n];
            if (!figure.IsAlive()) continue;
            figure!.SetActive(n == browsed);
            // Each steps on with its first idle breath, not where it was left.
            if (n == browsed) figure.GetComponent<Animation>()?.Play(Characters.ClipNames.Idle);
        }
    }
}
