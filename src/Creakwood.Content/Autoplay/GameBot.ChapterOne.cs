using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>Chapter 1: the key chain through the west of the house to the way out of the cage.</summary>
public sealed partial class GameBot
{
    private static readonly string[] ColourButtonTags = { "JailGlowBtns1", "JailGlowBtns2", "JailGlowBtns3" };
    private NextTarget? _nextOne;

    private void ChapterOneStep(Transform body, Transform eye, float dt) => PlayStep(body, eye, dt, _nextOne ??= NextTargetOne);

    /// <summary>What to go for next, in the order a player would: the door for a held key, keys, things to break,
    /// glowing buttons, colour buttons not yet green, the way out.</summary>
    private (SceneObject? Target, string Action, string Goal) NextTargetOne(Transform body, Transform eye)
    {
        if (HoldsKey(eye) && Nearest(body, eye, "Door1", Anything) is { } door) return (door, "Open", "opening a door with the key");
        if (Nearest(body, eye, "key1", NotInHand) is { } key) return (key, "Take", "taking a key");
        if (Nearest(body, eye, "Others2Distruct", Anything) is { } breakable) return (breakable, "Break", _phrases.Of("breaking ", breakable.Name));
        if (Nearest(body, eye, "GlowBtns", Anything) is { } glow) return (glow, "Press", "pressing a glowing button");
        for (int i = 1; i <= ColourButtonTags.Length; i++)
        {
            if (Nearest(body, eye, ColourButtonTags[i - 1], static (o, _) => !IsGreen(o)) is { } colour) return (colour, "Press", _phrases.Of("turning colour button ", i, " green"));
        }
        var wayOut = _runtime.Find("Way out");
        if (wayOut != null && _eyes.Sees(wayOut) && DoorOpenNear(wayOut.Transform.Position, 7f)) return (wayOut, "", "walking to the way out");
        return (null, "", "");
    }
}
