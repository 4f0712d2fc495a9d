using System.Numerics;
using Creakwood.Engine.Physics;

namespace Creakwood.Engine.Player;

/// <summary>
/// Moves an upright capsule through the solid colliders by collide and slide: the move is cut into pieces no longer
/// than half the radius (so nothing thinner than the body is ever jumped over), after each piece the capsule is
/// pushed out of whatever it overlaps, and the velocity loses only its part into the surfaces it met, so the rest
/// carries it along walls, round corners and over floor seams. Walkable ground (a surface facing up more steeply than
/// <see cref="MinGroundNormalY"/>) lifts it straight up, so it never slides down a slope it stands on; a low ledge
/// ahead is stepped onto; on the way down a step the capsule keeps to the floor instead of flying off.
/// </summary>
public sealed class CapsuleMover
{
    /// <summary>Contacts whose normal faces up at least this much are floor; steeper ones are walls.</summary>
    public const float MinGroundNormalY = 0.7f;

    /// <summary>The gap left between the body and what it was pushed out of, so the next query starts clear.</summary>
    private const float Skin = 0.002f;

    private const int MaxPushes = 6;

    private readonly PhysicsWorld _physics;
    private readonly List<ShapeContact> _contacts = new();
    private readonly Vector3[] _walls = new Vector3[MaxPushes];

    public CapsuleMover(PhysicsWorld physics) => _physics = physics;

    public float Radius = 0.3f;

    /// <summary>The capsule's height including both caps.</summary>
    public float Height = 1.8f;

    /// <summary>The highest ledge it steps onto, and the deepest drop it keeps to the floor over.</summary>
    public float StepHeight = 0.3f;

    /// <summary>The body's own rigid body, whose colliders it never meets.</summary>
    public Rigidbody? Ignore;

    /// <summary>The capsule stood on walkable ground after the last move.</summary>
    public bool Grounded { get; private set; }

    /// <summary>The horizontal normal of the last wall the last move ran into, or zero.</summary>
    public Vector3 LastWallNormal { get; private set; }

    /// <summary>
    /// Moves the capsule centred at <paramref name="center"/> by <paramref name="velocity"/> for <paramref name="dt"/>
    /// seconds; returns the new centre and leaves in <paramref name="velocity"/> what is left of it after the surfaces
    /// it met.
    /// </summary>
    public Vector3 Move(Vector3 center, ref Vector3 velocity, float dt)
    {
        bool wasGrounded = Grounded;
        Grounded = false;
        LastWallNormal = Vector3.Zero;
        if (!(dt > 0f) || !float.IsFinite(velocity.X + velocity.Y + velocity.Z)) velocity = Vector3.Zero;
        var total = velocity * dt;
        int pieces = Math.Clamp((int)MathF.Ceiling(total.Length() / (Radius * 0.5f)), 1, 64);
        float pieceTime = dt / pieces;
        for (int i = 0; i < pieces; i++)
        {
            var piece = velocity * pieceTime;
            var before = velocity;
            var moved = Resolve(center + piece, ref velocity, out bool hitWall);
            if (hitWall && wasGrounded && StepHeight > 0f && TryStep(center, before * pieceTime, out var stepped))
            {
                moved = stepped;
                velocity = before;
                velocity.Y = MathF.Min(velocity.Y, 0f);
                Grounded = true;
            }
            center = moved;
        }
        if (wasGrounded && !Grounded && velocity.Y <= 0f) center = SnapDown(center, ref velocity);
        return center;
    }

    /// <summary>Pushes the capsule out of everything it overlaps at <paramref name="center"/> without moving it.</summary>
    public Vector3 Settle(Vector3 center)
    {
        var v = Vector3.Zero;
        return Resolve(center, ref v, out _);
    }

    /// <summary>Whether the capsule at <paramref name="center"/> overlaps no wall, furniture or other solid (floor touching from below is allowed).</summary>
    public bool IsClear(Vector3 center)
    {
        _physics.CapsuleContacts(center, Radius, Height, Ignore, _contacts);
        foreach (var c in _contacts)
        {
            if (c.Depth > Skin * 2f && c.Normal.Y < MinGroundNormalY) return false;
        }
        return true;
    }

