namespace Creakwood.Game;

public partial class Menu_S
{
    /// <summary>The panel of the chapter choice, and of the enemy choice (set by the scene).</summary>
    public int chapterChoicePanel = 1;
    public int enemyChoicePanel = 2;

    private bool _playAfterEnemy;

    /// <summary>Whether an enemy has been chosen: "EnemySelection" holds 1 to 3 once one is, 0 before.</summary>
    public bool EnemyChosen => EnemyChoice.IsEnemy(Prefs.GetInt(PreferenceKeys.EnemySelection));

    /// <summary>
    /// Play: the chapter choice, or, while no enemy has been chosen (a first run), the enemy choice first and the
    /// chapter choice as soon as one is picked, so that no chapter starts with nobody in it.
    /// </summary>
    public void OnclickPlay()
    {
        _playAfterEnemy = !EnemyChosen;
        OnclickMenuItem(_playAfterEnemy ? enemyChoicePanel : chapterChoicePanel);
    }

    /// <summary>After an enemy button: on to the chapters when the player was on the way to play, else back to the main menu.</summary>
    public void AfterEnemyChoice()
    {
        bool play = _playAfterEnemy && EnemyChosen;
        _playAfterEnemy = false;
        OnclickMenuItem(play ? chapterChoicePanel : 0);
    }
}
