using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// What the torch shop tells about the torch on show, as the player browses: which of the five it is and whether it
/// is in use, owned or locked; for a locked one the buy button's price, greyed with the shortfall when the coins do
/// not reach; and a row of five marks showing the owned torches and the one on show.
/// </summary>
public sealed class TorchShopView : Behaviour
{
    private static readonly Color OwnedMark = new(0.95f, 0.92f, 0.85f);
    private static readonly Color LockedMark = new(0.22f, 0.2f, 0.19f);

    public Menu_S? menu;
    public Text? torchLine;
    public Text? stateLine;
    public Button? buyButton;
    public Text? buyCaption;
    public Text? shortfall;

    /// <summary>One mark per torch, torch 0 first.</summary>
    public List<Image> marks = new();

    private (int Torch, int InUse, int Owned, int Coins, int Texts)? _shown;

    protected override void Update()
    {
        if (!menu.IsAlive()) return;
        var prefs = Runtime.Preferences;
        int n = menu.ShownTorch;
        int price = n * TorchPrices.PerTorch;
        int coins = prefs.GetInt(PreferenceKeys.Coins);
        int inUse = prefs.GetInt(PreferenceKeys.Lights);
        int owned = 0;
        for (int i = 0; i < marks.Count; i++) if (TorchPrices.IsOwned(prefs, i)) owned |= 1 << i;
        var state = (n, inUse, owned, coins, Runtime.Strings.Version);
        if (state == _shown) return;
        _shown = state;

        torchLine?.SetKey("shop.torch_of", TextArg.Of("number", n + 1), TextArg.Of("count", marks.Count));
        bool isOwned = (owned & (1 << n)) != 0;
        stateLine?.SetKey(inUse == n ? "shop.state.in_use" : isOwned ? "shop.state.owned" : "shop.state.locked");
        int missing = Math.Max(0, price - coins);
        buyCaption?.SetKey("shop.buy", TextArg.Of("price", price));
        if (buyButton.IsAlive()) buyButton.Locked = missing > 0;
        if (shortfall.IsAlive())
        {
            shortfall.SceneObject.SetActive(!isOwned && missing > 0);
            shortfall.SetKey("shop.short", TextArg.Of("missing", missing));
        }
        for (int i = 0; i < marks.Count; i++)
        {
            if (!marks[i].IsAlive()) continue;
            marks[i].Color = i == inUse ? UiKit.AccentColor : (owned & (1 << i)) != 0 ? OwnedMark : LockedMark;
            marks[i].FrameColor = i == n ? UiKit.AccentColor : Color.Clear;
            marks[i].SceneObject.Transform.LocalScale = i == n ? new System.Numerics.Vector3(1.3f, 1.3f, 1f) : System.Numerics.Vector3.One;
        }
    }
}
