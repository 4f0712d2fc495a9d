using System.Numerics;
using Creakwood.Content.Captions;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Hud;

/// <summary>
/// Shows where a paid hint points: a marker over the thing to find while it is in view, an arrow at the edge of the
/// screen turned toward it while it is not (behind the player too), and the meter's distance beside either. It follows
/// the distance meters: the pointer is up exactly while a meter is up and has something to measure to.
/// </summary>
public sealed class HintPointer : Behaviour
{
    /// <summary>
    /// Room kept free at the screen's edges, in reference pixels: the top banner and the buttons above; below, the
    /// captions' three rows and the message area under them, so that neither the arrow nor its distance sits under them.
    /// </summary>
    public static readonly Vector4 EdgeInset = new(70f, 120f, 70f, CaptionHud.Bottom + CaptionLines.MaxLines * (CaptionHud.RowSize.Y + CaptionHud.RowGap) + 36f);

    private const float MarkerLift = 0.35f;
    private const float LabelGap = 58f;

    public WayPointerController? pointer;
    public Camera? playerCamera;

    /// <summary>The play screen: the hint is pointed at only while it is up (not under a pause or other screen).</summary>
    public SceneObject? playScreen;
    public SceneObject? arrow;
    public SceneObject? marker;
    public Text? distance;

    /// <summary>Whether the hint is pointed at now, and whether with the arrow (off screen) or the marker.</summary>
    public bool Pointing { get; private set; }

    public bool OffScreen { get; private set; }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var (target, meter) = Current();
        Pointing = target != null && meter != null && playerCamera.IsAlive() && (!playScreen.IsAlive() || playScreen!.ActiveInHierarchy);
        if (!Pointing)
        {
            Show(arrow, false);
            Show(marker, false);
            Show(distance?.SceneObject, false);
            return;
        }
        var screen = Runtime.Ui.ScreenSize;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
        var size = ReferenceSize(screen);
        var point = ViewportPoint.Of(playerCamera!, target!.Position + new Vector3(0f, MarkerLift, 0f), aspect);
        OffScreen = !point.OnScreen || !Inside(point.Position * size, size);
        Show(arrow, OffScreen);
        Show(marker, !OffScreen);
        Show(distance?.SceneObject, true);
        Vector2 at, labelAt;
        if (OffScreen)
        {
            at = EdgePoint(point.DirectionFromCentre, size);
            labelAt = at - point.DirectionFromCentre * LabelGap;
            if (arrow.IsAlive() && arrow.GetComponent<Image>() is { } image) image.Rotation = MathF.Atan2(point.DirectionFromCentre.Y, point.DirectionFromCentre.X) * 180f / MathF.PI;
            Place(arrow, at, size);
        }
        else
        {
            at = point.Position * size;
            labelAt = at + new Vector2(LabelGap, 0f);
            Place(marker, at, size);
        }
        Place(distance?.SceneObject, labelAt, size);
        if (distance.IsAlive()) distance.Value = meter!.Value;
    }

    /// <summary>The hinted object and the meter measuring to it: chapter 3's when its meter is up, else chapters 1 and 2's.</summary>
    private (Transform? Target, Text? Meter) Current()
    {
        if (!pointer.IsAlive()) return (null, null);
        if (pointer.meterChp3.IsAlive() && pointer.meterChp3.SceneObject.ActiveInHierarchy && pointer.MeterTargetChp3.IsAlive())
            return (pointer.MeterTargetChp3, pointer.meterChp3);
        if (pointer.meter.IsAlive() && pointer.meter.SceneObject.ActiveInHierarchy && pointer.MeterTarget.IsAlive())
            return (pointer.MeterTarget, pointer.meter);
        return (null, null);
    }

    /// <summary>The window's size in the play canvas's reference pixels.</summary>
    private static Vector2 ReferenceSize(Vector2 screen)
    {
        float scale = UiLayout.CanvasScale(screen, new Vector2(1280f, 720f), 0.5f);
        return scale > 0f ? screen / scale : new Vector2(1280f, 720f);
    }

    private static bool Inside(Vector2 p, Vector2 size) =>
        p.X >= EdgeInset.X && p.X <= size.X - EdgeInset.Z && p.Y >= EdgeInset.Y && p.Y <= size.Y - EdgeInset.W;

    /// <summary>Where a ray from the screen's middle along <paramref name="direction"/> leaves the inset frame.</summary>
    internal static Vector2 EdgePoint(Vector2 direction, Vector2 size)
    {
        var centre = size / 2f;
        float tx = direction.X > 1e-5f ? (size.X - EdgeInset.Z - centre.X) / direction.X
            : direction.X < -1e-5f ? (EdgeInset.X - centre.X) / direction.X : float.PositiveInfinity;
        float ty = direction.Y > 1e-5f ? (size.Y - EdgeInset.W - centre.Y) / direction.Y
            : direction.Y < -1e-5f ? (EdgeInset.Y - centre.Y) / direction.Y : float.PositiveInfinity;
        return centre + direction * MathF.Min(tx, ty);
    }

    /// <summary>Puts a pointer part's centre at <paramref name="at"/> (reference pixels from the top-left corner).</summary>
    private static void Place(SceneObject? part, Vector2 at, Vector2 size)
    {
        if (!part.IsAlive() || part.GetComponent<UiRect>() is not { } rect) return;
        var anchor = new Vector2(at.X / size.X, at.Y / size.Y);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Show(SceneObject? part, bool shown)
    {
        if (part.IsAlive() && part.ActiveSelf != shown) part.SetActive(shown);
    }
}
