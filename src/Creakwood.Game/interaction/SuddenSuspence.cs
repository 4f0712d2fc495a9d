using Creakwood.Engine.Effects;

namespace Creakwood.Game;

/// <summary>
/// A scare: when the camera rests on a "Suspense" object whose code (the name of its second child) is this
/// behaviour's, its cue offers a tap that makes the object vanish in a burst while the camera shakes for 3 s.
/// It casts its own ray of a fixed 5 units, whatever the look-at's range.
/// </summary>
public class SuddenSuspence : Behaviour
{
    private const float Reach = 5f;

    public SceneObject? partclEffct;
    public SceneObject? handUi;
    public string objCode = "";
    private RaycastHit hit;
    private RayCastingObjects? rayCstObj;

    protected override void Start() => rayCstObj = FindObjectOfType<RayCastingObjects>();

    protected override void Update()
    {
        var camera = rayCstObj.IsAlive() ? rayCstObj.maiCam : null;
        if (!camera.IsAlive()) return;
        if (!Runtime.Physics.Raycast(camera.Position, camera.Forward, out hit, Reach)) return;
        var target = hit.Transform!;
        if (target.SceneObject.Tag == "Suspense")
        {
            if (target.ChildCount > 1 && target.GetChild(1).Name == objCode && handUi.IsAlive()) handUi.SetActive(true);
        }
        else if (handUi.IsAlive())
        {
            handUi.SetActive(false);
        }
    }

    public void CallSuspense()
    {
        if (hit.SceneObject.IsAlive()) StartCoroutine(SuspenseCreating());
        else Runtime.Log.Info("Null e oye!!!");
    }

    private IEnumerator SuspenseCreating()
    {
        if (handUi.IsAlive()) handUi.SetActive(false);
        var shake = Shake();
        if (shake != null) shake.Enabled = true;
        var target = hit.SceneObject;
        if (target.IsAlive())
        {
            target.Tag = "Untagged";
            var renderer = target.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Enabled = false;
            if (partclEffct.IsAlive())
            {
                var burst = Instantiate(partclEffct, target.Transform.Position, Quaternion.Identity);
                burst.SetActive(true);
                Destroy(burst, 8f);
            }
            Destroy(target, 9f);
        }
        yield return new WaitForSeconds(3f);
        shake = Shake();
        if (shake != null) shake.Enabled = false;
        if (handUi.IsAlive()) handUi.SetActive(false);
    }

    /// <summary>The shake effect on the player camera, added the first time it is needed.</summary>
    private CameraShake? Shake()
    {
        var camera = rayCstObj.IsAlive() ? rayCstObj.maiCam : null;
        if (!camera.IsAlive()) return null;
        var shake = camera.SceneObject.GetComponent<CameraShake>();
        if (shake != null) return shake;
        shake = camera.SceneObject.AddComponent<CameraShake>();
        shake.Enabled = false;
        return shake;
    }
}
