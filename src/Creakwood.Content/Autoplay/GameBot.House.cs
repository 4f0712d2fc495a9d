using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Randomness;
using Creakwood.Game;

namespace Creakwood.Content.Autoplay;

public sealed partial class GameBot
{
    private const float Reach = 1.5f;
    private const float DogKeepAway = 4.2f;
    private const float DogTooClose = 3.9f;
    private const float DogClear = 6.5f;
    private bool _fleeing;
    private readonly HashSet<SceneObject> _passedDoors = new();
    private readonly HashSet<SceneObject> _usedKeys = new();
    private readonly List<SceneObject> _doors = new();
    // Filled anew at each look: the keys (for the one in hand) and the objects of a tag (for the nearest).
    private readonly List<SceneObject> _heldKeys = new();
    private readonly List<SceneObject> _nearestTagged = new();
    private readonly Dictionary<SceneObject, float> _openedAt = new();
    private SceneObject? _aimed;
    private float _aimedFor;
    private float _spin;
    private Vector3? _wanderTo;
    private readonly Random _random = GameRandom.Source(1234);
    // Filled anew at each look, as the lists above.
    private readonly List<Animation> _animations = new();
    private readonly List<DogAttack> _hunters = new();
    private static readonly float[] FleeRadii = { 2f, 4f };
    private static readonly Func<SceneObject, Transform, bool> Anything = static (_, _) => true;
    private static readonly Func<SceneObject, Transform, bool> NotInHand = static (o, eye) => !BotEyes.IsPartOf(o, eye.SceneObject);

    /// <summary>What to go for next in a chapter's house: the target (null for none), the cue's action to press on it
    /// (empty to walk to it) and the goal line.</summary>
    private delegate (SceneObject? Target, string Action, string Goal) NextTarget(Transform body, Transform eye);

    /// <summary>
    /// One frame of play in the house: keep away from a hunter in sight, else go for <paramref name="next"/>'s target,
    /// else look around and go through the newest open door.
    /// </summary>
    private void PlayStep(Transform body, Transform eye, float dt, NextTarget next)
    {
        WatchDoors();
        var dog = Danger();
        if (dog != null && Plan == BotPlan.CaughtThenSecondChance && _eyes.Sees(dog, remember: false))
        {
            Goal("walking into the dog");
            _legs.WalkTo(body, eye, dog.Transform.Position, 0.2f, dt);
            return;
        }
        var (target, action, goal) = next(body, eye);
        if (dog != null && Plan == BotPlan.FinishChapter && _eyes.Sees(dog, remember: false))
        {
            float d = Flat(dog.Transform.Position - body.Position);
            bool targetGuarded = target != null && Flat(dog.Transform.Position - target.Transform.Position) < DogKeepAway;
            // Once running from the dog, keep running until well clear of it.
            _fleeing = d < DogTooClose || (targetGuarded && d < DogKeepAway + 1.5f) || (_fleeing && d < DogClear);
            if (_fleeing)
            {
                Goal(_phrases.Of("keeping away from ", dog.Name));
                var away = FleePoint(body.Position, dog.Transform.Position);
                if (Flat(away - body.Position) > 0.3f) _legs.WalkTo(body, eye, away, 0.3f, dt);
                else _legs.Flee(body, eye, dog.Transform.Position);
                return;
            }
            if (targetGuarded)
            {
                Goal(_phrases.Of("waiting for ", dog.Name, " to move away"));
                _legs.Stop();
                _legs.LookAt(body, eye, dog.Transform.Position + new Vector3(0f, 0.5f, 0f), 20f);
                Progressed();
                return;
            }
        }
        if (target != null)
        {
            if (action.Length == 0)
            {
                Goal(goal);
                _legs.WalkTo(body, eye, target.Transform.Position, 0.5f, dt);
            }
            else
            {
                Use(body, eye, target, action, goal, dt);
            }
            return;
        }
        Explore(body, eye, dt);
    }

