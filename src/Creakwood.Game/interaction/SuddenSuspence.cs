namespace Creakwood.Game;

/// <summary>A scare: when the camera rests on an object with this behaviour's code, its cue offers a burst and a camera shake.</summary>
public class SuddenSuspence : Behaviour
{
    public SceneObject? partclEffct;
    public SceneObject? handUi;
    public string objCode = "";
    private RaycastHit hit;
    private RayCastingObjects? rayCstObj;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void CallSuspense()
    {
    }

    private IEnumerator SuspenseCreating()
    {
        yield break;
    }
}
