namespace Creakwood.Game;

/// <summary>
/// The small scene switches the behaviours make over and over: an object shown or hidden, a camera or any component on
/// or off, a registry audio source on or off, a clip played on an object's animation. A reference that reads as none
/// is left alone.
/// </summary>
internal static class SceneSwitches
{
    public static void SetCamera(SceneObject? holder, bool on)
    {
        if (!holder.IsAlive()) return;
        var camera = holder.GetComponent<Camera>();
        if (camera != null) camera.Enabled = on;
    }

    public static void SetCamera(Transform? holder, bool on) => SetCamera(holder.IsAlive() ? holder.SceneObject : null, on);

    /// <summary>Starts or stops element <paramref name="index"/> of the scene's <c>allMusicSources</c> (a source plays while enabled).</summary>
    public static void SetSource(RayCastingObjects? ray, int index, bool on)
    {
        if (ray == null || index < 0 || index >= ray.allMusicSources.Count) return;
        var source = ray.allMusicSources[index];
        if (source.IsAlive()) source.Enabled = on;
    }

    /// <summary>The click sound, once at volume 1 on the one-shot source 6.</summary>
    public static void PlayClick(RayCastingObjects? ray) => ray?.PlayOnOneShotSource(ray.clickSound);

    public static Animation? AnimationOf(SceneObject? holder) => holder.IsAlive() ? holder.GetComponent<Animation>() : null;

    public static void Play(SceneObject? holder, string clip) => AnimationOf(holder)?.Play(clip);

    public static void Stop(SceneObject? holder, string clip) => AnimationOf(holder)?.Stop(clip);

    public static void SetActive(SceneObject? o, bool active)
    {
        if (o.IsAlive()) o.SetActive(active);
    }

    public static void SetEnabled(Component? c, bool on)
    {
        if (c.IsAlive()) c.Enabled = on;
    }

    public static void SetAllActive(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects) SetActive(o, active);
    }

    /// <summary>The rotation that turns from <paramref name="current"/> part of the way toward looking along <paramref name="direction"/>.</summary>
    public static Quaternion SlerpToward(Quaternion current, Vector3 direction, float t)
    {
        if (direction.LengthSquared() < 1e-12f) return current;
        return Quaternion.Slerp(current, EulerMath.LookRotation(direction), Math.Clamp(t, 0f, 1f));
    }

    /// <summary>Keeps only the yaw of the object's rotation, standing it upright.</summary>
    public static void KeepYaw(Transform t) => t.EulerAngles = new Vector3(0f, t.EulerAngles.Y, 0f);
}
