using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// What the bot sees, as a player would: the buttons and texts on screen, the cue in the middle, the ad screens, and
/// the things in the rooms that are in plain sight from where it stands (or that it has seen before).
/// </summary>
internal sealed class BotEyes
{
    private readonly EngineRuntime _runtime;
    private readonly List<Button> _buttons = new();
    private readonly List<Text> _texts = new();
    private readonly List<AdScreenView> _screens = new();
    private readonly HashSet<SceneObject> _seen = new();

    public BotEyes(EngineRuntime runtime) => _runtime = runtime;

    public SceneObject? Player => _runtime.FindWithTag("Player");

    public Transform? Eye => _runtime.FindWithTag("MainCamera")?.Transform;

    public string SceneName => _runtime.ActiveScene?.Name ?? "";

    public void ForgetSeen() => _seen.Clear();

    /// <summary>Buttons showing on screen (active, interactable).</summary>
    public List<Button> Buttons()
    {
        _buttons.Clear();
        _runtime.FindObjectsOfType(_buttons);
        _buttons.RemoveAll(b => !b.IsActiveAndEnabled || !b.Interactable);
        return _buttons;
    }

    /// <summary>The showing button whose caption contains <paramref name="caption"/>, if any.</summary>
    public Button? ButtonWith(string caption)
    {
        foreach (var b in Buttons())
        {
            var t = b.SceneObject.GetComponentInChildren<Text>();
            if (t != null && t.IsActiveAndEnabled && Says(t, caption)) return b;
        }
        return null;
    }

    /// <summary>
    /// Whether <paramref name="text"/> says <paramref name="words"/>: as shown, or in the English of its string-table
    /// entry, so that the bot reads the game in any language the way it reads it in English.
    /// </summary>
    public static bool Says(Text text, string words) =>
        text.Value.Contains(words, StringComparison.OrdinalIgnoreCase)
        || (text.Key is { } key && text.Runtime.Strings.SourceText(key) is { } english && english.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a text containing <paramref name="words"/> is on screen.</summary>
    public bool Shows(string words)
    {
        _texts.Clear();
        _runtime.FindObjectsOfType(_texts);
        foreach (var t in _texts)
        {
            if (t.IsActiveAndEnabled && Says(t, words)) return true;
        }
        return false;
    }

    /// <summary>The longest sentence-like text on screen: the objective or message being shown.</summary>
    public string Message()
    {
        _texts.Clear();
        _runtime.FindObjectsOfType(_texts);
        string best = "";
        foreach (var t in _texts)
        {
            if (t.IsActiveAndEnabled && t.Value.Length > best.Length && t.Value.Contains(' ')) best = t.Value;
        }
        return best;
    }

    /// <summary>The hand cue in the middle of the screen ("E  Take key", "E  Open", ... with the use key), or null.</summary>
    public Button? Cue()
    {
        foreach (var b in Buttons())
        {
            if (b.ShortcutAction != ControlActions.Use) continue;
            var t = b.SceneObject.GetComponentInChildren<Text>();
            if (t != null && StartsWithCap(t.Value, KeyLabels.CapLabel(b.ShortcutKey!.Value, b.Runtime.Strings))
                && !t.Value.Contains("Continue", StringComparison.Ordinal)) return b;
        }
        return null;
    }

    /// <summary>Whether <paramref name="value"/> starts with the key cap <paramref name="cap"/> and the two spaces after it.</summary>
    private static bool StartsWithCap(string value, string cap) =>
        value.StartsWith(cap, StringComparison.Ordinal) && value.AsSpan(cap.Length).StartsWith("  ", StringComparison.Ordinal);

    /// <summary>The ad screen on top (the one made last), if any is up.</summary>
    public AdScreenView? AdScreen()
    {
        _screens.Clear();
        _runtime.FindObjectsOfType(_screens);
        return _screens.Count == 0 ? null : _screens[^1];
    }

    /// <summary>The play controls are on (the joystick shows): the player can walk and look.</summary>
    public bool CanPlay()
    {
        var stick = _runtime.Find("Joystick");
        return stick != null && stick.ActiveInHierarchy && (stick.GetComponent<Image>()?.IsActiveAndEnabled ?? false);
    }

    /// <summary>Whether <paramref name="target"/> is in plain sight from the eye (nothing solid in between), remembering it.</summary>
    public bool Sees(SceneObject target, bool remember = true)
    {
        if (!target.ActiveInHierarchy) return false;
        if (remember && _seen.Contains(target)) return true;
        var eye = Eye;
        if (eye == null) return false;
        var to = Centre(target) + new Vector3(0f, 0.3f, 0f);
        var dir = to - eye.Position;
        float dist = dir.Length();
        if (dist > 30f) return false;
        bool blocked = _runtime.Physics.Raycast(eye.Position, dir / dist, out var hit, dist) && hit.Distance < dist - 0.25f
            && !IsPartOf(hit.SceneObject, target) && !(target.Transform.Parent is { } holder && IsPartOf(hit.SceneObject, holder.SceneObject) && holder.ChildCount < 4);
        if (!blocked && remember) _seen.Add(target);
        return !blocked;
    }

    public static bool IsPartOf(SceneObject? o, SceneObject target)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == target) return true;
        }
        return false;
    }

    /// <summary>The centre of what can be pointed at: the collider's centre, else the object's position.</summary>
    public static Vector3 Centre(SceneObject o)
    {
        var box = o.GetComponent<BoxCollider>();
        if (box != null) return o.Transform.TransformPoint(box.Center);
        var r = o.GetComponent<MeshRenderer>();
        return r != null ? o.Transform.Position : o.Transform.Position;
    }
}
