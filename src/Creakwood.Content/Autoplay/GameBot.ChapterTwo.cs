using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Chapter 2: the east wing. The glowing buttons, the keys and their doors, the golden key (picked up, dropped,
/// then taken), and once the baby has been seen the window of its room. Caught by the sleeper, it takes the second
/// chance, presses the cage's switches as they light, takes the iron bar and beats the cage door down.
/// </summary>
public sealed partial class GameBot
{
    private bool _wingEntered;
    private NextTarget? _nextTwo;

    private void ChapterTwoStep(Transform body, Transform eye, float dt)
    {
        if (!_wingEntered)
        {
            // The objective sends the player east: of the doors that stand open when the chapter starts, only the
            // easternmost leads into the wing; the others go back west, where the dog is.
            WatchDoors();
            var east = _openedAt.Keys.OrderByDescending(d => d.Transform.Position.X).FirstOrDefault();
            foreach (var door in _openedAt.Keys)
            {
                if (door != east) _passedDoors.Add(door);
            }
            _wingEntered = true;
        }
        PlayStep(body, eye, dt, _nextTwo ??= NextTargetTwo);
    }

    /// <summary>What to go for next: the held thing's use, keys, the golden key, glowing switches, the window.</summary>
    private (SceneObject? Target, string Action, string Goal) NextTargetTwo(Transform body, Transform eye)
    {
        var held = Held(eye);
        if (held != null && held.Name.StartsWith("Iron bar", StringComparison.Ordinal))
        {
            if (NearestInSight(body, "Others2Hit") is { } bars) return (bars, "Push", "beating the cage door with the iron bar");
        }
        else if (held != null && Nearest(body, eye, "Door1", Anything) is { } door)
        {
            return (door, "Open", held.Name == "Key_Golden" ? "opening a door with the golden key" : "opening a door with the key");
        }
        if (Nearest(body, eye, "key1", static (o, eye) => !BotEyes.IsPartOf(o, eye.SceneObject) && Settled(o)) is { } key) return (key, "Take", _phrases.Of("taking ", key.Name));
        if (Nearest(body, eye, "pickNdrops", static (o, _) => o.Name == "Key_Golden") is { } golden) return (golden, "Pick up", "picking up the golden key");
        if (Nearest(body, eye, "GlowBtns", Anything) is { } glow) return (glow, "Press", _phrases.Of("pressing ", glow.Name));
        var window = _runtime.Find("Window");
        if (window != null && _eyes.Sees(window) && DoorOpenNear(window.Transform.Position, 7f)) return (window, "", "climbing out of the window");
        return (null, "", "");
    }

    /// <summary>A thrown key lies still (its body frozen) before the bot reaches for it.</summary>
    private static bool Settled(SceneObject key)
    {
        var body = key.GetComponent<Engine.Physics.Rigidbody>();
        return body == null || body.Constraints == Engine.Physics.RigidbodyConstraints.FreezeAll;
    }

    /// <summary>The nearest object of <paramref name="tag"/> in plain sight now (not from memory).</summary>
    private SceneObject? NearestInSight(Transform body, string tag)
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        _nearestTagged.Clear();
        _runtime.FindObjectsWithTag(tag, _nearestTagged);
        foreach (var o in _nearestTagged)
        {
            if (!o.ActiveInHierarchy || !_eyes.Sees(o, remember: false)) continue;
            float d = System.Numerics.Vector3.Distance(o.Transform.Position, body.Position);
            if (d < bestD)
            {
                bestD = d;
                best = o;
            }
        }
        return best;
    }
}
