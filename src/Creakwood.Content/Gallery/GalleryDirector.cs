using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Gallery;

/// <summary>
/// Tours the gallery: the camera glides to each exhibit in turn, which plays each of its clips while the clip's
/// name is on screen; after the last exhibit the tour starts again.
/// </summary>
internal sealed class GalleryDirector : Behaviour
{
    private const float GlideSeconds = 1.2f;

    public List<GalleryExhibit> Exhibits = new();
    public Transform? Eye;
    public Text? Title;
    public Text? ClipLabel;
    public AudioSource? Speaker;

    private int _exhibit;
    private int _step = -1;
    private float _remaining;
    private float _glide;
    private Vector3 _fromPosition, _fromTarget;
    private string[] _titles = Array.Empty<string>();

    protected override void Start()
    {
        if (Exhibits.Count == 0 || Eye == null) return;
        // Made once: the tour goes round for as long as the scene stays.
        _titles = new string[Exhibits.Count];
        for (int i = 0; i < _titles.Length; i++) _titles[i] = $"{Exhibits[i].Title}   ({i + 1}/{Exhibits.Count})";
        Eye.Position = Exhibits[0].ViewFrom;
        Eye.LookAt(Exhibits[0].LookAt);
        _fromPosition = Exhibits[0].ViewFrom;
        _fromTarget = Exhibits[0].LookAt;
        _glide = GlideSeconds;
        for (int i = 1; i < Exhibits.Count; i++) Exhibits[i].Shown?.SetActive(false);
        NextStep();
    }

    protected override void Update()
    {
        if (Exhibits.Count == 0 || Eye == null) return;
        float dt = Time.DeltaTime;
        var exhibit = Exhibits[_exhibit];
        if (_glide < GlideSeconds)
        {
            _glide = MathF.Min(GlideSeconds, _glide + dt);
            if (_glide >= GlideSeconds) HideAllBut(_exhibit);
            float k = _glide / GlideSeconds;
            k = k * k * (3f - 2f * k);
            Eye.Position = Vector3.Lerp(_fromPosition, exhibit.ViewFrom, k);
            Eye.LookAt(Vector3.Lerp(_fromTarget, exhibit.LookAt, k));
        }
        _remaining -= dt;
        if (_remaining <= 0f) NextStep();
    }

    private void NextStep()
    {
        var exhibit = Exhibits[_exhibit];
        _step++;
        if (_step >= exhibit.Steps.Count)
        {
            _fromPosition = exhibit.ViewFrom;
            _fromTarget = exhibit.LookAt;
            _exhibit = (_exhibit + 1) % Exhibits.Count;
            exhibit = Exhibits[_exhibit];
            exhibit.Shown?.SetActive(true);
            _step = 0;
            _glide = 0f;
        }
        var step = exhibit.Steps[_step];
        var state = exhibit.Animation[step.Clip]!;
        state.Speed = step.Speed;
        state.Time = step.Speed < 0f ? state.Length : 0f;
        exhibit.Animation.Play(step.Clip);
        if (step.Sound != null) Speaker?.PlayOneShot(step.Sound, 0.8f);
        _remaining = Duration(state) + (_step == 0 ? GlideSeconds : 0f);
        if (Title != null) Title.Value = _titles[_exhibit];
        if (ClipLabel != null) ClipLabel.Value = step.Label;
    }

    /// <summary>Once the camera has arrived only its exhibit stays: the one it came from is out of view.</summary>
    private void HideAllBut(int shown)
    {
        for (int i = 0; i < Exhibits.Count; i++)
            if (i != shown) Exhibits[i].Shown?.SetActive(false);
    }

    /// <summary>A clip played once is shown to its end and a moment more; a loop a few times round.</summary>
    private static float Duration(AnimationState state) =>
        state.WrapMode == WrapMode.Once ? state.Length / MathF.Abs(state.Speed) + 1f : Math.Clamp(state.Length * 3f, 2.5f, 5f);
}
