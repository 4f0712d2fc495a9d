using System.Collections;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Timing;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Menu;

/// <summary>
/// Makes a locked chapter say so: while the menu keeps a chapter button not interactable it is drawn locked, and a
/// cover over it takes the press and tells which chapter to finish first.
/// </summary>
public sealed class ChapterLocks : Behaviour
{
    private const float NoticeSeconds = 2.5f;

    /// <summary>The chapter buttons, chapter 1 first, as the menu unlocks them.</summary>
    public List<Button> chapters = new();

    /// <summary>Per chapter, the press-taking cover shown while it is locked.</summary>
    public List<SceneObject> covers = new();

    public SceneObject? notice;
    public Text? noticeText;

    private int _shownNotice;

    /// <summary>Tells the player which chapter opens chapter <paramref name="chapter"/> (2 or 3).</summary>
    public void ExplainLocked(int chapter)
    {
        if (!notice.IsAlive()) return;
        noticeText?.SetKey("menu.chapter_locked", TextArg.Of("chapter", chapter - 1));
        notice.SetActive(true);
        StartCoroutine(HideNotice(++_shownNotice));
    }

    // After the menu's own frame step has set which chapters are open.
    protected override void LateUpdate()
    {
        for (int i = 0; i < chapters.Count; i++)
        {
            if (!chapters[i].IsAlive()) continue;
            bool locked = !chapters[i].Interactable;
            chapters[i].Locked = locked;
            if (i < covers.Count && covers[i].IsAlive() && covers[i].ActiveSelf != locked) covers[i].SetActive(locked);
        }
    }

    private IEnumerator HideNotice(int shown)
    {
        yield return new WaitForSeconds(NoticeSeconds);
        // A later press keeps its own notice up for its full time.
        if (shown == _shownNotice && notice.IsAlive()) notice.SetActive(false);
    }
}
