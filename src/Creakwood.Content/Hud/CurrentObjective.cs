using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Hud;

/// <summary>
/// Makes whichever objective panel is up read the current goal of chapters 1 and 2, from the objective number
/// (<see cref="RayCastingObjects.discHandler"/>): the string-table entry "chapter1.objective.N" or
/// "chapter2.objective.N". So the panel a pick-up pops up, or the one shown while a step is half done, tells what to
/// find or do next instead of a stale line; while a key is in the player's hand, the objective's "with the key" line
/// ("...N.key") says where to use it. A number without an entry leaves the panel's own text.
/// </summary>
public sealed class CurrentObjective : Behaviour
{
    public readonly List<SceneObject> objectivePanels = new();

    protected override void LateUpdate()
    {
        string key = Chapters.NumberOrFirst(Menu_S.level_Selectr).ObjectiveKey(RayCastingObjects.discHandler);
        if (!Runtime.Strings.Contains(key)) return;
        // A key taken for this objective: the goal is now the door it opens.
        if (KeyInHand() && Runtime.Strings.Contains(Levels.ObjectiveTexts.WithKey(key))) key = Levels.ObjectiveTexts.WithKey(key);
        foreach (var panel in objectivePanels)
        {
            if (panel.IsAlive() && panel.ActiveSelf) panel.GetComponentInChildren<Text>()?.SetKey(key);
        }
    }

    /// <summary>Whether the player holds a key: a key taken is carried in front of the camera until it is used.</summary>
    private bool KeyInHand()
    {
        var held = RayCastingObjects.goInfoKey1;
        if (!held.IsAlive() || !held.ActiveSelf) return false;
        _ray ??= FindObjectOfType<RayCastingObjects>();
        return _ray != null && _ray.maiCam.IsAlive() && held.Transform.Parent == _ray.maiCam;
    }

    private RayCastingObjects? _ray;
}
