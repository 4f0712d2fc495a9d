using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Chapter 3 ("Chap3"): the chapter shows where to go with a glowing marker. The bot walks to the marker, points at
/// what lies under it and presses the cue that shows; a door in the way is opened, a cue in sight with nothing marked
/// (the rolling barrel) is pressed, and the clear panels are closed.
/// </summary>
public sealed partial class GameBot
{
    private static readonly string[] Chapter3Tags = { "key1", "pickNdrops", "Others2Hit", "GlowBtns", "Door1" };
    private readonly List<SceneObject> _markers = new();

    private void ChapterThreeStep(float dt)
    {
        if (_eyes.Shows(_runtime.Strings.Get(Chap3.Chap3Texts.EndingKey)))
        {
            _chapterCompleted = true;
            _legs.Stop();
            Goal("watching the end of chapter 3");
            Progressed();
            return;
        }
        if (_chapterCompleted)
        {
            Goal("watching the end of chapter 3");
            return;
        }
        if (Click("Continue", "closing the clear panel")) return;
        if (!_eyes.CanPlay())
        {
            _legs.Stop();
            Goal("watching a scene");
            return;
        }
        var body = _eyes.Player?.Transform;
        var eye = _eyes.Eye;
        if (body == null || eye == null) return;

        // A door in the way, within a few steps, is opened first.
        if (NearestInSight(body, "Door1") is { } door && Flat(door.Transform.Position - body.Position) < 3.5f)
        {
            Use(body, eye, door, "Open", "opening " + door.Name, dt);
            return;
        }
        var marker = ShownMarker();
        if (marker == null)
        {
            if (NearestInSight(body, "Others2Hit") is { } kick)
            {
                Use(body, eye, kick, "Kick", "kicking " + kick.Name, dt);
                return;
            }
            Goal("waiting for the next marker");
            _legs.Stop();
            return;
        }
        var thing = MarkedThing(marker.Transform.Position);
        if (thing != null)
        {
            Use(body, eye, thing, "", "using " + thing.Name, dt);
            return;
        }
        Goal("walking to the marker");
        if (_legs.WalkTo(body, eye, marker.Transform.Position, 0.6f, dt)) Progressed();
    }

    /// <summary>The glowing marker on show, if any.</summary>
    private SceneObject? ShownMarker()
    {
        if (_markers.Count == 0 || !_markers[0].IsAlive())
        {
            _markers.Clear();
            var group = _runtime.FindIncludingInactive("Markers");
            if (group == null) return null;
            for (int i = 0; i < group.Transform.ChildCount; i++) _markers.Add(group.Transform.GetChild(i).SceneObject);
        }
        foreach (var m in _markers)
        {
            if (m.ActiveInHierarchy && m.Transform.ChildCount > 0) return m;
        }
        return null;
    }

    /// <summary>The thing a cue can be had from under or beside the marker, nearest to it.</summary>
    private SceneObject? MarkedThing(Vector3 marker)
    {
        SceneObject? best = null;
        float bestD = 2.6f;
        foreach (var tag in Chapter3Tags)
        {
            foreach (var o in _runtime.FindObjectsWithTag(tag))
            {
                if (!o.ActiveInHierarchy) continue;
                float d = Vector3.Distance(BotEyes.Centre(o), marker);
                if (d < bestD)
                {
                    bestD = d;
                    best = o;
                }
            }
        }
        return best;
    }
}
