namespace Creakwood.Game;

/// <summary>A follower that walks toward a figure while the figure is far enough away.</summary>
public class NPCPlayer_Follower : Behaviour
{
    public SceneObject? thePlayer;
    public SceneObject? theNPC;
    public float followSpeed;
    public float targetDitance;
    public float alloowedDist = 2f;
    public RaycastHit layser;

    protected override void Update()
    {
    }
}
