using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Kit;

/// <summary>
/// Keeps the navigation mesh true to the doors: each door leaf is an obstacle where it stands, so walkers (the dog,
/// the enemies) do not plan through closed doors; when a door has swung to a new place the mesh is baked again.
/// </summary>
public sealed class DoorwayNavigation : Behaviour
{
    private const float MovedDegrees = 8f;

    public List<SceneObject> doors = new();

    private float[] _bakedYaw = Array.Empty<float>();

    protected override void Start()
    {
        _bakedYaw = new float[doors.Count];
        for (int i = 0; i < doors.Count; i++) _bakedYaw[i] = Yaw(doors[i]);
    }

    protected override void LateUpdate()
    {
        bool rebake = false;
        for (int i = 0; i < doors.Count; i++)
        {
            var door = doors[i];
            if (!door.IsAlive() || door.GetComponent<Animation>() is { IsAnyPlaying: true }) continue;
            float yaw = Yaw(door);
            if (MathF.Abs(yaw - _bakedYaw[i]) < MovedDegrees) continue;
            _bakedYaw[i] = yaw;
            rebake = true;
        }
        if (rebake) Runtime.Navigation.Bake();
    }

    private static float Yaw(SceneObject door) => door.Transform.LocalEulerAngles.Y;
}
