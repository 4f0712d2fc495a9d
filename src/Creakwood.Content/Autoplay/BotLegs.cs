using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Walks and looks for the bot through the player's own controls: the walk axis and the look input (2 degrees per
/// look unit), along paths over the navigation mesh, turning toward where it goes.
/// </summary>
internal sealed class BotLegs
{
    private const float DegreesPerLookUnit = 2f;
    private const float MaxTurnPerFrame = 9f;

    private readonly EngineRuntime _runtime;
    private readonly List<Vector3> _path = new();
    private int _next;
    private Vector3 _goal = new(float.NaN);
    private Vector3 _lastPosition;
    private float _stillTime;
    private float _unstickTime;
    private float _unstickSide = 1f;

    private static readonly float[] ReachRings = { 0f, 0.8f, 1.4f, 2f };

    private readonly BotRoutes _routes;
    private readonly List<Vector3> _beside = new();

    public BotLegs(EngineRuntime runtime)
    {
        _runtime = runtime;
        _routes = new BotRoutes(runtime);
    }

    /// <summary>Seconds spent walking without getting anywhere.</summary>
    public float StuckFor { get; private set; }

    public void Stop()
    {
        _runtime.Input.MoveAxis = Vector2.Zero;
        _path.Clear();
        _goal = new Vector3(float.NaN);
    }

    /// <summary>Turns the view toward <paramref name="point"/>; true once it points there.</summary>
    public bool LookAt(Transform body, Transform eye, Vector3 point, float tolerance = 2.5f)
    {
        var dir = point - eye.Position;
        if (dir.LengthSquared() < 1e-6f) return true;
        dir = Vector3.Normalize(dir);
        var f = eye.Forward;
        float yaw = Wrap(Heading(dir) - Heading(f));
        float pitch = Deg(MathF.Asin(Math.Clamp(dir.Y, -1f, 1f))) - Deg(MathF.Asin(Math.Clamp(f.Y, -1f, 1f)));
        var look = new Vector2(Math.Clamp(yaw, -MaxTurnPerFrame, MaxTurnPerFrame), Math.Clamp(pitch, -MaxTurnPerFrame, MaxTurnPerFrame));
        _runtime.Input.LookDelta = look / DegreesPerLookUnit;
        return MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance;
    }

    /// <summary>
    /// Walks toward <paramref name="goal"/> along the navigation mesh until within <paramref name="near"/> (flat);
    /// true once there. Without a path it walks straight at it.
    /// </summary>
    public bool WalkTo(Transform body, Transform eye, Vector3 goal, float near, float dt)
    {
        var feet = body.Position;
        if (Flat(goal - feet) <= near)
        {
            _runtime.Input.MoveAxis = Vector2.Zero;
            StuckFor = 0f;
            return true;
        }
        if (float.IsNaN(_goal.X) || Flat(_goal - goal) > 0.3f || _next >= _path.Count) Plan(feet, goal);
        while (_next < _path.Count - 1 && Flat(_path[_next] - feet) < 0.35f) _next++;
        var corner = _next < _path.Count ? _path[_next] : goal;

        if (_unstickTime > 0f)
        {
            // Blocked: step sideways and back a little, then try again.
            _unstickTime -= dt;
            _runtime.Input.MoveAxis = new Vector2(_unstickSide, -0.6f);
            if (_unstickTime <= 0f) Plan(feet, goal);
            return false;
        }
        var aim = new Vector3(corner.X, eye.Position.Y, corner.Z);
        LookAt(body, eye, aim, 20f);
        float off = MathF.Abs(Wrap(Heading(aim - eye.Position) - Heading(eye.Forward)));
        _runtime.Input.MoveAxis = new Vector2(0f, off < 35f ? 1f : off < 70f ? 0.4f : 0f);

        // Walking without getting anywhere, or turning on the spot for long (a path it cannot face), is being stuck.
        bool walking = _runtime.Input.MoveAxis.Y > 0.5f;
        if (Flat(feet - _lastPosition) < 0.4f * dt) _stillTime += walking ? dt : dt * 0.25f;
        else _stillTime = 0f;
        _lastPosition = feet;
        if (_stillTime > 0.6f)
        {
            StuckFor += _stillTime;
            _stillTime = 0f;
            _unstickTime = 0.45f;
            _unstickSide = -_unstickSide;
        }
        return false;
    }

