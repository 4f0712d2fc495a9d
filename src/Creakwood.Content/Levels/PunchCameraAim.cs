using Creakwood.Content.Characters;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// Keeps the sleeper's punch camera on the face of the chosen enemy's sleeper, however near
/// he comes and however he stoops, so the punch is seen coming from his face rather than from his waist.
/// </summary>
internal sealed class PunchCameraAim : Behaviour
{
    public SceneObject?[] Sleepers = Array.Empty<SceneObject?>();

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera is not { Enabled: true }) return;
        int chosen = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
        var sleeper = chosen >= 0 && chosen < Sleepers.Length ? Sleepers[chosen] : null;
        var head = sleeper.IsAlive() ? sleeper!.Transform.FindDeep("Head") : null;
        if (head != null) Transform.LookAt(head.TransformPoint(HumanoidRig.FacePoint));
    }
}
