using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Menu;

/// <summary>The language panel's own entries: the chosen one shows highlighted (the game has its texts in English).</summary>
public sealed class LanguageChoice : Behaviour
{
    private static readonly Engine.Rendering.Color Chosen = new(0.75f, 0.45f, 0.1f, 0.95f);

    public List<SceneObject> Entries = new();

    public int Selected { get; private set; }

    public void Choose(int index)
    {
        Selected = index;
        for (int i = 0; i < Entries.Count; i++)
        {
            var image = Entries[i].GetComponent<Image>();
            if (image != null) image.Color = i == index ? Chosen : Kit.UiKit.ButtonColor;
        }
    }

    protected override void Start() => Choose(Selected);
}