    /// <summary>Walks up to <paramref name="target"/>, points at it and presses the cue once it shows.</summary>
    private bool Use(Transform body, Transform eye, SceneObject target, string action, string goal, float dt)
    {
        Goal(goal);
        var centre = BotEyes.Centre(target);
        float dist = Vector3.Distance(eye.Position, centre);
        bool arrived = _legs.WalkTo(body, eye, centre, Reach, dt);
        bool closeEnough = arrived || (dist < 4.5f && _legs.StuckFor > 2.5f);
        if (!closeEnough) return true;
        _runtime.Input.MoveAxis = Vector2.Zero;
        bool aimed = _legs.LookAt(body, eye, centre);
        if (_aimed != target)
        {
            _aimed = target;
            _aimedFor = 0f;
        }
        _aimedFor += dt;
        var cue = _eyes.Cue();
        if (aimed && cue != null && CueSays(cue, action) && _cooldown <= 0f)
        {
            // A key that has opened its door may stay in the hand (it looks used, and is): it opens nothing more.
            if (action == "Open" && Held(eye) is { } used) _usedKeys.Add(used);
            PressE();
            _aimedFor = 0f;
            return true;
        }
        if (_aimedFor > 2f)
        {
            // The cue does not show from here: step aside and come again.
            _runtime.Input.MoveAxis = new Vector2(MathF.Sin(_elapsed * 1.3f), -0.5f);
            if (_aimedFor > 2.6f) _aimedFor = 0f;
        }
        return true;
    }

    private static bool CueSays(Engine.UI.Button cue, string action) =>
        cue.SceneObject.GetComponentInChildren<Engine.UI.Text>() is { } text && BotEyes.Says(text, action);

    /// <summary>Nothing to do in sight: look around, then go through an opened door not passed yet.</summary>
    private void Explore(Transform body, Transform eye, float dt)
    {
        if (_spin < 360f)
        {
            Goal("looking around");
            _spin += 6f;
            _runtime.Input.LookDelta = new Vector2(3f, 0f);
            return;
        }
        var door = OpenDoorToPass(body);
        if (door == null)
        {
            // Nothing new in sight from here: look again from somewhere else in the room.
            Goal("looking for something to do");
            if (_wanderTo == null || _legs.WalkTo(body, eye, _wanderTo.Value, 0.5f, dt) || _legs.StuckFor > 3f)
            {
                if (_wanderTo != null) _spin = 0f;
                _wanderTo = WanderPoint(body.Position);
            }
            return;
        }
        Goal(_phrases.Of("going through ", door.Name));
        var through = DoorwayFarSide(door, body.Position);
        if (_legs.WalkTo(body, eye, through, 0.6f, dt) || _legs.StuckFor > 6f)
        {
            _passedDoors.Add(door);
            _spin = 0f;
            Progressed();
        }
    }

