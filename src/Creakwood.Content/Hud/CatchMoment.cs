using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Hud;

/// <summary>
/// What the player sees of being caught, while the catch's own chain runs on unchanged: the moment a hunter's catch
/// camera takes over, it is thrown at the catcher's face (the catcher lunges into the view, the dog bites), a hit
/// sounds as it arrives, the view shakes and goes dark under the red of the hit. When the catch camera is switched off
/// it is put back where it was. With "comfort.jumpScares" off the lunge is slower and goes only part of the way, the
/// hit is quieter, nothing shakes and the dark is lighter; "comfort.cameraShake" scales the shake.
/// </summary>
public sealed class CatchMoment : Behaviour
{
    /// <summary>A dark full-screen image over the view, under the screens; hidden but while a catch is shown.</summary>
    public Image? shade;

    public AudioSource? voice;

    public AudioClip? enemyHit;

    public AudioClip? dogBite;

    /// <summary>Seconds the lunge takes, as made and softened.</summary>
    public const float Lunge = 0.3f, SoftLunge = 0.65f;

    /// <summary>
    /// How near the catcher's face (as it was when the catch began) the view ends, in metres, as made: the catcher's
    /// own attack brings its face nearer still (the dog's bite, the punches), but never through the view.
    /// </summary>
    public const float Nearest = 0.6f, NearestDog = 0.75f;

    /// <summary>Softened, the view goes only this share of the way there.</summary>
    public const float SoftReach = 0.35f;

    /// <summary>Seconds after the hit until the view is as dark as it gets.</summary>
    public const float Darkening = 1.2f;

    public const float Darkest = 0.85f, SoftDarkest = 0.6f;

    private const float ShakeMetres = 0.035f;

    private Camera? _lastActive;
    private Camera? _camera;
    private DogAttack? _hunter;
    private Transform? _head;
    private Vector3 _restPosition, _start, _end;
    private Quaternion _restRotation;
    private float _time;
    private bool _hit;

    /// <summary>True while a catch is being shown.</summary>
    public bool Showing => _camera != null;

    protected override void Start() => SetShade(0f);

    // After the frame's behaviours, so the camera a catch switched on this frame is already thrown at the catcher.
    protected override void LateUpdate()
    {
        var active = Runtime.Rendering.ActiveCamera;
        if (active != _lastActive)
        {
            _lastActive = active;
            if (_camera != null) End();
            if (active != null) Begin(active);
        }
        if (_camera != null) Step(Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        if (_camera != null) End();
    }

    private void Begin(Camera camera)
    {
        // Only a catch: the catch distance is off while one is handled, and the camera is a hunter's catch camera.
        if (DogAttack.attackDist >= 0f) return;
        DogAttack? catcher = null;
        float nearest = float.MaxValue;
        foreach (var hunter in Runtime.FindObjectsOfType<DogAttack>())
        {
            if (!IsCatchCamera(hunter, camera)) continue;
            float d = Vector3.Distance(hunter.Transform.Position, camera.Transform.Position);
            if (d < nearest)
            {
                nearest = d;
                catcher = hunter;
            }
        }
        if (catcher == null) return;
        _camera = camera;
        _hunter = catcher;
        var body = (catcher.model.IsAlive() ? catcher.model! : catcher.SceneObject).Transform;
        _head = body.FindDeep("Head") ?? body;
        var t = camera.Transform;
        _restPosition = t.LocalPosition;
        _restRotation = t.LocalRotation;
        _start = t.Position;
        var face = Face();
        var away = _start - face;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -_head.Forward;
        _end = face + away * (catcher.doggy == 1 ? NearestDog : Nearest);
        _time = 0f;
        _hit = false;
    }

    private static bool IsCatchCamera(DogAttack hunter, Camera camera)
    {
        var o = camera.SceneObject;
        return (hunter.enmyAttackCam.IsAlive() && hunter.enmyAttackCam == o) || (hunter.dogAttackCam.IsAlive() && hunter.dogAttackCam == o);
    }

    private void Step(float dt)
    {
        if (!_camera.IsAlive() || !_head.IsAlive())
        {
            End();
            return;
        }
        var comfort = Runtime.GameSettings.GameComfort;
        bool full = comfort.JumpScares;
        float lunge = full ? Lunge : SoftLunge;
        _time += dt;
        var face = Face();
        var end = Vector3.Lerp(_start, _end, full ? 1f : SoftReach);
        float k = Math.Clamp(_time / lunge, 0f, 1f);
        // Faster and faster, as a body thrown at the player: it arrives at full speed.
        var t = _camera!.Transform;
        t.Position = Vector3.Lerp(_start, end, full ? k * k : k * k * (3f - 2f * k));
        t.LookAt(face);
        if (_time >= lunge)
        {
            if (!_hit)
            {
                _hit = true;
                var clip = _hunter!.doggy == 1 ? dogBite : enemyHit;
                if (voice.IsAlive() && clip != null) voice!.PlayOneShot(clip, full ? 1f : 0.5f);
            }
            float after = _time - lunge;
            float shake = full ? ShakeMetres * comfort.CameraShake * MathF.Exp(-after * 4f) : 0f;
            t.Position += (t.Right * MathF.Sin(after * 53f) + t.Up * MathF.Sin(after * 41f + 1f)) * shake;
            SetShade(Math.Clamp(after / Darkening, 0f, 1f) * (full ? Darkest : SoftDarkest));
        }
    }

    /// <summary>The middle of the catcher's face: a dog's muzzle, a person's eyes.</summary>
    private Vector3 Face() =>
        _hunter!.doggy == 1 ? _head!.TransformPoint(new Vector3(0f, 0.02f, -0.2f)) : _head!.TransformPoint(HumanoidRig.FacePoint);

    private void End()
    {
        if (_camera.IsAlive())
        {
            _camera!.Transform.LocalPosition = _restPosition;
            _camera.Transform.LocalRotation = _restRotation;
        }
        _camera = null;
        _hunter = null;
        _head = null;
        SetShade(0f);
    }

    private void SetShade(float alpha)
    {
        if (!shade.IsAlive()) return;
        shade!.Color = Color.Black.WithAlpha(alpha);
        if (shade.SceneObject.ActiveSelf != alpha > 0f) shade.SceneObject.SetActive(alpha > 0f);
    }
}