    /// <summary>Walks away from <paramref name="danger"/>.</summary>
    public void Flee(Transform body, Transform eye, Vector3 danger)
    {
        var away = body.Position - danger;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f) away = Vector3.UnitX;
        var aim = eye.Position + Vector3.Normalize(away) * 3f;
        LookAt(body, eye, aim with { Y = eye.Position.Y }, 20f);
        _runtime.Input.MoveAxis = new Vector2(0f, 1f);
    }

    public void ResetStuck() => StuckFor = 0f;

    private void Plan(Vector3 feet, Vector3 goal)
    {
        _goal = goal;
        _next = 0;
        var nav = _runtime.Navigation;
        if (nav.CalculatePath(feet, goal, _path) && _path.Count > 0) return;
        // A thing on a counter, or behind a fence, is off the floor the mesh covers or out of its reach: walk to the
        // nearest floor beside it that can be reached, then reach out to it; in a room the mesh does not join to
        // this one, through the doors that stand open.
        var start = nav.SamplePosition(feet, out var from, 1f, Engine.Navigation.NavigationSystem.DefaultArea) ? from.Position : feet;
        var beside = FloorBeside(feet, goal, start.Y);
        foreach (var near in beside)
        {
            if (!nav.CalculatePath(start, near, _path) || _path.Count == 0) continue;
            _path.Add(goal);
            return;
        }
        bool routed = _routes.Find(start, beside, _path);
        if (routed)
        {
            _path.Add(goal);
            return;
        }
        _path.Clear();
        _path.Add(goal);
    }

    /// <summary>Whether <paramref name="goal"/> can be seen from eye height over <paramref name="floor"/> (no wall between).</summary>
    private bool InReach(Vector3 floor, Vector3 goal)
    {
        var eye = floor + new Vector3(0f, 1.5f, 0f);
        var dir = goal - eye;
        float dist = dir.Length();
        if (dist < 1e-3f || !_runtime.Physics.Raycast(eye, dir / dist, out var hit, dist)) return true;
        // What the ray meets close to the goal is the thing itself (or what it lies on).
        return Vector3.Distance(eye + dir / dist * hit.Distance, goal) < 0.7f;
    }

    /// <summary>Floor points around <paramref name="goal"/>, the side facing the walker first (reaching through a gap or over a fence is done from where one stands).</summary>
    private List<Vector3> FloorBeside(Vector3 feet, Vector3 goal, float floorY)
    {
        _beside.Clear();
        float toward = MathF.Atan2(feet.Z - goal.Z, feet.X - goal.X);
        foreach (float radius in ReachRings)
        {
            for (int i = 0; i < (radius == 0f ? 1 : 8); i++)
            {
                float a = toward + ((i + 1) / 2) * (i % 2 == 0 ? 1f : -1f) * MathF.PI / 4f;
                var probe = (goal with { Y = floorY }) + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
                if (_runtime.Navigation.SamplePosition(probe, out var near, 0.6f, Engine.Navigation.NavigationSystem.DefaultArea) && InReach(near.Position, goal)) _beside.Add(near.Position);
            }
        }
        return _beside;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Compass heading in degrees: 0 north (-Z), 90 east (+X): clockwise seen from above.</summary>
    private static float Heading(Vector3 v) => Deg(MathF.Atan2(v.X, -v.Z));

    private static float Deg(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    public static void Tap(InputState input, bool down) => input.SetKey(input.Bindings[ControlActions.Use], down);
}
