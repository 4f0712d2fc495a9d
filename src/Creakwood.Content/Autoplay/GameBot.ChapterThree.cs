using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Chapter 3 ("Chap3"): the chapter shows where to go with a glowing marker. The bot walks to the marker, points at
/// what lies under it and presses the cue that shows; a closed door by the marked thing is opened, a cue in sight with nothing marked
/// (the rolling barrel) is pressed, and the clear panels are closed.
/// </summary>
public sealed partial class GameBot
{
    private static readonly string[] Chapter3Tags = { "key1", "pickNdrops", "Others2Hit", "GlowBtns", "Door1" };
    private const float KickWait = 10f;
    private readonly List<SceneObject> _markers = new();
    private float _kickedAt = float.NegativeInfinity;

    internal void ChapterThreeStep(float dt)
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
        if (Click("Continue", "closing the clear panel"))
        {
            _kickedAt = float.NegativeInfinity;
            return;
        }
        if (!_eyes.CanPlay())
        {
            _legs.Stop();
            Goal("watching a scene");
            return;
        }
        var body = _eyes.Player?.Transform;
        var eye = _eyes.Eye;
        if (body == null || eye == null) return;

        // What can be kicked is kicked at once: it rolls away otherwise. Then its clear panel is waited for, as the
        // chapter moves its marker on only when that panel comes.
        if (_elapsed - _kickedAt < KickWait)
        {
            Goal("watching the barrel roll");
            _legs.Stop();
            return;
        }
        if (NearestInSight(body, "Others2Hit") is { } kick)
        {
            if (Use(body, eye, kick, "Kick", _phrases.Of("kicking ", kick.Name), dt) && _eHeld) _kickedAt = _elapsed;
            return;
        }
        var marker = ShownMarker();
        if (marker == null)
        {
            Goal("waiting for the next marker");
            _legs.Stop();
            return;
        }
        var thing = MarkedThing(marker.Transform.Position);
        // A closed door by what is marked is the way to it (the objective names it): open it first.
        if (DoorBy(marker.Transform.Position) is { } door)
        {
            Use(body, eye, door, "Open", _phrases.Of("opening ", door.Name), dt);
            return;
        }
        if (thing != null)
        {
            Use(body, eye, thing, "", _phrases.Of("using ", thing.Name), dt);
            return;
        }
        Goal("walking to the marker");
        if (_legs.WalkTo(body, eye, marker.Transform.Position, 0.6f, dt)) Progressed();
    }

    /// <summary>The closed door nearest to <paramref name="place"/>, when one stands within a few steps of it.</summary>
    private SceneObject? DoorBy(Vector3 place)
    {
        SceneObject? best = null;
        float bestD = 4.5f;
        _nearestTagged.Clear();
        _runtime.FindObjectsWithTag("Door1", _nearestTagged);
        foreach (var d in _nearestTagged)
        {
            float dist = Flat(d.Transform.Position - place);
            if (d.ActiveInHierarchy && dist < bestD)
            {
                bestD = dist;
                best = d;
            }
        }
        return best;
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

    /// <summary>The thing a cue can be had from under or beside the marker, nearest to it (not what is in the hand).</summary>
    private SceneObject? MarkedThing(Vector3 marker)
    {
        SceneObject? best = null;
        float bestD = 2.6f;
        _nearestTagged.Clear();
        foreach (var tag in Chapter3Tags) _runtime.FindObjectsWithTag(tag, _nearestTagged);
        foreach (var o in _nearestTagged)
        {
            if (!o.ActiveInHierarchy || (_eyes.Eye is { } eye && BotEyes.IsPartOf(o, eye.SceneObject))) continue;
            float d = Vector3.Distance(BotEyes.Centre(o), marker);
            if (d < bestD)
            {
                bestD = d;
                best = o;
            }
        }
        return best;
    }
}
