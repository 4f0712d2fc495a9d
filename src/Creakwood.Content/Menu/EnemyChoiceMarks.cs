using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// Shows which enemy hunts the player: the enemy screen marks the chosen one, and the main panel names it under the
/// "Choose your enemy" button. Follows the "EnemySelection" preference as it changes.
/// </summary>
public sealed class EnemyChoiceMarks : Behaviour
{
    /// <summary>The enemy buttons by "EnemySelection" value (element 0 unused).</summary>
    public List<Button?> entries = new();

    /// <summary>The main panel's line naming the enemy.</summary>
    public Text? chosenLine;

    private (int Chosen, int Texts) _shown = (-1, -1);

    protected override void Update()
    {
        int chosen = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
        // The name is looked up when set, so a language switch sets it again.
        var state = (chosen, Runtime.Strings.Version);
        if (state == _shown) return;
        _shown = state;
        for (int n = 0; n < entries.Count; n++)
        {
            if (entries[n].IsAlive()) entries[n]!.Selected = n == chosen;
        }
        if (!chosenLine.IsAlive()) return;
        if (EnemyRoster.IsChoice(chosen)) chosenLine.SetKey("menu.enemy_chosen", new TextArg("enemy", Runtime.Strings.Get(EnemyRoster.Of(chosen).NameKey)));
        else chosenLine.SetKey("menu.enemy_none");
    }
}