    /// <summary>
    /// For a body pressed head-on against an edge: the side step (at most <paramref name="reach"/>) after which the
    /// way along <paramref name="direction"/> is free, or zero when neither side frees it. This is what lets a player
    /// who walks into a door jamb a hand's width off the opening pass through it.
    /// </summary>
    public Vector3 SideStepToOpening(Vector3 center, Vector3 direction, float reach)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return Vector3.Zero;
        direction = Vector3.Normalize(direction);
        var side = new Vector3(-direction.Z, 0f, direction.X);
        var lift = new Vector3(0f, StepHeight * 0.5f, 0f);
        const int tries = 4;
        for (int i = 1; i <= tries; i++)
        {
            float offset = reach * i / tries;
            foreach (float sign in Sides)
            {
                var shift = side * (sign * offset);
                // Free beside the edge and a little way on past it.
                if (IsClear(center + lift + shift) && IsClear(center + lift + shift + direction * (Radius * 0.5f))) return shift;
            }
        }
        return Vector3.Zero;
    }

    private static readonly float[] Sides = { 1f, -1f };

    /// <summary>Pushes the capsule out of what it overlaps, deepest first, and takes out of the velocity its part into each surface.</summary>
    private Vector3 Resolve(Vector3 center, ref Vector3 velocity, out bool hitWall, float groundNormalY = MinGroundNormalY)
    {
        hitWall = false;
        int walls = 0;
        for (int pass = 0; pass < MaxPushes; pass++)
        {
            _physics.CapsuleContacts(center, Radius, Height, Ignore, _contacts);
            if (_contacts.Count == 0 || _contacts[0].Depth <= 0f) break;
            var c = _contacts[0];
            float push = c.Depth + Skin;
            var n = c.Normal;
            if (n.Y >= groundNormalY)
            {
                // Floor: straight up, so standing on a slope or a seam never slides the body sideways.
                center.Y += push / n.Y;
                if (velocity.Y < 0f) velocity.Y = 0f;
                Grounded = true;
            }
            else if (n.Y <= -MinGroundNormalY)
            {
                center.Y -= push / -n.Y;
                if (velocity.Y > 0f) velocity.Y = 0f;
            }
            else
            {
                // Walls push sideways only: the capsule's round foot meeting a ledge must not ride up it here.
                var flat = new Vector3(n.X, 0f, n.Z);
                float len = flat.Length();
                if (len < 1e-4f) break;
                flat /= len;
                center += flat * (push / MathF.Max(len, 0.3f));
                float into = Vector3.Dot(velocity, flat);
                if (into < 0f) velocity -= flat * into;
                hitWall = true;
                LastWallNormal = flat;
                _walls[walls++] = flat;
            }
        }
        // In a corner the second wall's slide can lead back into the first: then the way on is blocked both ways.
        for (int i = 0; i < walls; i++)
        {
            if (Vector3.Dot(velocity, _walls[i]) < -1e-4f)
            {
                velocity.X = 0f;
                velocity.Z = 0f;
                break;
            }
        }
        return center;
    }

    /// <summary>Up by the step height, across, and down onto what is there: accepted only on ground no higher than a step.</summary>
    private bool TryStep(Vector3 from, Vector3 piece, out Vector3 landed)
    {
        landed = from;
        piece.Y = 0f;
        if (piece.LengthSquared() < 1e-10f) return false;
        var up = new Vector3(0f, StepHeight, 0f);
        // Cross by at least a little more than the skin, so a short piece still gets onto the ledge.
        var across = piece + Vector3.Normalize(piece) * 0.02f;
        if (!IsClear(from + up) || !IsClear(from + up + across)) return false;
        bool grounded = Grounded;
        Grounded = false;
        // Down in two halves, each no longer than half the radius; the ledge's rounded-over edge counts as floor here.
        var at = from + up + across;
        var v = Vector3.Zero;
        for (int i = 0; i < 2; i++) at = Resolve(at - up * 0.5f, ref v, out _, 0.3f);
        bool onGround = Grounded;
        Grounded = grounded;
        float rise = at.Y - from.Y;
        if (!onGround || rise <= 0.005f || rise > StepHeight + Skin * 2f) return false;
        landed = at;
        return true;
    }

    /// <summary>Keeps a walking body on the floor over a drop no deeper than a step (stairs down, a threshold's far side).</summary>
    private Vector3 SnapDown(Vector3 center, ref Vector3 velocity)
    {
        var v = velocity;
        var half = new Vector3(0f, StepHeight * 0.5f, 0f);
        var probe = center;
        bool wall = false;
        for (int i = 0; i < 2 && !Grounded; i++)
        {
            probe = Resolve(probe - half, ref v, out bool hit);
            wall |= hit;
        }
        if (!Grounded || wall)
        {
            Grounded = false;
            return center;
        }
        velocity.Y = 0f;
        return probe;
    }
}