    /// <summary>The reachable point nearby farthest from the dog, in a straight line from where the bot stands.</summary>
    private Vector3 FleePoint(Vector3 from, Vector3 dog)
    {
        var best = from;
        float bestScore = Flat(dog - from);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            foreach (float r in FleeRadii)
            {
                var p = from + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                if (!_runtime.Navigation.SamplePosition(p, out var hit, 1.2f, Engine.Navigation.NavigationSystem.DefaultArea)) continue;
                var q = hit.Position with { Y = from.Y };
                var dir = q - from;
                float len = dir.Length();
                if (len < 0.5f || _runtime.Physics.Raycast(from, dir / len, out _, len + 0.4f)) continue;
                float score = Flat(dog - q);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = q;
                }
            }
        }
        return best;
    }

    private Vector3? WanderPoint(Vector3 from)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = (float)(_random.NextDouble() * MathF.Tau);
            float r = 1.2f + (float)_random.NextDouble() * 2.3f;
            var p = from + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            if (_runtime.Navigation.SamplePosition(p, out var hit, 1.5f, Engine.Navigation.NavigationSystem.DefaultArea)
                && !_runtime.Physics.Raycast(from, Vector3.Normalize(hit.Position with { Y = from.Y } - from), out _, Vector3.Distance(hit.Position with { Y = from.Y }, from)))
            {
                return hit.Position with { Y = from.Y };
            }
        }
        return null;
    }

    /// <summary>The door opened last that the bot has not gone through yet (new rooms are behind new doors).</summary>
    private SceneObject? OpenDoorToPass(Transform body)
    {
        SceneObject? best = null;
        float latest = float.MinValue;
        foreach (var (door, openedAt) in _openedAt)
        {
            if (!door.IsAlive() || _passedDoors.Contains(door) || !IsOpen(door)) continue;
            if (openedAt > latest || (openedAt == latest && best != null && Flat(door.Transform.Position - body.Position) < Flat(best.Transform.Position - body.Position)))
            {
                latest = openedAt;
                best = door;
            }
        }
        return best;
    }

    /// <summary>Notes when each door was first seen open.</summary>
    private void WatchDoors()
    {
        if (_doors.Count == 0 || !_doors[0].IsAlive())
        {
            _doors.Clear();
            _openedAt.Clear();
            _passedDoors.Clear();
            _animations.Clear();
            _runtime.FindObjectsOfType(_animations);
            foreach (var anim in _animations)
            {
                if (anim.HasClip("Open All")) _doors.Add(anim.SceneObject);
            }
        }
        foreach (var door in _doors)
        {
            bool open = IsOpen(door);
            if (open && !_openedAt.ContainsKey(door)) _openedAt[door] = _elapsed;
            else if (!open && _openedAt.Remove(door)) _passedDoors.Remove(door);
        }
    }

    private static bool IsOpen(SceneObject door) => MathF.Abs(door.Transform.LocalEulerAngles.Y) > 60f;

    private bool DoorOpenNear(Vector3 point, float radius)
    {
        _animations.Clear();
        _runtime.FindObjectsOfType(_animations);
        foreach (var anim in _animations)
        {
            if (anim.HasClip("Open All") && IsOpen(anim.SceneObject) && Flat(anim.Transform.Position - point) < radius) return true;
        }
        return false;
    }

    /// <summary>A point 1.6 m past the doorway, on the side away from the bot.</summary>
    private static Vector3 DoorwayFarSide(SceneObject door, Vector3 from)
    {
        var frame = door.Transform.Parent ?? door.Transform;
        var centre = frame.Position;
        var normal = frame.Forward;
        var side = Vector3.Dot(from - centre, normal) > 0f ? -normal : normal;
        return centre + side * 1.6f;
    }

    private bool HoldsKey(Transform eye) => Held(eye) != null;

    /// <summary>The key or tool in the hand that has not opened its door yet, if any.</summary>
    private SceneObject? Held(Transform eye)
    {
        _heldKeys.Clear();
        _runtime.FindObjectsWithTag("key1", _heldKeys);
        foreach (var k in _heldKeys)
        {
            if (BotEyes.IsPartOf(k, eye.SceneObject) && !_usedKeys.Contains(k)) return k;
        }
        return null;
    }

    /// <summary>The nearest object of <paramref name="tag"/> seen (now or before) that <paramref name="wanted"/> takes,
    /// given the object and the eye.</summary>
    private SceneObject? Nearest(Transform body, Transform eye, string tag, Func<SceneObject, Transform, bool> wanted)
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        _nearestTagged.Clear();
        _runtime.FindObjectsWithTag(tag, _nearestTagged);
        foreach (var o in _nearestTagged)
        {
            if (!o.ActiveInHierarchy || !wanted(o, eye) || !_eyes.Sees(o)) continue;
            float d = Vector3.Distance(o.Transform.Position, body.Position);
            if (d < bestD)
            {
                bestD = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>The nearest hunter about in the house: the dog, or an enemy walking or hunting.</summary>
    private SceneObject? Danger()
    {
        SceneObject? best = null;
        var me = _eyes.Player?.Transform.Position ?? Vector3.Zero;
        _hunters.Clear();
        _runtime.FindObjectsOfType(_hunters);
        foreach (var hunter in _hunters)
        {
            var o = hunter.SceneObject;
            if (!o.ActiveInHierarchy) continue;
            bool about = hunter.doggy == 1 || hunter.Enabled || (o.GetComponent<Initial_Scene_Script>()?.Enabled ?? false);
            if (about && (best == null || Flat(o.Transform.Position - me) < Flat(best.Transform.Position - me))) best = o;
        }
        return best;
    }

    /// <summary>What was known of the last scene's house goes with it.</summary>
    private void ForgetHouse()
    {
        _doors.Clear();
        _openedAt.Clear();
        _passedDoors.Clear();
        _usedKeys.Clear();
        _fleeing = false;
        _spin = 0f;
        _wanderTo = null;
        _aimed = null;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
