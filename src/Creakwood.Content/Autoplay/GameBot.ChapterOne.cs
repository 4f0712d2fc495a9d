using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>Chapter 1: the key chain through the west of the house to the way out of the cage.</summary>
public sealed partial class GameBot
{
    private void ChapterOneStep(Transform body, Transform eye, float dt) => PlayStep(body, eye, dt, NextTargetOne);

    /// <summary>What to go for next, in the order a player would: the door for a held key, keys, things to break,
    /// glowing buttons, colour buttons not yet green, the way out.</summary>
    private (SceneObject? Target, string Action, string Goal) NextTargetOne(Transform body, Transform eye)
    {
        if (HoldsKey(eye) && Nearest(body, "Door1", o => true) is { } door) return (door, "Open", "opening a door with the key");
        if (Nearest(body, "key1", o => !BotEyes.IsPartOf(o, eye.SceneObject)) is { } key) return (key, "Take", "taking a key");
        if (Nearest(body, "Others2Distruct", o => true) is { } breakable) return (breakable, "Break", "breaking " + breakable.Name);
        if (Nearest(body, "GlowBtns", o => true) is { } glow) return (glow, "Press", "pressing a glowing button");
        for (int i = 1; i <= 3; i++)
        {
            if (Nearest(body, "JailGlowBtns" + i, o => !IsGreen(o)) is { } colour) return (colour, "Press", "turning colour button " + i + " green");
        }
        var wayOut = _runtime.Find("Way out");
        if (wayOut != null && _eyes.Sees(wayOut) && DoorOpenNear(wayOut.Transform.Position, 7f)) return (wayOut, "", "walking to the way out");
        return (null, "", "");
    }
}
